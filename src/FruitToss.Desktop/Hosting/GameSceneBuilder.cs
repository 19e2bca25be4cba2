using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Game.Data;
using FruitToss.Game.Scene;

namespace FruitToss.Desktop.Hosting;

/// <summary>The game itself.</summary>
public sealed class GameSceneBuilder : ISceneBuilder
{
    private Task? _tables;

    /// <summary>
    /// The tables, the template files and the deployment settings are read while the window opens;
    /// a broken table or template stops start-up in <see cref="Build"/>, where it would have been
    /// read. Settings that cannot be read are read again by the scene, which says why.
    /// </summary>
    public void BeginLoading()
    {
        if (_tables == null)
        {
            _tables = Task.WhenAll(Task.Run(() => _ = ConfigManager.Instance), Task.Run(ReadDeploymentSettings));
            TemplateReadAhead.Begin(ResourceLibrary.DefaultRoot());
        }
    }

    private static void ReadDeploymentSettings()
    {
        try
        {
            _ = DeploymentConfig.Instance;
        }
        catch (InvalidDataException)
        {
            // Left for the scene's own reading, which logs it.
        }
    }

    public void Build(Runtime runtime)
    {
        _tables?.GetAwaiter().GetResult();
        GameScene.Build(runtime);
    }
}

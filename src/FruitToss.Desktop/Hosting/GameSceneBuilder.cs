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
    /// The tables and the template files are read while the window opens; a broken one stops
    /// start-up in <see cref="Build"/>, where it would have been read.
    /// </summary>
    public void BeginLoading()
    {
        if (_tables == null)
        {
            _tables = Task.Run(() => _ = ConfigManager.Instance);
            TemplateReadAhead.Begin(ResourceLibrary.DefaultRoot());
        }
    }

    public void Build(Runtime runtime)
    {
        _tables?.GetAwaiter().GetResult();
        GameScene.Build(runtime);
    }
}

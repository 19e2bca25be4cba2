using FruitToss.Engine;
using FruitToss.Game.Data;
using FruitToss.Game.Scene;

namespace FruitToss.Desktop.Hosting;

/// <summary>The game itself.</summary>
public sealed class GameSceneBuilder : ISceneBuilder
{
    private Task? _tables;

    /// <summary>The tables are read while the window opens; a broken one stops start-up in <see cref="Build"/>, as it would there.</summary>
    public void BeginLoading() => _tables ??= Task.Run(() => _ = ConfigManager.Instance);

    public void Build(Runtime runtime)
    {
        _tables?.GetAwaiter().GetResult();
        GameScene.Build(runtime);
    }
}

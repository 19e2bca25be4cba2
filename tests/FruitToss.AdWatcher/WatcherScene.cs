using FruitToss.Desktop.Hosting;
using FruitToss.Engine;
using FruitToss.Game.Scene;

namespace FruitToss.AdWatcher;

/// <summary>The game's scene with the watching player added.</summary>
public sealed class WatcherScene(Action<Runtime> addPlayer) : ISceneBuilder
{
    public void Build(Runtime runtime)
    {
        GameScene.Build(runtime);
        addPlayer(runtime);
    }
}

using FruitToss.Engine;
using FruitToss.Game.Scene;

namespace FruitToss.Desktop.Hosting;

/// <summary>The game itself.</summary>
public sealed class GameSceneBuilder : ISceneBuilder
{
    public void Build(Runtime runtime) => GameScene.Build(runtime);
}

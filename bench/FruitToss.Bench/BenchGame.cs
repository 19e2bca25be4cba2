using FruitToss.Engine;
using FruitToss.Game.Scene;

namespace FruitToss.Bench;

/// <summary>The game's whole scene on a fresh runtime, headless, as every game bench starts from.</summary>
public static class BenchGame
{
    public static Runtime Build(int seed = 5)
    {
        GameScene.ResetStatics();
        var runtime = new Runtime(seed);
        runtime.SetScreenSize(540, 960);
        GameScene.Build(runtime);
        return runtime;
    }
}

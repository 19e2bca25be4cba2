using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Game.Scene;

namespace FruitToss.Bench;

/// <summary>The real game scene idling on the main screen, without drawing: where a player spends the time between levels.</summary>
public sealed class MainScreen
{
    public MainScreen()
    {
        GameScene.ResetStatics();
        Runtime = new Runtime(seed: 5);
        Runtime.SetScreenSize(540, 960);
        GameScene.Build(Runtime);
    }

    public Runtime Runtime { get; }

    public void Frame() => Runtime.Frame(InputSnapshot.Empty, 1f / 60f);
}

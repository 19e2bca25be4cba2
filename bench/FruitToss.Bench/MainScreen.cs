using FruitToss.Engine;
using FruitToss.Engine.Input;

namespace FruitToss.Bench;

/// <summary>The real game scene idling on the main screen, without drawing: where a player spends the time between levels.</summary>
public sealed class MainScreen
{
    public MainScreen()
    {
        Runtime = BenchGame.Build();
    }

    public Runtime Runtime { get; }

    public void Frame() => Runtime.Frame(InputSnapshot.Empty, 1f / 60f);
}

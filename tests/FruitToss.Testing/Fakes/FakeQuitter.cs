using FruitToss.Engine.Platform;

namespace FruitToss.Testing.Fakes;

/// <summary>Counts the times the game asked to quit.</summary>
public sealed class FakeQuitter : IQuitter
{
    public int QuitCount { get; private set; }

    public void Quit() => QuitCount++;
}

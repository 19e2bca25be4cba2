using FruitToss.Engine.Platform;

namespace FruitToss.Testing.Fakes;

/// <summary>Records each vibration's length in milliseconds.</summary>
public sealed class FakeVibrator : IVibrator
{
    public List<long> Vibrations { get; } = new();

    public void Vibrate(long milliseconds) => Vibrations.Add(milliseconds);
}

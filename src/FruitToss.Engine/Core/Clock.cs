namespace FruitToss.Engine;

/// <summary>The engine's clock: game time follows the time scale, unscaled time does not.</summary>
public sealed class Clock
{
    public const float FixedDeltaTime = 0.02f;

    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time since start (scaled).</summary>
    public float Time { get; private set; }

    public float UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }

    /// <summary>While anyone holds these, game time stands still whatever the time scale; unscaled time runs on.</summary>
    public PauseHolds Holds { get; } = new();

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    internal void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = Holds.IsHeld ? 0f : unscaledDelta * _timeScale;
        Time += DeltaTime;
        UnscaledTime += unscaledDelta;
        FrameCount++;
    }
}

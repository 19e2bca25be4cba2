namespace FruitToss.Engine;

/// <summary>What a timed routine yields to wait. <c>yield return null</c> waits for the next frame.</summary>
public sealed class Wait
{
    private Wait(float seconds, bool realtime)
    {
        Duration = seconds;
        Realtime = realtime;
    }

    public float Duration { get; }
    public bool Realtime { get; }

    /// <summary>Waits this many seconds of game time (slower in slow motion).</summary>
    public static Wait Seconds(float seconds) => new(seconds, false);

    /// <summary>Waits this many seconds whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(seconds, true);
}

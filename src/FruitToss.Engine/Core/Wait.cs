using System.Numerics;

namespace FruitToss.Engine;

/// <summary>What a timed routine yields to wait. <c>yield return null</c> waits for the next frame.</summary>
/// <remarks>
/// A wait is never changed once made, so the same durations share one: the last wait made for a
/// duration is kept in a small table and handed out again for the same duration. The table is
/// shared by every runtime (tests run several side by side): a slot holds one finished wait and is
/// written and read whole, so a wait read from it is always a complete one of the duration asked.
/// </remarks>
public sealed class Wait
{
    private static readonly Wait?[] Recent = new Wait?[64];

    private Wait(float seconds, bool realtime)
    {
        Duration = seconds;
        Realtime = realtime;
    }

    public float Duration { get; }
    public bool Realtime { get; }

    /// <summary>Waits this many seconds of game time (slower in slow motion).</summary>
    public static Wait Seconds(float seconds) => Shared(seconds, false);

    /// <summary>Waits this many seconds whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => Shared(seconds, true);

    private static Wait Shared(float seconds, bool realtime)
    {
        int bits = BitConverter.SingleToInt32Bits(seconds);
        uint hash = ((uint)bits ^ (realtime ? 0x5bd1e995u : 0u)) * 0x9E3779B1u;
        ref var slot = ref Recent[hash >> (32 - BitOperations.Log2((uint)Recent.Length))];
        var wait = Volatile.Read(ref slot);
        if (wait != null && wait.Realtime == realtime && BitConverter.SingleToInt32Bits(wait.Duration) == bits)
        {
            return wait;
        }
        wait = new Wait(seconds, realtime);
        Volatile.Write(ref slot, wait);
        return wait;
    }
}

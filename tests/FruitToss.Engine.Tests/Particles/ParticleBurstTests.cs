/*
 * Checks that a ParticleBurst is repeatable from the host's seed and cleans up after itself. The
 * Burst helper runs a burst in a host of its own and returns the state of its particles, which the
 * first test compares exactly and in order.
 */
using System.Numerics;
using FruitToss.Engine.Particles;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.Particles;

public sealed class ParticleBurstTests
{
    [Fact]
    public void A_seed_replays_the_same_burst_and_another_seed_gives_another()
    {
        var first = Burst(seed: 5);
        var again = Burst(seed: 5);
        var other = Burst(seed: 6);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void A_burst_ends_with_its_longest_lifetime_and_takes_its_object_with_it()
    {
        var host = new TestHost();
        var burst = new GameObject("burst").AddComponent(new ParticleBurst { Count = 8, Lifetime = new Vector2(0.2f, 0.5f) });
        host.Step();
        Assert.True(burst.IsPlaying);
        Assert.Equal(8, burst.AliveCount);

        // Longer than the upper lifetime of 0.5 seconds, so even the last of the 8 particles seen
        // alive above has ended.
        host.StepSeconds(0.55f);

        Assert.False(burst.IsPlaying);
        Assert.True(burst.GameObject.IsDestroyed);
    }

    /// <summary>Where every particle of a burst is after ten frames, and how it looks.</summary>
    private static List<(Vector2 Position, float Size, float Rotation)> Burst(int seed)
    {
        var host = new TestHost(seed);
        // Lifetimes start at 1 second, far beyond ten frames, so no particle drops out of the list
        // before it is read.
        var burst = new GameObject("burst").AddComponent(new ParticleBurst { Count = 20, Lifetime = new Vector2(1, 2) });
        host.Step(10);
        var state = new List<(Vector2, float, float)>();
        foreach (var p in burst.Alive)
        {
            state.Add((p.Position, p.Size, p.Rotation));
        }
        return state;
    }
}

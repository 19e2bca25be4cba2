/*
 * Checks that two Rng objects with one seed stay equal while they get the same calls in the same
 * order.
 */
using FruitToss.Engine;

namespace FruitToss.Engine.Tests.Core;

public class RngTests
{
    [Fact]
    public void The_same_seed_replays_the_same_numbers_and_ranges_hold_their_ends()
    {
        var a = new Rng(42);
        var b = new Rng(42);
        for (int i = 0; i < 1000; i++)
        {
            Assert.Equal(a.Range(0, 10), b.Range(0, 10));
            float f = a.Range(2f, 3f);
            Assert.Equal(f, b.Range(2f, 3f));
            Assert.InRange(f, 2f, 3f);
        }
        // Equal ends leave one possible value, which is returned.
        Assert.Equal(5, a.Range(5, 5));
    }
}

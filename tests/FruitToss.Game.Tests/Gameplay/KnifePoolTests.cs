/*
 * Checks that a knife which has left the screen goes back to the pool and comes out for the next
 * throw without traces of its last flight. Both tests throw through Knives.Shoot, wait until
 * knifeTsf is empty, throw again and compare object references to prove that the same object came
 * back. Without that check a newly created knife would pass the remaining assertions for the wrong
 * reason.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Tests.Gameplay;

public sealed class KnifePoolTests
{
    [Fact]
    public void AKnifeThrownAgainHitsAFruitItHitOnAnEarlierThrowAfterHittingAnother()
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        g.Knives.maxAmount = g.Knives.curAmount = 10;
        var upper = g.Place(1, new Vector2(0, 3));
        // Ten lives keep the fruit in play after the first throw, so the second can hit it again.
        upper.life = 10;
        var first = ThrowAndWaitUntilItLeaves(g);
        int lifeAfterFirst = upper.life;
        Assert.True(lifeAfterFirst < 10, "the first throw should hit the fruit");

        // The same knife from the pool meets a fruit below first, then the one it hit before.
        var lower = g.Place(1, new Vector2(0, 1));
        lower.life = 10;
        Assert.Same(first, ThrowAndWaitUntilItLeaves(g));
        Assert.True(lower.life < 10, "the second throw should hit the lower fruit");
        // The knife must forget its earlier target on reuse; a remembered hit would let it pass
        // through this fruit.
        Assert.True(upper.life < lifeAfterFirst, "the second throw should hit the upper fruit again");
    }

    /// <summary>
    /// Throws from x = 0 and returns the knife once it has left its parent. No other knife may be
    /// in flight, as exactly one child is expected; the wait ends after 300 frames and the count
    /// check then fails.
    /// </summary>
    private static GameObject ThrowAndWaitUntilItLeaves(GameplayHost g)
    {
        g.Knives.Shoot(new Vector2(0, KnifeManager.ThrowY));
        var knife = Assert.Single(g.Game.knifeTsf!.Children).GameObject;
        for (int i = 0; i < 300 && g.Game.knifeTsf.ChildCount > 0; i++)
        {
            g.StepFrozen(1);
        }
        Assert.Equal(0, g.Game.knifeTsf.ChildCount);
        return knife;
    }

    [Fact]
    public void AKnifeThatLeftIsThrownAgainAsCleanAsANewOne()
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        g.Knives.maxAmount = g.Knives.curAmount = 10;
        var fruit = g.Place(1, new Vector2(0, 1));
        fruit.life = 5;

        g.Knives.Shoot(new Vector2(0, KnifeManager.ThrowY));
        var first = Assert.Single(g.Game.knifeTsf!.Children).GameObject;
        var knife = first.GetComponent<KnifeController>()!;
        Assert.True(g.Host.RunUntil(() => knife.isHit, 120), "the knife should hit the fruit");
        Assert.True(g.Host.RunUntil(() => g.Game.knifeTsf.ChildCount == 0, 300), "the knife should leave above the screen");
        // Leaving must not destroy the object: it waits in the pool as the one free entry.
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, g.Host.Runtime.Pool.FreeCount);

        // Clears the sounds so that the miss found at the end can only belong to the second throw.
        g.Host.Fakes.Audio.Played.Clear();
        int life = fruit.life;
        // The fruit is at x = 0, so a throw at 2.5 passes it and must end as a miss.
        g.Knives.Shoot(new Vector2(2.5f, KnifeManager.ThrowY));

        var again = Assert.Single(g.Game.knifeTsf.Children).GameObject;
        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.False(knife.isHit);
        // A knife counts as a miss until it hits something, so a reused one has to start that way
        // again.
        Assert.True(knife.IsMiss);
        Assert.Equal(new Vector3(2.5f, KnifeManager.ThrowY, 0), again.Transform.Position);
        Assert.Equal(new Vector2(0, knife.speed), knife.Rb.Velocity);
        Assert.Equal(0, g.Host.Runtime.Pool.FreeCount);

        // It flies from where it was thrown this time, past the fruit, and its leaving counts as a miss.
        g.Host.Step();
        // The range begins at ThrowY and allows a thirtieth of a second of travel. A knife
        // resuming from its old exit point would be far above it.
        Assert.InRange(again.Transform.Position.Y, KnifeManager.ThrowY, KnifeManager.ThrowY + knife.speed / 30f);
        Assert.True(g.Host.RunUntil(() => g.Game.knifeTsf.ChildCount == 0, 300));
        g.Host.Step(5);
        Assert.Contains(g.Host.Fakes.Audio.Paths, p => p == "Sounds/game_miss");
        Assert.Equal(life, fruit.life);
    }
}

/*
 * Follows thrown knives and boomerangs until they leave the arena and checks what the flight does
 * to fruit lives and to the level's combo count. The tests start an empty level, place their own
 * fruits, throw, and step the host until the thrown object is gone. The streak is judged at that
 * exit, so the combo is read after the flight as well as during it.
 */
using System.Numerics;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Tests.Gameplay;

public sealed class KnifeFlightTests
{
    [Fact]
    public void AKnifeThatMissesResetsTheStreakWhenItLeavesTheTopNotWhenThrown()
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        g.Level.Hit(Vector2.Zero);
        g.Level.Hit(Vector2.Zero);
        // Thrown at x = 1 with no fruit placed, so the two hits made directly on the level are the
        // whole streak.
        var knife = g.Throw(1f);
        g.Host.Step();
        Assert.Equal(2, g.Level.ComboCount);

        g.Host.RunUntil(() => knife.GameObject.IsGone, 120);

        Assert.True(knife.Transform.Position.Y > DataManager.overHeadY);
        Assert.Equal(0, g.Level.ComboCount);
    }

    [Fact]
    public void AKnifeCuttingTwoFruitsOnItsWayUpIsNoMissAndAddsTwoHits()
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        var low = g.Place(1, new Vector2(0.3f, -1));
        var high = g.Place(2, new Vector2(-0.3f, 2));
        // Five lives let both fruits survive a cut, so the drop from 5 to 4 shows exactly one hit
        // per fruit.
        low.life = high.life = 5;
        var knife = g.Throw(0);

        g.Host.RunUntil(() => knife.GameObject.IsGone, 120);

        Assert.Equal(4, low.life);
        Assert.Equal(4, high.life);
        Assert.False(knife.IsMiss);
        Assert.Equal(2, g.Level.ComboCount);
    }

    [Fact]
    public void ABoomerangSlowsNearTheTopTurnsBackAndFallsOutAtItsReturnSpeed()
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        DataManager.SetEquippedID(6);
        var boomerang = Assert.IsType<BoomeranController>(g.Throw(0));
        // The component's own timings: halt 1 s after passing 2 units below the top line, full return after 2 s.
        (boomerang.speed, boomerang.yOffset, boomerang.slowTime, boomerang.backTime, boomerang.backSpeed) = (10, 2, 1, 2, 1.5f);
        // The speed field was changed after the throw, so the body's velocity has to be set to
        // match it.
        boomerang.Rb.Velocity = new Vector2(0, 10);

        g.Host.RunUntil(() => boomerang.Transform.Position.Y > DataManager.overHeadY - 2, 300);
        float slowFrom = g.Now;
        g.Host.RunUntil(() => boomerang.IsBack, 300);
        Assert.InRange(g.Now - slowFrom, 0.98f, 1.04f);
        float turnedAt = g.Now;
        // The full return speed is speed times backSpeed, 10 * 1.5 = 15 downwards; the small
        // margin absorbs float rounding in the approach.
        g.Host.RunUntil(() => boomerang.Rb.Velocity.Y <= -15 + 1e-3f, 300);
        Assert.InRange(g.Now - turnedAt, 1.97f, 2.04f);
        Assert.Equal(-15, boomerang.Rb.Velocity.Y, 3);

        g.Host.RunUntil(() => boomerang.GameObject.IsGone, 600);
        Assert.True(boomerang.Transform.Position.Y < DataManager.bottomY);
        // It touched nothing in either direction, so it ends as a miss.
        Assert.Equal(0, g.Level.ComboCount);
    }

    [Fact]
    public void ABoomerangHitsTheFruitItCutOnTheWayUpOnceMoreOnTheWayDown()
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        DataManager.SetEquippedID(6);
        var fruit = g.Place(1, new Vector2(0.4f, 2));
        fruit.life = 6;
        var boomerang = g.Throw(0);

        for (int i = 0; i < 600 && !boomerang.GameObject.IsGone; i++)
        {
            g.StepFrozen(1);
            // Keep the fruit in the boomerang's path after each knock-up.
            fruit.Transform.Position = new Vector3(0.4f, 2, 0);
        }

        // From 6 lives, one cut on the way up and one on the way down leave 4. More would mean a
        // pass was ignored, fewer that one pass hit repeatedly.
        Assert.Equal(4, fruit.life);
        Assert.False(boomerang.IsMiss);
        Assert.Equal(2, g.Level.ComboCount);
    }
}

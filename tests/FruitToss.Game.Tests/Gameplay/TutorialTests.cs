/*
 * Plays tutorial levels frame by frame and checks when hints appear and how they change the game's
 * speed. Fruits are placed by hand in an empty level, then moved or killed, and a frame must be
 * stepped before the level reacts. The speed is read from the static Time.TimeScale: 1 is normal
 * and 0.3 is slowed, half a second after a hint appears.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Tests.Gameplay;

public sealed class TutorialTests
{
    [Fact]
    public void OnLevelThreeAFruitEnteringTheBandIsTippedAndTheGameSlowsUntilATap()
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(3);
        var fruit = g.Place(1, new Vector2(-2, 1));
        g.Host.Step();
        Assert.Empty(g.Level.TutorialTips);

        // Moving from x = -2 to -0.5 brings the fruit into the band; the tip appears on the next
        // step.
        fruit.Transform.Position = new Vector3(-0.5f, 1, 0);
        g.Host.Step();
        var tip = Assert.Single(g.Level.TutorialTips).Value;
        Assert.Same(g.Game.effectTsf, tip.Transform.Parent);
        Assert.True(g.Level.IsTapTipShown);
        // The tip shows at once, but the slowdown has not started yet.
        Assert.Equal(1f, Time.TimeScale);

        g.StepGameSeconds(0.5f);
        Assert.Equal(0.3f, Time.TimeScale);
        // The tip follows its fruit, even out of the band.
        fruit.Transform.Position = new Vector3(2, 3, 0);
        g.Host.Step();
        Assert.Equal(new Vector3(2, 3, 0), tip.Transform.Position);

        g.Host.Press(100, 100);
        Assert.Equal(1f, Time.TimeScale);
        fruit.Kill();
        g.Host.Step(2);
        Assert.Empty(g.Level.TutorialTips);
        Assert.True(tip.IsGone);
        Assert.False(g.Level.IsTapTipShown);
    }

    [Fact]
    public void ATapWithinHalfASecondCancelsTheSlowDown()
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(1);
        g.Place(1, new Vector2(0, 1));
        g.Host.Step();

        g.StepGameSeconds(0.3f);
        // The tap comes at about 0.3 s, before the slowdown is due. The further second runs well
        // past that moment to show it was cancelled, not delayed.
        g.Host.Tap(100, 100);
        g.StepGameSeconds(1f);

        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Levels 5 and 15 show the hint, 25 comes too late for it, and 6 gets none.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(15, true)]
    [InlineData(25, false)]
    [InlineData(6, false)]
    public void TheSlideHintShowsOnTheFirstTwoBonusLevelsUntilTheArenaIsEmpty(int level, bool hint)
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(level);
        var fruits = new[] { g.Place(1, new Vector2(0, 1)), g.Place(2, new Vector2(2.4f, 1)) };
        g.Host.Step();

        Assert.Equal(hint, g.Level.IsSlideTipShown);
        Assert.False(g.Level.IsTapTipShown);
        g.StepGameSeconds(0.5f);
        Assert.Equal(hint ? 0.3f : 1f, Time.TimeScale);

        fruits[0].Kill();
        g.Host.Step(2);
        // One fruit is still in the arena, so the hint must stay until the second is killed.
        Assert.Equal(hint, g.Level.IsSlideTipShown);
        fruits[1].Kill();
        g.Host.Step(2);
        Assert.False(g.Level.IsSlideTipShown);
    }
}

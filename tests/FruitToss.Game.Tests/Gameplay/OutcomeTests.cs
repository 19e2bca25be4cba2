/*
 * Follows a level from play to its end and checks what is stored, logged, sounded and paid on the
 * way. Level.Status is the signal the tests wait on: 0 while running, 1 for a win, 2 for a fail.
 * LastSummary stays null for a while after the status changes, so the tests wait in two stages and
 * can check the state in between.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Tests.Gameplay;

public sealed class OutcomeTests
{
    /// <summary>
    /// Level 15 is the bonus level here and 16 an ordinary one. On 15 the status stays 0, so the
    /// wait runs to its limit and the level must still be going.
    /// </summary>
    [Theory]
    [InlineData(15, false)]
    [InlineData(16, true)]
    public void ALostFruitFailsTheLevelExceptOnABonusLevel(int level, bool fails)
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(level);
        // Outside the tutorial band, so no hint slows the level down.
        g.Place(1, new Vector2(2f, -5.9f), floating: false);
        // A second fruit, well away from the edge, serves as witness: a fail removes it too, while
        // on the bonus level it is the one child left.
        var other = ObjectUse.Of(g.Place(2, new Vector2(0, 2)));
        g.Host.Fakes.Vibrator.Vibrations.Clear();

        g.Host.RunUntil(() => g.Level.Status != 0, 30);

        Assert.Equal(!fails, g.Level.isLevelStart);
        Assert.Equal(fails ? 2 : 0, g.Level.Status);
        // The lost fruit has left either way; a fail clears the arena.
        Assert.Equal(fails, other.HasLeft);
        Assert.Equal(fails ? 0 : 1, g.Fruits.ChildCount);
        Assert.Equal(fails, g.Host.Fakes.Vibrator.Vibrations.Contains(500));
        Assert.Equal(fails ? LevelManager.FailTimeScale : 1f, Time.TimeScale);
        Assert.Equal(fails, g.Host.Fakes.Log.Infos.Contains("<color=red>Fail!!</color>"));
        if (!fails)
        {
            return;
        }
        // 0.08 s of game time at a tenth of the speed: about 0.8 s of real time, then the summary.
        float realStart = g.Host.Runtime.Clock.UnscaledTime;
        g.Host.RunUntil(() => g.Level.LastSummary != null, 120);
        Assert.InRange(g.Host.Runtime.Clock.UnscaledTime - realStart, 0.7f, 0.9f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(g.Level.LastSummary!.Value.isWin);
        // A fail leaves the stored level where it was, so the same level is played again.
        Assert.Equal(level, DataManager.level);
        g.Host.Step(6);
        Assert.Contains("Sounds/ui_game_fail", g.Host.Fakes.Audio.Paths);
    }

    [Fact]
    public void AWonLevelStoresTheNextLevelBeforeTheSummaryOpens()
    {
        var g = new GameplayHost(seed: 7);
        g.Player.Enabled = true;
        g.StartLevel(1);

        Assert.True(g.Host.RunUntil(() => g.Level.Status != 0, 60 * 30));
        Assert.Equal(1, g.Level.Status);
        // Both the live value and the saved one have moved on while LastSummary is still null, so
        // progress does not depend on the summary opening.
        Assert.Equal(2, DataManager.level);
        Assert.Equal(2, SaveManager.GetLevel());
        Assert.Null(g.Level.LastSummary);

        g.Host.RunUntil(() => g.Level.LastSummary != null, 90);
        var summary = g.Level.LastSummary!.Value;
        Assert.Equal(1, summary.level);
        Assert.True(summary.isWin);
        Assert.Equal(3, summary.kill);
        Assert.Equal(g.Level.gold, summary.gold);
        Assert.Equal(g.Level.diamond, summary.diamond);
        Assert.Contains(g.Host.Fakes.Log.Infos, l => l == "<color=lime>Win!!</color>");
        g.Host.Step(6);
        Assert.Contains("Sounds/ui_game_win", g.Host.Fakes.Audio.Paths);
    }

    /// <summary>
    /// Before the win a completed ad changes nothing. After it, a skip adds half of 40, giving 60,
    /// and a completion adds the whole current amount, giving 120: the second bonus is reckoned on
    /// the first.
    /// </summary>
    [Fact]
    public void TheFullScreenAdCallbacksPayOnlyForAFinishedLevel()
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        g.Level.AddGold(40, Vector2.Zero, false);

        g.Level.OnFullScreenCompleteCallback();
        Assert.Equal(40, g.Level.gold);

        g.Level.Win();
        g.Level.OnFullScreenSkipCallback();
        Assert.Equal(60, g.Level.gold);
        // A single toast at this point also shows that the call made before the win stayed silent.
        Assert.Equal(["Ad bonus +50% (20)"], g.Host.Fakes.Toast.Texts);
        g.Level.OnFullScreenCompleteCallback();
        Assert.Equal(120, g.Level.gold);
        Assert.Equal("Ad bonus +100% (60). Thank you!", g.Host.Fakes.Toast.Texts[^1]);
    }
}

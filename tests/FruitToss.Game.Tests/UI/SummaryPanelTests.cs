/*
 * Drives the level summary panel through a hosted game, from OpenSummeryPanel to the return to the
 * main screen. Each test starts play with OnGame, opens the panel with a hand-made LevelSummary,
 * then reads the panel's texts, the flying effects, the sounds and the balances in DataManager.
 * Collecting runs on game time, so the tests step the host between the press and each check.
 */
using FruitToss.Engine;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;
using FruitToss.Game.UI;

namespace FruitToss.Game.Tests.UI;

public sealed class SummaryPanelTests
{
    [Theory]
    [InlineData(true, "LEVEL CLEARED!")]
    [InlineData(false, "LEVEL FAILED")]
    public void Opening_shows_the_level_the_outcome_and_the_numbers(bool isWin, string status)
    {
        var s = new ScreenHost();
        s.Game.OnGame();
        s.Hud.OpenSummeryPanel(new LevelManager.LevelSummary(12, isWin, 1234567, 3, 21, 4, 9));
        var p = s.Summary;

        Assert.True(p.GameObject.ActiveSelf);
        Assert.Equal("LEVEL 12", p.levelTxt!.Value);
        Assert.Equal(status, p.statusTxt!.Value);
        Assert.Equal(isWin ? Color.Green : Color.Red, p.statusTxt.Color);
        Assert.Equal("1234567", p.goldTxt!.Value);
        Assert.Equal("3", p.diamondTxt!.Value);
        Assert.Equal("Fruits cleared x21", p.killsTxt!.Value);
        Assert.Equal("Critical hits x4", p.criticalsTxt!.Value);
        Assert.Equal("Best combo x9", p.bestComboTxt!.Value);
        // No level reward ad has loaded yet: the tripled collect cannot be offered.
        Assert.False(p.adCollectBtn!.Interactable);
    }

    [Fact]
    public void A_plain_collect_flies_the_rewards_returns_to_the_main_screen_and_credits_a_second_after_the_press()
    {
        var s = new ScreenHost();
        DataManager.SetGold(100, true);
        s.Game.OnGame();
        s.Hud.OpenSummeryPanel(new LevelManager.LevelSummary(3, true, 40, 2, 5, 1, 3));
        // The panel grows in before its buttons accept a tap.
        s.StepSeconds(0.5f);

        s.Tap(s.Summary.collectBtn!);
        float pressed = s.Now;
        Assert.Contains("Sounds/ui_collect", SoundsAfter(s, 0.1f));
        var effects = s.Game.uiEffectTsf!.Children;
        // Counted 0.1 s after the press, while the effects are still in flight; the number of
        // coins for 40 gold may be 3 or 4.
        Assert.InRange(effects.Count(c => c.GameObject.Name.StartsWith("Fx_FlyingGold", StringComparison.Ordinal)), 3, 4);
        Assert.Equal(2, effects.Count(c => c.GameObject.Name.StartsWith("Fx_FlyingDiamond", StringComparison.Ordinal)));

        s.Host.RunUntil(() => s.Game.status == GameManager.Status.Main, 60);
        // RunUntil's result is ignored: if it gives up after 60 frames, about a second, this range
        // fails.
        Assert.InRange(s.Now - pressed, 0.49f, 0.55f);
        Assert.False(s.Summary.GameObject.ActiveSelf);
        // The main screen is back half a second before the gold is credited, so the old balance
        // must still stand.
        Assert.Equal(100, DataManager.gold);

        s.Host.RunUntil(() => DataManager.gold != 100, 60);
        Assert.InRange(s.Now - pressed, 0.99f, 1.05f);
        // 100 held before plus 40 earned.
        Assert.Equal(140, DataManager.gold);
        Assert.Equal(2, DataManager.diamond);
        Assert.Equal("140", s.Main.goldTxt!.Value);

        // A level reward arriving now finds the payout taken.
        s.Summary.OnAdCollectcCallback();
        // Longer than the one-second credit delay, so a second payout would show by now.
        s.StepSeconds(1.2f);
        Assert.Equal(140, DataManager.gold);
    }

    [Fact]
    public void A_level_that_earned_nothing_flies_nothing_and_still_closes()
    {
        var s = new ScreenHost();
        s.Game.OnGame();
        s.Hud.OpenSummeryPanel(new LevelManager.LevelSummary(2, false, 0, 0, 0, 0, 0));
        // Calls the handler directly, so there is no wait for the panel to grow in.
        s.Summary.OnCollectBtn();
        s.Host.Step();

        Assert.DoesNotContain(s.Game.uiEffectTsf!.Children, c => c.GameObject.Name.StartsWith("Fx_Flying", StringComparison.Ordinal));
        s.StepSeconds(0.6f);
        Assert.Equal(GameManager.Status.Main, s.Game.status);
        Assert.Contains("Sounds/ui_collect", s.Sounds);
    }

    private static List<string> SoundsAfter(ScreenHost s, float seconds)
    {
        // Returns a snapshot of the whole sound list, which can include sounds from before the
        // call.
        s.StepSeconds(seconds);
        return s.Sounds.ToList();
    }
}

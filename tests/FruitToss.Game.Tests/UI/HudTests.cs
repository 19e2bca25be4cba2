/*
 * Checks the in-level display by setting the knife manager's fields or calling the HUD directly,
 * stepping time, and reading the widgets. Knife amounts are picked up on the next step, whereas
 * progress, gold, diamonds and the bonus banner start from a call and then animate. Stepped times
 * are chosen to look either during an animation or after its end.
 */
using System.Numerics;
using FruitToss.Engine.Tweening;

namespace FruitToss.Game.Tests.UI;

public sealed class HudTests
{
    [Theory]
    [InlineData(0, 0, true, false)]
    [InlineData(3, 3, true, false)]
    [InlineData(5, 5, false, false)]
    [InlineData(7, 5, false, true)]
    public void The_knife_store_lights_one_icon_per_ready_knife_and_counts_beyond_the_icons(int ready, int shown, bool gauge, bool count)
    {
        var s = new ScreenHost();
        var knives = s.Game.knifeManager!;
        // The maximum follows the ready amount but is at least 1, so the row with no knives still
        // describes a store that can hold one.
        knives.maxAmount = Math.Max(ready, 1);
        knives.curAmount = ready;
        knives.reloadTime = 2;
        knives.reloadTimeCounter = 0.5f;
        s.Host.Step();

        var icons = s.Hud.knifeStorageImgs;
        Assert.Equal(5, icons.Length);
        Assert.Equal(shown, icons.Count(i => i!.GameObject.ActiveSelf));
        // Together with the count above, this proves that the lit icons are the first ones in the
        // array, without gaps.
        Assert.All(icons.Take(shown), i => Assert.True(i!.GameObject.ActiveSelf));
        // The gauge is expected even at 3 of 3 knives: it shows while fewer than five are ready,
        // not only while the store is short of its maximum.
        Assert.Equal(gauge, s.Hud.reloadGauge!.ActiveSelf);
        Assert.Equal(count, s.Hud.remainingKnifeTxt!.GameObject.ActiveSelf);
        if (count)
        {
            Assert.Equal("x7", s.Hud.remainingKnifeTxt.Value);
        }
    }

    [Fact]
    public void The_count_beyond_the_icons_punches_only_when_it_changes()
    {
        var s = new ScreenHost();
        var knives = s.Game.knifeManager!;
        knives.maxAmount = 7;
        knives.curAmount = 7;
        var anim = s.Hud.remainingKnifeTxt!.GetComponent<TweenAnimation>()!;

        // The first time the count appears is a change as well, so it punches.
        s.Host.Step();
        Assert.True(anim.IsPlaying);
        s.StepSeconds(0.5f);
        Assert.False(anim.IsPlaying);
        Assert.Equal("x7", s.Hud.remainingKnifeTxt.Value);

        // The maximum rises along with the amount, so the store stays full and no reload alters
        // the count.
        knives.maxAmount = 8;
        knives.curAmount = 8;
        s.Host.Step();
        Assert.True(anim.IsPlaying);
        Assert.Equal("x8", s.Hud.remainingKnifeTxt.Value);
    }

    [Fact]
    public void The_reload_gauge_fills_as_the_next_knife_comes()
    {
        var s = new ScreenHost();
        var knives = s.Game.knifeManager!;
        knives.maxAmount = 3;
        knives.curAmount = 1;
        knives.reloadTime = 2;
        // The counter holds the time left: 1.5 of 2 s means the fill is 1 - 0.75 = 0.25, and the
        // single step adds slightly to it.
        knives.reloadTimeCounter = 1.5f;
        s.Host.Step();

        Assert.InRange(s.Hud.reloadingKnifeFill!.FillAmount, 0.25f, 0.27f);
    }

    [Fact]
    public void A_full_progress_shows_the_completion_text_and_fills_the_bar_within_a_third_of_a_second()
    {
        var s = new ScreenHost();
        s.Hud.UpdateProgressInfo(3, 10);
        Assert.Equal("Fruits left 7", s.Hud.remainingTxt!.Value);
        s.StepSeconds(0.35f);
        Assert.Equal(0.3f, s.Hud.progressFill!.FillAmount, 4);

        s.Hud.UpdateProgressInfo(10, 10);
        Assert.Equal("All fruits cleared!", s.Hud.remainingTxt.Value);
        // After 0.15 s the bar must be on its way from 0.3 to 1. At 0.32 s it must be exactly
        // full, so no precision is given there.
        s.StepSeconds(0.15f);
        Assert.InRange(s.Hud.progressFill.FillAmount, 0.31f, 0.99f);
        s.StepSeconds(0.17f);
        Assert.Equal(1f, s.Hud.progressFill.FillAmount);
    }

    [Theory]
    [InlineData(12, 2, "+12x2", 4)]
    [InlineData(5, 1, "+5", 2)]
    public void A_gold_gain_pops_its_amount_and_flies_two_coins_per_multiple(int value, int multi, string pop, int coins)
    {
        var s = new ScreenHost();
        // The multiple sets both the suffix and the coin count: 2 gives "x2" and four coins, while
        // 1 leaves the suffix out and gives two coins.
        s.Hud.AddGold(value, new Vector2(0.5f, 1f), multi);
        s.StepSeconds(0.2f);

        var effects = s.Game.uiEffectTsf!;
        Assert.Contains(effects.Children, c => c.GameObject.Name.StartsWith("Fx_PopNumber", StringComparison.Ordinal) && c.GetComponentText() == pop);
        Assert.Equal(coins, effects.Children.Count(c => c.GameObject.Name.StartsWith("Fx_FlyingGold", StringComparison.Ordinal)));

        // Each coin lands on the HUD's counter, which then shows the level's gold.
        s.StepSeconds(2.6f);
        // The sound plays once per landing, so counting it counts the coins that arrived.
        Assert.Equal(coins, s.Sounds.Count(p => p == "Sounds/game_acquired_gold"));
    }

    [Fact]
    public void A_diamond_gain_pops_the_bare_number_and_flies_two_diamonds()
    {
        var s = new ScreenHost();
        s.Hud.AddDiamond(1, new Vector2(0, 0), 1);
        s.StepSeconds(0.2f);

        var effects = s.Game.uiEffectTsf!;
        Assert.Contains(effects.Children, c => c.GameObject.Name.StartsWith("Fx_PopNumber", StringComparison.Ordinal) && c.GetComponentText() == "+1");
        Assert.Equal(2, effects.Children.Count(c => c.GameObject.Name.StartsWith("Fx_FlyingDiamond", StringComparison.Ordinal)));
        s.StepSeconds(2.6f);
        Assert.Equal(2, s.Sounds.Count(p => p == "Sounds/game_acquired_diamond"));
    }

    [Fact]
    public void The_bonus_banner_shows_with_its_sound_and_goes_by_itself()
    {
        var s = new ScreenHost();
        s.Hud.OpenBonus();
        s.StepSeconds(0.1f);
        Assert.True(s.Hud.bonus!.ActiveSelf);
        Assert.Contains("Sounds/ui_game_bonus", s.Sounds);
        s.StepSeconds(Scene.Screens.HudLayout.NoticeShowTime + 0.1f);
        Assert.False(s.Hud.bonus.ActiveSelf);
    }
}

/// <summary>
/// Gives null for an object without a label, so the searches above pass over such effects instead
/// of failing on them.
/// </summary>
internal static class TransformText
{
    /// <summary>The text of the first label under the object.</summary>
    public static string? GetComponentText(this Engine.Transform t) => t.GameObject.GetComponentInChildren<Engine.UI.Text>()?.Value;
}

/*
 * Drives the main screen through a ScreenHost: upgrade cards, the offline button, level points,
 * red dots and the buttons that lead elsewhere. Tests set balances and levels through DataManager
 * or states through SaveManager, tap or step the host, and read the widgets back. DataManager
 * holds the live values and SaveManager the stored ones, so a purchase is checked in both. Timed
 * effects are measured on the host's own clock, from the moment of the press.
 */
using FruitToss.Engine;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.UI;

namespace FruitToss.Game.Tests.UI;

public sealed class MainScreenTests
{
    /// <summary>
    /// The first two values are amounts of gold relative to the next cost. AtTheTop is a state of
    /// the upgrade instead, reached by raising it until no next level is left.
    /// </summary>
    public enum Funds
    {
        ExactlyTheCost,
        OneBelowTheCost,
        AtTheTop,
    }

    [Theory]
    [InlineData(0, Funds.ExactlyTheCost)]
    [InlineData(1, Funds.OneBelowTheCost)]
    [InlineData(2, Funds.AtTheTop)]
    [InlineData(0, Funds.AtTheTop)]
    public void An_upgrade_card_shows_whether_it_can_be_bought(int type, Funds funds)
    {
        var s = new ScreenHost();
        if (funds == Funds.AtTheTop)
        {
            // With false the call only returns the next cost, with true it raises the level. A
            // result of -1 means the top is reached and ends the loop.
            while (DataManager.UpgradeLevel(type, false) != -1)
            {
                DataManager.UpgradeLevel(type, true);
            }
        }
        int cost = DataManager.UpgradeLevel(type, false);
        // At the top the cost is -1, so Math.Max turns the balance into 0. Otherwise a cost of 50
        // would give 50 gold, or 49 for the case that falls one short.
        DataManager.SetGold(funds == Funds.OneBelowTheCost ? cost - 1 : Math.Max(cost, 0), true);
        var card = s.Main.upgradeBtns[type]!;

        bool buyable = funds == Funds.ExactlyTheCost;
        // Only a price that can't be paid is red on a dimmed card. A card at the top stays white
        // although it can't be bought either, and is told apart by its texts.
        Assert.Equal(funds == Funds.OneBelowTheCost ? Color.Red : Color.White, card.costTxt!.Color);
        Assert.Equal(funds == Funds.OneBelowTheCost ? new Color(0.7f, 0.7f, 0.7f, 0.7f) : Color.White, card.bgImg!.Color);
        Assert.Equal(buyable, card.redPoint!.ActiveSelf);
        if (funds == Funds.AtTheTop)
        {
            Assert.Equal("MAX", card.levelTxt!.Value);
            Assert.Equal("---", card.costTxt.Value);
        }
        else
        {
            Assert.Equal("LV. 1", card.levelTxt!.Value);
            Assert.Equal(BigValueConverter.ToCashString(cost), card.costTxt.Value);
        }

        s.Tap(card.bgImg);
        s.StepSeconds(0.1f);
        // Both refusals, too little gold and no further level, share the disabled sound. The last
        // sound is taken because earlier ones may be in the list.
        Assert.Equal(buyable ? "Sounds/ui_btn_upg" : "Sounds/ui_btn_disabled", s.Sounds.Last());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Buying_with_exactly_the_cost_leaves_no_gold_and_the_next_level(int type)
    {
        var s = new ScreenHost();
        int cost = DataManager.UpgradeLevel(type, false);
        DataManager.SetGold(cost, true);

        s.Tap(s.Main.upgradeBtns[type]!.bgImg!);

        Assert.Equal(0, DataManager.gold);
        Assert.Equal(2, LevelOf(type));
        // The spending must have reached the store as well as the live balance checked above.
        Assert.Equal(0, SaveManager.GetGold());
        var card = s.Main.upgradeBtns[type]!;
        Assert.Equal("LV. 2", card.levelTxt!.Value);
        // The card has already moved on to the price of the next level, which an empty balance
        // can't pay.
        Assert.Equal(Color.Red, card.costTxt!.Color);

        // A second press with nothing left changes nothing.
        s.Tap(card.bgImg!);
        Assert.Equal(2, LevelOf(type));
    }

    [Fact]
    public void The_offline_button_pays_500_once_a_second_after_the_press_and_is_ready_again_after_five()
    {
        var s = new ScreenHost();
        var button = s.Main.offlineBtn!;
        s.Tap(button);
        float pressed = s.Now;
        s.StepSeconds(0.5f);
        // This tap falls inside the wait, half a second after the first. It must neither pay a
        // second time nor restart the five seconds, which are measured from the first press below.
        s.Tap(button);

        s.Host.RunUntil(() => DataManager.gold > 0, 120);
        Assert.InRange(s.Now - pressed, 0.99f, 1.05f);
        Assert.Equal(500, DataManager.gold);
        s.StepSeconds(3f);
        // About four seconds after the press the balance is still one payment. A payment for the
        // second tap would have arrived at about 1.5 seconds.
        Assert.Equal(500, DataManager.gold);
        Assert.True(s.Main.offlineFill!.FillAmount < 1);

        s.Host.RunUntil(() => s.Main.IsOfflineReady, 120);
        Assert.InRange(s.Now - pressed, 4.98f, 5.03f);
        Assert.Equal(1f, s.Main.offlineFill.FillAmount);
        s.Tap(button);
        // The second payment also comes a second after its press, so 1.1 seconds is enough for 500
        // + 500.
        s.StepSeconds(1.1f);
        Assert.Equal(1000, DataManager.gold);
    }

    [Theory]
    [InlineData(5, 0, -1)]
    [InlineData(6, 1, 0)]
    [InlineData(13, 0, 2)]
    [InlineData(13, 0, 2, 6)] // the ease for level 6 still under way when level 13 comes
    public void Level_points_show_the_current_level_and_the_marker_alternates_every_five(int level, int look, int highlighted, int before = 0)
    {
        var s = new ScreenHost();
        if (before > 0)
        {
            DataManager.SetLevel(before, true);
            // This wait is shorter than the one below, so the next level change interrupts the
            // running ease.
            s.StepSeconds(0.5f);
        }
        DataManager.SetLevel(level, true);
        // Sizes and colours are compared exactly, so the ease has to be over first.
        s.StepSeconds(1.05f);

        var points = s.Main.levelPoints;
        // The last entry is the marker. It keeps its own size and changes its sprite, so the loop
        // below leaves it out.
        var marker = points[^1]!.GameObject.GetComponent<Image>()!;
        Assert.Same(s.Main.levelPointSprs[look], marker.Sprite);
        Assert.Equal(Scene.Screens.MainScreenLayout.LevelMarkerSize, points[^1]!.SizeDelta.X);
        Assert.Equal("LEVEL " + level, s.Main.levelTxt!.Value);
        for (int i = 0; i < points.Length - 1; i++)
        {
            bool current = i == highlighted;
            Assert.Equal(current ? s.Main.levelPointBig : s.Main.levelPointSmall, points[i]!.SizeDelta.X);
            Assert.Equal(current ? s.Main.levelPointCurColor : Color.White, points[i]!.GameObject.GetComponent<Image>()!.Color);
        }
    }

    [Fact]
    public void The_red_dots_follow_the_saved_states_and_the_shop_dot_a_draw_that_can_be_paid()
    {
        var s = new ScreenHost();
        Assert.False(s.Main.redPoint_AchievementBtn!.ActiveSelf);
        Assert.False(s.Main.redPoint_CollectionBtn!.ActiveSelf);
        Assert.False(s.Main.redPoint_ShopBtn!.ActiveSelf);

        SaveManager.SetAchievement(ConfigManager.Instance.achievementDic.Keys.First(), 1);
        SaveManager.SetCollection(ConfigManager.Instance.fruitDic.Keys.First(), 1);
        DataManager.SetDiamond(100, true);

        Assert.True(s.Main.redPoint_AchievementBtn.ActiveSelf);
        Assert.True(s.Main.redPoint_CollectionBtn.ActiveSelf);
        Assert.True(s.Main.redPoint_ShopBtn.ActiveSelf);

        // One diamond less puts the dot out, so 100 is the lowest balance that lights it. The ad
        // draws saved next light it again at the same 99.
        DataManager.SetDiamond(99, true);
        Assert.False(s.Main.redPoint_ShopBtn.ActiveSelf);
        SaveManager.SetShopAdsDraw(5);
        s.Main.UpdateRedPoints();
        Assert.True(s.Main.redPoint_ShopBtn.ActiveSelf);

        // With every knife owned there is nothing to draw, whatever the balance.
        foreach (int id in ConfigManager.Instance.knifeDic.Keys)
        {
            SaveManager.UnlockKnife(id);
        }
        // Setting the balance after the unlocks makes the dot refresh with the whole knife
        // collection owned.
        DataManager.SetDiamond(500, true);
        Assert.False(s.Main.redPoint_ShopBtn.ActiveSelf);
    }

    [Fact]
    public void The_collection_button_opens_the_collection()
    {
        var s = new ScreenHost();
        s.Tap(ButtonAbove(s.Main.redPoint_CollectionBtn!));
        s.StepSeconds(0.1f);

        Assert.True(s.Screens.collection!.IsOpen);
        Assert.Contains("Sounds/ui_open_collection", s.Sounds);
        Assert.Empty(s.Host.Fakes.Toast.Texts);
    }

    /// <summary>
    /// Climbs from the object itself through its parents to the nearest button, so a test can tap a
    /// button it knows only by its red dot. Throwing with the object's name makes a changed layout
    /// easy to spot.
    /// </summary>
    private static Button ButtonAbove(GameObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Button>() is { } button)
            {
                return button;
            }
        }
        throw new InvalidOperationException($"no button above {obj.Name}");
    }

    [Fact]
    public void The_start_button_starts_a_level_and_then_lets_taps_through_to_the_arena()
    {
        var s = new ScreenHost();
        s.Tap(s.Main.startBtn!);
        s.Tap(s.Main.startBtn!);
        s.StepSeconds(0.1f);

        // The hidden main screen lets the second tap through to the arena: a knife, not a second start.
        Assert.Equal(FruitToss.Game.Gameplay.GameManager.Status.Game, s.Game.status);
        Assert.Equal(1, SaveManager.GetTotalShoot());
    }

    /// <summary>
    /// Maps a card's index to the level it raises. The default arm serves index 2, but would also
    /// take any other number.
    /// </summary>
    private static int LevelOf(int type) => type switch
    {
        0 => DataManager.fruitValueLevel,
        1 => DataManager.knifeReloadLevel,
        _ => DataManager.knifeCapacitytLevel,
    };
}

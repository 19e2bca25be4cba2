/*
 * Drives the knife shop through a simulated scene, using taps, keys and stepped frames, then
 * checks the shop's widgets, the saved progress and the recorded sounds and ads. Where a test
 * needs progress, it sets it through the static SaveManager and DataManager after building the
 * host and before opening the shop, so the screen opens on those values. OpenShop goes in by the
 * main screen's button, and Cell finds a knife's grid entry by its ID. Sound checks that expect an
 * exact list clear the fake audio first, so only the last action is heard.
 */
using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Game.Data;
using FruitToss.Game.UI;

namespace FruitToss.Game.Tests.UI;

public sealed class KnifeShopTests
{
    private static UI_KnifeShopManager Shop(ScreenHost s) => s.Screens.knifeShop!;

    /// <summary>
    /// Looks the cell up by knife ID, not by position; Single throws if an ID is missing or appears
    /// twice, so a broken grid fails here.
    /// </summary>
    private static UI_KnifeShopGrid Cell(ScreenHost s, int knifeId) => Shop(s).gridList.Single(c => c.knife!.ID == knifeId);

    /// <summary>The main screen's shop button, then long enough for the cells to pop in and the bar to fill.</summary>
    private static void OpenShop(ScreenHost s)
    {
        s.Tap(ScreenHost.Find(s.Main, "ShopButton/Button"));
        s.StepSeconds(0.8f);
    }

    /// <summary>
    /// Covers the first look of the shop with one knife owned out of 14, then a second opening to
    /// catch the animation at its start.
    /// </summary>
    [Fact]
    public void A_new_player_sees_every_knife_with_the_locked_ones_as_silhouettes_and_the_bar_at_their_share()
    {
        var s = new ScreenHost();
        OpenShop(s);
        var shop = Shop(s);

        Assert.Contains("Sounds/ui_open_shop", s.Sounds);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14], shop.gridList.Select(c => c.knife!.ID));
        Assert.Equal((Color.White, Color.White), (Cell(s, 1).bgImg!.Color, Cell(s, 1).iconImg!.Color));
        // Skipping one cell leaves out knife 1, because the ID check above has fixed the order of
        // the list.
        Assert.All(shop.gridList.Skip(1), c => Assert.Equal((c.lockedColor, Color.Black), (c.bgImg!.Color, c.iconImg!.Color)));
        // Index 2 is the background of the equipped knife. Knife 10 is not equipped and takes
        // index 1, whereas knife 1 drops to index 0 once another knife is equipped.
        Assert.Equal(Cell(s, 1).bgSprs[2], Cell(s, 1).bgImg!.Sprite);
        Assert.Equal(Cell(s, 10).bgSprs[1], Cell(s, 10).bgImg!.Sprite);
        Assert.Equal((1, 14), (shop.curProgressValue, shop.maxProgressValue));
        // One of 14 is 7.14%, so the expected 7.2% holds only if the text rounds up to the next
        // tenth; rounding to the nearest would give 7.1%. The fill amount below keeps the exact
        // share.
        Assert.Equal("7.2%", shop.totalProgressTxt!.Value);
        Assert.Equal(1f / 14, shop.totalProgressFill!.FillAmount, 5);
        Assert.Equal("Kitchen Knife", shop.knifeNameTxt!.Value);
        Assert.All(shop.gridList, c => Assert.Equal(System.Numerics.Vector3.One, c.Transform.LocalScale));

        // Opened again, the cells pop in from nothing one a frame and the bar grows from empty.
        shop.Close();
        // Taps the button directly because OpenShop would also wait 0.8 seconds, by which time the
        // bar and the cells have finished moving.
        s.Tap(ScreenHost.Find(s.Main, "ShopButton/Button"));
        Assert.Equal("0%", shop.totalProgressTxt.Value);
        Assert.Equal(System.Numerics.Vector3.Zero, shop.gridList[^1].Transform.LocalScale);
    }

    /// <summary>
    /// Closes the shop while its first opening is still under way. The interrupted animation must
    /// log no error and must not leave cells stuck at a small scale, so the next opening has to end
    /// with every cell at full size.
    /// </summary>
    [Fact]
    public void A_shop_closed_at_once_on_its_first_opening_logs_no_error_and_pops_in_at_the_next()
    {
        var s = new ScreenHost();
        s.Tap(ScreenHost.Find(s.Main, "ShopButton/Button"));
        s.Host.Key(Key.Escape);
        s.StepSeconds(0.3f);
        Assert.False(Shop(s).IsOpen);
        Assert.Empty(s.Host.Fakes.Log.Errors);

        OpenShop(s);
        Assert.Equal("7.2%", Shop(s).totalProgressTxt!.Value);
        Assert.All(Shop(s).gridList, c => Assert.Equal(System.Numerics.Vector3.One, c.Transform.LocalScale));
    }

    /// <summary>
    /// Taps three cells in turn: knife 3 is owned and gets equipped, knife 5 is locked and only
    /// plays the refusal sound, and knife 3 again, now equipped, closes the shop.
    /// </summary>
    [Fact]
    public void A_tap_equips_an_owned_knife_a_locked_one_refuses_and_the_equipped_one_closes_the_shop()
    {
        var s = new ScreenHost();
        SaveManager.UnlockKnife(3);
        OpenShop(s);
        var shop = Shop(s);

        s.Host.Fakes.Audio.Clear();
        s.Tap(Cell(s, 3).bgImg!);
        s.StepSeconds(0.1f);
        // Both the value in memory and the saved one must change, or the choice would be lost at
        // the next start.
        Assert.Equal((3, 3), (DataManager.equippedKnifeID, SaveManager.GetEquipedKnifeID()));
        Assert.True(shop.IsOpen);
        Assert.Equal(["Sounds/ui_btn_shop_grid"], s.Sounds);
        Assert.Equal("Dagger", shop.knifeNameTxt!.Value);
        // The main screen shows the equipped knife too, so it must take the same sprite without
        // being opened again.
        Assert.Same(shop.knifeImg!.Sprite, s.Main.knifeImg!.Sprite);
        Assert.Equal(Cell(s, 3).bgSprs[2], Cell(s, 3).bgImg!.Sprite);
        Assert.Equal(Cell(s, 1).bgSprs[0], Cell(s, 1).bgImg!.Sprite);

        s.Host.Fakes.Audio.Clear();
        s.Tap(Cell(s, 5).bgImg!);
        s.StepSeconds(0.1f);
        Assert.Equal(["Sounds/ui_btn_disabled"], s.Sounds);
        Assert.Equal(3, DataManager.equippedKnifeID);

        s.Host.Fakes.Audio.Clear();
        s.Tap(Cell(s, 3).bgImg!);
        s.StepSeconds(0.1f);
        Assert.False(shop.IsOpen);
        // The second knife reached "own 2 knives"; its notice waited for the shop to close.
        Assert.Equal(["Sounds/ui_btn_common", "Sounds/ui_unlocked_achievement"], s.Sounds);
        Assert.False(s.Achievements.unlockedBar!.IsIdle);
    }

    /// <summary>
    /// Follows one paid draw from start to end. The knife is unlocked and the diamonds are spent as
    /// soon as it is drawn, but it is equipped only when the result is closed.
    /// </summary>
    [Fact]
    public void A_diamond_draw_shows_the_knife_holds_the_back_key_and_equips_it_on_close()
    {
        var s = new ScreenHost();
        // 100 diamonds pay for exactly one draw, so the balance ends at 0 and the button, its
        // price colour and both red dots must all switch to "cannot afford".
        DataManager.ChangeDiamond(100);
        OpenShop(s);
        var shop = Shop(s);
        Assert.Equal((Color.White, true, true), (shop.draw_diamondTxt!.Color, shop.draw_diamondBtn!.Interactable, shop.redPoint_diamondBtn!.ActiveSelf));
        Assert.True(s.Main.redPoint_ShopBtn!.ActiveSelf);

        s.Tap(shop.draw_diamondBtn);
        s.StepSeconds(0.1f);
        // The drawn knife is picked at random, so the test reads its ID and works out the rare
        // badge, the name and the cell from that.
        int drawn = shop.drawKnifeID;
        Assert.True(shop.drawPanel!.ActiveSelf);
        Assert.True(SaveManager.IsKnifeUnlocked(drawn));
        Assert.Equal(0, DataManager.diamond);
        Assert.Equal("0", SaveManager.GetDiamond().ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal((Color.Red, false, false), (shop.draw_diamondTxt.Color, shop.draw_diamondBtn.Interactable, shop.redPoint_diamondBtn.ActiveSelf));
        Assert.False(s.Main.redPoint_ShopBtn.ActiveSelf);
        Assert.Equal(ConfigManager.Instance.GetKnifeByID(drawn)!.isRare, shop.rareBadge!.ActiveSelf);
        Assert.Contains("Sounds/ui_collection_draw", s.Sounds);
        // The result names the new knife; the one equipped until now is out of sight under it.
        Assert.Equal(LocalizationManager.Instance.GetValue("knife_name_" + drawn), shop.drawKnifeNameTxt!.Value);
        Assert.False(shop.knifeNameTxt!.GameObject.ActiveInHierarchy);

        // While the result is showing, the back key must close neither it nor the shop. The same
        // key closes the shop at the end, once the result is gone.
        s.Host.Key(Key.Escape);
        Assert.True(shop.IsOpen && shop.drawPanel.ActiveSelf);

        s.Tap(ScreenHost.Find(shop, "DrawPanel/Stage/Close"));
        Assert.False(shop.drawPanel.ActiveSelf);
        Assert.Equal(drawn, DataManager.equippedKnifeID);
        Assert.True(shop.knifeNameTxt.GameObject.ActiveInHierarchy);
        Assert.Equal(shop.drawKnifeNameTxt.Value, shop.knifeNameTxt.Value);
        Assert.Equal(Color.White, Cell(s, drawn).bgImg!.Color);
        // The count is 2 at once, but the text grows with the bar; after 0.6 seconds it reads
        // 2/14, which is 14.28% shown as 14.3%.
        Assert.Equal(2, shop.curProgressValue);
        s.StepSeconds(0.6f);
        Assert.Equal("14.3%", shop.totalProgressTxt!.Value);

        s.Host.Key(Key.Escape);
        Assert.False(shop.IsOpen);
    }

    /// <summary>
    /// With only knife 14 left, the random draw has a single possible result, so its ID can be
    /// checked exactly.
    /// </summary>
    [Fact]
    public void The_last_locked_knife_is_always_drawn_and_then_the_buttons_and_the_red_dot_are_gone()
    {
        var s = new ScreenHost();
        foreach (int id in ConfigManager.Instance.knifeDic.Keys.Where(id => id != 14))
        {
            SaveManager.UnlockKnife(id);
        }
        // 250 less the price of 100 leaves 150, enough for another draw. The buttons and the red
        // dot must therefore vanish because no knife is left, not because diamonds are short.
        DataManager.ChangeDiamond(250);
        OpenShop(s);
        var shop = Shop(s);

        s.Tap(shop.draw_diamondBtn!);

        Assert.Equal(14, shop.drawKnifeID);
        Assert.False(shop.isAvailable);
        Assert.False(shop.draw_diamondBtn!.GameObject.ActiveSelf || shop.draw_adBtn!.GameObject.ActiveSelf || shop.drawTipTxt!.GameObject.ActiveSelf);
        Assert.True(shop.allOwnedTxt!.GameObject.ActiveSelf);
        Assert.Equal(150, DataManager.diamond);
        Assert.False(s.Main.redPoint_ShopBtn!.ActiveSelf);
    }

    /// <summary>
    /// Uses a count above the five needed. The label caps it at 5/5, and the draw sets it to 0
    /// instead of taking five away, which would leave 2.
    /// </summary>
    [Fact]
    public void Seven_counted_ads_pay_a_draw_that_starts_the_count_again_at_0()
    {
        var s = new ScreenHost();
        SaveManager.SetShopAdsDraw(7);
        // The count was changed after the main screen was set up, so its red dot has to be
        // refreshed by hand before it is checked.
        s.Main.UpdateRedPoints();
        Assert.True(s.Main.redPoint_ShopBtn!.ActiveSelf);
        OpenShop(s);
        var shop = Shop(s);
        Assert.Equal(("<color=white>5</color>/5", true, true), (shop.draw_adsTxt!.Value, shop.draw_adBtn!.Interactable, shop.redPoint_adBtn!.ActiveSelf));

        s.Tap(shop.draw_adBtn);

        Assert.Equal(0, SaveManager.GetShopAdsDraw());
        Assert.True(shop.drawPanel!.ActiveSelf);
        // The ads already counted pay for this draw, so pressing the button must not show another
        // one.
        Assert.Empty(s.Host.Fakes.Ads.Shown);
        Assert.Equal("<color=red>0</color>/5", shop.draw_adsTxt.Value);
    }

    /// <summary>
    /// One ad short of a draw, the button offers an ad instead, and it stays disabled until one has
    /// loaded.
    /// </summary>
    [Fact]
    public void With_four_ads_the_button_waits_for_a_ready_ad_and_shows_it()
    {
        var s = new ScreenHost();
        SaveManager.SetShopAdsDraw(4);
        OpenShop(s);
        var shop = Shop(s);
        Assert.Equal(("<color=red>4</color>/5", false, false), (shop.draw_adsTxt!.Value, shop.draw_adBtn!.Interactable, shop.redPoint_adBtn!.ActiveSelf));

        s.Host.Fakes.Ads.FinishRewardLoad();
        // The shop notices the loaded ad while frames run, so the button is checked only after
        // stepping.
        s.Host.Step(2);
        Assert.True(shop.draw_adBtn.Interactable);

        s.Tap(shop.draw_adBtn);
        // Pressing the button only shows the ad. The count goes from 4 to 5 when the ad has been
        // watched, not at the tap.
        Assert.False(shop.drawPanel!.ActiveSelf);
        s.Host.Fakes.Ads.LastShownReward.Watch();
        Assert.Equal(5, SaveManager.GetShopAdsDraw());
    }

    /// <summary>
    /// Follows the confetti through its whole life and into a second result, which must reuse the
    /// same pieces in a fresh state. 200 diamonds pay for both draws.
    /// </summary>
    [Fact]
    public void The_confetti_falls_and_spins_fades_below_the_bottom_and_starts_over_at_the_next_result()
    {
        var s = new ScreenHost();
        DataManager.ChangeDiamond(200);
        OpenShop(s);
        var shop = Shop(s);
        s.Tap(shop.draw_diamondBtn!);
        var pieces = shop.drawPanel!.GetComponentsInChildren<UI_KnifeShop_Ribbon>();
        Assert.NotEmpty(pieces);
        Assert.All(pieces, p => Assert.Same(shop.drawPanel.Transform, p.Transform.Parent));
        var piece = pieces[0];
        var (y, turn) = (piece.Transform.LocalPosition.Y, piece.Transform.LocalRotation);

        s.Host.Step();
        Assert.True(piece.Transform.LocalPosition.Y < y);
        // rotateSpeed is the turn made in one frame. A piece may spin either way, so only the size
        // of the turn is compared.
        Assert.Equal(piece.rotateSpeed, MathF.Abs(piece.Transform.LocalRotation - turn), 3);

        // IsReborned goes false when a piece has ended its fall. The limit of 1200 frames stops
        // the test from hanging if one never does, and the extra second lets the fade finish.
        Assert.True(s.Host.RunUntil(() => pieces.All(p => !p.IsReborned), 60 * 20));
        s.StepSeconds(1f);
        Assert.All(pieces, p => Assert.Equal(0f, p.GetComponent<Engine.UI.Image>()!.Color.A));

        s.Tap(ScreenHost.Find(shop, "DrawPanel/Stage/Close"));
        s.Tap(shop.draw_diamondBtn!);
        // The pieces were fetched during the first draw, so this also shows that the second draw
        // revives them: each is marked reborn and fully opaque again.
        Assert.All(pieces, p => Assert.True(p.IsReborned && p.GetComponent<Engine.UI.Image>()!.Color.A == 1f));
        // Back at its start, less the frame or two it has fallen since.
        Assert.InRange(piece.Transform.LocalPosition.Y, piece.StartPosition.Y - 25, piece.StartPosition.Y);
    }
}

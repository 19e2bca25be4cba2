/*
 * Plays levels to their summary, watches or abandons ads on the fake network, and checks the gold,
 * the saved counters and how many requests go out. An ad watched to its end raises the total and
 * the shop's draw count, triples the payout if a summary is waiting, and asks for the next ad. One
 * closed early grants nothing but is asked for again. Payouts arrive after flying effects, so
 * tests step about 1.1 seconds before reading balances. The final tests cover a scene without an
 * adapter and the full-screen ad's counter.
 */
using FruitToss.Engine.Platform;
using FruitToss.Game.Data;
using FruitToss.Game.DeviceServices;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Tests.Support;
using PlatformServices = FruitToss.Engine.Platform.Services;

namespace FruitToss.Game.Tests.Services;

/// <summary>What a watched level reward ad grants, from the summary panel and from anywhere else.</summary>
public sealed class AdSchedulingTests
{
    [Fact]
    public void A_watched_ad_on_the_summary_pays_three_times_the_level_counts_and_asks_for_the_next_ad()
    {
        var a = new AdHost();
        DataManager.SetGold(100, true);
        a.FinishLevel(gold: 40, diamond: 2);
        Assert.True(a.Screen.Summary.adCollectBtn!.Interactable);

        a.WatchForTriple();
        // Stops while the reward is still in flight, when the effects can be counted; the 0.7
        // seconds further down let them land and the balance settle.
        a.Screen.StepSeconds(0.4f);
        var effects = a.Screen.Game.uiEffectTsf!.Children;
        Assert.Equal(20, effects.Count(c => c.GameObject.Name.StartsWith("Fx_FlyingGold", StringComparison.Ordinal)));
        Assert.Equal(10, effects.Count(c => c.GameObject.Name.StartsWith("Fx_FlyingDiamond", StringComparison.Ordinal)));
        a.Screen.StepSeconds(0.7f);

        // The 100 held beforehand is not multiplied: 100 + 3 * 40 makes 220 gold, and 3 * 2 makes
        // 6 diamonds.
        Assert.Equal(100 + 3 * 40, DataManager.gold);
        Assert.Equal(3 * 2, DataManager.diamond);
        Assert.Equal(1, SaveManager.GetTotalWatchAd());
        Assert.Equal(1, SaveManager.GetShopAdsDraw());
        Assert.Equal(["Thanks for watching! Your reward is in."], a.Screen.Host.Fakes.Toast.Texts);
        // One request, from the completion: the return to the main screen finds it on its way.
        Assert.Single(a.Network.PendingRewardLoads);
        Assert.Contains("rewardVideoAd_Level complete", a.Log.Infos);
    }

    [Fact]
    public void The_thanks_come_after_the_reward_has_been_applied()
    {
        var a = new AdHost();
        a.FinishLevel(gold: 40, diamond: 0);
        var seen = new List<(int Watched, int ShopAds, bool Collected)>();
        // The probe reads the counters and the summary at the very moment the toast is shown. A
        // check after the ad would pass in either order, so it could not prove that the reward
        // comes first.
        PlatformServices.Toast = new ToastProbe(() => seen.Add((SaveManager.GetTotalWatchAd(), SaveManager.GetShopAdsDraw(), a.Screen.Summary.IsCollected)));

        a.WatchForTriple();

        Assert.Equal([(1, 1, true)], seen);
    }

    /// <summary>
    /// Closing early leaves the summary open and uncollected and raises no counter, though the ad
    /// itself is used up. The ordinary button then pays the plain 40 and 2, not three times as
    /// much.
    /// </summary>
    [Fact]
    public void An_ad_closed_before_its_end_grants_nothing_and_the_plain_collect_still_pays()
    {
        var a = new AdHost();
        a.FinishLevel(gold: 40, diamond: 2);
        a.Screen.Tap(a.Screen.Summary.adCollectBtn!);
        a.Network.LastShownReward.CloseEarly();
        a.Screen.StepSeconds(1.1f);

        Assert.True(a.Screen.Summary.GameObject.ActiveSelf);
        Assert.Equal(0, SaveManager.GetTotalWatchAd());
        Assert.Empty(a.Screen.Host.Fakes.Toast.Texts);
        Assert.Equal("rewardVideoAd_Level close", a.Adapter.information!.Value);
        Assert.False(a.Ads.IsRewardAdLoaded_Level());

        a.Screen.Tap(a.Screen.Summary.collectBtn!);
        a.Screen.StepSeconds(1.1f);
        Assert.Equal(40, DataManager.gold);
        Assert.Equal(2, DataManager.diamond);
    }

    [Fact]
    public void An_ad_given_up_is_asked_for_again_so_a_second_press_of_x3_plays_one_and_pays_three_times()
    {
        var a = new AdHost();
        a.FinishLevel(gold: 40, diamond: 2);
        a.Screen.Tap(a.Screen.Summary.adCollectBtn!);
        a.Network.LastShownReward.CloseEarly();

        // The early close has already sent a new request. It has to be finished by hand before the
        // second press, since the button needs a held ad.
        Assert.Single(a.Network.PendingRewardLoads);
        a.Network.FinishRewardLoad();
        a.WatchForTriple();
        a.Screen.StepSeconds(1.1f);

        Assert.Equal(3 * 40, DataManager.gold);
        Assert.Equal(3 * 2, DataManager.diamond);
        Assert.Equal(1, SaveManager.GetTotalWatchAd());
        // The watched ad's close asks for nothing more: its completion did.
        Assert.Single(a.Network.PendingRewardLoads);
    }

    /// <summary>
    /// Levels 2, 4 and 6 watch an ad and the others collect plainly, so uses ends at 3 and four
    /// requests are expected in all. After a plain collect the ad is still held, and the return to
    /// the main screen must not ask for another.
    /// </summary>
    [Fact]
    public void The_level_reward_ad_is_asked_for_once_per_use_however_often_the_main_screen_returns()
    {
        var a = new AdHost();
        var uses = 0;
        for (int level = 1; level <= 6; level++)
        {
            a.FinishLevel(gold: 10, diamond: 0);
            if (level % 2 == 0)
            {
                a.WatchForTriple();
                uses++;
            }
            else
            {
                a.Screen.Tap(a.Screen.Summary.collectBtn!);
            }
            a.Screen.StepSeconds(1.1f);
            Assert.Equal(GameManager.Status.Main, a.Screen.Game.status);
            // A return while the ad is still on its way asks for nothing either.
            a.Screen.Game.OnMain();
        }

        // The start-up's request and one after each ad shown; no request was refused or crossed another.
        Assert.Equal(1 + uses, a.Network.Requests.Count);
        // A load attempted while an ad is held would log this error, so its absence shows that the
        // callers check first instead of relying on the refusal.
        Assert.DoesNotContain(UnionADManager.AlreadyLoaded, a.Log.Errors);
        Assert.Single(a.Network.PendingRewardLoads);
    }

    /// <summary>
    /// The failed load leaves neither a held ad nor one on its way, so the return to the main
    /// screen is free to ask. The start-up's request and this one make two, and only the second is
    /// pending.
    /// </summary>
    [Fact]
    public void A_failed_load_is_asked_for_again_at_the_next_return_to_the_main_screen()
    {
        var a = new AdHost();
        a.Network.FailRewardLoad(40001, "no fill");
        a.Screen.Game.OnMain();

        Assert.Equal(2, a.Network.Requests.Count);
        Assert.Single(a.Network.PendingRewardLoads);
    }

    /// <summary>
    /// The network's verification result is logged but does not decide the reward: 3 * 10 gold is
    /// paid and the ad is counted as usual.
    /// </summary>
    [Fact]
    public void A_false_verification_still_grants_the_reward()
    {
        var a = new AdHost();
        a.FinishLevel(gold: 10, diamond: 1);
        a.WatchForTriple(verified: false);
        a.Screen.StepSeconds(1.1f);

        Assert.Contains("verify:False amount:1 name:收益翻倍", a.Log.Infos);
        Assert.Equal(30, DataManager.gold);
        Assert.Equal(1, SaveManager.GetTotalWatchAd());
    }

    /// <summary>
    /// Each level pays 3 * 10, so five make 150. A reward applied twice, or to the wrong level's
    /// summary, would show in that sum.
    /// </summary>
    [Fact]
    public void Five_ads_over_five_levels_make_five_shop_draw_steps_and_each_pays_its_own_level()
    {
        var a = new AdHost();
        for (int level = 1; level <= 5; level++)
        {
            a.FinishLevel(gold: 10, diamond: 0);
            a.WatchForTriple();
            a.Screen.StepSeconds(1.1f);
            Assert.Equal(GameManager.Status.Main, a.Screen.Game.status);
            // The completion asked for the next ad; the main screen asked for nothing more.
            Assert.Single(a.Network.PendingRewardLoads);
        }

        Assert.Equal(5, SaveManager.GetShopAdsDraw());
        Assert.Equal(5, SaveManager.GetTotalWatchAd());
        Assert.Equal(150, DataManager.gold);

        // The shop's ad draw is now free: it draws without showing an ad and starts the count again.
        int shown = a.Network.Shown.Count;
        // The number of ads shown was taken just before, so an equal number afterwards proves that
        // the draw played none.
        a.Screen.Screens.knifeShop!.Open();
        a.Screen.Screens.knifeShop.OnDraw_Ads();
        Assert.Equal(shown, a.Network.Shown.Count);
        Assert.Equal(0, SaveManager.GetShopAdsDraw());
        Assert.Equal(2, ConfigManager.Instance.knifeDic.Keys.Count(SaveManager.IsKnifeUnlocked));
    }

    /// <summary>
    /// The dot is checked before each ad, so it must still be dark after four and light only with
    /// the fifth. Each round finishes the request left by the ad before it, the first round that of
    /// the start-up.
    /// </summary>
    [Fact]
    public void The_fifth_ad_watched_in_the_shop_lights_the_knives_button_at_once()
    {
        var a = new AdHost();
        var dot = a.Screen.Main.redPoint_ShopBtn!;
        a.Screen.Screens.knifeShop!.Open();
        for (int ad = 1; ad <= 5; ad++)
        {
            Assert.False(dot.ActiveSelf);
            a.Network.FinishRewardLoad();
            a.Screen.Screens.knifeShop.OnDraw_Ads();
            a.Network.LastShownReward.Watch();
            a.Screen.StepSeconds(1.1f);
        }

        Assert.Equal(5, SaveManager.GetShopAdsDraw());
        Assert.True(dot.ActiveSelf);
        Assert.True(a.Screen.Screens.knifeShop.redPoint_adBtn!.ActiveSelf);

        // The free draw spends the count, and the dot goes out with it.
        a.Screen.Screens.knifeShop.OnDraw_Ads();
        Assert.False(dot.ActiveSelf);
    }

    /// <summary>
    /// The plain collect pays 40 and leaves the ad unused. Watching it later raises the shop's
    /// count, but the summary has already been collected, so the gold stays at 40.
    /// </summary>
    [Fact]
    public void A_reward_watched_away_from_an_open_summary_counts_but_pays_nothing_twice()
    {
        var a = new AdHost();
        a.FinishLevel(gold: 40, diamond: 0);
        a.Screen.Tap(a.Screen.Summary.collectBtn!);
        a.Screen.StepSeconds(1.1f);

        // The ad loaded for the summary is still held; the knife shop's ad draw shows it so.
        a.Ads.ShowRewardAd_Level();
        a.Network.LastShownReward.Watch();
        a.Screen.StepSeconds(1.1f);

        Assert.Equal(40, DataManager.gold);
        Assert.Equal(1, SaveManager.GetShopAdsDraw());
    }

    [Fact]
    public void Without_an_adapter_the_ad_button_is_never_offered_and_nothing_else_changes()
    {
        var host = GameHosts.SceneWithoutAds();
        host.Step(2);
        var game = GameManager.Instance!;
        Assert.Null(UnionADManager.Instance);

        game.OnGame();
        host.Step();
        game.uiManager!.game!.OpenSummeryPanel(new LevelManager.LevelSummary(1, true, 40, 2, 5, 1, 3));
        var panel = game.uiManager.game.summaryPanel!;
        Assert.False(panel.adCollectBtn!.Interactable);
        Assert.False(game.adManager!.IsRewardAdLoaded_Level());
        // Called directly, past the disabled button, so the handler and the manager calls after it
        // must each cope with there being no adapter: the panel stays open, nothing is requested
        // and no error is logged.
        panel.OnAdCollectBtn();
        game.adManager.ShowRewardAd_Level();
        game.adManager.LoadBanner();
        host.Step(10);

        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Empty(host.Fakes.Ads.Requests);
        Assert.Empty(host.Fakes.Log.Errors);
    }

    /// <summary>
    /// The first load comes before any count and sends no request. After
    /// AdManager.FullScreenAdsToSkip counts the number left is 0 and the same call goes through;
    /// showing the ad sets the counter back to its full value.
    /// </summary>
    [Fact]
    public void Full_screen_ads_wait_for_four_counts_and_close_with_the_skip_action()
    {
        var a = new AdHost();
        int skips = 0, completes = 0;
        a.Ads.LoadFullScreenAd(() => skips++, () => completes++);
        Assert.Empty(a.Network.PendingFullScreenLoads);

        for (int i = 0; i < AdManager.FullScreenAdsToSkip; i++)
        {
            a.Ads.CountFullScreenAdCounter();
        }
        a.Ads.LoadFullScreenAd(() => skips++, () => completes++);
        Assert.Contains("fullScreenAdLeft:0", a.Log.Infos);
        var slot = Assert.Single(a.Network.PendingFullScreenLoads).Slot;
        Assert.Equal((1080, 1920), (slot.ImageWidth, slot.ImageHeight));
        var ad = a.Network.FinishFullScreenLoad();

        a.Ads.ShowFullScreenAd();
        Assert.Equal(AdManager.FullScreenAdsToSkip, a.Ads.fullScreenAdCounter);
        ad.Watch();

        // Watching to the end runs the completion action and the close that follows runs the skip
        // action, so both fire once for one ad. The actions given to the first, held-back load
        // share these counters and must not have run.
        Assert.Equal((1, 1), (skips, completes));
        Assert.Equal(1, SaveManager.GetTotalWatchAd());
    }

    /// <summary>
    /// Stands in for the platform's toast and runs the given action instead of showing the text,
    /// which it ignores.
    /// </summary>
    private sealed class ToastProbe(Action onShow) : IToast
    {
        public void Show(string text) => onShow();
    }
}

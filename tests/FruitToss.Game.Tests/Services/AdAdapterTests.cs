/*
 * Checks the advertising adapter against a fake network that holds load requests until a test
 * finishes or fails them by hand. Building an AdHost already enters the main screen and so leaves
 * one level reward request pending, which the tests count on. From there they follow an ad from
 * request to held to shown, and compare two outputs: the log, whose lines stay fixed, and the
 * on-screen status line, which is translated. The last tests cover reading slot codes from a
 * configuration file and loading without them.
 */
using FruitToss.Engine.Platform.Ads;
using FruitToss.Game.Data;
using FruitToss.Game.DeviceServices;
using FruitToss.Game.Tests.Support;

namespace FruitToss.Game.Tests.Services;

/// <summary>The adapter between the game and the advertising network: requests, guards, held ads, status lines.</summary>
public sealed class AdAdapterTests
{
    [Fact]
    public void Entering_the_main_screen_requests_the_level_reward_ad_with_the_deployment_slot()
    {
        var a = new AdHost();
        // No load is called here: the one request comes from the scene's own start.
        var slot = Assert.Single(a.Network.Requests);

        Assert.Equal(AdSlotCodes.Load(DeploymentConfig.DefaultPath).levelRewardVideo, slot.CodeId);
        Assert.True(slot.SupportDeepLink);
        Assert.Equal((1080, 1920), (slot.ImageWidth, slot.ImageHeight));
        Assert.Equal(("收益翻倍", 1, "media_extra"), (slot.RewardName, slot.RewardAmount, slot.MediaExtra));
        Assert.Equal(a.Screen.Host.Fakes.App.DeviceId, slot.UserId);
        Assert.Equal(AdOrientation.Vertical, slot.Orientation);
        Assert.Equal(1, a.Network.LoadersCreated);
    }

    [Fact]
    public void A_load_while_an_ad_is_held_is_refused_and_keeps_the_held_ad()
    {
        var a = new AdHost();
        a.Log.Clear();
        var held = a.Network.FinishRewardLoad();
        // The order matters: the network reports the ad as loaded first and as cached after it.
        Assert.Equal(["OnRewardVideoAdLoad", "OnRewardVideoCached"], a.Log.Infos);

        a.Adapter.LoadRewardAd_Level(null);

        // The one request is still that of the start-up, so the refused load never got as far as
        // the network.
        Assert.Single(a.Network.Requests);
        Assert.Equal("广告已经加载", a.Log.Errors.Single());
        Assert.Equal("An ad is already loaded", a.Adapter.information!.Value);
        Assert.Same(held, a.Adapter.rewardAd_Level);
    }

    /// <summary>
    /// The same refusal and download event run in both languages. Only the status line follows the
    /// language; the expected log lines are the same in both rows.
    /// </summary>
    [Theory]
    [InlineData(0, "An ad is already loaded", "Installed; tap the download area to open")]
    [InlineData(1, "广告已经加载", "安装完成，点击下载区域打开")]
    public void The_status_line_speaks_the_players_language_and_the_log_keeps_its_line(int language, string refused, string installed)
    {
        var a = new AdHost();
        SaveManager.SetLanguage(language);
        LocalizationManager.Instance.ChangeLanguage(language);
        var ad = a.Network.FinishRewardLoad();
        a.Log.Clear();

        a.Adapter.LoadRewardAd_Level(null);
        Assert.Equal(refused, a.Adapter.information!.Value);
        ad.DownloadListener!.OnInstalled("a.apk", "A");
        Assert.Equal(installed, a.Adapter.information.Value);
        // A text with no translation passes through to the status line unchanged, whichever
        // language is set.
        a.Adapter.Info("rewardVideoAd_Level show");
        Assert.Equal("rewardVideoAd_Level show", a.Adapter.information.Value);

        Assert.Equal(["广告已经加载"], a.Log.Errors);
        Assert.Equal(["安装完成，点击下载区域打开", "rewardVideoAd_Level show"], a.Log.Infos);
    }

    /// <summary>
    /// The guard looks at a held ad, not at a request on its way, so this load joins the start-up's
    /// and two are pending. The second is finished first; the other then finishes and replaces it
    /// as the held ad.
    /// </summary>
    [Fact]
    public void Two_loads_before_either_finishes_both_reach_the_network_and_the_last_to_finish_is_held()
    {
        var a = new AdHost();
        a.Adapter.LoadRewardAd_Level(null);
        Assert.Equal(2, a.Network.PendingRewardLoads.Count);

        a.Network.FinishRewardLoad(index: 1);
        var last = a.Network.FinishRewardLoad();

        Assert.Same(last, a.Adapter.rewardAd_Level);
    }

    /// <summary>
    /// Showing gives up the held ad at once, before it is watched or closed. The second show
    /// therefore finds nothing, leaves ShowCount at 1 and logs an error asking for a load first.
    /// </summary>
    [Fact]
    public void A_shown_ad_is_let_go_and_a_show_without_an_ad_is_refused()
    {
        var a = new AdHost();
        var ad = a.Network.FinishRewardLoad();
        a.Ads.ShowRewardAd_Level();

        Assert.Equal(1, ad.ShowCount);
        Assert.False(a.Ads.IsRewardAdLoaded_Level());
        a.Ads.ShowRewardAd_Level();
        Assert.Equal(1, ad.ShowCount);
        Assert.Equal("请先加载广告", a.Log.Errors.Single());
    }

    [Fact]
    public void A_failed_load_is_reported_and_leaves_no_ad()
    {
        var a = new AdHost();
        a.Network.FailRewardLoad(40001, "no fill");

        Assert.Equal("OnRewardError: no fill", a.Log.Errors.Single());
        Assert.False(a.Ads.IsRewardAdLoaded_Level());
    }

    /// <summary>
    /// Six events make five lines: three go to the information log and two, the video error and the
    /// failed download, to the error log. OnIdle adds none. The status line ends on the last event.
    /// </summary>
    [Fact]
    public void Every_event_of_a_shown_ad_and_of_its_download_is_a_status_line()
    {
        var a = new AdHost();
        var ad = a.Network.FinishRewardLoad();
        a.Log.Clear();
        ad.Listener!.OnAdVideoBarClick();
        ad.Listener.OnVideoError();
        ad.DownloadListener!.OnIdle();
        ad.DownloadListener.OnDownloadActive(10, 5, "a.apk", "A");
        ad.DownloadListener.OnDownloadFailed(10, 5, "a.apk", "A");
        ad.DownloadListener.OnInstalled("a.apk", "A");

        Assert.Equal(["rewardVideoAd_Level bar click", "下载中，点击下载区域暂停", "安装完成，点击下载区域打开"], a.Log.Infos);
        Assert.Equal(["rewardVideoAd error", "下载失败，点击下载区域重新下载"], a.Log.Errors);
        Assert.Equal("Installed; tap the download area to open", a.Adapter.information!.Value);
    }

    /// <summary>
    /// Unlike a reward ad, a banner stays held after it is shown. It can be shown twice from one
    /// load, and a further load is refused because it is still there.
    /// </summary>
    [Fact]
    public void The_native_banner_loads_once_shows_and_stays_held()
    {
        var a = new AdHost();
        a.Ads.ShowBanner();
        Assert.Equal("请先加载广告", a.Log.Errors.Last());

        a.Ads.LoadBanner();
        var slot = Assert.Single(a.Network.PendingNativeLoads).Slot;
        Assert.Equal((600, 150, NativeAdType.Banner, 1), (slot.ImageWidth, slot.ImageHeight, slot.NativeAdType, slot.AdCount));
        var banner = a.Network.FinishNativeLoad().Single();
        a.Ads.ShowBanner();
        a.Ads.ShowBanner();
        a.Ads.LoadBanner();

        Assert.Equal([banner, banner], a.Network.BannersShown);
        Assert.Same(banner, a.Adapter.mIntersititialAd);
        Assert.Empty(a.Network.PendingNativeLoads);
        Assert.Equal("广告已经加载", a.Log.Errors.Last());
    }

    /// <summary>
    /// The rows go from a missing section to JSON cut off in the middle. In the third,
    /// levelRewardVideo is a valid "945" but nativeBanner is a number instead of a string, and that
    /// one bad entry discards the good one too: the result is AdSlotCodes.None.
    /// </summary>
    [Theory]
    [InlineData("{ \"applicationId\": \"x\" }", "no \"adSlots\" section")]
    [InlineData("{ \"adSlots\": 5 }", "\"adSlots\" is not an object")]
    [InlineData("{ \"adSlots\": { \"levelRewardVideo\": \"945\", \"nativeBanner\": 12 } }", "\"adSlots.nativeBanner\" is not a numeric string")]
    [InlineData("{ \"adSlots\": { \"levelRewardVideo\": \"https://x\" } }", "\"adSlots.levelRewardVideo\" is not a numeric string")]
    [InlineData("{ \"adSlots\": ", "could not be read")]
    public void A_missing_or_malformed_slot_section_is_one_error_naming_the_file_and_leaves_no_slots(string json, string problem)
    {
        using var config = new TempConfig(json);
        // Made before the load, because the error is read from this host's fake log.
        var host = GameHosts.Bare();

        var codes = AdSlotCodes.Load(config.Path);

        Assert.Equal(AdSlotCodes.None, codes);
        var error = Assert.Single(host.Fakes.Log.Errors);
        Assert.Contains(config.Path, error);
        Assert.Contains(problem, error);
    }

    [Fact]
    public void Without_slot_codes_every_load_reports_a_load_error_and_reaches_no_network()
    {
        // The start-up's request is cleared from the list and its load failed, and the log is
        // emptied last, so what is asserted comes from the two loads below alone.
        var a = new AdHost();
        a.Adapter.slotCodes = AdSlotCodes.None;
        a.Network.Requests.Clear();
        a.Network.FailRewardLoad(1, "gone");
        a.Log.Clear();

        a.Ads.LoadRewardAd_Level(null);
        a.Ads.LoadBanner();

        Assert.Empty(a.Network.Requests);
        Assert.Equal(["OnRewardError: no ad slot code is configured", "OnNativeAdError: no ad slot code is configured"], a.Log.Errors);
    }

    /// <summary>
    /// Writes the given text to a file of its own for one test and deletes it on disposal. The
    /// random name keeps tests that run side by side from sharing a file.
    /// </summary>
    private sealed class TempConfig : IDisposable
    {
        public TempConfig(string json)
        {
            // The class has a Path property of its own, so the framework's Path has to be written
            // out in full.
            Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"fruittoss-config-{Guid.NewGuid():N}.json");
            File.WriteAllText(Path, json);
        }

        public string Path { get; }

        public void Dispose() => File.Delete(Path);
    }
}

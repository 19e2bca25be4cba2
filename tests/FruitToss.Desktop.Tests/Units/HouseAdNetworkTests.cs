/*
 * Runs HouseAdNetwork through loading, showing and closing ads without real time passing. Tests
 * move its clock with Run, which calls Tick in steps of a sixtieth of a second, and a Recorder
 * acts as listener for both loading and showing. Loaded gives a network whose reward ad is ready;
 * a test then shows the ad, ticks, presses close on network.Playing and calls Flush before it
 * checks the close event. The order of the recorded strings is what most checks rest on.
 */
using FruitToss.Desktop.Ads;
using FruitToss.Engine.Platform.Ads;

namespace FruitToss.Desktop.Tests.Units;

/// <summary>The house ads: load latency on the host's clock, failing loads, and one showing of a clip.</summary>
public sealed class HouseAdNetworkTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_load_answers_after_the_latency_with_the_ad_and_then_its_cached_notice()
    {
        var network = new HouseAdNetwork();
        var events = new Recorder();
        network.LoadRewardVideoAd(new AdSlot { CodeId = "1" }, events);
        Assert.Empty(events.Lines);

        // Stops six frames short of the latency, so an answer that comes too early is caught.
        Run(network, HouseAdNetwork.DefaultLoadSeconds - 0.1f);
        Assert.Empty(events.Lines);
        Run(network, 0.1f);
        Assert.Equal(["loaded", "cached"], events.Lines);
    }

    [Fact]
    public void With_failing_ads_every_load_reports_an_error()
    {
        var network = new HouseAdNetwork(failLoads: true);
        var events = new Recorder();
        network.LoadRewardVideoAd(new AdSlot { CodeId = "1" }, events);
        network.LoadNativeAd(new AdSlot { CodeId = "2", NativeAdType = NativeAdType.Banner }, events);
        Run(network, HouseAdNetwork.DefaultLoadSeconds);

        // One error for the reward load and one for the native load, counted by prefix so that
        // code and wording are free to change.
        Assert.Equal(2, events.Lines.Count(l => l.StartsWith("error", StringComparison.Ordinal)));
        Assert.Null(network.Playing);
    }

    [Fact]
    public void A_clip_watched_to_the_end_verifies_and_completes_then_waits_for_the_close()
    {
        var (network, events) = Loaded(clipSeconds: 1f);
        events.Ad!.ShowRewardVideoAd();
        Run(network, 0.5f);
        Assert.Equal(["show"], events.Shown);
        // Half a second is left of the one second clip, and the countdown shows it rounded up to
        // 1.
        Assert.Equal(1, network.Playing!.SecondsLeft);

        // Together with the first half second this makes 1.1 seconds, just past the end of the
        // clip.
        Run(network, 0.6f);
        Assert.Equal(["show", "verify True 1 收益翻倍", "complete"], events.Shown);
        // A finished clip stays in Playing until it is closed.
        Assert.Equal(AdPlayback.Phase.Finished, network.Playing!.State);

        network.Playing.PressClose();
        network.Flush();
        Assert.Equal("close", events.Shown[^1]);
        Assert.Null(network.Playing);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(15f)]
    public void A_clip_ends_on_its_last_frame_and_never_counts_down_to_zero_while_it_plays(float clipSeconds)
    {
        var (network, events) = Loaded(clipSeconds);
        events.Ad!.ShowRewardVideoAd();
        // A 15 second clip must take exactly 900 ticks. One sixtieth has no exact float value, so
        // the summed time may miss 15 by a little and the clip must still end on that tick.
        int frames = (int)MathF.Round(clipSeconds * 60);
        for (int i = 0; i < frames; i++)
        {
            // Checked before each tick, so the last look comes with one frame still to play.
            Assert.True(network.Playing!.SecondsLeft >= 1, $"frame {i} shows {network.Playing.SecondsLeft} s");
            network.Tick(Frame);
        }
        Assert.Equal(AdPlayback.Phase.Finished, network.Playing!.State);
        Assert.Equal("complete", events.Shown[^1]);
    }

    [Fact]
    public void Closing_early_asks_first_and_a_confirmed_close_gives_no_completion()
    {
        var (network, events) = Loaded(clipSeconds: 1f);
        events.Ad!.ShowRewardVideoAd();
        Run(network, 0.3f);
        var playing = network.Playing!;

        playing.PressClose();
        Assert.Equal(AdPlayback.Phase.Confirming, playing.State);
        // Two seconds is more than the 0.7 left, so a clip that kept running would have finished
        // here.
        Run(network, 2f);
        Assert.Equal(AdPlayback.Phase.Confirming, playing.State); // the clip holds while it asks

        // Cancelling must bring back a state in which a second press asks again, or the
        // confirmation has nothing to confirm.
        playing.CancelClose();
        playing.PressClose();
        playing.ConfirmClose();
        network.Flush();
        // Neither a verify nor a complete line appears, so no reward is given for a clip closed
        // early.
        Assert.Equal(["show", "close"], events.Shown);
        Assert.Null(network.Playing);
    }

    [Fact]
    public void A_full_screen_clip_closed_early_is_a_skip_without_asking()
    {
        var network = new HouseAdNetwork(clipSeconds: 1f);
        var events = new Recorder();
        network.LoadFullScreenVideoAd(new AdSlot { CodeId = "3" }, events);
        Run(network, HouseAdNetwork.DefaultLoadSeconds);
        events.FullScreen!.ShowFullScreenVideoAd();
        Run(network, 0.2f);

        network.Playing!.PressClose();
        network.Flush();
        Assert.Equal(["show", "skipped", "close"], events.Shown);
    }

    [Fact]
    public void An_ad_shows_once()
    {
        var (network, events) = Loaded(clipSeconds: 0.1f);
        events.Ad!.ShowRewardVideoAd();
        // Runs past the 0.1 second clip, so the press below closes it at once instead of asking.
        Run(network, 0.2f);
        network.Playing!.PressClose();
        network.Flush();

        events.Ad.ShowRewardVideoAd();
        Assert.Null(network.Playing);
    }

    private static (HouseAdNetwork, Recorder) Loaded(float clipSeconds)
    {
        var network = new HouseAdNetwork(clipSeconds: clipSeconds);
        var events = new Recorder();
        network.LoadRewardVideoAd(new AdSlot { CodeId = "1", RewardName = "收益翻倍", RewardAmount = 1 }, events);
        Run(network, HouseAdNetwork.DefaultLoadSeconds);
        // Drops the loaded and cached lines, so a test that uses this helper starts with empty
        // records.
        events.Lines.Clear();
        return (network, events);
    }

    private static void Run(HouseAdNetwork network, float seconds)
    {
        // The small margin absorbs float error in t, which could otherwise add a tick: 0.1 seconds
        // gives six ticks, not seven.
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
        {
            network.Tick(Frame);
        }
    }

    /// <summary>
    /// Lines takes the results of loading and Shown the events of a showing, so each can be
    /// compared as a whole list.
    /// </summary>
    private sealed class Recorder : IRewardVideoAdListener, IRewardAdInteractionListener, IFullScreenVideoAdListener, IFullScreenAdInteractionListener, INativeAdListener
    {
        public List<string> Lines { get; } = new();
        public List<string> Shown { get; } = new();
        public IRewardVideoAd? Ad { get; private set; }
        public IFullScreenVideoAd? FullScreen { get; private set; }

        public void OnError(int code, string message) => Lines.Add($"error {code} {message}");

        public void OnRewardVideoAdLoad(IRewardVideoAd ad)
        {
            Ad = ad;
            // Registers while the load is being reported, before a test can show the ad, so the
            // first show event is not missed.
            ad.SetRewardAdInteractionListener(this);
            Lines.Add("loaded");
        }

        public void OnRewardVideoCached() => Lines.Add("cached");

        public void OnFullScreenVideoAdLoad(IFullScreenVideoAd ad)
        {
            FullScreen = ad;
            ad.SetFullScreenVideoAdInteractionListener(this);
        }

        public void OnFullScreenVideoCached()
        {
        }

        public void OnNativeAdLoad(IReadOnlyList<INativeAd> ads) => Lines.Add($"native {ads.Count}");

        public void OnAdShow() => Shown.Add("show");

        public void OnAdVideoBarClick() => Shown.Add("bar");

        public void OnAdClose() => Shown.Add("close");

        public void OnVideoComplete() => Shown.Add("complete");

        public void OnVideoError() => Shown.Add("error");

        public void OnSkippedVideo() => Shown.Add("skipped");

        public void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName) => Shown.Add($"verify {rewardVerify} {rewardAmount} {rewardName}");
    }
}

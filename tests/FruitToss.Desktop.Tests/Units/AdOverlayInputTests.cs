/*
 * Drives AdOverlayInput with hand-made snapshots and checks two things: what Filter hands on to
 * the game, and how the ad's state moves between playing, confirming and closed. Clip tests start
 * from Showing, which loads and shows a reward video; the banner test sets up its own network.
 * Click positions come from an AdOverlayLayout of the same size that Filter is given, turned over
 * by Centre because the two count y from opposite edges.
 */
using System.Numerics;
using FruitToss.Desktop.Ads;
using FruitToss.Engine.Input;
using FruitToss.Engine.Platform.Ads;

namespace FruitToss.Desktop.Tests.Units;

/// <summary>What of a frame's input the game gets while house ads show.</summary>
public sealed class AdOverlayInputTests
{
    private const int W = 540, H = 960;

    [Fact]
    public void While_a_clip_shows_the_game_gets_nothing_and_a_click_on_close_asks_first()
    {
        var (network, input) = Showing();
        var layout = new AdOverlayLayout(W, H);
        var close = Centre(layout.Close);

        // Assert.Same asks for the shared Empty instance itself, so not even a copy with the
        // pointer position gets through.
        Assert.Same(InputSnapshot.Empty, input.Filter(Down(close), W, H));
        Assert.Same(InputSnapshot.Empty, input.Filter(Up(close), W, H));
        Assert.Equal(AdPlayback.Phase.Confirming, network.Playing!.State);

        // A press that starts on the card but ends elsewhere is no click.
        input.Filter(Down(Centre(layout.ConfirmButton)), W, H);
        input.Filter(Up(new Vector2(10, 10)), W, H);
        Assert.NotNull(network.Playing);

        input.Filter(Down(Centre(layout.ConfirmButton)), W, H);
        input.Filter(Up(Centre(layout.ConfirmButton)), W, H);
        Assert.Null(network.Playing);
        // The close button's place is an ordinary point again once the ad is gone, and the
        // snapshot comes back as the same object.
        var after = Down(close);
        Assert.Same(after, input.Filter(after, W, H));
    }

    [Fact]
    public void Escape_is_the_close_button()
    {
        var (network, input) = Showing();
        input.Filter(new InputSnapshot { KeysDown = [Key.Escape] }, W, H);
        Assert.Equal(AdPlayback.Phase.Confirming, network.Playing!.State);
        input.Filter(new InputSnapshot { KeysDown = [Key.Escape] }, W, H);
        Assert.Equal(AdPlayback.Phase.Playing, network.Playing!.State);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_card_answers_the_arrows_and_Enter_or_the_pad_starting_on_keep_watching(bool pad)
    {
        var (network, input) = Showing();
        // Kept in a local because network.Playing is null after the close, while the final State
        // is still to be read.
        var playing = network.Playing!;
        InputSnapshot Press(Key key, PadButton button) => pad ? new() { PadButtonsDown = [button] } : new() { KeysDown = [key] };
        input.Filter(new InputSnapshot { KeysDown = [Key.Escape] }, W, H);
        // KeyPicksClose has three values: null before any pick shows, false on keep watching, true
        // on close.
        Assert.Null(playing.KeyPicksClose);

        // The first press only shows the pick, on the safe answer; a press of it keeps watching.
        input.Filter(Press(Key.Enter, PadButton.A), W, H);
        Assert.False(playing.KeyPicksClose);
        input.Filter(Press(Key.Enter, PadButton.A), W, H);
        Assert.Equal(AdPlayback.Phase.Playing, playing.State);

        input.Filter(new InputSnapshot { KeysDown = [Key.Escape] }, W, H);
        input.Filter(Press(Key.Right, PadButton.Right), W, H);
        input.Filter(Press(Key.Left, PadButton.Left), W, H);
        Assert.True(playing.KeyPicksClose);
        input.Filter(Press(Key.Space, PadButton.A), W, H);
        Assert.Equal(AdPlayback.Phase.Closed, playing.State);
        Assert.Null(network.Playing);
    }

    [Fact]
    public void A_press_on_the_banner_stays_with_the_banner_and_keys_still_reach_the_game()
    {
        var network = new HouseAdNetwork();
        network.ShowNativeBannerAd(new HouseNativeAd(NativeAdType.Banner));
        var input = new AdOverlayInput(network);
        var banner = Centre(new AdOverlayLayout(W, H).Banner);

        // Pointer and key come in one snapshot, so the filter has to take out the press and keep
        // Escape; returning Empty would fail here.
        var pressed = input.Filter(new InputSnapshot { PointerDown = true, PointerHeld = true, PointerPosition = banner, KeysDown = [Key.Escape] }, W, H);
        Assert.False(pressed.PointerDown);
        Assert.True(pressed.GetKeyDown(Key.Escape));
        Assert.False(input.Filter(Up(banner), W, H).PointerUp);

        var elsewhere = Down(new Vector2(270, 600));
        Assert.Same(elsewhere, input.Filter(elsewhere, W, H));
    }

    private static (HouseAdNetwork, AdOverlayInput) Showing()
    {
        var network = new HouseAdNetwork(clipSeconds: 5f, loadSeconds: 0f);
        var listener = new Loader();
        // The order matters: load, tick, then show. With loadSeconds 0 a tick of no time is enough
        // for the listener to hold the ad, which the next line relies on.
        network.LoadRewardVideoAd(new AdSlot { CodeId = "1" }, listener);
        network.Tick(0);
        listener.Ad!.ShowRewardVideoAd();
        return (network, new AdOverlayInput(network));
    }

    /// <summary>A point of the layout (y down) as the input has it (y up).</summary>
    private static Vector2 Centre(Vector4 box) => new(box.X + box.Z / 2, H - (box.Y + box.W / 2));

    private static InputSnapshot Down(Vector2 at) => new() { PointerDown = true, PointerHeld = true, PointerPosition = at };

    private static InputSnapshot Up(Vector2 at) => new() { PointerUp = true, PointerPosition = at };

    private sealed class Loader : IRewardVideoAdListener
    {
        public IRewardVideoAd? Ad { get; private set; }

        public void OnError(int code, string message)
        {
        }

        public void OnRewardVideoAdLoad(IRewardVideoAd ad) => Ad = ad;

        public void OnRewardVideoCached()
        {
        }
    }
}

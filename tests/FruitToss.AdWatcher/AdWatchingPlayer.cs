using System.Numerics;
using FruitToss.Desktop.Ads;
using FruitToss.Engine;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;
using FruitToss.Game.UI;

namespace FruitToss.AdWatcher;

/// <summary>
/// A player in the real window: the built-in player wins the level, then this one takes over at the
/// summary as a person would: reads the payout, presses x3, watches the clip to its end, presses the
/// close button, and waits for the coins. One who gives up closes the clip early, confirms losing
/// the reward and takes the plain collect instead. Presses go through the window's own input path.
/// </summary>
public sealed class AdWatchingPlayer : Component
{
    public const float SettleSeconds = 0.8f;
    public const float PaidAfterSeconds = 1.5f;

    private float _clipSeconds;
    private bool _givesUp;
    private float _since;
    private bool _pressing;
    private Vector2 _pressAt;

    public enum Stage
    {
        WaitingForSummary,
        WatchingClip,
        ConfirmingClose,
        TakingPlainCollect,
        WaitingForCoins,
        Done,
    }

    public Stage At { get; private set; }
    public long ShownGold { get; private set; }
    public long ShownDiamonds { get; private set; }
    public long GoldBefore { get; private set; }
    public long DiamondsBefore { get; private set; }
    public long GoldAfter { get; private set; }
    public long DiamondsAfter { get; private set; }

    /// <summary>Frames of the engine when the clip was asked for and when it was closed (for screenshots).</summary>
    public int ClipFrame { get; private set; }

    public static AdWatchingPlayer AddTo(Runtime runtime, float clipSeconds, bool givesUp = false)
    {
        var player = new GameObject(runtime, "AdWatchingPlayer").AddComponent<AdWatchingPlayer>();
        player._clipSeconds = clipSeconds;
        player._givesUp = givesUp;
        return player;
    }

    private AutoPlayer? _auto;

    public override void Start()
    {
        // The built-in player plays the level but leaves its summary to us.
        foreach (var root in Runtime.Scene.Roots)
        {
            if (root.GetComponent<AutoPlayer>() is { } auto)
            {
                _auto = auto;
                auto.leaveDelay = float.MaxValue;
            }
        }
    }

    public override void Update()
    {
        if (_pressing)
        {
            Runtime.InputFeed!.PointerReleased(_pressAt);
            _pressing = false;
            return;
        }
        var panel = GameManager.Instance?.uiManager?.game?.summaryPanel;
        switch (At)
        {
            case Stage.WaitingForSummary when panel is { GameObject.ActiveInHierarchy: true }:
                if (!Waited(SettleSeconds))
                {
                    return;
                }
                ShownGold = long.Parse(panel.goldTxt!.Value, System.Globalization.CultureInfo.InvariantCulture);
                ShownDiamonds = long.Parse(panel.diamondTxt!.Value, System.Globalization.CultureInfo.InvariantCulture);
                GoldBefore = SaveManager.GetGold();
                DiamondsBefore = SaveManager.GetDiamond();
                ClipFrame = Time.FrameCount;
                Tap(Centre(panel.adCollectBtn!));
                Next(Stage.WatchingClip);
                break;
            case Stage.WatchingClip when Waited(_givesUp ? _clipSeconds / 4 : _clipSeconds + 0.5f):
                Tap(OverlayPoint(new AdOverlayLayout(Screen.Width, Screen.Height).Close));
                Next(_givesUp ? Stage.ConfirmingClose : Stage.WaitingForCoins);
                break;
            case Stage.ConfirmingClose when Waited(0.3f):
                Tap(OverlayPoint(new AdOverlayLayout(Screen.Width, Screen.Height).ConfirmButton));
                Next(Stage.TakingPlainCollect);
                break;
            case Stage.TakingPlainCollect when Waited(0.3f):
                Tap(Centre(panel!.collectBtn!));
                Next(Stage.WaitingForCoins);
                break;
            case Stage.WaitingForCoins when Waited(PaidAfterSeconds):
                GoldAfter = SaveManager.GetGold();
                DiamondsAfter = SaveManager.GetDiamond();
                // The built-in player stops too, so the store keeps what was read.
                _auto?.GameObject.SetActive(false);
                Next(Stage.Done);
                break;
        }
    }

    // Real time: the game's own time stands still under the clip.
    private bool Waited(float seconds)
    {
        _since += Time.UnscaledDeltaTime;
        return _since >= seconds;
    }

    private void Next(Stage step)
    {
        At = step;
        _since = 0;
    }

    private void Tap(Vector2 at)
    {
        Runtime.InputFeed!.PointerPressed(at);
        _pressAt = at;
        _pressing = true;
    }

    /// <summary>The middle of an overlay box (y down) as a pointer position (y up).</summary>
    private static Vector2 OverlayPoint(Vector4 box) => new(box.X + box.Z / 2, Screen.Height - (box.Y + box.W / 2));

    private static Vector2 Centre(Component widget)
    {
        var rect = widget.GameObject.RectTransform!;
        var r = rect.Rect;
        var a = rect.TransformPoint(new Vector3(r.X, r.Y, 0));
        var b = rect.TransformPoint(new Vector3(r.X + r.Z, r.Y + r.W, 0));
        return new Vector2((a.X + b.X) / 2, (a.Y + b.Y) / 2);
    }
}

using FruitToss.Engine;
using FruitToss.Engine.Platform.Ads;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using PlatformServices = FruitToss.Engine.Platform.Services;

namespace FruitToss.Game.DeviceServices;

/// <summary>
/// The only code that talks to the advertising network: it builds the slot requests, keeps the
/// loaded ads, shows them and turns the network's callbacks into the game's completion and close
/// actions. Every event is written to the log and to <see cref="information"/>.
/// </summary>
public sealed partial class UnionADManager : Component
{
    public const string AlreadyLoaded = "广告已经加载";
    public const string LoadFirst = "请先加载广告";
    public const string RewardName = "收益翻倍";
    public const int RewardAmount = 1;
    public const string MediaExtra = "media_extra";
    public const int VideoWidth = 1080;
    public const int VideoHeight = 1920;
    public const int BannerWidth = 600;
    public const int BannerHeight = 150;

    /// <summary>The code a load reports when its slot has no code configured.</summary>
    public const int NoSlotError = -1;

    public static UnionADManager? Instance { get; private set; }

    /// <summary>Status line: the latest event.</summary>
    public Text? information;

    /// <summary>The slot codes of this deployment (set in the scene).</summary>
    public AdSlotCodes slotCodes = AdSlotCodes.None;

    private IAdLoader? _adLoader;

    public IRewardVideoAd? rewardAd_Level;
    public IFullScreenVideoAd? fullScreenVideoAd;
    public INativeAd? mBannerAd;
    public INativeAd? mIntersititialAd;
    public INativeAdDisplay? mNativeAdManager;

    public override void Awake() => Instance = this;

    public override void OnDestroy()
    {
        rewardAd_Level = null;
        fullScreenVideoAd = null;
        mBannerAd = null;
        mIntersititialAd = null;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The network's loader, made on first use; none when the platform has no network.</summary>
    private IAdLoader? AdLoader => _adLoader ??= PlatformServices.Ads?.CreateAdLoader();

    public bool IsRewardAdLoaded_Level() => rewardAd_Level != null;

    /// <summary>Level reward loads asked of the network and not yet answered.</summary>
    private int _rewardLoadsPending;

    /// <summary>A level reward load is on its way: the network has been asked and has not answered yet.</summary>
    public bool IsRewardAdLoading_Level() => _rewardLoadsPending > 0;

    /// <summary>Asks for the level reward ad; <paramref name="onSkip"/> runs when the shown ad is closed before its end.</summary>
    public void LoadRewardAd_Level(Action? onComplete, Action? onSkip = null)
    {
        if (rewardAd_Level != null)
        {
            Error(AlreadyLoaded);
            return;
        }
        var slot = new AdSlot
        {
            CodeId = slotCodes.levelRewardVideo,
            SupportDeepLink = true,
            ImageWidth = VideoWidth,
            ImageHeight = VideoHeight,
            RewardName = RewardName,
            RewardAmount = RewardAmount,
            UserId = PlatformServices.App.DeviceId,
            MediaExtra = MediaExtra,
            Orientation = AdOrientation.Vertical,
        };
        var listener = new RewardVideoAdListener_Level(this, onComplete, onSkip);
        if (CanRequest(slot, listener.OnError))
        {
            // Counted before the call: a network may answer within it.
            _rewardLoadsPending++;
            listener.IsPending = true;
            AdLoader!.LoadRewardVideoAd(slot, listener);
        }
    }

    /// <summary>A level reward load has been answered, with an ad or an error.</summary>
    internal void RewardLoadAnswered() => _rewardLoadsPending = Math.Max(0, _rewardLoadsPending - 1);

    /// <summary>Shows the loaded reward ad and lets go of it: the next one must be loaded anew.</summary>
    public void ShowRewardAd_Level()
    {
        if (rewardAd_Level is not { } ad)
        {
            Error(LoadFirst);
            return;
        }
        rewardAd_Level = null;
        ad.ShowRewardVideoAd();
    }

    public void LoadNativeBannerAd() => LoadNative(mBannerAd, slotCodes.nativeBanner, NativeAdType.Banner);

    public void ShowNativeBannerAd()
    {
        if (mBannerAd is not { } ad)
        {
            Error(LoadFirst);
            return;
        }
        NativeAdManager?.ShowNativeBannerAd(ad);
    }

    public void LoadNativeIntersititialAd() => LoadNative(mIntersititialAd, slotCodes.nativeInterstitial, NativeAdType.InteractionAd);

    public void ShowNativeIntersititialAd()
    {
        if (mIntersititialAd is not { } ad)
        {
            Error(LoadFirst);
            return;
        }
        NativeAdManager?.ShowNativeIntersititialAd(ad);
    }

    /// <summary>No guard: a new load replaces the held full-screen ad when it arrives.</summary>
    public void LoadFullScreenVideoAd(Action? onSkip, Action? onComplete)
    {
        var slot = new AdSlot
        {
            CodeId = slotCodes.fullScreenVideo,
            SupportDeepLink = true,
            ImageWidth = VideoWidth,
            ImageHeight = VideoHeight,
            Orientation = AdOrientation.Vertical,
        };
        var listener = new FullScreenVideoAdListener(this, onSkip, onComplete);
        if (CanRequest(slot, listener.OnError))
        {
            AdLoader!.LoadFullScreenVideoAd(slot, listener);
        }
    }

    public void ShowFullScreenVideoAd()
    {
        if (fullScreenVideoAd is not { } ad)
        {
            Error(LoadFirst);
            return;
        }
        fullScreenVideoAd = null;
        ad.ShowFullScreenVideoAd();
    }

    /// <summary>A status line to the log and to <see cref="information"/>.</summary>
    internal void Info(string text) => Status(text, text, error: false);

    internal void Error(string text) => Status(text, text, error: true);

    /// <summary>
    /// The lines logged in Chinese show on the status line in the player's language; the log keeps
    /// them as they are, whatever the language.
    /// </summary>
    private static readonly Dictionary<string, string> ShownKeys = new(StringComparer.Ordinal)
    {
        [AlreadyLoaded] = TextKeys.AdStatusLoaded,
        [LoadFirst] = TextKeys.AdStatusLoadFirst,
        [AppDownloadListener.Downloading] = TextKeys.AdStatusDownloading,
        [AppDownloadListener.DownloadPaused] = TextKeys.AdStatusDownloadPaused,
        [AppDownloadListener.DownloadFailed] = TextKeys.AdStatusDownloadFailed,
        [AppDownloadListener.DownloadFinished] = TextKeys.AdStatusDownloadFinished,
        [AppDownloadListener.Installed] = TextKeys.AdStatusInstalled,
    };

    /// <summary>Some events log one text and show another.</summary>
    internal void Status(string logText, string shownText, bool error)
    {
        if (ShownKeys.TryGetValue(shownText, out var key))
        {
            shownText = LocalizationManager.Instance.GetValue(key);
        }
        if (error)
        {
            Debug.LogError(logText);
        }
        else
        {
            Debug.Log(logText);
        }
        if (information != null)
        {
            information.Value = shownText;
        }
    }

    private void LoadNative(INativeAd? held, string codeId, NativeAdType type)
    {
        if (held != null)
        {
            Error(AlreadyLoaded);
            return;
        }
        var slot = new AdSlot
        {
            CodeId = codeId,
            SupportDeepLink = true,
            ImageWidth = BannerWidth,
            ImageHeight = BannerHeight,
            NativeAdType = type,
            AdCount = 1,
        };
        var listener = new NativeAdListener(this);
        if (CanRequest(slot, listener.OnError))
        {
            AdLoader!.LoadNativeAd(slot, listener);
        }
    }

    /// <summary>
    /// A request without a slot code or without a network fails as a load error would, through the
    /// listener, so it is reported the same way and nothing waits for it.
    /// </summary>
    private bool CanRequest(AdSlot slot, Action<int, string> onError)
    {
        if (slot.CodeId.Length == 0)
        {
            onError(NoSlotError, "no ad slot code is configured");
            return false;
        }
        if (AdLoader == null)
        {
            onError(NoSlotError, "no advertising network");
            return false;
        }
        return true;
    }

    /// <summary>The native ad display, fetched on first need.</summary>
    private INativeAdDisplay? NativeAdManager => mNativeAdManager ??= PlatformServices.Ads?.GetNativeAdManager();

    /// <summary>Forgets the instance of an old scene (a new headless host starts clean).</summary>
    internal static void ResetInstance() => Instance = null;
}

using FruitToss.Engine.Platform.Ads;
using Debug = FruitToss.Engine.Debug;

namespace FruitToss.Desktop.Ads;

/// <summary>
/// The desktop's advertising network: house ads, the game's own promotion drawn in its window.
/// A load answers after a short latency; a shown video plays in the overlay. The host calls
/// <see cref="Tick"/> once a frame, before the engine's frame, and every listener call is made
/// there, so the game always hears from the network between frames.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork, IAdLoader, INativeAdDisplay
{
    public const float DefaultLoadSeconds = 1.5f;
    public const float DefaultClipSeconds = 15f;
    public const int NoFillError = 20001;

    private readonly List<(float Due, Action Deliver)> _loads = new();
    private readonly List<Action> _posted = new();
    private readonly List<Action> _running = new();
    private float _now;

    /// <param name="failLoads">Every load fails with an error (--ads fail).</param>
    public HouseAdNetwork(bool failLoads = false, float clipSeconds = DefaultClipSeconds, float loadSeconds = DefaultLoadSeconds)
    {
        FailLoads = failLoads;
        ClipSeconds = clipSeconds;
        LoadSeconds = loadSeconds;
    }

    public bool FailLoads { get; }
    public float ClipSeconds { get; }
    public float LoadSeconds { get; }

    /// <summary>The video showing now, if any: it covers the whole window.</summary>
    public AdPlayback? Playing { get; private set; }

    /// <summary>The banner shown at the bottom of the window, if any.</summary>
    public INativeAd? Banner { get; private set; }

    public IAdLoader CreateAdLoader() => this;

    public INativeAdDisplay GetNativeAdManager() => this;

    public void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener) => Queue(listener.OnError, () =>
    {
        listener.OnRewardVideoAdLoad(new HouseRewardVideoAd(this, slot));
        listener.OnRewardVideoCached();
    });

    public void LoadFullScreenVideoAd(AdSlot slot, IFullScreenVideoAdListener listener) => Queue(listener.OnError, () =>
    {
        listener.OnFullScreenVideoAdLoad(new HouseFullScreenVideoAd(this));
        listener.OnFullScreenVideoCached();
    });

    public void LoadNativeAd(AdSlot slot, INativeAdListener listener) => Queue(listener.OnError, () =>
    {
        var ads = new INativeAd[Math.Max(1, slot.AdCount)];
        for (int i = 0; i < ads.Length; i++)
        {
            ads[i] = new HouseNativeAd(slot.NativeAdType);
        }
        listener.OnNativeAdLoad(ads);
    });

    public void ShowNativeBannerAd(INativeAd ad) => Banner = ad;

    // An interstitial is the banner's picture in the middle of the window; house ads keep to the banner.
    public void ShowNativeIntersititialAd(INativeAd ad) => Banner = ad;

    /// <summary>Advances the loads and the clip by <paramref name="seconds"/> of host time and makes the listener calls due.</summary>
    public void Tick(float seconds)
    {
        _now += seconds;
        for (int i = 0; i < _loads.Count; i++)
        {
            if (_loads[i].Due <= _now + 1e-4f)
            {
                _posted.Add(_loads[i].Deliver);
                _loads.RemoveAt(i--);
            }
        }
        Playing?.Tick(seconds);
        Flush();
    }

    /// <summary>Makes the posted listener calls now. The host also calls it after the overlay took input.</summary>
    public void Flush()
    {
        if (Playing is { State: AdPlayback.Phase.Closed })
        {
            Playing = null;
        }
        // Calls may post more (a completion asks for the next ad); those wait for the next flush.
        _running.AddRange(_posted);
        _posted.Clear();
        foreach (var call in _running)
        {
            try
            {
                call();
            }
            catch (Exception e)
            {
                // A fault in the game's listener must not take the window down.
                Debug.LogError($"An ad listener failed: {e}");
            }
        }
        _running.Clear();
    }

    internal void Post(Action callback) => _posted.Add(callback);

    internal void Play(HouseVideoAd ad)
    {
        if (Playing != null)
        {
            Debug.LogError("An ad is already showing; the new one is dropped.");
            return;
        }
        Playing = new AdPlayback(ad, ClipSeconds);
        Playing.Start();
    }

    private void Queue(Action<int, string> onError, Action onLoad)
    {
        Action deliver = FailLoads ? () => onError(NoFillError, "no house ad to show (ads set to fail)") : onLoad;
        _loads.Add((_now + LoadSeconds, deliver));
    }
}

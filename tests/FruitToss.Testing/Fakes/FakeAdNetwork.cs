using FruitToss.Engine.Platform.Ads;

namespace FruitToss.Testing.Fakes;

/// <summary>
/// An advertising network driven by the test: it records every request and holds it until the test
/// answers it (<see cref="FinishRewardLoad"/>, <see cref="FailRewardLoad"/>, ...); a shown ad waits
/// for the test to play it (<see cref="FakeRewardVideoAd.Watch"/>, <see cref="FakeRewardVideoAd.CloseEarly"/>).
/// </summary>
public sealed class FakeAdNetwork : IAdNetwork, IAdLoader, INativeAdDisplay
{
    public int LoadersCreated { get; private set; }

    /// <summary>Every slot request that reached the network, in order.</summary>
    public List<AdSlot> Requests { get; } = new();

    public List<(AdSlot Slot, IRewardVideoAdListener Listener)> PendingRewardLoads { get; } = new();
    public List<(AdSlot Slot, IFullScreenVideoAdListener Listener)> PendingFullScreenLoads { get; } = new();
    public List<(AdSlot Slot, INativeAdListener Listener)> PendingNativeLoads { get; } = new();

    /// <summary>Reward and full-screen videos asked to show, in order.</summary>
    public List<object> Shown { get; } = new();

    public List<INativeAd> BannersShown { get; } = new();
    public List<INativeAd> InterstitialsShown { get; } = new();

    public FakeRewardVideoAd LastShownReward => Shown.OfType<FakeRewardVideoAd>().Last();

    public IAdLoader CreateAdLoader()
    {
        LoadersCreated++;
        return this;
    }

    public INativeAdDisplay GetNativeAdManager() => this;

    public void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener)
    {
        Requests.Add(slot);
        PendingRewardLoads.Add((slot, listener));
    }

    public void LoadFullScreenVideoAd(AdSlot slot, IFullScreenVideoAdListener listener)
    {
        Requests.Add(slot);
        PendingFullScreenLoads.Add((slot, listener));
    }

    public void LoadNativeAd(AdSlot slot, INativeAdListener listener)
    {
        Requests.Add(slot);
        PendingNativeLoads.Add((slot, listener));
    }

    public void ShowNativeBannerAd(INativeAd ad) => BannersShown.Add(ad);

    public void ShowNativeIntersititialAd(INativeAd ad) => InterstitialsShown.Add(ad);

    /// <summary>Answers a pending reward load (the oldest by default) with a loaded, cached ad.</summary>
    public FakeRewardVideoAd FinishRewardLoad(int index = 0)
    {
        var (_, listener) = Take(PendingRewardLoads, index);
        var ad = new FakeRewardVideoAd(this);
        listener.OnRewardVideoAdLoad(ad);
        listener.OnRewardVideoCached();
        return ad;
    }

    public void FailRewardLoad(int code, string message, int index = 0) => Take(PendingRewardLoads, index).Listener.OnError(code, message);

    public FakeFullScreenVideoAd FinishFullScreenLoad(int index = 0)
    {
        var (_, listener) = Take(PendingFullScreenLoads, index);
        var ad = new FakeFullScreenVideoAd(this);
        listener.OnFullScreenVideoAdLoad(ad);
        listener.OnFullScreenVideoCached();
        return ad;
    }

    /// <summary>Answers a pending native load with <paramref name="count"/> ads of the requested type.</summary>
    public IReadOnlyList<INativeAd> FinishNativeLoad(int count = 1, int index = 0)
    {
        var (slot, listener) = Take(PendingNativeLoads, index);
        var ads = Enumerable.Range(0, count).Select(_ => (INativeAd)new FakeNativeAd(slot.NativeAdType)).ToList();
        listener.OnNativeAdLoad(ads);
        return ads;
    }

    private static T Take<T>(List<T> pending, int index)
    {
        var item = pending[index];
        pending.RemoveAt(index);
        return item;
    }
}

using FruitToss.Engine.Platform.Ads;

namespace FruitToss.Testing.Fakes;

/// <summary>A loaded rewarded video of the fake network; the test plays it once it is shown.</summary>
public sealed class FakeRewardVideoAd : IRewardVideoAd
{
    private readonly FakeAdNetwork _network;

    internal FakeRewardVideoAd(FakeAdNetwork network) => _network = network;

    public IRewardAdInteractionListener? Listener { get; private set; }
    public IAppDownloadListener? DownloadListener { get; private set; }
    public int ShowCount { get; private set; }

    public void SetRewardAdInteractionListener(IRewardAdInteractionListener listener) => Listener = listener;

    public void SetDownloadListener(IAppDownloadListener listener) => DownloadListener = listener;

    public void ShowRewardVideoAd()
    {
        ShowCount++;
        _network.Shown.Add(this);
    }

    /// <summary>A view to the end: shown, verified (or not), complete, closed.</summary>
    public void Watch(bool verified = true)
    {
        Listener!.OnAdShow();
        Listener.OnRewardVerify(verified, 1, "收益翻倍");
        Listener.OnVideoComplete();
        Listener.OnAdClose();
    }

    /// <summary>Closed before the end: shown, closed, nothing more.</summary>
    public void CloseEarly()
    {
        Listener!.OnAdShow();
        Listener.OnAdClose();
    }
}

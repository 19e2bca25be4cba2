using FruitToss.Engine.Platform.Ads;

namespace FruitToss.Testing.Fakes;

/// <summary>A loaded full-screen video of the fake network; the test plays it once it is shown.</summary>
public sealed class FakeFullScreenVideoAd : IFullScreenVideoAd
{
    private readonly FakeAdNetwork _network;

    internal FakeFullScreenVideoAd(FakeAdNetwork network) => _network = network;

    public IFullScreenAdInteractionListener? Listener { get; private set; }
    public IAppDownloadListener? DownloadListener { get; private set; }

    public void SetFullScreenVideoAdInteractionListener(IFullScreenAdInteractionListener listener) => Listener = listener;

    public void SetDownloadListener(IAppDownloadListener listener) => DownloadListener = listener;

    public void ShowFullScreenVideoAd() => _network.Shown.Add(this);

    /// <summary>A view to the end, then the close.</summary>
    public void Watch()
    {
        Listener!.OnAdShow();
        Listener.OnVideoComplete();
        Listener.OnAdClose();
    }
}

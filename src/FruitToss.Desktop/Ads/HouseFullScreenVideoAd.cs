/*
 * Turns the playback's events into calls on the game's listener, posted to the network and made at
 * its next flush. A skip posts OnSkippedVideo and then OnAdClose, because AdPlayback calls Skipped
 * before Closed.
 */
using FruitToss.Engine.Platform.Ads;

namespace FruitToss.Desktop.Ads;

/// <summary>The house clip without a reward: it may be skipped at any time.</summary>
public sealed class HouseFullScreenVideoAd : HouseVideoAd, IFullScreenVideoAd
{
    private IFullScreenAdInteractionListener? _listener;

    internal HouseFullScreenVideoAd(HouseAdNetwork network)
        : base(network)
    {
    }

    public override bool Rewarded => false;

    public void SetFullScreenVideoAdInteractionListener(IFullScreenAdInteractionListener listener) => _listener = listener;

    public void SetDownloadListener(IAppDownloadListener listener)
    {
    }

    public void ShowFullScreenVideoAd() => Show();

    /// <summary>
    /// The lambda reads _listener when it runs, so a listener set before the flush still hears
    /// this.
    /// </summary>
    internal override void Shown() => Post(() => _listener?.OnAdShow());

    internal override void Completed() => Post(() => _listener?.OnVideoComplete());

    internal override void Skipped() => Post(() => _listener?.OnSkippedVideo());

    internal override void Closed() => Post(() => _listener?.OnAdClose());
}

using FruitToss.Engine.Platform.Ads;

namespace FruitToss.Desktop.Ads;

/// <summary>A house clip with a reward: watched to the end it verifies and completes before the close.</summary>
public sealed class HouseRewardVideoAd : HouseVideoAd, IRewardVideoAd
{
    private readonly AdSlot _slot;
    private IRewardAdInteractionListener? _listener;

    internal HouseRewardVideoAd(HouseAdNetwork network, AdSlot slot)
        : base(network) => _slot = slot;

    public override bool Rewarded => true;

    public void SetRewardAdInteractionListener(IRewardAdInteractionListener listener) => _listener = listener;

    // House ads install nothing, so there is never download progress to report.
    public void SetDownloadListener(IAppDownloadListener listener)
    {
    }

    public void ShowRewardVideoAd() => Show();

    internal override void Shown() => Post(() => _listener?.OnAdShow());

    internal override void Completed() => Post(() =>
    {
        _listener?.OnRewardVerify(true, _slot.RewardAmount, _slot.RewardName);
        _listener?.OnVideoComplete();
    });

    internal override void Skipped()
    {
    }

    internal override void Closed() => Post(() => _listener?.OnAdClose());
}

namespace FruitToss.Engine.Platform.Ads;

/// <summary>Loads ads for slot requests; the result comes to the listener later.</summary>
public interface IAdLoader
{
    void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener);

    void LoadFullScreenVideoAd(AdSlot slot, IFullScreenVideoAdListener listener);

    void LoadNativeAd(AdSlot slot, INativeAdListener listener);
}

namespace FruitToss.Engine.Platform.Ads;

/// <summary>A loaded rewarded video. Shown once; its events go to the interaction listener.</summary>
public interface IRewardVideoAd
{
    void SetRewardAdInteractionListener(IRewardAdInteractionListener listener);

    void SetDownloadListener(IAppDownloadListener listener);

    void ShowRewardVideoAd();
}

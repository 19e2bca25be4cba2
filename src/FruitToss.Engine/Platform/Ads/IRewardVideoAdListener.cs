namespace FruitToss.Engine.Platform.Ads;

/// <summary>The result of a rewarded video load: an error, or the ad and then its cached notice.</summary>
public interface IRewardVideoAdListener
{
    void OnError(int code, string message);

    void OnRewardVideoAdLoad(IRewardVideoAd ad);

    void OnRewardVideoCached();
}

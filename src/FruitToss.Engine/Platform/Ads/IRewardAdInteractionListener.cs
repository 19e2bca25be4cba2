namespace FruitToss.Engine.Platform.Ads;

/// <summary>
/// What happens to a shown rewarded video. A full view reports the verification and the completion
/// before the close; a view closed early reports only the close.
/// </summary>
public interface IRewardAdInteractionListener
{
    void OnAdShow();

    void OnAdVideoBarClick();

    void OnAdClose();

    void OnVideoComplete();

    void OnVideoError();

    void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName);
}

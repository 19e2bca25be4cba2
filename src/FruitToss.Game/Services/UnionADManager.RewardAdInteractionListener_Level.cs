using FruitToss.Engine.Platform.Ads;

namespace FruitToss.Game.DeviceServices;

public sealed partial class UnionADManager
{
    /// <summary>
    /// A shown level reward ad. The reward comes with the completion alone; the verification is only
    /// reported. Closed before its end, it runs <see cref="OnSkip"/> (the facade asks for the next ad then).
    /// </summary>
    public sealed class RewardAdInteractionListener_Level : IRewardAdInteractionListener
    {
        public readonly UnionADManager adMgr;
        public readonly Action? OnComplete;
        public readonly Action? OnSkip;
        private bool _completed;

        public RewardAdInteractionListener_Level(UnionADManager adMgr, Action? onComplete, Action? onSkip = null)
        {
            this.adMgr = adMgr;
            OnComplete = onComplete;
            OnSkip = onSkip;
        }

        public void OnAdShow() => adMgr.Info("rewardVideoAd_Level show");

        public void OnAdVideoBarClick() => adMgr.Info("rewardVideoAd_Level bar click");

        public void OnAdClose()
        {
            if (!_completed)
            {
                OnSkip?.Invoke();
            }
            adMgr.Info("rewardVideoAd_Level close");
        }

        public void OnVideoComplete()
        {
            _completed = true;
            OnComplete?.Invoke();
            adMgr.Info("rewardVideoAd_Level complete");
        }

        public void OnVideoError() => adMgr.Status("rewardVideoAd error", "rewardVideoAd_Level error", error: true);

        public void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName) =>
            adMgr.Info("verify:" + (rewardVerify ? "True" : "False") + " amount:" + rewardAmount + " name:" + rewardName);
    }
}

using FruitToss.Engine.Platform.Ads;

namespace FruitToss.Game.DeviceServices;

public sealed partial class UnionADManager
{
    /// <summary>The load result of a level reward ad; a loaded ad is held with the completion (and the early-close action) it was asked with.</summary>
    public sealed class RewardVideoAdListener_Level : IRewardVideoAdListener
    {
        public readonly UnionADManager adMgr;
        public readonly Action? OnComplete;
        public readonly Action? OnSkip;

        public RewardVideoAdListener_Level(UnionADManager adMgr, Action? onComplete, Action? onSkip = null)
        {
            this.adMgr = adMgr;
            OnComplete = onComplete;
            OnSkip = onSkip;
        }

        /// <summary>The network has this load and has not answered it yet.</summary>
        internal bool IsPending { get; set; }

        public void OnError(int code, string message)
        {
            Answered();
            adMgr.Error("OnRewardError: " + message);
        }

        public void OnRewardVideoAdLoad(IRewardVideoAd ad)
        {
            Answered();
            adMgr.Info("OnRewardVideoAdLoad");
            ad.SetRewardAdInteractionListener(new RewardAdInteractionListener_Level(adMgr, OnComplete, OnSkip));
            ad.SetDownloadListener(new AppDownloadListener(adMgr));
            adMgr.rewardAd_Level = ad;
        }

        public void OnRewardVideoCached() => adMgr.Info("OnRewardVideoCached");

        private void Answered()
        {
            if (IsPending)
            {
                IsPending = false;
                adMgr.RewardLoadAnswered();
            }
        }
    }
}

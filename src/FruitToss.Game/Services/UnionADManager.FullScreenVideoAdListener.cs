/*
 * Receives the outcome of one full-screen video request and carries the caller's two actions over
 * to the ad that arrives. A failure is only reported: neither action runs, and an ad already held
 * stays in place.
 */
using FruitToss.Engine.Platform.Ads;

namespace FruitToss.Game.DeviceServices;

public sealed partial class UnionADManager
{
    /// <summary>The load result of a full-screen video; the latest loaded one is held.</summary>
    public sealed class FullScreenVideoAdListener : IFullScreenVideoAdListener
    {
        public readonly UnionADManager adMgr;
        public readonly Action? OnSkip;
        public readonly Action? OnComplete;

        public FullScreenVideoAdListener(UnionADManager adMgr, Action? onSkip, Action? onComplete)
        {
            this.adMgr = adMgr;
            OnSkip = onSkip;
            OnComplete = onComplete;
        }

        public void OnError(int code, string message) => adMgr.Error("OnFullScreenError: " + message);

        public void OnFullScreenVideoAdLoad(IFullScreenVideoAd ad)
        {
            adMgr.Info("OnFullScreenAdLoad");
            // Both listeners are attached before the ad is stored, so whoever finds it in
            // fullScreenVideoAd gets one that is already wired.
            ad.SetFullScreenVideoAdInteractionListener(new FullScreenAdInteractionListener(adMgr, OnSkip, OnComplete));
            ad.SetDownloadListener(new AppDownloadListener(adMgr));
            adMgr.fullScreenVideoAd = ad;
        }

        public void OnFullScreenVideoCached() => adMgr.Info("OnFullScreenVideoCached");
    }
}

/*
 * Reacts to the events of one shown full-screen video by running the two actions it was built with
 * and reporting each event to the ad manager. It does not record completion, so a video watched to
 * the end and then closed runs both OnComplete and OnSkip.
 */
using FruitToss.Engine.Platform.Ads;

namespace FruitToss.Game.DeviceServices;

public sealed partial class UnionADManager
{
    /// <summary>A shown full-screen video: the skip action runs on every close, the completion after a full view.</summary>
    public sealed class FullScreenAdInteractionListener : IFullScreenAdInteractionListener
    {
        public readonly UnionADManager adMgr;
        public readonly Action? OnSkip;
        public readonly Action? OnComplete;

        public FullScreenAdInteractionListener(UnionADManager adMgr, Action? onSkip, Action? onComplete)
        {
            this.adMgr = adMgr;
            OnSkip = onSkip;
            OnComplete = onComplete;
        }

        public void OnAdShow() => adMgr.Info("fullScreenVideoAd show");

        public void OnAdVideoBarClick() => adMgr.Info("fullScreenVideoAd bar click");

        public void OnAdClose()
        {
            OnSkip?.Invoke();
            adMgr.Info("fullScreenVideoAd close");
        }

        public void OnVideoComplete()
        {
            // Through AdManager this action counts the watched ad and requests the next level
            // reward ad before the line below is reported.
            OnComplete?.Invoke();
            adMgr.Info("fullScreenVideoAd complete");
        }

        public void OnVideoError() => adMgr.Info("fullScreenVideoAd OnVideoError");

        /// <summary>
        /// Only reports; the skip action waits for OnAdClose.
        /// </summary>
        public void OnSkippedVideo() => adMgr.Status("fullScreenVideoAd OnSkippedVideo", "fullScreenVideoAd skipped", error: false);
    }
}

using FruitToss.Engine.Platform.Ads;

namespace FruitToss.Game.DeviceServices;

public sealed partial class UnionADManager
{
    /// <summary>The load result of native ads: the first one serves as both the banner and the interstitial.</summary>
    public sealed class NativeAdListener : INativeAdListener
    {
        public readonly UnionADManager adMgr;

        public NativeAdListener(UnionADManager adMgr) => this.adMgr = adMgr;

        public void OnError(int code, string message) => adMgr.Error("OnNativeAdError: " + message);

        public void OnNativeAdLoad(IReadOnlyList<INativeAd> ads)
        {
            if (ads.Count > 0)
            {
                adMgr.mBannerAd = ads[0];
                adMgr.mIntersititialAd = ads[0];
            }
            adMgr.Info("OnNativeAdLoad");
        }
    }
}

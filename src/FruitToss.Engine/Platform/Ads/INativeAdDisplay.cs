namespace FruitToss.Engine.Platform.Ads;

/// <summary>Puts loaded native ads on screen. A native ad stays loaded after it is shown.</summary>
public interface INativeAdDisplay
{
    void ShowNativeBannerAd(INativeAd ad);

    void ShowNativeIntersititialAd(INativeAd ad);
}

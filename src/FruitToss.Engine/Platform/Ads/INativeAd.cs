namespace FruitToss.Engine.Platform.Ads;

/// <summary>A loaded native ad (banner or interstitial); the native ad display puts it on screen.</summary>
public interface INativeAd
{
    NativeAdType Type { get; }
}

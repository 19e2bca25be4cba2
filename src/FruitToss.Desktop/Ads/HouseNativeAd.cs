using FruitToss.Engine.Platform.Ads;

namespace FruitToss.Desktop.Ads;

/// <summary>The house banner (or interstitial): the game's own promotion.</summary>
public sealed record HouseNativeAd(NativeAdType Type) : INativeAd;

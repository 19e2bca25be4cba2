/*
 * Carries nothing but the ad's type, so two instances with equal types compare equal.
 */
using FruitToss.Engine.Platform.Ads;

namespace FruitToss.Testing.Fakes;

public sealed record FakeNativeAd(NativeAdType Type) : INativeAd;

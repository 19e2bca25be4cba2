/*
 * Distinguishes the kinds of native ad; None is the zero value and the default in AdSlot.
 */
namespace FruitToss.Engine.Platform.Ads;

public enum NativeAdType
{
    None,
    Banner,
    InteractionAd,
}

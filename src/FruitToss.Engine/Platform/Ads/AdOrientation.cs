/*
 * Tells which way up an ad slot asks for its ad; AdSlot uses Vertical unless told otherwise.
 */
namespace FruitToss.Engine.Platform.Ads;

public enum AdOrientation
{
    Vertical,
    Horizontal,
}

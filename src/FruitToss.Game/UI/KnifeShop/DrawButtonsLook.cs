using FruitToss.Engine;
using FruitToss.Game.Data;

namespace FruitToss.Game.UI;

/// <summary>
/// How the shop's two draw buttons look for a balance, a count of watched ads and whether an ad is
/// ready. The captions are made once, so a refresh every other frame allocates nothing.
/// </summary>
public readonly record struct DrawButtonsLook(
    bool Shown,
    Color DiamondCaptionColor,
    bool DiamondInteractable,
    bool DiamondDot,
    string AdCaption,
    bool AdInteractable,
    bool AdDot)
{
    public static readonly string DiamondCaption = DataManager.SHOP_DRAW_COST_DIAMOND.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"n/5" with n in red until the count is complete, then in white; by the count clamped to 0…5.</summary>
    private static readonly string[] AdCaptions = MakeAdCaptions();

    /// <param name="available">Some knife is left to draw; without one the buttons are hidden and nothing else matters.</param>
    public static DrawButtonsLook For(bool available, long diamonds, int adCount, bool adLoaded)
    {
        bool canPayDiamonds = diamonds >= DataManager.SHOP_DRAW_COST_DIAMOND;
        bool adsComplete = adCount > DataManager.SHOP_DRAW_COST_AD - 1;
        return new DrawButtonsLook(
            available,
            canPayDiamonds ? Color.White : Color.Red,
            canPayDiamonds,
            canPayDiamonds,
            AdCaptions[Math.Clamp(adCount, 0, DataManager.SHOP_DRAW_COST_AD)],
            adLoaded || adsComplete,
            adsComplete);
    }

    private static string[] MakeAdCaptions()
    {
        int cost = DataManager.SHOP_DRAW_COST_AD;
        var captions = new string[cost + 1];
        for (int n = 0; n <= cost; n++)
        {
            // Clamped to the cost, a count shows white exactly when it is above cost − 1.
            string colour = n > cost - 1 ? "white" : "red";
            captions[n] = string.Format(System.Globalization.CultureInfo.InvariantCulture, "<color={0}>{1}</color>/{2}", colour, n, cost);
        }
        return captions;
    }
}

using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui.Icons;

/// <summary>The three upgrades: fruit value, knife reload time, knife capacity.</summary>
public static class UpgradeIcons
{
    private const float Ol = UiKit.IconOutline;

    public static void DrawAll(OutputFolder output)
    {
        UiIcon.Save(output, "icon_upgrade_value", c => Value(c, Ol));
        UiIcon.Save(output, "icon_upgrade_reload", c => Reload(c, Ol));
        UiIcon.Save(output, "icon_upgrade_capacity", c => Capacity(c, Ol));
    }

    /// <summary>A coin with a green up arrow: each fruit pays more.</summary>
    public static void Value(SKCanvas c, float ol)
    {
        UiKit.Coin(c, 54, 64, 44, ol);
        UiKit.GreenArrow(c, new SKRect(78, 52, 118, 116), ol);
    }

    /// <summary>A clock behind a knife: knives come back sooner.</summary>
    public static void Reload(SKCanvas c, float ol)
    {
        UiKit.Clock(c, 58, 56, 44, ol, UiKit.Blue);
        UiKit.Knife(c, new SKPoint(84, 82), 35, 96, ol);
    }

    /// <summary>Three knives fanned out from their handles: more knives in the store.</summary>
    public static void Capacity(SKCanvas c, float ol)
    {
        var pivot = new SKPoint(64, 120);
        const float length = 100f;
        foreach (float angle in new[] { -32f, 32f, 0f })
        {
            c.Save();
            c.RotateDegrees(angle, pivot.X, pivot.Y);
            UiKit.Knife(c, new SKPoint(pivot.X, pivot.Y - length * 0.37f), 0, length, ol);
            c.Restore();
        }
    }
}

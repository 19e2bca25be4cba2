/*
 * Draws the currency icons as layered vector art and saves each through UiIcon.Save. DrawAll hands
 * the shared outline width to the drawing methods, which take it as a parameter and scale it down
 * for small details. Within a drawing, later shapes cover earlier ones, so call order decides what
 * is in front.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui.Icons;

/// <summary>The balance icons: gold (a stack of coins), diamonds, and the offline gold sack.</summary>
public static class CurrencyIcons
{
    private const float Ol = UiKit.IconOutline;

    public static void DrawAll(OutputFolder output)
    {
        UiIcon.Save(output, "icon_gold", c => Gold(c, Ol));
        UiIcon.Save(output, "icon_diamond", c => UiKit.Gem(c, new SKRect(16, 20, 112, 108), Ol));
        UiIcon.Save(output, "icon_offline_gold", c => OfflineGold(c, Ol));
    }

    public static void Gold(SKCanvas c, float ol)
    {
        // The stack is built from the bottom up so each coin covers the back of the one below. The
        // centres go (46, 96), (49, 83), (46, 70), (49, 57), (46, 44); the 3-unit shift on odd
        // coins keeps the pile from looking machine-straight.
        for (int i = 0; i < 5; i++)
        {
            UiKit.FlatCoin(c, 46 + (i % 2 == 0 ? 0 : 3), 96 - i * 13, 32, 12, 10, ol);
        }
        UiKit.Coin(c, 86, 80, 31, ol);
    }

    /// <summary>A tied sack with a coin stamped on it, coins at its foot and a small clock.</summary>
    public static void OfflineGold(SKCanvas c, float ol)
    {
        var sackColor = new SKColor(0xC8, 0x86, 0x48);
        using var sack = Ink.Smooth([new(50, 40), new(78, 40), new(102, 68), new(106, 96), new(92, 114), new(36, 114), new(22, 96), new(26, 68)]);
        UiKit.Glossy(c, sack, sackColor, ol, 0.6f);
        using var ruffle = Ink.Smooth([new(44, 22), new(56, 30), new(64, 18), new(72, 30), new(84, 22), new(80, 40), new(64, 46), new(48, 40)]);
        UiKit.Glossy(c, ruffle, ColorMath.Lighten(sackColor, 0.1f), ol, 0.5f);
        // The band spans y 36 to 46, just where the ruffle overlaps the sack's top at y 40, so it
        // has to come after both to hide the join.
        using var tie = Ink.RoundRect(new SKRect(44, 36, 84, 46), 5);
        Ink.Outlined(c, tie, Gradients.Vertical(tie.Bounds, new SKColor(0xF0, 0x48, 0x3A), new SKColor(0xB0, 0x20, 0x2A)), ol * 0.7f);
        UiKit.Coin(c, 64, 82, 20, ol * 0.8f);
        UiKit.FlatCoin(c, 22, 108, 14, 5.5f, 5, ol * 0.7f);
        UiKit.Clock(c, 96, 94, 22, ol * 0.8f, UiKit.Blue);
    }
}

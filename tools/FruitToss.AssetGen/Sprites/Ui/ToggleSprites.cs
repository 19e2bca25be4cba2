/*
 * Draws the settings switch as three PNGs: the pill twice, differing only in base colour, and the
 * knob on a square canvas as high as the pill's. DrawAll passes Pill and Knob to SpriteOutput.Save
 * as callbacks that paint on the canvas they get. Both shrink their shape first, because Ink grows
 * the outline outwards.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui;

/// <summary>
/// The on/off switch of the settings screen: a recessed pill (green when on, grey when off) and a
/// white knob as tall as the pill, which the game slides from one end to the other.
/// </summary>
public static class ToggleSprites
{
    private const int Width = 160;
    private const int Height = 80;
    private const float Outline = 5f;

    public static void DrawAll(OutputFolder output)
    {
        SpriteOutput.Save(output, "Sprites/UI/toggle_bg_on.png", Width, Height, c => Pill(c, new SKColor(0x4C, 0xD1, 0x3C)));
        SpriteOutput.Save(output, "Sprites/UI/toggle_bg_off.png", Width, Height, c => Pill(c, new SKColor(0xA6, 0xA2, 0xAE)));
        SpriteOutput.Save(output, "Sprites/UI/toggle_knob.png", Height, Height, Knob);
    }

    private static void Pill(SKCanvas c, SKColor color)
    {
        // The fill spans 6..154 by 12..68, so the 5 px outline ends 1 px from the sides and 7 px
        // from top and bottom.
        var r = new SKRect(Outline + 1, Outline + 7, Width - Outline - 1, Height - Outline - 7);
        using var shape = Ink.RoundRect(r, r.Height / 2);
        Ink.Outlined(c, shape, Gradients.Vertical(r, ColorMath.Darken(color, 0.3f), ColorMath.Lighten(color, 0.15f)), Outline);
        c.Save();
        // The shadow starts 6 px above the fill; without this clip it would paint over the outline
        // already drawn.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var shadow = Ink.Fill(ColorMath.WithAlpha(ColorMath.Darken(color, 0.6f), 0.5f)))
        {
            c.DrawRoundRect(new SKRect(r.Left, r.Top - 6, r.Right, r.Top + r.Height * 0.32f), r.Height / 2, r.Height / 2, shadow);
        }
        using (var shine = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.35f)))
        {
            c.DrawRoundRect(new SKRect(r.Left + 18, r.Bottom - 12, r.Right - 18, r.Bottom - 6), 3, 3, shine);
        }
        c.Restore();
    }

    private static void Knob(SKCanvas c)
    {
        // Gives 34, or 39 with the outline, leaving 1 px of the 40 px half canvas for the soft
        // edge.
        float radius = Height / 2f - Outline - 1;
        using var disc = Ink.Circle(Height / 2f, Height / 2f, radius);
        Ink.Outlined(c, disc, Gradients.Radial(new SKPoint(Height * 0.4f, Height * 0.36f), radius * 1.3f,
            [SKColors.White, new SKColor(0xF4, 0xF0, 0xF8), new SKColor(0xC8, 0xC0, 0xD4)], [0f, 0.55f, 1f]), Outline);
        Gloss.Highlight(c, disc, 0.9f);
    }
}

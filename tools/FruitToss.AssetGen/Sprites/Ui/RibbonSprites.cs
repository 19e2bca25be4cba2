/*
 * Paints two ribbons of identical geometry that differ only in their light and dark colours, and
 * records how each may stretch. Ribbon works from back to front: tails, folds, band, then the
 * shading on the band. The same name goes into the picture's path and the slice entry, and the
 * side border has to stay wide enough for the tails.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui;

/// <summary>
/// The title ribbon the summary's "VICTORY" / "FAILED" caption sits on: a straight band with
/// notched tails folded behind it. Only the band's middle stretches (left and right borders).
/// </summary>
public static class RibbonSprites
{
    private const int Width = 720;
    private const int Height = 200;
    private const float Outline = 6f;
    /// <summary>
    /// Must exceed the tail's inner end at x 160 plus its outline, or the tail would stretch. The
    /// stretching middle is 720 - 2 * 170 = 380 px.
    /// </summary>
    private const int SideBorder = 170;

    public static void DrawAll(OutputFolder output, UiSlices slices)
    {
        Ribbon(output, slices, "ribbon_gold", new SKColor(0xFF, 0xEC, 0x8A), new SKColor(0xF2, 0xA0, 0x14));
        Ribbon(output, slices, "ribbon_red", new SKColor(0xFF, 0x78, 0x62), new SKColor(0xD0, 0x22, 0x2E));
    }

    private static void Ribbon(OutputFolder output, UiSlices slices, string name, SKColor light, SKColor dark)
    {
        SpriteOutput.Save(output, $"Sprites/UI/{name}.png", Width, Height, c =>
        {
            var band = new SKRect(84, 22, Width - 84, 142);
            const float tailTop = 66, tailBottom = 180, tailInner = 160, notch = 44;
            // The left side is drawn first, then the same shapes mirrored about x 360, so x 10
            // lands on 710.
            for (int side = 0; side < 2; side++)
            {
                c.Save();
                if (side == 1)
                {
                    c.Scale(-1, 1, Width / 2f, 0);
                }
                // The last point, (44, 123), cuts the V-shaped notch 34 px into the tail's end.
                using var tail = Ink.Polygon(new(10, tailTop), new(tailInner, tailTop), new(tailInner, tailBottom), new(10, tailBottom), new(notch, (tailTop + tailBottom) / 2));
                Ink.Outlined(c, tail, Gradients.Vertical(tail.Bounds, ColorMath.Darken(dark, 0.05f), ColorMath.Darken(dark, 0.3f)), Outline);
                using (var crease = Ink.Stroke(ColorMath.WithAlpha(light, 0.5f), 3f))
                {
                    c.DrawLine(22, tailTop + 14, tailInner - 6, tailTop + 14, crease);
                }
                // A dark triangle joins the band's lower edge to the tail's bottom corner. It
                // starts 2 px inside the band, which is painted later and hides the joint.
                using var fold = Ink.Polygon(new(band.Left, band.Bottom - 2), new(tailInner, band.Bottom - 2), new(tailInner, tailBottom));
                Ink.Outlined(c, fold, ColorMath.Darken(dark, 0.5f), Outline);
                c.Restore();
            }
            using var front = Ink.RoundRect(band, 10);
            Ink.Outlined(c, front, Gradients.Vertical(band, light, dark), Outline);
            c.Save();
            // Trims the square-cornered lower strip to the band's rounded corners.
            c.ClipPath(front, SKClipOperation.Intersect, true);
            // A zero-width rectangle is enough here, since a vertical gradient only needs top and
            // bottom.
            using (var gloss = Ink.Fill(Gradients.Vertical(new SKRect(0, band.Top, 0, band.MidY), ColorMath.WithAlpha(SKColors.White, 0.6f), ColorMath.WithAlpha(SKColors.White, 0.08f))))
            {
                c.DrawRoundRect(new SKRect(band.Left + 16, band.Top + 8, band.Right - 16, band.Top + 46), 14, 14, gloss);
            }
            using (var lower = Ink.Fill(ColorMath.WithAlpha(ColorMath.Darken(dark, 0.4f), 0.45f)))
            {
                c.DrawRect(new SKRect(band.Left, band.Bottom - 16, band.Right, band.Bottom), lower);
            }
            c.Restore();
            using (var stitch = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.55f), 3f))
            {
                c.DrawLine(band.Left + 14, band.Bottom - 24, band.Right - 14, band.Bottom - 24, stitch);
            }
            // Redrawn at half width because the shading above has painted over the outline's inner
            // edge.
            Ink.Line(c, front, Outline * 0.5f);
        });
        slices.Add(name, SideBorder, 0, SideBorder, 0);
    }
}

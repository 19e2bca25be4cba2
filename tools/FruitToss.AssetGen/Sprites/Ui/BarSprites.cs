/*
 * Writes matching track and fill pictures for two straight bars and a ring. Bar derives both
 * pictures and their slice borders from one track rectangle, so a change of size carries through
 * to all of them. The ring pictures share RingBand and the two ring constants, and get no slice
 * entry.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui;

/// <summary>
/// Bars the game fills with an image fill amount: the reload gauge, the level progress bar and a
/// radial reload ring. Each fill has the size of its track and sits inside the track's outline, so
/// the two are laid on the same rectangle.
/// </summary>
public static class BarSprites
{
    private const float Outline = 5f;

    public static void DrawAll(OutputFolder output, UiSlices slices)
    {
        Bar(output, slices, "gauge", 600, 48, new SKColor(0xFF, 0xE0, 0x4A), new SKColor(0xFF, 0x8A, 0x1E));
        Bar(output, slices, "progress", 800, 40, new SKColor(0x9C, 0xF0, 0x5A), new SKColor(0x3C, 0xB8, 0x30));
        SpriteOutput.Save(output, "Sprites/UI/ring_bg.png", 160, 160, RingTrack);
        SpriteOutput.Save(output, "Sprites/UI/ring_fill.png", 160, 160, RingFill);
    }

    private static void Bar(OutputFolder output, UiSlices slices, string name, int w, int h, SKColor light, SKColor dark)
    {
        // For the 600 x 48 gauge the track runs from 5 to 43 in height, which gives a radius of 19
        // and fully round ends.
        var track = new SKRect(Outline, Outline, w - Outline, h - Outline);
        float radius = track.Height / 2f;
        SpriteOutput.Save(output, $"Sprites/UI/{name}_bg.png", w, h, c =>
        {
            using var shape = Ink.RoundRect(track, radius);
            Ink.Outlined(c, shape, Gradients.Vertical(track, new SKColor(0x1E, 0x10, 0x2A, 0xE6), new SKColor(0x4A, 0x30, 0x5E, 0xE6)), Outline);
            // Recessed: a dark inner shadow along the top edge.
            c.Save();
            c.ClipPath(shape, SKClipOperation.Intersect, true);
            using (var shadow = Ink.Fill(ColorMath.WithAlpha(SKColors.Black, 0.35f)))
            {
                // The shadow starts 4 px above the track and relies on the clip to cut it to the
                // track's rounded shape.
                c.DrawRoundRect(new SKRect(track.Left, track.Top - 4, track.Right, track.Top + track.Height * 0.3f), radius, radius, shadow);
            }
            c.Restore();
        });
        SpriteOutput.Save(output, $"Sprites/UI/{name}_fill.png", w, h, c =>
        {
            // The 3 px inset leaves room for the edge stroke, which reaches 1.25 px outwards and
            // so stays within the track.
            var fill = new SKRect(track.Left + 3, track.Top + 3, track.Right - 3, track.Bottom - 3);
            float r = fill.Height / 2f;
            using var shape = Ink.RoundRect(fill, r);
            using (var paint = Ink.Fill(Gradients.Linear(new SKPoint(0, fill.Top), new SKPoint(0, fill.Bottom), [ColorMath.Lighten(light, 0.3f), light, dark], [0f, 0.4f, 1f])))
            {
                c.DrawPath(shape, paint);
            }
            using (var edge = Ink.Stroke(ColorMath.Darken(dark, 0.35f), 2.5f))
            {
                c.DrawPath(shape, edge);
            }
            using var gloss = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.55f));
            float gh = fill.Height * 0.26f;
            c.DrawRoundRect(new SKRect(fill.Left + r * 0.7f, fill.Top + fill.Height * 0.14f, fill.Right - r * 0.7f, fill.Top + fill.Height * 0.14f + gh), gh / 2, gh / 2, gloss);
        });
        // The side border must clear the whole round end, or stretching would distort it: the
        // gauge gets 24 + 2 = 26, the progress bar 20 + 2 = 22.
        int side = (int)MathF.Ceiling(Outline + radius) + 2;
        // Stopping 4 px short of the middle keeps the two borders from meeting: the gauge gets 20,
        // leaving 8 of its 48 px to stretch.
        int cap = (int)MathF.Floor(h / 2f) - 4;
        slices.Add($"{name}_bg", side, cap, side, cap);
        slices.Add($"{name}_fill", side, cap, side, cap);
    }

    private const float RingRadius = 62f;
    private const float RingWidth = 24f;

    /// <summary>The dark groove the radial fill runs in.</summary>
    private static void RingTrack(SKCanvas c)
    {
        // Being 6 px wider than the fill, the groove covers radii 47 to 77 and shows 3 px on both
        // sides of the fill's 50 to 74.
        using var band = RingBand(RingRadius, RingWidth + 6);
        Ink.Outlined(c, band, new SKColor(0x2A, 0x18, 0x3A, 0xE6), Outline);
    }

    /// <summary>The bright ring: colour only changes across the band, so any angle of fill looks the same.</summary>
    private static void RingFill(SKCanvas c)
    {
        using var band = RingBand(RingRadius, RingWidth);
        var centre = new SKPoint(80, 80);
        float inner = RingRadius - RingWidth / 2, outer = RingRadius + RingWidth / 2;
        using (var paint = Ink.Fill(Gradients.Radial(centre, outer,
            [new SKColor(0xFF, 0x8A, 0x1E), new SKColor(0xFF, 0xE8, 0x6A), new SKColor(0xFF, 0xF8, 0xC8), new SKColor(0xFF, 0xB0, 0x2A)],
            [inner / outer, (inner + RingWidth * 0.3f) / outer, (inner + RingWidth * 0.5f) / outer, 1f])))
        {
            c.DrawPath(band, paint);
        }
        using var edge = Ink.Stroke(new SKColor(0xB8, 0x5A, 0x0A), 2.5f);
        c.DrawPath(band, edge);
    }

    /// <summary>
    /// The circles run in opposite directions so that their windings cancel inside the smaller one,
    /// leaving a hole instead of a full disc. The caller must dispose the path.
    /// </summary>
    private static SKPath RingBand(float radius, float width) => Ink.Build(p =>
    {
        p.AddCircle(80, 80, radius + width / 2, SKPathDirection.Clockwise);
        p.AddCircle(80, 80, radius - width / 2, SKPathDirection.CounterClockwise);
    });
}

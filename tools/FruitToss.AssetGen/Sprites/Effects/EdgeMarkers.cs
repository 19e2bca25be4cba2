/*
 * Draws three warning sprites and hands each to SpriteOutput.Save as a callback: a 90 by 96 down
 * arrow with an exclamation mark, and two 72 by 72 discs with an up arrow that differ only in
 * colour. The routines use absolute coordinates fitted to those canvas sizes, so a size and its
 * drawing must change together. Later shapes cover earlier ones, so the order of calls is the
 * layering.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Effects;

/// <summary>Markers at the arena's edges: where a fruit was lost, and what is above the top.</summary>
public static class EdgeMarkers
{
    public static void DrawAll(OutputFolder output)
    {
        SpriteOutput.Save(output, "Sprites/Effects/dead_tips.png", 90, 96, DeadTips);
        SpriteOutput.Save(output, "Sprites/Effects/overhead_tips.png", 72, 72, c => OverHead(c, new SKColor(0x5B, 0xD1, 0x4B), SKColors.White));
        SpriteOutput.Save(output, "Sprites/Effects/overhead_warning.png", 72, 72, c => OverHead(c, new SKColor(0xFF, 0x5A, 0x2A), new SKColor(0xFF, 0xE8, 0x6A)));
    }

    /// <summary>A red arrow pointing down at the spot, with a white exclamation mark in it.</summary>
    private static void DeadTips(SKCanvas canvas)
    {
        // The outline mirrors about x = 45, half the canvas width: the shaft edges lie at 24 and
        // 66. The tip's control point is at y = 91, but a quadratic curve between ends at y = 88
        // only reaches 89.5.
        using var arrow = Ink.Build(p =>
        {
            p.MoveTo(28, 8);
            p.LineTo(62, 8);
            p.QuadTo(66, 8, 66, 12);
            p.LineTo(66, 44);
            p.LineTo(82, 44);
            p.QuadTo(86, 46, 83, 50);
            p.LineTo(48, 88);
            p.QuadTo(45, 91, 42, 88);
            p.LineTo(7, 50);
            p.QuadTo(4, 46, 8, 44);
            p.LineTo(24, 44);
            p.LineTo(24, 12);
            p.QuadTo(24, 8, 28, 8);
            p.Close();
        });
        Ink.Outlined(canvas, arrow, Gradients.Vertical(arrow.Bounds, new SKColor(0xFF, 0x6A, 0x5A), new SKColor(0xD8, 0x1E, 0x2A)), 4.5f);
        using (var shine = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.45f)))
        {
            canvas.DrawRoundRect(new SKRect(28, 13, 33, 40), 2.5f, 2.5f, shine);
        }
        using var bar = Ink.RoundRect(new SKRect(40, 16, 50, 46), 4);
        Ink.Outlined(canvas, bar, SKColors.White, 2.5f);
        using var dot = Ink.Circle(45, 57, 5.5f);
        Ink.Outlined(canvas, dot, SKColors.White, 2.5f);
    }

    /// <summary>A ring with an upward arrow: something is above the top of the screen.</summary>
    private static void OverHead(SKCanvas canvas, SKColor ringColor, SKColor arrowColor)
    {
        using var disc = Ink.Circle(36, 36, 30);
        Ink.Outlined(canvas, disc, Gradients.Radial(new SKPoint(28, 26), 40, [ColorMath.Lighten(ringColor, 0.35f), ringColor, ColorMath.Darken(ringColor, 0.25f)]), 4f);
        // The hole is painted over the disc, not cut out of it, and at 85% alpha a little of the
        // disc shows through. What stays uncovered is a ring 30 - 21 = 9 wide, less the outlines.
        using var hole = Ink.Circle(36, 36, 21);
        using var holePaint = Ink.Fill(ColorMath.WithAlpha(ColorMath.Darken(ringColor, 0.55f), 0.85f));
        canvas.DrawPath(hole, holePaint);
        Ink.Line(canvas, hole, 2.5f);
        using var arrow = Ink.Polygon(new(36, 18), new(50, 34), new(41, 34), new(41, 52), new(31, 52), new(31, 34), new(22, 34));
        Ink.Outlined(canvas, arrow, arrowColor, 2.5f);
        // Comes last and takes the disc, not the ring, so the highlight lies over the arrow as
        // well.
        Gloss.Highlight(canvas, disc, 0.45f);
    }
}

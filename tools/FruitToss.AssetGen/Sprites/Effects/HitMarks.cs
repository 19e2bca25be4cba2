/*
 * Draws four hit-effect sprites and offers two of its shapes, Sparkle and Star, for use elsewhere.
 * DrawAll gives SpriteOutput.Save a canvas size and a drawing callback for each picture. Blade,
 * Critical and Tap use fixed coordinates that suit their canvas, while Sparkle and Star work from
 * the centre and radii they are given. No state is shared, and each picture is layered from back
 * to front.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Effects;

/// <summary>The marks of a hit: the slash streak, the critical burst, the spark and the tap ring.</summary>
public static class HitMarks
{
    public static void DrawAll(OutputFolder output)
    {
        SpriteOutput.Save(output, "Sprites/Effects/blade.png", 300, 60, Blade);
        SpriteOutput.Save(output, "Sprites/Effects/critical.png", 220, 220, Critical);
        SpriteOutput.Save(output, "Sprites/Effects/spark.png", 48, 48, c => Sparkle(c, new SKPoint(24, 24), 22, SKColors.White));
        SpriteOutput.Save(output, "Sprites/Effects/tap.png", 120, 120, Tap);
    }

    /// <summary>A lens-shaped streak, fat a little past the middle, white core in a cyan glow.</summary>
    private static void Blade(SKCanvas canvas)
    {
        // Both ends stay at (8, 30) and (292, 30) while thickness moves only the control points,
        // so the three lenses nest and share their tips. The curve does not reach its controls:
        // for 26 they lie 18.2 and 26 above the axis, and halfway along the edge is 0.375 * (18.2
        // + 26), about 16.6, above it. The smaller factors below make the underside flatter.
        SKPath Lens(float thickness) => Ink.Build(p =>
        {
            p.MoveTo(8, 30);
            p.CubicTo(90, 30 - thickness * 0.7f, 200, 30 - thickness, 292, 30);
            p.CubicTo(200, 30 + thickness * 0.6f, 90, 30 + thickness * 0.3f, 8, 30);
            p.Close();
        });
        using var glow = Lens(26);
        using var body = Lens(16);
        using var core = Lens(7);
        using (var paint = Ink.Fill(ColorMath.WithAlpha(Palette.Cyan, 0.65f)))
        {
            // The blur spreads past the lens edge, so the glow needs spare canvas: its top is near
            // y = 13, about two sigmas from the border.
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            canvas.DrawPath(glow, paint);
        }
        using (var paint = Ink.Fill(Gradients.Horizontal(new SKRect(8, 0, 292, 60),
            [ColorMath.WithAlpha(Palette.Cyan, 0.2f), new SKColor(0xB8, 0xF6, 0xFF), SKColors.White], [0f, 0.5f, 1f])))
        {
            canvas.DrawPath(body, paint);
        }
        using (var paint = Ink.Fill(SKColors.White))
        {
            canvas.DrawPath(core, paint);
        }
    }

    /// <summary>A bold two-layer starburst with a big exclamation mark: readable in any language.</summary>
    private static void Critical(SKCanvas canvas)
    {
        var c = new SKPoint(110, 110);
        using var outer = Star(c, 14, 100, 66, -90);
        // With 14 tips 360 / 14 degrees apart, 360 / 28 is half a step, which turns the inner
        // star's tips into the outer star's valleys. The tips at 74 reach past the valleys at 66,
        // so the two layers interlock.
        using var inner = Star(c, 14, 74, 50, -90 + 360f / 28);
        Ink.Outlined(canvas, outer, Gradients.Radial(c, 100, [new SKColor(0xFF, 0xD8, 0x3A), new SKColor(0xFF, 0x7A, 0x1A)]), 5f);
        Ink.Outlined(canvas, inner, Gradients.Radial(new SKPoint(c.X - 10, c.Y - 14), 80, [new SKColor(0xFF, 0xFF, 0xD8), new SKColor(0xFF, 0xE0, 0x4A)]), 3.5f);
        using var bar = Ink.Build(p =>
        {
            p.MoveTo(98, 60);
            p.LineTo(122, 60);
            p.LineTo(117, 124);
            p.LineTo(103, 124);
            p.Close();
        });
        Ink.Outlined(canvas, bar, new SKColor(0xF0, 0x3A, 0x2A), 4.5f);
        using var dot = Ink.Circle(110, 148, 11);
        Ink.Outlined(canvas, dot, new SKColor(0xF0, 0x3A, 0x2A), 4.5f);
        using var shine = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.7f));
        canvas.DrawRoundRect(new SKRect(104, 66, 109, 96), 2.5f, 2.5f, shine);
    }

    /// <summary>A four-pointed sparkle with a soft glow.</summary>
    public static void Sparkle(SKCanvas canvas, SKPoint c, float r, SKColor color)
    {
        // The gradient fades to zero alpha at the same radius as the circle below, so the glow has
        // no visible rim. Change both 0.7 factors together.
        using var glow = Ink.Fill(Gradients.Radial(c, r * 0.7f, [ColorMath.WithAlpha(color, 0.7f), color.WithAlpha(0)]));
        canvas.DrawCircle(c, r * 0.7f, glow);
        // Control points only 0.12 r from the centre lines pull the sides inwards and leave thin
        // spikes. For r = 22 the middle of each side is 0.31 r, about 6.8, from the centre on both
        // axes.
        using var star = Ink.Build(p =>
        {
            p.MoveTo(c.X, c.Y - r);
            p.QuadTo(c.X + r * 0.12f, c.Y - r * 0.12f, c.X + r, c.Y);
            p.QuadTo(c.X + r * 0.12f, c.Y + r * 0.12f, c.X, c.Y + r);
            p.QuadTo(c.X - r * 0.12f, c.Y + r * 0.12f, c.X - r, c.Y);
            p.QuadTo(c.X - r * 0.12f, c.Y - r * 0.12f, c.X, c.Y - r);
            p.Close();
        });
        using var fill = Ink.Fill(color);
        canvas.DrawPath(star, fill);
    }

    /// <summary>A white ring with soft edges, the mark under the finger.</summary>
    private static void Tap(SKCanvas canvas)
    {
        // The stroke straddles its radius, so the ring covers 45.5 to 54.5 and leaves 5.5 pixels
        // of the 120 canvas for the blur.
        using var ring = Ink.Stroke(SKColors.White, 9f);
        ring.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
        canvas.DrawCircle(60, 60, 50, ring);
        using var inner = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.45f), 3f);
        canvas.DrawCircle(60, 60, 38, inner);
    }

    /// <summary>A star polygon with alternating outer and inner points.</summary>
    public static SKPath Star(SKPoint c, int points, float outer, float inner, float startDegrees)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // Vertices are half a step apart, 180 / points degrees, with even indices on the outer
            // radius and odd ones on the inner. As y grows downwards, a start of -90 puts the
            // first tip straight above the centre.
            float a = (startDegrees + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(c.X + MathF.Cos(a) * r, c.Y + MathF.Sin(a) * r);
        }
        return Ink.Polygon(pts);
    }
}

/*
 * Paints two pictures of the same size: an opaque-looking wall and a sparse layer of faint shapes.
 * Wall builds up from back to front, gradient first, then planks, then translucent light and shade
 * over both, so the order of its steps decides the result. FloatingShapes picks random shapes and
 * repeats them one picture width or height away, leaving DrawShape to paint each copy. Both take
 * their randomness from named seeds, so adding or removing a draw shifts the values of everything
 * drawn after it.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Effects;

/// <summary>
/// The arena backdrop (a dusky wooden dojo wall in deep purple-blue) and a tileable layer of faint
/// shapes that scrolls over it.
/// </summary>
public static class Backgrounds
{
    public const int Width = 540;
    public const int Height = 960;

    public static void DrawAll(OutputFolder output)
    {
        SpriteOutput.Save(output, "Sprites/Background/bg_0.png", Width, Height, Wall);
        SpriteOutput.Save(output, "Sprites/Background/bg_1.png", Width, Height, FloatingShapes);
    }

    private static void Wall(SKCanvas canvas)
    {
        var full = new SKRect(0, 0, Width, Height);
        using (var paint = Ink.Fill(Gradients.Vertical(full, new SKColor(0x3C, 0x30, 0x74), new SKColor(0x1A, 0x17, 0x3A))))
        {
            canvas.DrawRect(full, paint);
        }
        // Vertical planks: alternate faint tones with thin seams and a little grain.
        var rng = SeededRandom.ForName("bg_planks");
        // 540 / 90 gives exactly six planks. A width that does not divide evenly would add a last
        // plank cut off by the right edge.
        const float plank = 90;
        for (int i = 0; i < Width / plank; i++)
        {
            float x = i * plank;
            using var tone = Ink.Fill(ColorMath.WithAlpha(i % 2 == 0 ? SKColors.White : Palette.Outline, 0.035f));
            canvas.DrawRect(new SKRect(x, 0, x + plank, Height), tone);
            // The seam is centred on the plank's left edge, so the first one shows only half its 3
            // px width.
            using var seam = Ink.Stroke(ColorMath.WithAlpha(new SKColor(0x12, 0x0E, 0x2A), 0.5f), 3f);
            canvas.DrawLine(x, 0, x, Height, seam);
            using var grain = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.04f), 1.5f);
            for (int g = 0; g < 3; g++)
            {
                // Starting 12 px inside the plank and bending by at most 8 px keeps each grain
                // line at least 4 px from the seams.
                float gx = x + rng.Range(12f, plank - 12f);
                using var line = Ink.Build(p =>
                {
                    p.MoveTo(gx, 0);
                    p.CubicTo(gx + rng.Range(-8f, 8f), Height * 0.33f, gx + rng.Range(-8f, 8f), Height * 0.66f, gx, Height);
                });
                canvas.DrawPath(line, grain);
            }
        }
        // A warm lamp glow high up and a darker band at the bottom where the knives come from.
        using (var glow = Ink.Fill(Gradients.Radial(new SKPoint(Width / 2f, 260), 420,
            [ColorMath.WithAlpha(new SKColor(0xB0, 0x8C, 0xFF), 0.22f), new SKColor(0xB0, 0x8C, 0xFF, 0)])))
        {
            canvas.DrawRect(full, glow);
        }
        using (var floor = Ink.Fill(Gradients.Vertical(new SKRect(0, Height - 220, Width, Height), new SKColor(0x10, 0x0C, 0x24, 0), new SKColor(0x10, 0x0C, 0x24, 0xA0))))
        {
            canvas.DrawRect(new SKRect(0, Height - 220, Width, Height), floor);
        }
        // The radius is about 595 px and the first 60% is clear, so darkening starts some 357 px
        // from the centre. The middle of each side edge, 270 px away, stays untouched, while the
        // corners, about 551 px away, get roughly four fifths of the final alpha.
        using (var vignette = Ink.Fill(Gradients.Radial(new SKPoint(Width / 2f, Height / 2f), Height * 0.62f,
            [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(0x08, 0x06, 0x18, 0x90)], [0f, 0.6f, 1f])))
        {
            canvas.DrawRect(full, vignette);
        }
    }

    /// <summary>Faint leaves, seeds and sparkles; every shape near an edge is drawn again across it so the picture tiles.</summary>
    private static void FloatingShapes(SKCanvas canvas)
    {
        var rng = SeededRandom.ForName("bg_shapes");
        for (int i = 0; i < 42; i++)
        {
            // Every random value is drawn before the copy loops, so all copies of a shape match;
            // drawing one inside them would break the tiling.
            float x = rng.Range(0f, Width), y = rng.Range(0f, Height);
            float size = rng.Range(14f, 34f), angle = rng.Range(0f, 360f);
            int kind = rng.Next(0, 3);
            float alpha = rng.Range(0.05f, 0.11f);
            foreach (float dx in new[] { -Width, 0f, Width })
            {
                foreach (float dy in new[] { -Height, 0f, Height })
                {
                    // Skips copies that lie wholly outside, taking size as the reach from the
                    // centre. With x = 530 and size 20, the copy at -10 reaches 10 and is drawn at
                    // the left edge, while the one at 1070 is skipped.
                    if (x + dx + size < 0 || x + dx - size > Width || y + dy + size < 0 || y + dy - size > Height)
                    {
                        continue;
                    }
                    DrawShape(canvas, new SKPoint(x + dx, y + dy), size, angle, kind, alpha);
                }
            }
        }
    }

    /// <summary>
    /// Moves the origin to the shape's centre before rotating, so each shape turns about itself and
    /// can be described around (0, 0). Save and Restore keep one shape's transform from carrying
    /// over to the next.
    /// </summary>
    private static void DrawShape(SKCanvas canvas, SKPoint at, float size, float angle, int kind, float alpha)
    {
        var color = ColorMath.WithAlpha(SKColors.White, alpha);
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        canvas.RotateDegrees(angle);
        using var paint = Ink.Fill(color);
        switch (kind)
        {
            case 0:
                using (var leaf = Ink.Build(p =>
                {
                    p.MoveTo(-size, 0);
                    // A quadratic curve reaches only half way to its control point, so the leaf is
                    // 0.35 * size high on each side: size 20 gives 40 by 14 px.
                    p.QuadTo(0, -size * 0.7f, size, 0);
                    p.QuadTo(0, size * 0.7f, -size, 0);
                    p.Close();
                }))
                {
                    canvas.DrawPath(leaf, paint);
                }
                break;
            case 1:
                canvas.DrawOval(new SKRect(-size * 0.35f, -size * 0.55f, size * 0.35f, size * 0.55f), paint);
                break;
            default:
                HitMarks.Sparkle(canvas, new SKPoint(0, 0), size * 0.8f, color);
                break;
        }
        canvas.Restore();
    }
}

/*
 * Draws two cross-section patterns scaled to the ellipse inside the flesh rectangle, so they
 * stretch when its sides differ. Neither method clips, and the pith lines run 10% past the
 * ellipse, so the caller must clip the canvas to the cut face first.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits;

/// <summary>Cross-section patterns several fruits share.</summary>
public static class CutFaces
{
    /// <summary>Citrus segments: pale pith lines from the centre, a pith core and juicy flecks.</summary>
    public static void CitrusSegments(SKCanvas canvas, SKRect flesh, int count, SKColor pith, SKColor fleck)
    {
        var c = new SKPoint(flesh.MidX, flesh.MidY);
        float rx = flesh.Width / 2, ry = flesh.Height / 2;
        using var flecks = Ink.Stroke(ColorMath.WithAlpha(fleck, 0.55f), 2f);
        for (int i = 0; i < count; i++)
        {
            // Lines sit half a segment off zero and mid is halfway to the next one: for a count of
            // 10, the first line is at 18 degrees and mid at 36.
            float a = (i + 0.5f) * MathF.Tau / count;
            float mid = a + MathF.PI / count;
            for (int k = 0; k < 3; k++)
            {
                // The flecks start at 0.35, 0.53 and 0.71 of the radius and each runs 0.12 further
                // out, so the last ends at 0.83.
                float r0 = 0.35f + k * 0.18f;
                canvas.DrawLine(c.X + MathF.Cos(mid - 0.12f) * rx * r0, c.Y + MathF.Sin(mid - 0.12f) * ry * r0,
                    c.X + MathF.Cos(mid + 0.05f) * rx * (r0 + 0.12f), c.Y + MathF.Sin(mid + 0.05f) * ry * (r0 + 0.12f), flecks);
            }
        }
        using var lines = Ink.Stroke(pith, 2.6f);
        for (int i = 0; i < count; i++)
        {
            float a = (i + 0.5f) * MathF.Tau / count;
            canvas.DrawLine(c.X, c.Y, c.X + MathF.Cos(a) * rx * 1.1f, c.Y + MathF.Sin(a) * ry * 1.1f, lines);
        }
        using var core = Ink.Fill(pith);
        canvas.DrawOval(c, new SKSize(rx * 0.12f, ry * 0.12f), core);
    }

    /// <summary>A ring of teardrop seeds around the centre, each pointing inwards.</summary>
    public static void SeedRing(SKCanvas canvas, SKRect flesh, int count, float radiusFraction, float seedSize, SKColor color, float phase = 0)
    {
        var c = new SKPoint(flesh.MidX, flesh.MidY);
        for (int i = 0; i < count; i++)
        {
            float a = phase + i * MathF.Tau / count;
            var at = new SKPoint(c.X + MathF.Cos(a) * flesh.Width / 2 * radiusFraction, c.Y + MathF.Sin(a) * flesh.Height / 2 * radiusFraction);
            // The position angle is in radians and Pip gets degrees, so each seed turns along with
            // its place on the ring.
            Seeds.Pip(canvas, at, seedSize * 0.6f, seedSize, a * 180 / MathF.PI - 90, color, 1f);
        }
    }
}

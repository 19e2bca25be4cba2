using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits;

/// <summary>Skin textures: pores, speckles and fuzz, scattered with a seeded generator.</summary>
public static class SkinPatterns
{
    /// <summary>Small dots over the body's bounds (the canvas is clipped to the body by the caller).</summary>
    public static void Dots(SKCanvas canvas, SKRect area, string seed, int count, SKColor color, float minRadius, float maxRadius)
    {
        var rng = SeededRandom.ForName(seed);
        using var paint = Ink.Fill(color);
        for (int i = 0; i < count; i++)
        {
            canvas.DrawCircle(rng.Range(area.Left, area.Right), rng.Range(area.Top, area.Bottom), rng.Range(minRadius, maxRadius), paint);
        }
    }

    /// <summary>Short strokes in two tones, for hairy or fuzzy skins.</summary>
    public static void Fuzz(SKCanvas canvas, SKRect area, string seed, int count, SKColor light, SKColor dark, float length, float width)
    {
        var rng = SeededRandom.ForName(seed);
        using var lightPaint = Ink.Stroke(light, width);
        using var darkPaint = Ink.Stroke(dark, width);
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(area.Left, area.Right), y = rng.Range(area.Top, area.Bottom);
            float a = rng.Range(-0.6f, 0.6f) + (x < area.MidX ? 0.4f : -0.4f);
            float l = length * rng.Range(0.6f, 1.2f);
            canvas.DrawLine(x, y, x + MathF.Sin(a) * l, y + MathF.Cos(a) * l, i % 2 == 0 ? lightPaint : darkPaint);
        }
    }
}

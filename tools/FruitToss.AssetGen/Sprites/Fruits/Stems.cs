/*
 * Draws stems and leaves that fruit art places by a base point. StemAndLeaf calls Leaf for its
 * foliage, and Leaf can also be used alone, as the strawberry does for its sepals.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits;

/// <summary>Stems and leaves shared by several fruits.</summary>
public static class Stems
{
    /// <summary>A curved brown stem rising from the base point, with a leaf to its right.</summary>
    public static void StemAndLeaf(SKCanvas canvas, SKPoint basePoint, float length, float leafScale, bool leaf = true)
    {
        using var stemB = new SKPathBuilder();
        // The path starts 4 below the base point so that the stem sinks into the fruit with no
        // gap.
        stemB.MoveTo(basePoint.X, basePoint.Y + 4);
        stemB.QuadTo(basePoint.X - 2, basePoint.Y - length * 0.6f, basePoint.X + length * 0.25f, basePoint.Y - length);
        if (leaf)
        {
            // The leaf is painted before the stem, which then covers the leaf's base.
            Leaf(canvas, new SKPoint(basePoint.X + 2, basePoint.Y - length * 0.45f), 30 * leafScale, -28);
        }
        using var stem = stemB.Detach();
        Ink.OutlinedStroke(canvas, stem, Palette.StemBrown, 6f, 3.5f);
        using var shine = Ink.Stroke(ColorMath.Lighten(Palette.StemBrown, 0.35f), 1.6f);
        canvas.DrawPath(stem, shine);
    }

    /// <summary>A pointed leaf from its base, with a vein; angle in degrees, 0 pointing right.</summary>
    public static void Leaf(SKCanvas canvas, SKPoint at, float length, float angleDegrees, SKColor? color = null)
    {
        var green = color ?? Palette.LeafGreen;
        canvas.Save();
        // Everything below is drawn with the leaf lying along the x axis, so the light side of the
        // gradient turns with it: a leaf pointing left has its light side underneath.
        canvas.Translate(at.X, at.Y);
        canvas.RotateDegrees(angleDegrees);
        using var leafB = new SKPathBuilder();
        leafB.MoveTo(0, 0);
        leafB.CubicTo(length * 0.25f, -length * 0.42f, length * 0.75f, -length * 0.38f, length, 0);
        leafB.CubicTo(length * 0.7f, length * 0.34f, length * 0.25f, length * 0.34f, 0, 0);
        leafB.Close();
        using var leaf = leafB.Detach();
        // The gradient's ±0.3 matches the real thickness, since the upper curve peaks near 0.3 of
        // the length although its controls lie at about 0.4.
        Ink.Outlined(canvas, leaf, Gradients.Linear(new SKPoint(0, -length * 0.3f), new SKPoint(0, length * 0.3f),
            [ColorMath.Lighten(green, 0.35f), green, ColorMath.Darken(green, 0.25f)]), 3.5f);
        using var veinB = new SKPathBuilder();
        veinB.MoveTo(length * 0.12f, 0);
        veinB.QuadTo(length * 0.5f, -length * 0.06f, length * 0.85f, 0);
        using var vein = veinB.Detach();
        Ink.Line(canvas, vein, 1.8f, ColorMath.Darken(green, 0.4f));
        canvas.Restore();
    }
}

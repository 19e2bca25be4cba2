/*
 * Describes the banana: a crescent outline with a ridge and speckles on the skin, a brown tip, a
 * stem, and a few seeds in the cut face. The end pieces are placed by hand on the two ends of the
 * outline, so they must move with it.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits.Kinds;

public sealed class BananaArt : FruitArt
{
    private static readonly SKColor TipBrown = new(0x6A, 0x4A, 0x22);

    public override string Name => "Banana";

    /// <summary>
    /// The stem cap reaches x 70.5 before its outline, which fits within the 78 px half width.
    /// </summary>
    public override int CanvasSize => 156;

    public override SKColor Skin => new(0xFF, 0xD8, 0x36);

    public override SKColor Flesh => new(0xFF, 0xF2, 0xC2);

    public override SKColor FleshCore => new(0xFF, 0xFB, 0xE8);

    public override SKColor Juice => new(0xFF, 0xEC, 0x9A);

    public override SKColor Rind => new(0xF5, 0xE0, 0x7A);

    public override float RindFraction => 0.1f;

    /// <summary>
    /// Both long edges sag in the middle, the upper from about y -26 to 0 and the lower from -16 to
    /// 26, which bends the shape.
    /// </summary>
    public override SKPath Body() => Ink.Smooth(
    [
        new(-58, -26), new(-36, -6), new(0, 0), new(36, -6), new(60, -28), new(62, -18),
        new(46, 10), new(0, 26), new(-46, 10), new(-62, -16),
    ], 0.9f);

    public override void DrawSkinPattern(SKCanvas canvas, SKPath body)
    {
        using var ridge = Ink.Build(p =>
        {
            p.MoveTo(-54, -14);
            p.QuadTo(0, 24, 54, -16);
        });
        Ink.Line(canvas, ridge, 2.2f, ColorMath.WithAlpha(ColorMath.Darken(Skin, 0.4f), 0.5f));
        // Dots receives only the bounding box, much of which lies outside the crescent.
        SkinPatterns.Dots(canvas, body.Bounds, "banana_speckles", 9, ColorMath.WithAlpha(TipBrown, 0.5f), 1f, 2.2f);
    }

    public override void DrawFront(SKCanvas canvas)
    {
        using var tip = Ink.Circle(-60, -22, 4.5f);
        Ink.Outlined(canvas, tip, TipBrown, 3f);
        using var stem = Ink.Build(p =>
        {
            p.MoveTo(58, -24);
            p.LineTo(66, -36);
        });
        Ink.OutlinedStroke(canvas, stem, new SKColor(0x9A, 0x86, 0x34), 7f, 3f);
        // Drawn after the stem so that it covers the stem's end at (66, -36).
        using var cap = Ink.Circle(67, -37, 3.5f);
        Ink.Outlined(canvas, cap, TipBrown, 2.5f);
    }

    public override void DrawCutFace(SKCanvas canvas, SKRect flesh)
    {
        using var seeds = Ink.Fill(ColorMath.WithAlpha(new SKColor(0x7A, 0x5A, 0x2A), 0.7f));
        for (int i = 0; i < 3; i++)
        {
            // The three seeds form a short diagonal, from 2.5 px left and 4 px above the middle to
            // 2.5 px right and 4 px below.
            canvas.DrawCircle(-2.5f + i * 2.5f, flesh.MidY + (i - 1) * 4, 1.4f, seeds);
        }
    }
}

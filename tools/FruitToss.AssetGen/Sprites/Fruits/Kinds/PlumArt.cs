/*
 * Describes the plum: a purple outline with a pale bloom and a crease, a bare stem, and a stone in
 * yellow flesh. Stem and crease both start at the dip at (0, -46), so the three positions belong
 * together.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits.Kinds;

public sealed class PlumArt : FruitArt
{
    public override string Name => "Plum";

    public override SKColor Skin => new(0x8A, 0x34, 0xB8);

    public override SKColor Flesh => new(0xFF, 0xC0, 0x3A);

    public override SKColor FleshCore => new(0xFF, 0xE6, 0x8A);

    public override SKColor Juice => new(0xC2, 0x2E, 0x7A);

    public override SKColor Rind => new(0xD2, 0x2E, 0x5E);

    public override SKPath Body() => Ink.Smooth(
    [
        new(0, -46), new(26, -50), new(46, -30), new(50, 2), new(40, 34), new(16, 51),
        new(-12, 51), new(-38, 36), new(-50, 4), new(-46, -30), new(-24, -50),
    ]);

    public override void DrawSkinPattern(SKCanvas canvas, SKPath body)
    {
        // The dusty bloom of a ripe plum.
        using var bloom = Ink.Fill(Gradients.Radial(new SKPoint(-10, 10), 46, [ColorMath.WithAlpha(new SKColor(0xC8, 0xB0, 0xFF), 0.35f), new SKColor(0xC8, 0xB0, 0xFF, 0)]));
        // Uses the gradient's own radius, so the bloom is fully transparent at its rim.
        canvas.DrawCircle(-10, 10, 46, bloom);
        using var crease = Ink.Build(p =>
        {
            p.MoveTo(0, -46);
            // Bows about 12 px to the right halfway down, then returns to x 6 near the base.
            p.CubicTo(14, -20, 16, 20, 6, 50);
        });
        // Drawn after the bloom so that the haze does not dull the line.
        Ink.Line(canvas, crease, 2.6f, ColorMath.WithAlpha(Palette.Outline, 0.5f));
    }

    public override void DrawFront(SKCanvas canvas) => Stems.StemAndLeaf(canvas, new SKPoint(0, -46), 16, 0.7f, leaf: false);

    /// <summary>
    /// The stone is 24 by 36 px around the origin and ignores the flesh rectangle.
    /// </summary>
    public override void DrawCutFace(SKCanvas canvas, SKRect flesh) =>
        Seeds.Stone(canvas, new SKRect(-12, -18, 12, 18), new SKColor(0xC9, 0x80, 0x3A));
}

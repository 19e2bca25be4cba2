/*
 * Describes the mango: a lopsided outline whose skin runs through several colours, with a flat
 * fibrous seed in the cut face. It replaces the skin shader because one base colour cannot give
 * that blend. The seed is placed around 0,0, not from the flesh rectangle, so it keeps its size if
 * the flesh changes.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits.Kinds;

public sealed class MangoArt : FruitArt
{
    public override string Name => "Mango";

    public override SKColor Skin => new(0xFF, 0xB8, 0x2E);

    public override SKColor Flesh => new(0xFF, 0xB0, 0x1E);

    public override SKColor FleshCore => new(0xFF, 0xDC, 0x6A);

    public override SKColor Juice => new(0xFF, 0xBA, 0x24);

    public override SKColor Rind => new(0xFF, 0xCF, 0x5A);

    public override float RindFraction => 0.05f;

    public override SKPath Body() => Ink.Smooth(
    [
        new(6, -54), new(30, -46), new(46, -20), new(50, 12), new(38, 40), new(12, 55),
        new(-18, 52), new(-40, 32), new(-46, 2), new(-38, -28), new(-18, -48),
    ]);

    /// <summary>
    /// The blend runs from the top left to the bottom right corner of the bounds: green up to 5%,
    /// yellow at 45%, orange at 75%, red at the end. Each colour needs its own position, so add or
    /// remove them in pairs.
    /// </summary>
    public override SKShader SkinShader(SKRect bounds) => Gradients.Linear(
        new SKPoint(bounds.Left, bounds.Top), new SKPoint(bounds.Right, bounds.Bottom),
        [new SKColor(0x7C, 0xC4, 0x40), new SKColor(0xFF, 0xD0, 0x3A), new SKColor(0xFF, 0x8A, 0x2E), new SKColor(0xF0, 0x48, 0x38)],
        [0.05f, 0.45f, 0.75f, 1f]);

    public override void DrawSkinPattern(SKCanvas canvas, SKPath body) =>
        SkinPatterns.Dots(canvas, body.Bounds, "mango_dots", 30, ColorMath.WithAlpha(new SKColor(0xFF, 0xF0, 0xA0), 0.55f), 0.7f, 1.3f);

    public override void DrawFront(SKCanvas canvas) => Stems.StemAndLeaf(canvas, new SKPoint(6, -52), 12, 0.9f);

    public override void DrawCutFace(SKCanvas canvas, SKRect flesh)
    {
        // The seed is 22 px wide and 72 px tall, mirrored left to right.
        using var seed = Ink.Smooth([new(0, -36), new(10, -20), new(11, 10), new(0, 36), new(-11, 10), new(-10, -20)]);
        Ink.Outlined(canvas, seed, Gradients.Body(seed.Bounds, new SKColor(0xF5, 0xE2, 0xA8), 0.3f, 0.2f), 2f);
        using var fibres = Ink.Stroke(ColorMath.WithAlpha(new SKColor(0xE0, 0xB8, 0x60), 0.8f), 1.2f);
        for (int i = 0; i < 6; i++)
        {
            // The six fibres start at y -24, -14 and so on to 26, and each drops 3 px towards the
            // right.
            float y = -24 + i * 10;
            canvas.DrawLine(-7, y, 7, y + 3, fibres);
        }
    }
}

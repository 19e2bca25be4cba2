/*
 * Describes the pear: a narrow neck over a wide base, a warm blush with speckles, and a core with
 * two pips when cut. The core details sit at fixed positions low in the body, where the outline is
 * widest, so they depend on its proportions.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits.Kinds;

public sealed class PearArt : FruitArt
{
    public override string Name => "Pear";

    public override SKColor Skin => new(0xB9, 0xD9, 0x3A);

    public override SKColor Flesh => new(0xF8, 0xF3, 0xD0);

    public override SKColor FleshCore => new(0xFF, 0xFF, 0xF2);

    public override SKColor Juice => new(0xD9, 0xEC, 0x8A);

    public override SKColor Rind => new(0xDC, 0xEA, 0x9A);

    public override SKColor? PieceSeed => new SKColor(0x5A, 0x2E, 0x1A);

    /// <summary>
    /// The half width grows from 25 px at y -18 to 51 px at y 23. Points are mirrored left to
    /// right, so edit them in pairs.
    /// </summary>
    public override SKPath Body() => Ink.Smooth(
    [
        new(0, -52), new(13, -50), new(21, -38), new(25, -18), new(40, 1), new(51, 23),
        new(46, 43), new(24, 54), new(0, 56), new(-24, 54), new(-46, 43), new(-51, 23),
        new(-40, 1), new(-25, -18), new(-21, -38), new(-13, -50),
    ]);

    public override void DrawSkinPattern(SKCanvas canvas, SKPath body)
    {
        using var blush = Ink.Fill(Gradients.Radial(new SKPoint(22, 28), 34, [ColorMath.WithAlpha(new SKColor(0xFF, 0xA0, 0x3A), 0.5f), new SKColor(0xFF, 0xA0, 0x3A, 0)]));
        // The blush reaches x 56, past the outline's 51, so it needs a clip to the body.
        canvas.DrawCircle(22, 28, 34, blush);
        SkinPatterns.Dots(canvas, body.Bounds, "pear_speckles", 40, ColorMath.WithAlpha(new SKColor(0x8A, 0x6A, 0x2A), 0.4f), 0.8f, 1.6f);
    }

    public override void DrawFront(SKCanvas canvas) => Stems.StemAndLeaf(canvas, new SKPoint(0, -50), 18, 0.85f);

    public override void DrawCutFace(SKCanvas canvas, SKRect flesh)
    {
        using var core = Ink.Stroke(ColorMath.WithAlpha(new SKColor(0xC9, 0xB0, 0x60), 0.8f), 2f);
        canvas.DrawOval(new SKRect(-15, 2, 15, 38), core);
        // Runs down the neck and ends at y 2, exactly where the core oval begins.
        canvas.DrawLine(0, -44, 0, 2, core);
        // Both pips lie at y 20, the middle of the oval, with mirrored tilts.
        Seeds.Pip(canvas, new SKPoint(-6, 20), 5.5f, 9, -12, new SKColor(0x5A, 0x2E, 0x1A));
        Seeds.Pip(canvas, new SKPoint(6, 20), 5.5f, 9, 12, new SKColor(0x5A, 0x2E, 0x1A));
    }
}

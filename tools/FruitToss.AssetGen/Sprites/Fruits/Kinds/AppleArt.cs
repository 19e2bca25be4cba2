/*
 * Describes the apple as a set of colours, an outline and drawing steps for the skin, the top and
 * the cut face. Coordinates are centred on 0,0 with y growing downwards. The details sit at fixed
 * positions chosen to fit the outline, so a change to Body means checking them too.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits.Kinds;

public sealed class AppleArt : FruitArt
{
    public override string Name => "Apple";

    public override SKColor Skin => new(0xE8, 0x2F, 0x3A);

    public override SKColor Flesh => new(0xFF, 0xEE, 0xB8);

    public override SKColor FleshCore => new(0xFF, 0xFA, 0xE6);

    public override SKColor Juice => new(0xF4, 0xE2, 0x8A);

    public override SKColor Rind => new(0xF9, 0xD7, 0x9A);

    /// <summary>
    /// The point at (0, -36) lies below its neighbours at y -48, which makes the dip for the stem;
    /// (0, 47) between points at y 51 notches the base.
    /// </summary>
    public override SKPath Body() => Ink.Smooth(
    [
        new(0, -36), new(20, -48), new(42, -40), new(53, -14), new(50, 16), new(34, 42),
        new(14, 51), new(0, 47), new(-14, 51), new(-34, 42), new(-50, 16), new(-53, -14),
        new(-42, -40), new(-20, -48),
    ]);

    public override void DrawSkinPattern(SKCanvas canvas, SKPath body)
    {
        // A yellow-green blush near the top, where apples ripen last.
        using var blush = Ink.Fill(Gradients.Radial(new SKPoint(-8, -38), 26,
            [ColorMath.WithAlpha(new SKColor(0xFF, 0xC8, 0x3A), 0.45f), new SKColor(0xFF, 0xC8, 0x3A, 0)]));
        // The circle has the gradient's radius, so it fades out exactly at its rim. It reaches y
        // -64, above the outline, and needs a clip to the body.
        canvas.DrawCircle(-8, -38, 26, blush);
    }

    public override void DrawFront(SKCanvas canvas) => Stems.StemAndLeaf(canvas, new SKPoint(0, -38), 22, 1f);

    public override void DrawCutFace(SKCanvas canvas, SKRect flesh)
    {
        // The core: a soft lens with two dark pips.
        using var core = Ink.Stroke(ColorMath.WithAlpha(new SKColor(0xC9, 0x9A, 0x4C), 0.8f), 2f);
        canvas.DrawOval(new SKRect(-16, -22, 16, 20), core);
        Seeds.Pip(canvas, new SKPoint(-7, -2), 6, 10, -15, new SKColor(0x5A, 0x2E, 0x1A));
        Seeds.Pip(canvas, new SKPoint(7, -2), 6, 10, 15, new SKColor(0x5A, 0x2E, 0x1A));
    }
}

/*
 * Describes the lemon: a smooth oval with a separate pointed tip at each end, pored skin, a leaf
 * and citrus segments inside. The tips are drawn behind the body, so the outline itself stays a
 * plain oval.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits.Kinds;

public sealed class LemonArt : FruitArt
{
    public override string Name => "Lemon";

    public override SKColor Skin => new(0xFF, 0xE0, 0x2E);

    public override SKColor Flesh => new(0xFF, 0xEE, 0x6A);

    public override SKColor FleshCore => new(0xFF, 0xFB, 0xD4);

    public override SKColor Juice => new(0xFF, 0xE9, 0x4A);

    public override SKColor Rind => new(0xFF, 0xFB, 0xE6);

    /// <summary>
    /// Twelve points mirrored on both axes give an oval about 120 by 86 px.
    /// </summary>
    public override SKPath Body() => Ink.Smooth(
    [
        new(60, 0), new(48, -22), new(26, -39), new(0, -43), new(-26, -39), new(-48, -22),
        new(-60, 0), new(-48, 22), new(-26, 39), new(0, 43), new(26, 39), new(48, 22),
    ]);

    public override void DrawBehind(SKCanvas canvas)
    {
        // The pointed ends stick out of the oval.
        foreach (float side in new[] { -1f, 1f })
        {
            // The base at x 52 lies inside the outline, which ends at 60, so the body hides it and
            // only the last 6 px show. A side of -1 mirrors the tip to the left.
            using var tip = Ink.Polygon(new SKPoint(side * 52, -9), new SKPoint(side * 66, 0), new SKPoint(side * 52, 9));
            Ink.Outlined(canvas, tip, ColorMath.Darken(Skin, 0.1f), 4f);
        }
    }

    public override void DrawSkinPattern(SKCanvas canvas, SKPath body) =>
        SkinPatterns.Dots(canvas, body.Bounds, "lemon_pores", 60, ColorMath.WithAlpha(ColorMath.Darken(Skin, 0.35f), 0.25f), 0.8f, 1.5f);

    public override void DrawFront(SKCanvas canvas) => Stems.Leaf(canvas, new SKPoint(-4, -40), 24, -40);

    public override void DrawCutFace(SKCanvas canvas, SKRect flesh)
    {
        CutFaces.CitrusSegments(canvas, flesh, 8, Rind, FleshCore);
        // Pips go on after the segments so they lie on top; their rotations differ by 180 degrees.
        Seeds.Pip(canvas, new SKPoint(-14, 8), 4.5f, 7, 60, Palette.Cream);
        Seeds.Pip(canvas, new SKPoint(15, -6), 4.5f, 7, -120, Palette.Cream);
    }
}

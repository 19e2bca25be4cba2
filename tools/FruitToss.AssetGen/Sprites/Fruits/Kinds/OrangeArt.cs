/*
 * Describes the orange: a plain oval with pores, a leaf and a green nub, and ten citrus segments
 * when cut. The pore colour derives from Skin, and the segments reuse Rind and FleshCore, so those
 * values affect several details.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits.Kinds;

public sealed class OrangeArt : FruitArt
{
    public override string Name => "Orange";

    public override SKColor Skin => new(0xFF, 0x95, 0x1C);

    public override SKColor Flesh => new(0xFF, 0xA8, 0x2E);

    public override SKColor FleshCore => new(0xFF, 0xDC, 0x8E);

    public override SKColor Juice => new(0xFF, 0x9E, 0x1F);

    public override SKColor Rind => new(0xFF, 0xF1, 0xD2);

    public override float RindFraction => 0.1f;

    /// <summary>
    /// The oval is 104 by 100 px and its middle lies 1 px below the origin.
    /// </summary>
    public override SKPath Body() => Ink.Oval(new SKRect(-52, -49, 52, 51));

    public override void DrawSkinPattern(SKCanvas canvas, SKPath body) =>
        SkinPatterns.Dots(canvas, body.Bounds, "orange_pores", 70, ColorMath.WithAlpha(ColorMath.Darken(Skin, 0.3f), 0.28f), 0.8f, 1.6f);

    public override void DrawFront(SKCanvas canvas)
    {
        Stems.Leaf(canvas, new SKPoint(2, -47), 24, -20);
        // Drawn after the leaf to cover its root, and centred 2 px below the top edge so that it
        // straddles the outline.
        using var nub = Ink.Circle(0, -47, 5);
        Ink.Outlined(canvas, nub, new SKColor(0x6E, 0x9E, 0x2A), 3f);
    }

    public override void DrawCutFace(SKCanvas canvas, SKRect flesh)
    {
        CutFaces.CitrusSegments(canvas, flesh, 10, Rind, FleshCore);
        Seeds.Pip(canvas, new SKPoint(-12, 14), 5, 8, 30, Palette.Cream);
        Seeds.Pip(canvas, new SKPoint(13, -12), 5, 8, -150, Palette.Cream);
    }
}

/*
 * Describes the coconut: a large, nearly round, hairy shell with three eyes, and white flesh
 * around a hollow when cut. The eyes are at fixed positions, while the hollow is measured from the
 * flesh rectangle and so follows its size.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits.Kinds;

public sealed class CoconutArt : FruitArt
{
    public override string Name => "Coconut";

    /// <summary>
    /// The outline points reach 96 px from the middle, which leaves 16 px on each side for the
    /// curve and the outline stroke.
    /// </summary>
    public override int CanvasSize => 224;

    public override int DamageStages => 3;

    public override SKColor Skin => new(0x8A, 0x55, 0x30);

    public override SKColor Flesh => new(0xFF, 0xFC, 0xF2);

    public override SKColor FleshCore => new(0xFF, 0xFF, 0xFF);

    public override SKColor Juice => new(0xF4, 0xF0, 0xE4);

    public override SKColor Rind => new(0x5A, 0x34, 0x1C);

    public override float RindFraction => 0.07f;

    /// <summary>
    /// The points lie 94 to 99 px from the centre and are not mirrored, so the shell looks round
    /// but slightly uneven.
    /// </summary>
    public override SKPath Body() => Ink.Smooth(
    [
        new(0, -94), new(56, -80), new(90, -38), new(96, 12), new(78, 60), new(36, 90),
        new(-8, 96), new(-52, 84), new(-84, 50), new(-96, 2), new(-84, -46), new(-48, -84),
    ]);

    public override void DrawSkinPattern(SKCanvas canvas, SKPath body)
    {
        SkinPatterns.Fuzz(canvas, body.Bounds, "coconut_hair", 520, ColorMath.WithAlpha(new SKColor(0xC0, 0x8A, 0x58), 0.6f),
            ColorMath.WithAlpha(new SKColor(0x4A, 0x2A, 0x16), 0.55f), 9f, 1.8f);
    }

    public override void DrawFront(SKCanvas canvas)
    {
        // The three eyes at the top.
        foreach (var at in new SKPoint[] { new(-14, -58), new(14, -58), new(0, -36) })
        {
            using var eye = Ink.Oval(new SKRect(at.X - 8, at.Y - 6.5f, at.X + 8, at.Y + 6.5f));
            // The gradient's centre is moved 2 px right and down, so the lighter brown sits low
            // and the dark upper edge makes the eye look sunken.
            Ink.Outlined(canvas, eye, Gradients.Radial(new SKPoint(at.X + 2, at.Y + 2), 9, [new SKColor(0x5A, 0x34, 0x1C), new SKColor(0x2E, 0x18, 0x10)]), 2f);
        }
    }

    public override void DrawCutFace(SKCanvas canvas, SKRect flesh)
    {
        // White meat around a milky hollow.
        var hollow = new SKRect(flesh.MidX - flesh.Width * 0.36f, flesh.MidY - flesh.Height * 0.36f, flesh.MidX + flesh.Width * 0.36f, flesh.MidY + flesh.Height * 0.36f);
        // The hollow takes 72% of the flesh in each direction: flesh 160 px wide gives a 115 px
        // hollow with about 22 px of white on either side.
        using var milk = Ink.Fill(Gradients.Radial(new SKPoint(hollow.MidX, hollow.MidY), hollow.Width * 0.55f,
            [new SKColor(0xF6, 0xF2, 0xEA), new SKColor(0xE6, 0xDE, 0xD0)]));
        canvas.DrawOval(hollow, milk);
        // The rim is stroked after the fill, which would otherwise hide its inner half.
        using var edge = Ink.Stroke(ColorMath.WithAlpha(new SKColor(0xC8, 0xB8, 0xA0), 0.9f), 2.2f);
        canvas.DrawOval(hollow, edge);
    }
}

/*
 * Describes the kiwi: a fuzzy brown oval that shows green flesh, pale rays and two rings of seeds
 * when cut. The cut face is built from the middle of the flesh rectangle and layered from rays to
 * core to seeds, so that order decides what stays visible.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits.Kinds;

public sealed class KiwiArt : FruitArt
{
    public override string Name => "Kiwi";

    public override SKColor Skin => new(0x9C, 0x6B, 0x3C);

    public override SKColor Flesh => new(0x7C, 0xC8, 0x2A);

    public override SKColor FleshCore => new(0xF0, 0xFA, 0xD0);

    public override SKColor Juice => new(0x9A, 0xD8, 0x3A);

    public override SKColor Rind => new(0x6E, 0x8C, 0x2C);

    public override float RindFraction => 0.06f;

    /// <summary>
    /// A value here makes JuiceArt.Piece add one pip of this colour to each flying chunk.
    /// </summary>
    public override SKColor? PieceSeed => new SKColor(0x2A, 0x1A, 0x1A);

    public override SKPath Body() => Ink.Smooth(
    [
        new(56, 0), new(46, -30), new(20, -46), new(-12, -47), new(-42, -34), new(-56, -4),
        new(-48, 28), new(-20, 46), new(14, 47), new(44, 32),
    ]);

    /// <summary>
    /// Both hair colours derive from Skin, so a new skin colour carries over to the fuzz.
    /// </summary>
    public override void DrawSkinPattern(SKCanvas canvas, SKPath body) =>
        SkinPatterns.Fuzz(canvas, body.Bounds, "kiwi_fuzz", 260, ColorMath.WithAlpha(ColorMath.Lighten(Skin, 0.35f), 0.5f),
            ColorMath.WithAlpha(ColorMath.Darken(Skin, 0.35f), 0.45f), 4f, 1.2f);

    public override void DrawFront(SKCanvas canvas)
    {
        // The nub reaches x 58 and so sticks out just past the outline's right end at 56.
        using var end = Ink.Circle(54, -2, 4);
        Ink.Outlined(canvas, end, new SKColor(0x6A, 0x44, 0x22), 2.5f);
    }

    public override void DrawCutFace(SKCanvas canvas, SKRect flesh)
    {
        var c = new SKPoint(flesh.MidX, flesh.MidY);
        using var rays = Ink.Stroke(ColorMath.WithAlpha(FleshCore, 0.5f), 1.4f);
        for (int i = 0; i < 28; i++)
        {
            float a = i * MathF.Tau / 28;
            // Rays are about 12.9 degrees apart. They start on a small ellipse and stop at 47% of
            // the flesh size, just short of its edge at 50%.
            canvas.DrawLine(c.X + MathF.Cos(a) * 12, c.Y + MathF.Sin(a) * 10, c.X + MathF.Cos(a) * flesh.Width * 0.47f, c.Y + MathF.Sin(a) * flesh.Height * 0.47f, rays);
        }
        using var core = Ink.Fill(FleshCore);
        // The size holds radii, so the core is 26 by 18 px and covers the rays' inner ends at the
        // sides.
        canvas.DrawOval(c, new SKSize(13, 9), core);
        CutFaces.SeedRing(canvas, flesh, 18, 0.42f, 5.5f, new SKColor(0x2A, 0x1A, 0x1A));
        CutFaces.SeedRing(canvas, flesh, 14, 0.3f, 4.5f, new SKColor(0x2A, 0x1A, 0x1A), 0.2f);
    }
}

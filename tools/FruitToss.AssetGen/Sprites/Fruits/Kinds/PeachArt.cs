/*
 * Describes the peach: a round outline with a dip at the top, a red blush, a crease, two leaves
 * and a stone in the cut face. Crease and leaves both start near the dip, so they have to follow
 * if that point moves.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits.Kinds;

public sealed class PeachArt : FruitArt
{
    public override string Name => "Peach";

    public override SKColor Skin => new(0xFF, 0xB0, 0x5E);

    public override SKColor Flesh => new(0xFF, 0xC2, 0x4E);

    public override SKColor FleshCore => new(0xFF, 0xE6, 0x9E);

    public override SKColor Juice => new(0xFF, 0xA0, 0x5A);

    public override SKColor Rind => new(0xFF, 0x86, 0x5A);

    /// <summary>
    /// With no seed colour, JuiceArt.Piece leaves out the pip.
    /// </summary>
    public override SKColor? PieceSeed => null;

    public override SKPath Body() => Ink.Smooth(
    [
        new(0, -42), new(24, -51), new(47, -35), new(54, -2), new(45, 30), new(22, 49),
        new(0, 53), new(-22, 49), new(-45, 30), new(-54, -2), new(-47, -35), new(-24, -51),
    ]);

    public override void DrawSkinPattern(SKCanvas canvas, SKPath body)
    {
        // The blush falls from 75% in the middle to 35% at 26 px and to nothing at 52 px. The last
        // stop keeps the same red with zero alpha, so only the opacity fades and not the hue.
        using var blush = Ink.Fill(Gradients.Radial(new SKPoint(20, -6), 52,
            [ColorMath.WithAlpha(new SKColor(0xFF, 0x4E, 0x6A), 0.75f), ColorMath.WithAlpha(new SKColor(0xFF, 0x4E, 0x6A), 0.35f), new SKColor(0xFF, 0x4E, 0x6A, 0)], [0f, 0.5f, 1f]));
        canvas.DrawCircle(20, -6, 52, blush);
        using var crease = Ink.Build(p =>
        {
            p.MoveTo(0, -42);
            // Starts in the dip of the outline, bows about 7 px to the left halfway down and ends
            // 3 px above the base.
            p.CubicTo(-10, -20, -10, 20, 2, 50);
        });
        Ink.Line(canvas, crease, 2.6f, ColorMath.WithAlpha(Palette.Outline, 0.45f));
    }

    public override void DrawFront(SKCanvas canvas)
    {
        Stems.Leaf(canvas, new SKPoint(0, -44), 28, -25);
        // The second leaf is darker so that the two stay distinct where they meet.
        Stems.Leaf(canvas, new SKPoint(0, -44), 22, -150, ColorMath.Darken(Palette.LeafGreen, 0.1f));
    }

    public override void DrawCutFace(SKCanvas canvas, SKRect flesh)
    {
        using var glow = Ink.Fill(Gradients.Radial(new SKPoint(0, 0), 30, [ColorMath.WithAlpha(new SKColor(0xF0, 0x60, 0x40), 0.8f), new SKColor(0xF0, 0x60, 0x40, 0)]));
        // Drawn before the stone, which covers its middle and leaves a red halo 15 px wide at the
        // sides and 9 px above and below.
        canvas.DrawCircle(0, 0, 30, glow);
        Seeds.Stone(canvas, new SKRect(-15, -21, 15, 21), new SKColor(0xA8, 0x54, 0x30));
    }
}

/*
 * Builds a hazard from the same base class as the fruits, but with no halves and no damage stages,
 * so it defines no cut face. Body merges stacked ovals into one outline, the skin pattern draws
 * the coil edges lost in that merge, and the face goes on top. The three share hand-placed
 * coordinates and have to be changed together.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits.Kinds;

/// <summary>The hazard: a round, grumpy swirl. Cartoon-cute, never gross.</summary>
public sealed class PooArt : FruitArt
{
    public override string Name => "Poo";

    public override int DamageStages => 0;

    public override bool HasHalves => false;

    public override SKColor Skin => new(0x9C, 0x5E, 0x36);

    public override SKColor Flesh => new(0xB8, 0x7A, 0x48);

    public override SKColor Juice => new(0x8E, 0x56, 0x32);

    /// <summary>
    /// Neighbouring parts must overlap to merge into one outline: the bottom oval starts at y 6
    /// while the middle one ends at 20, and the tip's base lies within the top oval.
    /// </summary>
    public override SKPath Body()
    {
        using var bottom = Ink.Oval(new SKRect(-54, 6, 54, 50));
        using var middle = Ink.Oval(new SKRect(-42, -24, 42, 20));
        using var top = Ink.Oval(new SKRect(-27, -46, 27, -10));
        using var tip = Ink.Build(p =>
        {
            p.MoveTo(-10, -40);
            p.CubicTo(-4, -58, 10, -60, 14, -56);
            p.CubicTo(8, -52, 6, -46, 12, -38);
            p.Close();
        });
        using var ops = new SKPath.OpBuilder();
        ops.Add(bottom, SKPathOp.Union);
        ops.Add(middle, SKPathOp.Union);
        ops.Add(top, SKPathOp.Union);
        ops.Add(tip, SKPathOp.Union);
        // Not disposed here, unlike the parts, because it is returned to the caller.
        var body = new SKPath();
        ops.Resolve(body);
        return body;
    }

    public override void DrawSkinPattern(SKCanvas canvas, SKPath body)
    {
        // The lower edge of each tier, so the swirl reads as three stacked coils.
        using var tier = Ink.Stroke(ColorMath.WithAlpha(Palette.Outline, 0.55f), 3f);
        // Repeats the middle oval's rectangle from Body. Angles run clockwise from the right, so
        // 20 plus 140 covers the lower side only; the next arc does the same for the top oval.
        canvas.DrawArc(new SKRect(-42, -24, 42, 20), 20, 140, false, tier);
        canvas.DrawArc(new SKRect(-27, -46, 27, -10), 25, 130, false, tier);
    }

    public override void DrawFront(SKCanvas canvas)
    {
        // Grumpy face: white eyes under slanted brows, a small frown, rosy cheeks.
        foreach (float side in new[] { -1f, 1f })
        {
            using var eye = Ink.Oval(new SKRect(side * 15 - 9, -12, side * 15 + 9, 8));
            Ink.Outlined(canvas, eye, SKColors.White, 2.5f);
            using var pupil = Ink.Fill(Palette.Outline);
            // The pupil is 13 px from the middle and the eye 15, so both eyes look slightly
            // inwards.
            canvas.DrawCircle(side * 13, 0, 4.6f, pupil);
            using var glint = Ink.Fill(SKColors.White);
            // The shift to the left is not multiplied by side, so both glints suggest one light
            // source.
            canvas.DrawCircle(side * 13 - 1.6f, -1.8f, 1.6f, glint);
            using var brow = Ink.Stroke(Palette.Outline, 4f);
            // The inner end is 6 px lower than the outer one, which makes the scowl.
            canvas.DrawLine(side * 25, -19, side * 7, -13, brow);
            using var cheek = Ink.Fill(ColorMath.WithAlpha(new SKColor(0xFF, 0x7A, 0x8A), 0.55f));
            canvas.DrawOval(new SKRect(side * 30 - 7, 10, side * 30 + 7, 17), cheek);
        }
        using var mouth = Ink.Build(p =>
        {
            p.MoveTo(-9, 24);
            // The control point lies above both ends, so the middle rises to y 20 and the corners
            // turn down.
            p.QuadTo(0, 16, 9, 24);
        });
        Ink.Line(canvas, mouth, 3.2f);
    }
}

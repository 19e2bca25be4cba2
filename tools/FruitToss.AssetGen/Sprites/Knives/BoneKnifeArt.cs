/*
 * Paints the bone knife from back to front: blade, grain, knobs, grip, then the binding that hides
 * the join. The jagged edge is simply the uneven right-hand points of the polygon.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Knives;

/// <summary>Knife 5: a carved bone knife, rough edge and knobbly grip.</summary>
public sealed class BoneKnifeArt : KnifeArt
{
    private static readonly SKColor Bone = new(0xF2, 0xE8, 0xCC);

    public override int Id => 5;

    public override void Draw(SKCanvas canvas)
    {
        using var blade = Ink.Polygon(new(-9, 4), new(-10, -40), new(-6, -70), new(2, -62), new(6, -52), new(9, -46), new(11, -34),
            new(9, -26), new(12, -16), new(10, -8), new(12, 4));
        Ink.Outlined(canvas, blade, Gradients.Horizontal(blade.Bounds, [ColorMath.Lighten(Bone, 0.5f), Bone, ColorMath.Darken(Bone, 0.25f)]), KnifeKit.Outline);
        using var grain = Ink.Stroke(ColorMath.WithAlpha(new SKColor(0xB8, 0xA4, 0x78), 0.8f), 1.3f);
        canvas.DrawLine(-4, -56, -3, -4, grain);
        canvas.DrawLine(3, -40, 4, -10, grain);
        // A knuckle-ended bone for the grip.
        using var grip = Ink.RoundRect(new SKRect(-6, 8, 6, 56), 5);
        foreach (float x in new[] { -6f, 6f })
        {
            using var knob = Ink.Circle(x, 60, 7);
            Ink.Outlined(canvas, knob, Bone, KnifeKit.Outline);
        }
        Ink.Outlined(canvas, grip, Gradients.Horizontal(grip.Bounds, [ColorMath.Lighten(Bone, 0.4f), Bone, ColorMath.Darken(Bone, 0.2f)]), KnifeKit.Outline);
        // Blade ends at y = 4 and grip starts at 8. The binding, from 2 to 12, bridges that gap,
        // so it has to come last, with only its cord on top.
        using var binding = Ink.RoundRect(new SKRect(-10, 2, 12, 12), 3);
        Ink.Outlined(canvas, binding, new SKColor(0x8A, 0x5A, 0x34), KnifeKit.Outline);
        using var cord = Ink.Stroke(ColorMath.WithAlpha(Palette.Outline, 0.6f), 1.4f);
        canvas.DrawLine(-9, 7, 11, 7, cord);
    }
}

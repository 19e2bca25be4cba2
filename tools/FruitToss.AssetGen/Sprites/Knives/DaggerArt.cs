/*
 * Draws the dagger from the kit's steel blade, with a centre ridge, a wrapped grip, a bronze guard
 * and a round pommel. The guard is painted after the blade and grip so that it covers the gap
 * between them.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Knives;

/// <summary>Knife 3: a double-edged dagger with a bronze cross guard.</summary>
public sealed class DaggerArt : KnifeArt
{
    private static readonly SKColor Bronze = new(0xD0, 0x8A, 0x3A);

    public override int Id => 3;

    public override void Draw(SKCanvas canvas)
    {
        using var blade = Ink.Polygon(new(0, -72), new(11, -50), new(10, 2), new(-10, 2), new(-11, -50));
        KnifeKit.Blade(canvas, blade, Palette.Steel, bevel: 3f);
        using var ridge = Ink.Stroke(ColorMath.WithAlpha(ColorMath.Darken(Palette.Steel, 0.4f), 0.7f), 1.6f);
        canvas.DrawLine(0, -66, 0, 0, ridge);
        KnifeKit.Handle(canvas, new SKRect(-6, 10, 6, 56), new SKColor(0x5A, 0x2E, 0x3E), radius: 4f);
        using var wraps = Ink.Stroke(ColorMath.WithAlpha(Palette.Outline, 0.6f), 1.6f);
        for (int i = 0; i < 6; i++)
        {
            // Each wrap drops 4 from left to right. The last runs from y = 51 to 55, just inside
            // the handle's end at 56.
            canvas.DrawLine(-6, 16 + i * 7, 6, 20 + i * 7, wraps);
        }
        KnifeKit.Guard(canvas, new SKRect(-20, 2, 20, 11), Bronze, 4.5f);
        using var pommel = Ink.Circle(0, 62, 7);
        // The gradient's centre sits up and left of the pommel's own centre, which makes the ball
        // look lit from there.
        Ink.Outlined(canvas, pommel, Gradients.Radial(new SKPoint(-2, 59), 9, [ColorMath.Lighten(Bronze, 0.5f), Bronze, ColorMath.Darken(Bronze, 0.3f)]), KnifeKit.Outline);
    }
}

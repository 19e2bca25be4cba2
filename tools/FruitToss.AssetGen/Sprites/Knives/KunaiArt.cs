/*
 * Draws a kunai around the origin, from the blade's tip at y = -72 down to the ring below the
 * grip, each layer painted over the one before.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Knives;

/// <summary>Knife 4: a dark kunai, red-wrapped grip and ring pommel.</summary>
public sealed class KunaiArt : KnifeArt
{
    public override int Id => 4;

    public override void Draw(SKCanvas canvas)
    {
        using var blade = Ink.Smooth([new(0, -72), new(8, -50), new(13, -22), new(8, -2), new(-8, -2), new(-13, -22), new(-8, -50)], 0.6f);
        KnifeKit.Blade(canvas, blade, new SKColor(0x6A, 0x74, 0x88), bevel: 3.5f);
        using var ridge = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.35f), 1.4f);
        canvas.DrawLine(0, -64, 0, -4, ridge);
        KnifeKit.Handle(canvas, new SKRect(-5, 0, 5, 48), new SKColor(0xD8, 0x2E, 0x3A), radius: 3f);
        using var wraps = Ink.Stroke(ColorMath.WithAlpha(Palette.Outline, 0.7f), 1.6f);
        // The last of the slanted lines runs from y = 42.4 to 46.4, just short of the grip's end
        // at 48.
        for (int i = 0; i < 7; i++)
        {
            canvas.DrawLine(-5, 4 + i * 6.4f, 5, 8 + i * 6.4f, wraps);
        }
        // The wide dark stroke must come first: it covers radii 4.5 to 13.5, and the metal stroke
        // on the same circle leaves 2.75 px of it showing on either side.
        using var ring = Ink.Stroke(Palette.Outline, 9f);
        canvas.DrawCircle(0, 58, 9, ring);
        using var metal = Ink.Stroke(new SKColor(0x8A, 0x94, 0xA8), 3.5f);
        canvas.DrawCircle(0, 58, 9, metal);
    }
}

/*
 * Draws the hunting knife by tracing a saw-toothed path and letting the kit shade it as metal. The
 * teeth lie on the left because the kit puts the bright cutting edge on the right.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Knives;

/// <summary>Knife 9: a hunting knife with a saw-toothed spine and a green grip.</summary>
public sealed class HuntingKnifeArt : KnifeArt
{
    public override int Id => 9;

    public override void Draw(SKCanvas canvas)
    {
        using var blade = Ink.Build(p =>
        {
            p.MoveTo(-10, 6);
            for (int i = 0; i < 7; i++)
            {
                // Each pass returns to the spine and then juts out 3 to a point: the first tooth
                // runs from y = -4 to -10 with its point at -7, and the line after the loop closes
                // the seventh at -48.
                p.LineTo(-10, -4 - i * 6);
                p.LineTo(-13, -7 - i * 6);
            }
            p.LineTo(-10, -48);
            p.QuadTo(-6, -64, 2, -72);
            p.QuadTo(13, -46, 12, -14);
            p.LineTo(12, 6);
            p.Close();
        });
        KnifeKit.Blade(canvas, blade, new SKColor(0xB8, 0xC4, 0xD0), bevel: 4.5f);
        using var fuller = Ink.Stroke(ColorMath.WithAlpha(ColorMath.Darken(Palette.Steel, 0.45f), 0.6f), 2f);
        canvas.DrawLine(-3, -50, -3, -4, fuller);
        KnifeKit.Handle(canvas, new SKRect(-8, 12, 8, 66), new SKColor(0x3E, 0x7A, 0x3A), rivets: 2, radius: 6f);
        KnifeKit.Guard(canvas, new SKRect(-15, 4, 15, 13), new SKColor(0x4A, 0x4A, 0x58));
    }
}

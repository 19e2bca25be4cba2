/*
 * Draws the katana from a narrow curved blade, a zigzag temper line, an oval guard and a pale grip
 * with dark crossed wrapping. The guard is painted before the handle here, so the grip's top edge
 * lies over it.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Knives;

/// <summary>Knife 7: a slim curved sword with a temper line, a round guard and a wrapped grip.</summary>
public sealed class KatanaArt : KnifeArt
{
    public override int Id => 7;

    public override void Draw(SKCanvas canvas)
    {
        using var blade = Ink.Build(p =>
        {
            p.MoveTo(-6, 6);
            p.QuadTo(-7, -40, -1, -74);
            p.LineTo(6, -66);
            p.QuadTo(3, -34, 6, 6);
            p.Close();
        });
        KnifeKit.Blade(canvas, blade, Palette.Steel, bevel: 3f);
        using var hamon = Ink.Build(p =>
        {
            p.MoveTo(2.5f, 2);
            for (int i = 1; i <= 10; i++)
            {
                // Odd steps go to x = 0.5 and even ones to 2.5, climbing 6.6 each time to end at y
                // = -64, short of the tip.
                p.LineTo(i % 2 == 0 ? 2.5f : 0.5f, 2 - i * 6.6f);
            }
        });
        Ink.Line(canvas, hamon, 1.2f, ColorMath.WithAlpha(SKColors.White, 0.9f));
        using var tsuba = Ink.Oval(new SKRect(-14, 4, 14, 13));
        Ink.Outlined(canvas, tsuba, Gradients.Vertical(tsuba.Bounds, new SKColor(0x5A, 0x50, 0x60), new SKColor(0x2A, 0x22, 0x30)), KnifeKit.Outline);
        KnifeKit.Handle(canvas, new SKRect(-5.5f, 14, 5.5f, 70), new SKColor(0xF4, 0xF0, 0xF0), radius: 3f);
        using var ito = Ink.Stroke(new SKColor(0x2A, 0x22, 0x36), 2.2f);
        for (int i = 0; i < 7; i++)
        {
            float y = 17 + i * 7.4f;
            // Two opposite slants make a cross in each row, and the pale grip shows between them
            // as diamonds. The last row ends near y = 66, inside the handle's 70.
            canvas.DrawLine(-5.5f, y, 5.5f, y + 4.5f, ito);
            canvas.DrawLine(5.5f, y, -5.5f, y + 4.5f, ito);
        }
    }
}

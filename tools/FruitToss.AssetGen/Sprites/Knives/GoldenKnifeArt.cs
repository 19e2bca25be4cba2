/*
 * Draws the gold knife with the kit's glow, metal blade, handle, guard and gems, adding a small
 * engraving by hand. The glow lies under the blade, and the guard over the ends of both blade and
 * handle.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Knives;

/// <summary>Knife 10 (rare): a gold blade with a ruby guard, glowing warm.</summary>
public sealed class GoldenKnifeArt : KnifeArt
{
    public override int Id => 10;

    public override void Draw(SKCanvas canvas)
    {
        using var blade = Ink.Build(p =>
        {
            p.MoveTo(-10, 6);
            p.LineTo(-10, -56);
            p.QuadTo(-10, -68, -3, -72);
            p.CubicTo(8, -60, 13, -40, 13, -18);
            p.LineTo(13, 6);
            p.Close();
        });
        KnifeKit.Glow(canvas, blade, Palette.Gold, 7f, 0.75f);
        KnifeKit.Blade(canvas, blade, Palette.Gold, bevel: 5f);
        using var engraving = Ink.Stroke(ColorMath.WithAlpha(Palette.GoldDark, 0.9f), 1.4f);
        canvas.DrawCircle(-1, -18, 4, engraving);
        canvas.DrawLine(-1, -40, -1, -24, engraving);
        KnifeKit.Handle(canvas, new SKRect(-8, 13, 8, 62), new SKColor(0xA0, 0x1E, 0x3A), radius: 6f);
        // These rivets are placed directly because Handle draws its own in the default steel.
        KnifeKit.Rivet(canvas, new SKPoint(0, 28), 3f, Palette.Gold);
        KnifeKit.Rivet(canvas, new SKPoint(0, 46), 3f, Palette.Gold);
        // The guard's centre is at x = 1, following the blade's lopsided width, and the gem below
        // is set at that same centre.
        KnifeKit.Guard(canvas, new SKRect(-17, 4, 19, 14), Palette.Gold, 5f);
        KnifeKit.Gem(canvas, new SKPoint(1, 9), 6f, new SKColor(0xFF, 0x2E, 0x4E));
        KnifeKit.Gem(canvas, new SKPoint(0, 67), 6.5f, new SKColor(0xFF, 0x2E, 0x4E));
    }
}

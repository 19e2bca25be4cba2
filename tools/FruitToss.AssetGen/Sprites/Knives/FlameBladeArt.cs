/*
 * Draws a fire blade from two nested wavy shapes, a glowing outer flame and a pale core, then adds
 * the kit's handle, guard and gems. The glow comes before the flame so that only its halo shows.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Knives;

/// <summary>Knife 13 (rare): a wavy blade of fire, glowing orange, with an ember gem.</summary>
public sealed class FlameBladeArt : KnifeArt
{
    public override int Id => 13;

    public override void Draw(SKCanvas canvas)
    {
        using var blade = Ink.Smooth(
        [
            new(0, -74), new(7, -62), new(12, -50), new(8, -40), new(13, -28), new(9, -16), new(12, -4), new(9, 5),
            new(-9, 5), new(-12, -6), new(-8, -18), new(-13, -32), new(-9, -44), new(-11, -56),
        ], 0.9f);
        KnifeKit.Glow(canvas, blade, new SKColor(0xFF, 0x6A, 0x1A), 9f, 0.9f);
        Ink.Outlined(canvas, blade, Gradients.Vertical(blade.Bounds, new SKColor(0xFF, 0xF0, 0x6A), new SKColor(0xF0, 0x3A, 0x1E)), KnifeKit.Outline);
        // Core points stay within 5 of the centre while the outer waists come in to 8, so coloured
        // flame remains visible all round.
        using var inner = Ink.Smooth([new(0, -58), new(5, -44), new(3, -30), new(5, -14), new(3, 0), new(-3, 0), new(-5, -16), new(-3, -32), new(-5, -46)], 0.9f);
        using var core = Ink.Fill(ColorMath.WithAlpha(new SKColor(0xFF, 0xFF, 0xD0), 0.85f));
        canvas.DrawPath(inner, core);
        KnifeKit.Handle(canvas, new SKRect(-7, 12, 7, 60), new SKColor(0x3A, 0x22, 0x2A), radius: 5f);
        KnifeKit.Guard(canvas, new SKRect(-16, 4, 16, 13), new SKColor(0x4A, 0x3A, 0x44), 4.5f);
        KnifeKit.Gem(canvas, new SKPoint(0, 8.5f), 5.5f, new SKColor(0xFF, 0x7A, 0x1A));
        KnifeKit.Gem(canvas, new SKPoint(0, 66), 7f, new SKColor(0xFF, 0x4A, 0x1A));
    }
}

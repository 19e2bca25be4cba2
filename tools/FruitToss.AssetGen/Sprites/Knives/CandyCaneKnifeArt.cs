/*
 * Builds the candy knife by filling a round-topped blade, striping it inside a clip, then adding
 * the grip, guard and peppermint pommel. The guard follows the blade and handle because it covers
 * the place where they meet.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Knives;

/// <summary>Knife 8: a sugar blade with candy-cane stripes and a peppermint pommel.</summary>
public sealed class CandyCaneKnifeArt : KnifeArt
{
    private static readonly SKColor CandyRed = new(0xF0, 0x2E, 0x4A);

    public override int Id => 8;

    public override void Draw(SKCanvas canvas)
    {
        using var blade = Ink.Build(p =>
        {
            p.MoveTo(-10, 6);
            p.LineTo(-10, -56);
            p.QuadTo(-10, -70, 0, -72);
            p.QuadTo(10, -70, 10, -56);
            p.LineTo(10, 6);
            p.Close();
        });
        Ink.Outlined(canvas, blade, Gradients.Horizontal(blade.Bounds, [SKColors.White, new SKColor(0xFF, 0xF0, 0xF4), new SKColor(0xF0, 0xD8, 0xE0)]), KnifeKit.Outline);
        canvas.Save();
        canvas.ClipPath(blade, SKClipOperation.Intersect, true);
        using var stripe = Ink.Stroke(CandyRed, 6f);
        // Stripes start above the tip at -72 and stop near the base at 6. Each one slopes up to
        // the right and overshoots the sides by 4, so the clip cuts clean ends.
        for (float y = -90; y < 20; y += 14)
        {
            canvas.DrawLine(-14, y + 10, 14, y - 6, stripe);
        }
        Gloss.Highlight(canvas, blade, 0.7f);
        canvas.Restore();
        // The stripes cover the inner part of the outline, so a thinner line redraws it.
        Ink.Line(canvas, blade, KnifeKit.Outline * 0.6f);
        KnifeKit.Handle(canvas, new SKRect(-7, 12, 7, 54), new SKColor(0x4C, 0xC0, 0x5A), radius: 6f);
        KnifeKit.Guard(canvas, new SKRect(-13, 5, 13, 13), CandyRed, 4f);
        using var mint = Ink.Circle(0, 62, 9);
        Ink.Outlined(canvas, mint, SKColors.White, KnifeKit.Outline);
        using var swirl = Ink.Fill(CandyRed);
        for (int i = 0; i < 4; i++)
        {
            // Sweeping 45 degrees from every 90 leaves equal white wedges between the red ones.
            canvas.DrawArc(new SKRect(-8, 54, 8, 70), i * 90, 45, true, swirl);
        }
    }
}

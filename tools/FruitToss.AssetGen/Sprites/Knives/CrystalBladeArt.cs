/*
 * Draws a crystal blade as a fan of flat triangles around one inner point, instead of using the
 * kit's metal blade. The glow and outline go down first, the facets and white edges cover them
 * inside the blade, and a thinner line then restores the rim. Handle, guard and gems follow, the
 * guard hiding the join.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Knives;

/// <summary>Knife 12 (rare): a faceted ice-blue crystal blade with a cyan glow.</summary>
public sealed class CrystalBladeArt : KnifeArt
{
    private static readonly SKColor Ice = new(0x7C, 0xE8, 0xFF);

    public override int Id => 12;

    public override void Draw(SKCanvas canvas)
    {
        // Corners are shared by the outline, facets and edges, so moving one keeps them joined.
        // The inner point must stay inside the blade or the triangles would spill out of it.
        SKPoint tip = new(0, -73), l1 = new(-12, -42), r1 = new(12, -46), l2 = new(-10, 4), r2 = new(10, 4), mid = new(1, -20);
        using var blade = Ink.Polygon(tip, r1, r2, l2, l1);
        KnifeKit.Glow(canvas, blade, Palette.Cyan, 8f, 0.9f);
        Ink.Outline(canvas, blade, KnifeKit.Outline);
        // Facets in three tones, all meeting at one inner point, like a cut gem.
        (SKPoint A, SKPoint B, float Light)[] facets = [(tip, r1, 0.65f), (r1, r2, 0.1f), (r2, l2, -0.1f), (l2, l1, 0.35f), (l1, tip, 0.8f)];
        foreach (var (a, b, light) in facets)
        {
            using var facet = Ink.Polygon(a, b, mid);
            // The sign picks the direction: 0.65 lightens strongly, while -0.1 darkens by 0.1.
            using var paint = Ink.Fill(light >= 0 ? ColorMath.Lighten(Ice, light) : ColorMath.Darken(Ice, -light));
            canvas.DrawPath(facet, paint);
        }
        using var edges = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.8f), 1.2f);
        foreach (var p in new[] { tip, r1, r2, l2, l1 })
        {
            canvas.DrawLine(p, mid, edges);
        }
        Ink.Line(canvas, blade, KnifeKit.Outline * 0.6f);
        KnifeKit.Handle(canvas, new SKRect(-6.5f, 12, 6.5f, 60), new SKColor(0x3A, 0x4A, 0x9A), radius: 5f);
        KnifeKit.Guard(canvas, new SKRect(-17, 4, 17, 13), new SKColor(0xE0, 0xE8, 0xF8), 4.5f);
        KnifeKit.Gem(canvas, new SKPoint(0, 8.5f), 5.5f, new SKColor(0x3A, 0x8C, 0xFF));
        KnifeKit.Gem(canvas, new SKPoint(0, 66), 7f, Palette.Cyan);
    }
}

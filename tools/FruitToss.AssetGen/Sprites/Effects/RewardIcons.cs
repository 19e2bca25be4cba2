using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Effects;

/// <summary>The flying reward icons: a gold coin and a cyan diamond.</summary>
public static class RewardIcons
{
    public static void DrawAll(OutputFolder output)
    {
        SpriteOutput.Save(output, "Sprites/Fly/coin.png", 80, 80, Coin);
        SpriteOutput.Save(output, "Sprites/Fly/diamond.png", 80, 80, Diamond);
    }

    private static void Coin(SKCanvas canvas)
    {
        using var rim = Ink.Circle(40, 40, 34);
        Ink.Outlined(canvas, rim, Gradients.Body(rim.Bounds, Palette.Gold, 0.5f, 0.3f), 4.5f);
        using var face = Ink.Circle(40, 40, 25);
        using (var paint = Ink.Fill(Gradients.Radial(new SKPoint(46, 48), 30, [ColorMath.Lighten(Palette.Gold, 0.15f), Palette.GoldDark])))
        {
            canvas.DrawPath(face, paint);
        }
        Ink.Line(canvas, face, 2.5f, ColorMath.Darken(Palette.GoldDark, 0.3f));
        using var star = HitMarks.Star(new SKPoint(40, 41), 5, 16, 7, -90);
        Ink.Outlined(canvas, star, Gradients.Vertical(star.Bounds, new SKColor(0xFF, 0xF4, 0xA0), Palette.Gold), 2.2f);
        Gloss.Highlight(canvas, rim, 0.8f);
    }

    private static void Diamond(SKCanvas canvas)
    {
        SKPoint crownL = new(24, 10), crownR = new(56, 10), left = new(8, 30), right = new(72, 30), bottom = new(40, 74);
        SKPoint tableL = new(32, 30), tableR = new(48, 30);
        using var outline = Ink.Polygon(crownL, crownR, right, bottom, left);
        Ink.Outline(canvas, outline, 4.5f);
        var ice = new SKColor(0x4A, 0xD8, 0xFF);
        (SKPoint[] Points, float Light)[] facets =
        [
            ([crownL, crownR, tableR, tableL], 0.75f),
            ([left, crownL, tableL], 0.5f),
            ([crownR, right, tableR], 0.15f),
            ([left, tableL, bottom], 0.1f),
            ([tableL, tableR, bottom], 0.4f),
            ([tableR, right, bottom], -0.2f),
        ];
        foreach (var (points, light) in facets)
        {
            using var facet = Ink.Polygon(points);
            using var paint = Ink.Fill(light >= 0 ? ColorMath.Lighten(ice, light) : ColorMath.Darken(ice, -light));
            canvas.DrawPath(facet, paint);
        }
        using var edges = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.7f), 1.3f);
        canvas.DrawLine(left, right, edges);
        canvas.DrawLine(tableL, bottom, edges);
        canvas.DrawLine(tableR, bottom, edges);
        canvas.DrawLine(crownL, tableL, edges);
        canvas.DrawLine(crownR, tableR, edges);
        Ink.Line(canvas, outline, 2.5f);
        HitMarks.Sparkle(canvas, new SKPoint(25, 22), 9, SKColors.White);
    }
}

/*
 * Paints emblems on a canvas the caller has already placed and scaled, using fixed coordinates in
 * a box centred on (64, 64). Each method takes the outline width as ol, so the caller can make up
 * for later shrinking; finer parts use a fraction of it.
 */
using FruitToss.AssetGen.Sprites.Effects;
using FruitToss.AssetGen.Sprites.Ui.Icons;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui.Achievements;

/// <summary>Badge emblems that are not interface icons already; drawn in a 128 px box like the icons.</summary>
public static class AchievementEmblems
{
    /// <summary>Fruits killed: an apple with a blade streak through it.</summary>
    public static void Kill(SKCanvas c, float ol)
    {
        FruitIcons.Apple(c, 64, 70, 44, ol);
        // Two curves between the same end points, (10, 104) and (120, 22), enclose a thin blade
        // shape with pointed ends.
        using var streak = Ink.Build(p =>
        {
            p.MoveTo(10, 104);
            p.CubicTo(40, 84, 80, 50, 120, 22);
            p.CubicTo(84, 58, 46, 92, 10, 104);
            p.Close();
        });
        // The blurred cyan copy goes under the sharp white one, so only its soft edge shows as a
        // glow.
        using (var glow = Ink.Fill(ColorMath.WithAlpha(Palette.Cyan, 0.8f)))
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            glow.MaskFilter = blur;
            c.DrawPath(streak, glow);
        }
        using var core = Ink.Fill(SKColors.White);
        c.DrawPath(streak, core);
    }

    /// <summary>Knives unlocked: two knives crossed.</summary>
    public static void CrossedKnives(SKCanvas c, float ol)
    {
        // The knives mirror each other, 14 px either side of x = 64 with opposite angles; the
        // second lies on top.
        UiKit.Knife(c, new SKPoint(50, 72), 38, 112, ol, new SKColor(0x3A, 0x5A, 0xC8));
        UiKit.Knife(c, new SKPoint(78, 72), -38, 112, ol, new SKColor(0xC8, 0x3A, 0x4A));
    }

    /// <summary>Critical hits: the burst with an exclamation mark.</summary>
    public static void Critical(SKCanvas c, float ol)
    {
        var centre = new SKPoint(64, 64);
        using var outer = HitMarks.Star(centre, 12, 60, 40, -90);
        Ink.Outlined(c, outer, Gradients.Radial(centre, 60, [new SKColor(0xFF, 0xE0, 0x4A), new SKColor(0xFF, 0x7A, 0x1A)]), ol);
        // The bar narrows from 18 px at the top to 10 px at the bottom, and the dot starts 9 px
        // below it.
        using var bar = Ink.Polygon(new(55, 26), new(73, 26), new(69, 74), new(59, 74));
        using var softBar = Icons.MenuIcons.RoundCorners(bar, 4);
        var red = new SKColor(0xF0, 0x3A, 0x2A);
        Ink.Outlined(c, softBar, red, ol * 0.8f);
        using var dot = Ink.Circle(64, 92, 9);
        Ink.Outlined(c, dot, red, ol * 0.8f);
        using var shine = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.7f));
        // At y = 54 the bar's slanting left edge has reached about x = 57.3, so a strip starting
        // at 59 stays inside it.
        c.DrawRoundRect(new SKRect(59, 31, 63, 54), 2, 2, shine);
    }

    /// <summary>Best combo: a lightning bolt.</summary>
    public static void Combo(SKCanvas c, float ol)
    {
        // The corners span x 28 to 100 and y 6 to 122, which keeps the bolt centred on (64, 64).
        using var bolt = Ink.Polygon(new(76, 6), new(28, 72), new(58, 72), new(46, 122), new(100, 50), new(68, 50), new(84, 6));
        using var soft = Icons.MenuIcons.RoundCorners(bolt, 4);
        UiKit.Glossy(c, soft, new SKColor(0xFF, 0xD8, 0x2E), ol);
    }
}

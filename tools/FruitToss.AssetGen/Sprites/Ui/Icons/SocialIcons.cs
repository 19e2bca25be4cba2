/*
 * Draws three icons as layered vector shapes, painted from back to front, so a later shape covers
 * the edges of an earlier one. DrawAll hands each drawing to UiIcon.Save as a callback, which runs
 * it twice: once to measure the visible pixels, once shifted so that they sit in the middle. A
 * drawing must therefore give the same result on each run, and its coordinates matter only
 * relative to each other. If the visible part comes within less than 4 px of the icon size in
 * width or height, Save throws and the icons after it are not written.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui.Icons;

/// <summary>
/// Our own little emblems for the three social pages, in each network's colours: an eye with a
/// swirl (Weibo), a smiling television (Bilibili), a microphone (WeSing). None copies a real logo.
/// </summary>
public static class SocialIcons
{
    /// <summary>
    /// Main silhouettes take this width whole; inner parts use 0.6 to 0.8 of it, so small details
    /// don't clog.
    /// </summary>
    private const float Ol = UiKit.IconOutline;

    public static void DrawAll(OutputFolder output)
    {
        UiIcon.Save(output, "icon_weibo", c => Weibo(c, Ol));
        UiIcon.Save(output, "icon_bilibili", c => Bilibili(c, Ol));
        UiIcon.Save(output, "icon_wesing", c => WeSing(c, Ol));
    }

    public static void Weibo(SKCanvas c, float ol)
    {
        var red = new SKColor(0xE8, 0x2A, 0x3A);
        using var disc = Ink.Circle(64, 66, 52);
        UiKit.Glossy(c, disc, red, ol, 0.55f);
        using var eye = Ink.Build(p =>
        {
            p.MoveTo(20, 70);
            p.CubicTo(40, 40, 88, 40, 108, 70);
            p.CubicTo(88, 96, 40, 96, 20, 70);
            p.Close();
        });
        Ink.Outlined(c, eye, Gradients.Vertical(eye.Bounds, SKColors.White, new SKColor(0xF0, 0xE8, 0xF0)), ol * 0.8f);
        using var iris = Ink.Circle(64, 70, 19);
        // The gradient's centre is 6 px up and left of the iris centre, which puts the light side
        // there.
        Ink.Outlined(c, iris, Gradients.Radial(new SKPoint(58, 64), 24, [new SKColor(0xFF, 0xB0, 0x3A), new SKColor(0xF0, 0x6A, 0x1E)]), ol * 0.6f);
        using var swirl = Ink.Build(p =>
        {
            // A spiral from the rim of the iris into its middle.
            for (int i = 0; i <= 40; i++)
            {
                float t = i / 40f;
                // The angle starts at the top and runs 3.2 pi, or 1.6 turns, clockwise because y
                // points down. Meanwhile the radius shrinks from 15 to 2.25, so the line starts at
                // (64, 55) and ends near (63, 72), inside the iris of radius 19.
                float a = -MathF.PI / 2 + t * MathF.PI * 3.2f;
                float r = 15 * (1 - t * 0.85f);
                var pt = new SKPoint(64 + MathF.Cos(a) * r, 70 + MathF.Sin(a) * r);
                // The first point must open the contour; a LineTo on an empty path would start at
                // (0, 0).
                if (i == 0)
                {
                    p.MoveTo(pt);
                }
                else
                {
                    p.LineTo(pt);
                }
            }
        });
        Ink.Line(c, swirl, 3.5f, new SKColor(0x8A, 0x10, 0x1E));
        using var glint = Ink.Fill(SKColors.White);
        c.DrawCircle(57, 62, 4, glint);
    }

    public static void Bilibili(SKCanvas c, float ol)
    {
        var pink = new SKColor(0xFB, 0x72, 0x99);
        var blue = new SKColor(0x2A, 0xB4, 0xE8);
        // Two separate open strokes. They end at y 32, below the body's top edge at 28, so the
        // body painted next hides their lower ends.
        using var ears = Ink.Build(p =>
        {
            p.MoveTo(46, 32);
            p.LineTo(32, 12);
            p.MoveTo(82, 32);
            p.LineTo(96, 12);
        });
        Ink.OutlinedStroke(c, ears, blue, 8, ol);
        using var body = Ink.RoundRect(new SKRect(12, 28, 116, 112), 22);
        UiKit.Glossy(c, body, blue, ol, 0.55f);
        using var screen = Ink.RoundRect(new SKRect(24, 40, 104, 100), 14);
        Ink.Outlined(c, screen, Gradients.Vertical(screen.Bounds, new SKColor(0xFF, 0xFC, 0xF4), new SKColor(0xFF, 0xE4, 0xEC)), ol * 0.6f);
        using var eyeInk = Ink.Fill(Palette.Outline);
        c.DrawOval(new SKRect(40, 56, 52, 70), eyeInk);
        c.DrawOval(new SKRect(76, 56, 88, 70), eyeInk);
        using var glint = Ink.Fill(SKColors.White);
        c.DrawCircle(44, 60, 2.5f, glint);
        c.DrawCircle(80, 60, 2.5f, glint);
        // Two dips that meet at (64, 78). A quadratic curve reaches only halfway to its control
        // point, so each dip bottoms out at y 81, not 84.
        using var mouth = Ink.Build(p =>
        {
            p.MoveTo(56, 78);
            p.QuadTo(60, 84, 64, 78);
            p.QuadTo(68, 84, 72, 78);
        });
        Ink.Line(c, mouth, 3.5f);
        using var blush = Ink.Fill(ColorMath.WithAlpha(pink, 0.75f));
        c.DrawOval(new SKRect(30, 74, 44, 82), blush);
        c.DrawOval(new SKRect(84, 74, 98, 82), blush);
    }

    public static void WeSing(SKCanvas c, float ol)
    {
        var coral = new SKColor(0xFF, 0x4E, 0x6A);
        using var handle = Ink.Build(p =>
        {
            p.MoveTo(48, 62);
            p.LineTo(30, 112);
            p.LineTo(44, 118);
            p.LineTo(66, 70);
            p.Close();
        });
        using var softHandle = MenuIcons.RoundCorners(handle, 5);
        UiKit.Glossy(c, softHandle, new SKColor(0x5A, 0x3A, 0x6A), ol, 0.5f);
        // Built around the origin so that the translation sets its centre and the rotation turns
        // it on the spot. The 22 degrees match the lean of the handle, which keeps the collar
        // square across it.
        using var collar = Ink.RoundRect(new SKRect(-14, -7, 14, 7), 4);
        c.Save();
        c.Translate(55, 64);
        c.RotateDegrees(22);
        Ink.Outlined(c, collar, Gradients.Vertical(collar.Bounds, new SKColor(0xFF, 0xE0, 0x6A), Palette.GoldDark), ol * 0.8f);
        c.Restore();
        using var head = Ink.Circle(72, 40, 30);
        UiKit.Glossy(c, head, coral, ol);
        c.Save();
        // The mesh lines run corner to corner past the round head, from x 12 to 132 in all, so the
        // clip trims them to the disc. It is lifted before the highlight, which then lies over the
        // mesh.
        c.ClipPath(head, SKClipOperation.Intersect, true);
        using var mesh = Ink.Stroke(ColorMath.WithAlpha(ColorMath.Darken(coral, 0.5f), 0.5f), 2.5f);
        for (int i = -3; i <= 3; i++)
        {
            c.DrawLine(42 + i * 10, 10, 102 + i * 10, 70, mesh);
            c.DrawLine(102 + i * 10, 10, 42 + i * 10, 70, mesh);
        }
        c.Restore();
        Gloss.Highlight(c, head, 0.8f);
        using var note = Ink.Build(p =>
        {
            p.AddOval(new SKRect(94, 96, 110, 108), SKPathDirection.Clockwise);
            p.AddRect(new SKRect(105, 74, 110, 102), SKPathDirection.Clockwise);
            p.AddPoly([new(105, 74), new(118, 80), new(118, 88), new(110, 84)], true);
        });
        // Merges the overlapping oval, stem and flag into one shape, so the outline doesn't run
        // through the inside of the note. Simplify returns null when it fails; a copy is used
        // then, so each variable owns its own path.
        using var noteShape = note.Simplify() ?? new SKPath(note);
        Ink.Outlined(c, noteShape, new SKColor(0xFF, 0xC8, 0x2E), ol * 0.7f);
    }
}

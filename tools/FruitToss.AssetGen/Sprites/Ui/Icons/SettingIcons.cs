/*
 * Draws the pictograms for the settings and link buttons entirely from paths in code, with no
 * image input. DrawAll pairs an icon name with a drawing method and hands both to UiIcon.Save,
 * which runs the drawing twice: once on a padded probe to measure the visible pixels, then shifted
 * by whole pixels so that they sit centred in the saved image. A drawing must therefore give the
 * same result on each call, and one whose visible bounds leave too little margin makes the save
 * throw. Within a method later shapes cover earlier ones, so the order of the drawing calls is
 * part of the picture.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui.Icons;

/// <summary>Settings and link buttons: sound, vibration, full screen, language, rate, share, and the ad reward mark.</summary>
public static class SettingIcons
{
    private const float Ol = UiKit.IconOutline;
    /// <summary>
    /// Shared by the lit speaker, its waves, the buzz marks and the full-screen corners, so a
    /// change here shows in several icons.
    /// </summary>
    private static readonly SKColor Paper = new(0xF6, 0xF2, 0xFC);

    public static void DrawAll(OutputFolder output)
    {
        UiIcon.Save(output, "icon_sound_on", c => Speaker(c, true, Ol));
        UiIcon.Save(output, "icon_sound_off", c => Speaker(c, false, Ol));
        UiIcon.Save(output, "icon_vibration_on", c => Phone(c, true, Ol));
        UiIcon.Save(output, "icon_vibration_off", c => Phone(c, false, Ol));
        UiIcon.Save(output, "icon_full_screen", c => FullScreen(c, Ol));
        UiIcon.Save(output, "icon_language", c => Globe(c, Ol));
        UiIcon.Save(output, "icon_rate", c => Rate(c, Ol));
        UiIcon.Save(output, "icon_share", c => Share(c, Ol));
        UiIcon.Save(output, "icon_ad", c => Tv(c, Ol));
    }

    /// <summary>
    /// The body is the same in both states; off swaps the pale fill for a greyer one and puts a
    /// slash in place of the waves. The slash comes last so that it crosses over the speaker.
    /// </summary>
    public static void Speaker(SKCanvas c, bool on, float ol)
    {
        using var shape = Ink.Build(p =>
        {
            p.MoveTo(14, 48);
            p.LineTo(36, 48);
            p.LineTo(64, 22);
            p.LineTo(64, 106);
            p.LineTo(36, 80);
            p.LineTo(14, 80);
            p.Close();
        });
        using var soft = MenuIcons.RoundCorners(shape, 6);
        UiKit.Glossy(c, soft, on ? Paper : new SKColor(0xC8, 0xC2, 0xD2), ol, 0.7f);
        if (on)
        {
            for (int i = 0; i < 2; i++)
            {
                // Gives radii 20 and 38 around (62, 64), near the speaker's mouth. Each arc starts
                // at -45 degrees and sweeps 90, so it opens evenly to the right.
                float r = 20 + i * 18;
                using var wave = Ink.Build(p => p.AddArc(new SKRect(62 - r, 64 - r, 62 + r, 64 + r), -45, 90));
                Ink.OutlinedStroke(c, wave, Paper, 9, ol);
            }
        }
        else
        {
            UiKit.OffSlash(c, new SKPoint(22, 22), new SKPoint(106, 106), 14, ol);
        }
    }

    public static void Phone(SKCanvas c, bool on, float ol)
    {
        if (on)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                using var buzz = Ink.Build(p =>
                {
                    // The zigzag mirrors around x = 64: side -1 runs between x = 24 and 16, side 1
                    // between 104 and 112, both clear of the body at 40 to 88.
                    float x = 64 + side * 40;
                    p.MoveTo(x, 40);
                    p.LineTo(x + side * 8, 52);
                    p.LineTo(x, 64);
                    p.LineTo(x + side * 8, 76);
                    p.LineTo(x, 88);
                });
                Ink.OutlinedStroke(c, buzz, Paper, 7, ol);
            }
        }
        using var body = Ink.RoundRect(new SKRect(40, 14, 88, 114), 12);
        Ink.Outlined(c, body, Gradients.Horizontal(body.Bounds, [new SKColor(0x6A, 0x5A, 0x8A), new SKColor(0x4A, 0x3A, 0x6A)]), ol);
        using var screen = Ink.RoundRect(new SKRect(46, 24, 82, 96), 5);
        using (var paint = Ink.Fill(Gradients.Vertical(screen.Bounds, on ? new SKColor(0xB8, 0xF0, 0xFF) : new SKColor(0x9A, 0x9A, 0xB0), on ? new SKColor(0x5A, 0xB8, 0xF0) : new SKColor(0x6A, 0x6A, 0x80))))
        {
            c.DrawPath(screen, paint);
        }
        using var shine = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.5f));
        using var glare = Ink.Polygon(new(46, 24), new(64, 24), new(46, 54));
        // The glare triangle has its sharp corner exactly on the screen's bounding corner, which
        // is rounded, so without the clip it would spill onto the phone's body.
        c.Save();
        c.ClipPath(screen, SKClipOperation.Intersect, true);
        c.DrawPath(glare, shine);
        c.Restore();
        using var button = Ink.Fill(new SKColor(0xC8, 0xC0, 0xD8));
        c.DrawCircle(64, 105, 4, button);
        if (!on)
        {
            UiKit.OffSlash(c, new SKPoint(22, 22), new SKPoint(106, 106), 14, ol);
        }
    }

    /// <summary>A screen with four corner marks pushed out to its edges: the picture grows to fill it.</summary>
    public static void FullScreen(SKCanvas c, float ol)
    {
        using var body = Ink.RoundRect(new SKRect(8, 16, 120, 112), 14);
        UiKit.Glossy(c, body, UiKit.Purple, ol, 0.5f);
        using var screen = Ink.RoundRect(new SKRect(20, 28, 108, 100), 8);
        Ink.Outlined(c, screen, Gradients.Vertical(screen.Bounds, new SKColor(0xB8, 0xF0, 0xFF), new SKColor(0x4A, 0xB0, 0xF0)), ol * 0.6f);
        foreach (var (x, y) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
        {
            // The signs point from a mark towards the centre. For (1, 1) the corner is at (34, 40)
            // and its arms run to x = 47 and y = 53; for (-1, -1) it is at (94, 88) and they run
            // back to 81 and 75.
            float cx = 64 - x * 30, cy = 64 - y * 24;
            using var corner = Ink.Build(p =>
            {
                p.MoveTo(cx, cy + y * 13);
                p.LineTo(cx, cy);
                p.LineTo(cx + x * 13, cy);
            });
            Ink.OutlinedStroke(c, corner, Paper, 8, ol * 0.8f);
        }
    }

    /// <summary>A globe with made-up continents and two meridians.</summary>
    public static void Globe(SKCanvas c, float ol)
    {
        using var ball = Ink.Circle(64, 64, 52);
        Ink.Outlined(c, ball, Gradients.Body(ball.Bounds, new SKColor(0x3A, 0xA8, 0xF0)), ol);
        c.Save();
        // Land may run past the ball, as the lowest mass does with points at y = 118 against the
        // ball's edge at 116; the clip trims it to the round rim.
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        var land = new SKColor(0x5B, 0xD1, 0x4B);
        SKPoint[][] masses =
        [
            [new(24, 34), new(46, 22), new(62, 30), new(56, 50), new(40, 60), new(30, 76), new(16, 62)],
            [new(72, 50), new(94, 44), new(112, 58), new(104, 80), new(86, 84), new(80, 100), new(68, 86)],
            [new(40, 96), new(56, 100), new(60, 116), new(40, 118)],
        ];
        foreach (var m in masses)
        {
            using var blob = Ink.Smooth(m);
            Ink.Outlined(c, blob, Gradients.Vertical(blob.Bounds, ColorMath.Lighten(land, 0.25f), ColorMath.Darken(land, 0.1f)), 2.5f);
        }
        using var grid = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.55f), 3f);
        // The sides of this narrow oval form the two curved meridians; the straight lines below
        // add the equator and the middle one.
        c.DrawOval(new SKRect(40, 12, 88, 116), grid);
        c.DrawLine(12, 64, 116, 64, grid);
        c.DrawLine(64, 12, 64, 116, grid);
        c.Restore();
        Gloss.Finish(c, ball, 0.22f, 0.75f);
        // Redrawn after the land, grid and gloss so the rim lies over them, and after Restore
        // because the clip would cut off whatever part of the line falls outside the ball.
        Ink.Line(c, ball, ol * 0.6f);
    }

    public static void Rate(SKCanvas c, float ol)
    {
        using var star = UiKit.Star(64, 68, 58, 26);
        using var soft = MenuIcons.RoundCorners(star, 7);
        UiKit.Glossy(c, soft, Palette.Gold, ol);
    }

    /// <summary>A green arrow curving up and out of an open tray.</summary>
    public static void Share(SKCanvas c, float ol)
    {
        // Left open on purpose of the shape: the right wall starts at y = 84, lower than the left
        // at 62, which leaves room for the arrow to leave on that side.
        using var tray = Ink.Build(p =>
        {
            p.MoveTo(20, 62);
            p.LineTo(20, 108);
            p.LineTo(104, 108);
            p.LineTo(104, 84);
        });
        Ink.OutlinedStroke(c, tray, UiKit.Blue, 12, ol);
        using var shaft = Ink.Build(p =>
        {
            p.MoveTo(44, 90);
            p.CubicTo(44, 58, 60, 44, 84, 42);
        });
        // This paint is never drawn with. It only supplies the width and round caps that
        // GetFillPath uses to turn the curve into an area, so its colour does not matter.
        using var stroke = Ink.Stroke(SKColors.White, 18);
        stroke.StrokeCap = SKStrokeCap.Round;
        // The fallback copies the curve, so that each using disposes a path of its own.
        using var shaftArea = stroke.GetFillPath(shaft) ?? new SKPath(shaft);
        using var head = Ink.Polygon(new(78, 16), new(116, 42), new(78, 68));
        // Joining shaft and head into one path gives a single outline and gloss, with no seam
        // between them. The shaft ends at (84, 42) with a cap of radius 9, well inside the head.
        // If the union fails, the head alone is drawn.
        using var arrow = shaftArea.Op(head, SKPathOp.Union) ?? new SKPath(head);
        UiKit.Glossy(c, arrow, Palette.Green, ol, 0.7f);
    }

    /// <summary>A little television with a play button: watch an ad.</summary>
    public static void Tv(SKCanvas c, float ol)
    {
        // Antenna and feet go down before the body, which hides their inner ends: the antenna's
        // joint at y = 32 lies below the body's top at 30, and the feet start at 100, above its
        // bottom at 104.
        using var antenna = Ink.Build(p =>
        {
            p.MoveTo(46, 14);
            p.LineTo(62, 32);
            p.LineTo(84, 12);
        });
        Ink.OutlinedStroke(c, antenna, Palette.SteelDark, 5, ol * 0.8f);
        using var feet = Ink.Build(p =>
        {
            p.MoveTo(34, 100);
            p.LineTo(28, 113);
            p.MoveTo(94, 100);
            p.LineTo(100, 113);
        });
        Ink.OutlinedStroke(c, feet, new SKColor(0x4A, 0x2A, 0x6A), 7, ol * 0.8f);
        using var body = Ink.RoundRect(new SKRect(10, 30, 118, 104), 16);
        UiKit.Glossy(c, body, UiKit.Purple, ol, 0.5f);
        using var screen = Ink.RoundRect(new SKRect(22, 42, 106, 92), 10);
        Ink.Outlined(c, screen, Gradients.Vertical(screen.Bounds, new SKColor(0xB8, 0xF0, 0xFF), new SKColor(0x4A, 0xB0, 0xF0)), ol * 0.6f);
        // The triangle's bounds centre on x = 68, but its centre of mass is near 64, the middle of
        // the screen, so it looks centred.
        using var play = Ink.Polygon(new(55, 51), new(81, 67), new(55, 83));
        using var softPlay = MenuIcons.RoundCorners(play, 4);
        Ink.Outlined(c, softPlay, Gradients.Vertical(softPlay.Bounds, SKColors.White, new SKColor(0xFF, 0xF0, 0xC0)), ol * 0.7f);
        using var glare = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.45f));
        c.DrawRoundRect(new SKRect(28, 47, 34, 70), 3, 3, glare);
    }
}

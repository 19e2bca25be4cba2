/*
 * Draws the markers of the level path straight at their final pixel positions, with no centring
 * pass, so every coordinate belongs to the canvas size given in DrawAll. Medal lays down the
 * common base; StarMedal, Boss and Bonus put their motif on it and finish with a shine over
 * everything. Current wraps a StarMedal in a glow, a ring and sparkles. The order of the drawing
 * calls is the stacking order, so moving a call changes what is hidden.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Sprites.Effects;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui;

/// <summary>
/// The main screen's level path: medals for done, current and locked levels, the two looks of the
/// special last point (bonus gift for levels 1-5 of a ten, boss skull for 6-10) and the path dots.
/// </summary>
public static class LevelPointSprites
{
    /// <summary>
    /// A fixed width that doesn't scale with a medal's radius. Bonus passes 0.7 of it, 3.5 px, to
    /// the gift box.
    /// </summary>
    private const float Outline = 5f;

    public static void DrawAll(OutputFolder output)
    {
        // The done and locked medals share canvas, centre and radius, so they differ only in
        // colour and shine.
        SpriteOutput.Save(output, "Sprites/UI/level_point_done.png", 96, 96, c => StarMedal(c, 48, 48, 40, Palette.Gold, true));
        SpriteOutput.Save(output, "Sprites/UI/level_point_current.png", 120, 120, Current);
        SpriteOutput.Save(output, "Sprites/UI/level_point_locked.png", 96, 96, c => StarMedal(c, 48, 48, 40, new SKColor(0xA6, 0xA2, 0xAE), false));
        SpriteOutput.Save(output, "Sprites/UI/level_point_boss.png", 120, 120, Boss);
        SpriteOutput.Save(output, "Sprites/UI/level_point_bonus.png", 120, 120, Bonus);
        SpriteOutput.Save(output, "Sprites/UI/level_path_dot.png", 24, 24, c =>
        {
            // A radius of 7.5 around the centre of a 24 px canvas leaves 4.5 px on each side,
            // enough for the 3 px outline.
            using var dot = Ink.Circle(12, 12, 7.5f);
            Ink.Outlined(c, dot, Gradients.Radial(new SKPoint(10, 9), 10, [SKColors.White, Palette.Cream, new SKColor(0xF0, 0xD8, 0xA8)]), 3f);
        });
    }

    /// <summary>A round medal: a rim of one colour around a slightly darker face.</summary>
    public static SKPath Medal(SKCanvas c, float cx, float cy, float r, SKColor rim, SKColor face)
    {
        // Not in a using, because this path is returned: the caller owns it and has to dispose it.
        var disc = Ink.Circle(cx, cy, r);
        Ink.Outlined(c, disc, Gradients.Body(disc.Bounds, rim, 0.5f, 0.3f), Outline);
        // The face takes 76% of the radius: with r = 50 it is 38, which leaves a rim 12 px wide.
        using var inner = Ink.Circle(cx, cy, r * 0.76f);
        // The light centre is shifted right and down, so the face is darkest at the upper left,
        // next to the rim.
        using (var paint = Ink.Fill(Gradients.Radial(new SKPoint(cx + r * 0.15f, cy + r * 0.2f), r, [ColorMath.Lighten(face, 0.1f), ColorMath.Darken(face, 0.2f)])))
        {
            c.DrawPath(inner, paint);
        }
        Ink.Line(c, inner, 2.5f, ColorMath.Darken(face, 0.45f));
        return disc;
    }

    /// <summary>
    /// With bright set, the face and star use fixed golds and the color argument reaches only the
    /// rim. Without it, face and star are derived from color and the shine is weaker.
    /// </summary>
    private static void StarMedal(SKCanvas c, float cx, float cy, float r, SKColor color, bool bright)
    {
        using var disc = Medal(c, cx, cy, r, color, bright ? Palette.GoldDark : ColorMath.Darken(color, 0.15f));
        // For r = 40 the two radii are 22.4 and 10, which keeps the star inside the face's 30.4.
        using var star = UiKit.Star(cx, cy + 1.5f, r * 0.56f, r * 0.25f);
        var starTop = bright ? new SKColor(0xFF, 0xF6, 0xB0) : ColorMath.Lighten(color, 0.35f);
        Ink.Outlined(c, star, Gradients.Vertical(star.Bounds, starTop, bright ? Palette.Gold : color), 3f);
        UiKit.MedalShine(c, cx, cy, r * 0.88f, r * 0.12f, bright ? 0.85f : 0.55f);
    }

    /// <summary>The current level: a bigger gold medal in a white ring, with a warm glow and sparkles.</summary>
    private static void Current(SKCanvas c)
    {
        // The stops fall at 33, 45 and 60 px from the centre. The ring covers up to 49, so mainly
        // the outer fade shows; it reaches zero alpha right at the canvas edge, which avoids a
        // visible cut. The last stop keeps the same RGB so that the fade doesn't change hue.
        using (var glow = Ink.Fill(Gradients.Radial(new SKPoint(60, 60), 60,
            [ColorMath.WithAlpha(new SKColor(0xFF, 0xF0, 0x8A), 0.9f), ColorMath.WithAlpha(new SKColor(0xFF, 0xC8, 0x2E), 0.5f), new SKColor(0xFF, 0xC8, 0x2E, 0)], [0.55f, 0.75f, 1f])))
        {
            c.DrawCircle(60, 60, 60, glow);
        }
        // The circles run in opposite directions, so the inner one cuts a hole and leaves a band 7
        // px wide.
        using var ring = Ink.Build(p =>
        {
            p.AddCircle(60, 60, 49, SKPathDirection.Clockwise);
            p.AddCircle(60, 60, 42, SKPathDirection.CounterClockwise);
        });
        Ink.Outlined(c, ring, Gradients.Vertical(ring.Bounds, SKColors.White, new SKColor(0xFF, 0xEE, 0xC0)), 4f);
        // The medal itself has radius 36, less than the 40 of the done medal, to fit the ring's
        // hole of 42. Ring and glow make the whole marker larger.
        StarMedal(c, 60, 60, 36, Palette.Gold, true);
        HitMarks.Sparkle(c, new SKPoint(100, 22), 11, SKColors.White);
        HitMarks.Sparkle(c, new SKPoint(18, 96), 8, SKColors.White);
    }

    /// <summary>Boss levels: a red medal with a crowned skull.</summary>
    private static void Boss(SKCanvas c)
    {
        using var disc = Medal(c, 60, 62, 50, new SKColor(0xF0, 0x48, 0x3A), new SKColor(0x8A, 0x1E, 0x3A));
        // Painted before the skull, whose top at y 40 overlaps the middle of the crown's base at y
        // 44, so the crown seems to sit behind the forehead.
        using var crown = Ink.Polygon(new(38, 44), new(36, 22), new(48, 33), new(60, 16), new(72, 33), new(84, 22), new(82, 44));
        Ink.Outlined(c, crown, Gradients.Vertical(crown.Bounds, new SKColor(0xFF, 0xF0, 0x90), Palette.GoldDark), 3.5f);
        KnifeKitGem(c, new SKPoint(60, 36), 4.5f);
        using var head = Ink.Build(p =>
        {
            p.AddOval(new SKRect(36, 40, 84, 84), SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(46, 70, 74, 96), 7, 7, SKPathDirection.Clockwise);
        });
        // Cranium and jaw overlap between y 70 and 84. Merging them keeps the outline from
        // crossing the face there; if Simplify returns null, the unmerged copy is drawn.
        using var skull = head.Simplify() ?? new SKPath(head);
        Ink.Outlined(c, skull, Gradients.Radial(new SKPoint(52, 54), 44, [SKColors.White, new SKColor(0xF2, 0xEC, 0xE4), new SKColor(0xC8, 0xBE, 0xB4)]), 3.5f);
        using var socket = Ink.Fill(Palette.Outline);
        c.DrawOval(new SKRect(44, 58, 58, 72), socket);
        c.DrawOval(new SKRect(62, 58, 76, 72), socket);
        using var nose = Ink.Polygon(new(60, 74), new(56, 81), new(64, 81));
        c.DrawPath(nose, socket);
        using var teeth = Ink.Stroke(Palette.Outline, 2.5f);
        c.DrawLine(54, 88, 54, 95, teeth);
        c.DrawLine(60, 88, 60, 95, teeth);
        c.DrawLine(66, 88, 66, 95, teeth);
        using var glint = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.9f));
        // Each glint is 3 px left of and above its socket's centre. They are not mirrored, so both
        // eyes catch light from the same side.
        c.DrawCircle(48, 62, 2.5f, glint);
        c.DrawCircle(66, 62, 2.5f, glint);
        UiKit.MedalShine(c, 60, 62, 44, 5.5f, 0.7f);
    }

    /// <summary>Bonus levels: a purple medal with a gift box.</summary>
    private static void Bonus(SKCanvas c)
    {
        using var disc = Medal(c, 60, 62, 50, UiKit.Purple, new SKColor(0x4A, 0x2A, 0x8A));
        GiftBox(c, new SKRect(34, 44, 86, 92), Outline * 0.7f);
        UiKit.MedalShine(c, 60, 62, 44, 5.5f, 0.7f);
    }

    /// <summary>A red gift box with a yellow ribbon and bow; the box is the lower part of the rectangle.</summary>
    public static void GiftBox(SKCanvas c, SKRect r, float outline)
    {
        var red = new SKColor(0xF0, 0x48, 0x3A);
        var ribbon = new SKColor(0xFF, 0xD8, 0x3A);
        // The top 22% of the rectangle is left for the bow. In Bonus, with top 44 and height 48,
        // the lid runs from about 54.6 to 64.2.
        float lidTop = r.Top + r.Height * 0.22f, lidBottom = r.Top + r.Height * 0.42f;
        // The box is 6% narrower on each side so the lid overhangs, and starts 2 px above the
        // lid's bottom so the lid, painted later, hides the joint.
        var box = new SKRect(r.Left + r.Width * 0.06f, lidBottom - 2, r.Right - r.Width * 0.06f, r.Bottom);
        using var boxPath = Ink.RoundRect(box, 4);
        Ink.Outlined(c, boxPath, Gradients.Vertical(box, ColorMath.Lighten(red, 0.2f), ColorMath.Darken(red, 0.2f)), outline);
        using var lid = Ink.RoundRect(new SKRect(r.Left, lidTop, r.Right, lidBottom), 4);
        Ink.Outlined(c, lid, Gradients.Vertical(lid.Bounds, ColorMath.Lighten(red, 0.35f), red), outline);
        float band = r.Width * 0.16f;
        using var strapLid = Ink.Rect(new SKRect(r.MidX - band / 2, lidTop, r.MidX + band / 2, lidBottom));
        using var strapBox = Ink.Rect(new SKRect(r.MidX - band / 2, lidBottom, r.MidX + band / 2, r.Bottom));
        // One paint serves both strap pieces, so their colours line up where lid and box meet.
        using var paint = Ink.Fill(Gradients.Horizontal(r, [ColorMath.Lighten(ribbon, 0.4f), ribbon, ColorMath.Darken(ribbon, 0.2f)]));
        c.DrawPath(strapLid, paint);
        c.DrawPath(strapBox, paint);
        using var strapEdge = Ink.Stroke(Palette.Outline, outline * 0.5f);
        c.DrawPath(strapLid, strapEdge);
        c.DrawPath(strapBox, strapEdge);
        // The loops rise 20% of the height above the lid, within the 22% reserved for them.
        float bw = r.Width * 0.26f, bh = r.Height * 0.2f;
        using var bowL = Ink.Smooth([new(r.MidX, lidTop), new(r.MidX - bw, lidTop - bh), new(r.MidX - bw * 1.1f, lidTop - bh * 0.1f)]);
        // The mirrored points are listed in reverse order, which gives both loops the same winding
        // direction.
        using var bowR = Ink.Smooth([new(r.MidX, lidTop), new(r.MidX + bw * 1.1f, lidTop - bh * 0.1f), new(r.MidX + bw, lidTop - bh)]);
        Ink.Outlined(c, bowL, Gradients.Vertical(bowL.Bounds, ColorMath.Lighten(ribbon, 0.4f), ribbon), outline);
        Ink.Outlined(c, bowR, Gradients.Vertical(bowR.Bounds, ColorMath.Lighten(ribbon, 0.4f), ribbon), outline);
        // Painted after the loops to cover the point where they meet.
        using var knot = Ink.Circle(r.MidX, lidTop, band * 0.5f);
        Ink.Outlined(c, knot, ribbon, outline * 0.8f);
        using var shine = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.45f));
        // These insets are in pixels and don't scale with the rectangle: the strip needs a box
        // more than 11 px high.
        c.DrawRoundRect(new SKRect(box.Left + 4, box.Top + 5, box.Left + 8, box.Bottom - 6), 2, 2, shine);
    }

    private static void KnifeKitGem(SKCanvas c, SKPoint at, float r) => Knives.KnifeKit.Gem(c, at, r, new SKColor(0x5F, 0xE6, 0xFF));
}

/*
 * Paints the recurring motifs of the interface pictures onto a canvas the caller owns, or returns
 * a path for the caller to paint and dispose. The drawing methods work back to front: Ink lays the
 * outline and fill, details follow, and highlights come late so that they lie on top. Outlines
 * grow outside the given radius or box, so callers must leave that much room. The coin and gem
 * each have a short overload that turns plain measurements into a CoinLook or GemCut and forwards
 * it to the one that draws. Nothing is remembered between calls, and Knife puts back the canvas
 * transform it changes.
 */
using FruitToss.AssetGen.Sprites.Effects;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui;

/// <summary>Pieces the interface pictures share: glossy bodies, coins, gems, knives, arrows.</summary>
public static class UiKit
{
    /// <summary>Outline of a 128 px icon: a little thicker than a sprite's, since icons are shown small.</summary>
    public const float IconOutline = 5f;

    public const int IconSize = 128;

    public static readonly SKColor Blue = new(0x3A, 0xA8, 0xF0);
    public static readonly SKColor Purple = new(0x8A, 0x4C, 0xE0);
    public static readonly SKColor Pink = new(0xFF, 0x6F, 0xA8);
    public static readonly SKColor Brown = new(0xB8, 0x6A, 0x2E);

    /// <summary>Outlined body with the style's radial light, lower-right shade and gloss.</summary>
    public static void Glossy(SKCanvas canvas, SKPath shape, SKColor color, float outline, float highlight = 0.85f)
    {
        // The gradient is fitted to the bounds of the shape, so the light spot keeps its relative
        // place at any size. Outlined must come before Finish, whose shade and highlight would
        // otherwise be hidden under the fill.
        Ink.Outlined(canvas, shape, Gradients.Body(shape.Bounds, color), outline);
        Gloss.Finish(canvas, shape, 0.2f, highlight);
    }

    /// <summary>A gold coin seen from the front, with a star stamped in it.</summary>
    public static void Coin(SKCanvas canvas, float cx, float cy, float r, float outline) =>
        Coin(canvas, CoinLook.Proportional(cx, cy, r, outline));

    /// <summary>
    /// Draws from measurements already worked out in the look: rim, sunken face, star, then one
    /// highlight over them all. The highlight is clipped to the rim, not the face, so the glint
    /// runs across the step between them.
    /// </summary>
    public static void Coin(SKCanvas canvas, CoinLook look)
    {
        using var rim = Ink.Circle(look.Centre.X, look.Centre.Y, look.Radius);
        Ink.Outlined(canvas, rim, Gradients.Body(rim.Bounds, Palette.Gold, 0.5f, 0.3f), look.Outline);
        using var face = Ink.Circle(look.Centre.X, look.Centre.Y, look.FaceRadius);
        using (var paint = Ink.Fill(Gradients.Radial(look.LightCentre, look.LightRadius,
            [ColorMath.Lighten(Palette.Gold, 0.15f), Palette.GoldDark])))
        {
            canvas.DrawPath(face, paint);
        }
        // Unlike an outline, this line is centred on the edge of the face and painted after the
        // fill, so half its width lies on the face and half on the rim.
        Ink.Line(canvas, face, look.FaceLine, ColorMath.Darken(Palette.GoldDark, 0.3f));
        using var star = HitMarks.Star(look.StarCentre, 5, look.StarOuter, look.StarInner, -90);
        Ink.Outlined(canvas, star, Gradients.Vertical(star.Bounds, new SKColor(0xFF, 0xF4, 0xA0), Palette.Gold), look.StarOutline);
        Gloss.Highlight(canvas, rim, 0.8f);
    }

    /// <summary>A coin lying flat, seen from the side: an ellipse on a short cylinder.</summary>
    public static void FlatCoin(SKCanvas canvas, float cx, float cy, float rx, float ry, float thickness, float outline)
    {
        // The point (cx, cy) is the centre of the upper face, not of the whole coin. With ry 12
        // and thickness 10 the body reaches from cy - 12 to cy + 22, plus the outline on both
        // sides.
        var top = new SKRect(cx - rx, cy - ry, cx + rx, cy + ry);
        using var body = Ink.Build(p =>
        {
            p.AddOval(top, SKPathDirection.Clockwise);
            p.AddRect(new SKRect(cx - rx, cy, cx + rx, cy + thickness), SKPathDirection.Clockwise);
            p.AddOval(new SKRect(cx - rx, cy - ry + thickness, cx + rx, cy + ry + thickness), SKPathDirection.Clockwise);
        });
        // Merges the two ovals and the rectangle into one silhouette. If Simplify gives null, a
        // copy is used instead of body itself, so that each using disposes its own path.
        using var union = body.Simplify() ?? new SKPath(body);
        Ink.Outlined(canvas, union, Gradients.Horizontal(union.Bounds, [ColorMath.Lighten(Palette.GoldDark, 0.2f), Palette.GoldDark, ColorMath.Darken(Palette.GoldDark, 0.25f)], [0f, 0.5f, 1f]), outline);
        using var face = Ink.Oval(top);
        using (var paint = Ink.Fill(Gradients.Horizontal(top, [ColorMath.Lighten(Palette.Gold, 0.45f), Palette.Gold, ColorMath.Lighten(Palette.GoldDark, 0.1f)], [0f, 0.45f, 1f])))
        {
            canvas.DrawPath(face, paint);
        }
        // Drawn over the finished face to part it from the side of the coin; the body's outline
        // only runs round the outer silhouette.
        Ink.Line(canvas, face, outline * 0.55f);
        var inner = new SKRect(cx - rx * 0.66f, cy - ry * 0.6f, cx + rx * 0.66f, cy + ry * 0.6f);
        using var ring = Ink.Stroke(ColorMath.WithAlpha(Palette.GoldDark, 0.8f), outline * 0.45f);
        canvas.DrawOval(inner, ring);
        using var shine = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.7f));
        canvas.DrawOval(new SKRect(cx - rx * 0.7f, cy - ry * 0.55f, cx - rx * 0.3f, cy - ry * 0.1f), shine);
    }

    /// <summary>The cyan cut gem, fitted in a box (wider than tall, like the flying diamond).</summary>
    public static void Gem(SKCanvas canvas, SKRect box, float outline, SKColor? color = null) =>
        Gem(canvas, GemCut.InBox(box, outline), color);

    public static void Gem(SKCanvas canvas, GemCut cut, SKColor? color = null)
    {
        SKPoint crownL = cut.CrownLeft, crownR = cut.CrownRight, left = cut.Left, right = cut.Right;
        SKPoint bottom = cut.Bottom, tableL = cut.TableLeft, tableR = cut.TableRight;
        using var shape = Ink.Polygon(crownL, crownR, right, bottom, left);
        // Only the outline is drawn here, because the six facets below serve as the fill. They
        // share corners and together cover the silhouette, so a moved corner must change in each
        // facet that uses it.
        Ink.Outline(canvas, shape, cut.Outline);
        var ice = color ?? new SKColor(0x4A, 0xD8, 0xFF);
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
            // The sign of light picks the direction and its size the amount: 0.75 takes the
            // default red 0x4A (74) three quarters of the way to 255, giving 210, while -0.2 mixes
            // a fifth of the outline colour in. Passing the negative value straight to Lighten
            // would change nothing, since Mix clamps it to 0.
            using var paint = Ink.Fill(light >= 0 ? ColorMath.Lighten(ice, light) : ColorMath.Darken(ice, -light));
            canvas.DrawPath(facet, paint);
        }
        using var edges = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.7f), cut.EdgeWidth);
        canvas.DrawLine(left, right, edges);
        canvas.DrawLine(tableL, bottom, edges);
        canvas.DrawLine(tableR, bottom, edges);
        canvas.DrawLine(crownL, tableL, edges);
        canvas.DrawLine(crownR, tableR, edges);
        // Comes after the white edges so that it covers their ends where they meet the silhouette.
        Ink.Line(canvas, shape, cut.InnerLine);
        HitMarks.Sparkle(canvas, cut.Sparkle, cut.SparkleSize, SKColors.White);
    }

    /// <summary>
    /// A chunky kitchen knife drawn blade up around its guard, then turned by the angle (degrees,
    /// clockwise on screen). Length is tip to pommel.
    /// </summary>
    public static void Knife(SKCanvas canvas, SKPoint guard, float angle, float length, float outline, SKColor? handle = null)
    {
        // The knife is laid out in its own units with the guard at the origin: tip at y = -88,
        // pommel at y = 52, 140 in all. Length must be above zero, as the outline is divided by
        // this scale, and it does not count the outline.
        float s = length / 140f;
        canvas.Save();
        // Canvas calls apply to a point in reverse order: it is scaled, then turned, then moved.
        // The guard therefore stays on the given point at any angle or length.
        canvas.Translate(guard.X, guard.Y);
        canvas.RotateDegrees(angle);
        canvas.Scale(s);
        // Cancels the scaling so the outline keeps its width in pixels: at length 70 the scale is
        // 0.5, an outline of 5 becomes 10 units, and is drawn 5 px wide again.
        float ol = outline / s;
        using var blade = Ink.Build(p =>
        {
            p.MoveTo(-11, 0);
            p.LineTo(-11, -70);
            p.QuadTo(-11, -84, -3, -88);
            p.CubicTo(9, -74, 14, -50, 14, -24);
            p.LineTo(14, 0);
            p.Close();
        });
        var steel = Palette.Steel;
        Ink.Outlined(canvas, blade, Gradients.Horizontal(blade.Bounds, [ColorMath.Lighten(steel, 0.6f), steel, ColorMath.Darken(steel, 0.3f)], [0f, 0.55f, 1f]), ol);
        canvas.Save();
        canvas.ClipPath(blade, SKClipOperation.Intersect, true);
        using (var edge = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.65f)))
        {
            using var moved = Ink.Transformed(blade, SKMatrix.CreateTranslation(-6, 0));
            // Taking away the blade moved 6 units left leaves a bright strip along its right,
            // curved side. A null result only means that the strip is left out.
            using var bevel = blade.Op(moved, SKPathOp.Difference);
            if (bevel != null)
            {
                canvas.DrawPath(bevel, edge);
            }
        }
        // Drops the blade clip but keeps the knife's transform, which the handle and bolster still
        // need.
        canvas.Restore();
        var grip = handle ?? new SKColor(0x6A, 0x3A, 0x2A);
        var handleRect = new SKRect(-10, 6, 10, 52);
        using var handlePath = Ink.RoundRect(handleRect, 8);
        Ink.Outlined(canvas, handlePath, Gradients.Horizontal(handleRect, [ColorMath.Lighten(grip, 0.3f), grip, ColorMath.Darken(grip, 0.3f)], [0f, 0.45f, 1f]), ol);
        using (var shine = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.35f)))
        {
            canvas.DrawRoundRect(new SKRect(-6, 11, -2, 47), 2, 2, shine);
        }
        // Painted last to hide the gap between the blade, which ends at y = 0, and the handle,
        // which starts at y = 6. It stands 3 units out from the blade on either side.
        using var bolster = Ink.RoundRect(new SKRect(-14, -2, 17, 10), 4);
        Ink.Outlined(canvas, bolster, Gradients.Vertical(bolster.Bounds, ColorMath.Lighten(Palette.SteelDark, 0.45f), Palette.SteelDark), ol);
        canvas.Restore();
    }

    /// <summary>A fat arrow pointing up, its tip at the top of the box.</summary>
    public static SKPath ArrowUp(SKRect box)
    {
        // The head fills the top 52% of the box and the shaft is 40% of its width: in a 100 by 100
        // box the head ends at y = 52 and the shaft runs from x = 30 to 70. The caller disposes
        // the path.
        float cx = box.MidX, w = box.Width, h = box.Height;
        return Ink.Polygon(
            new SKPoint(cx, box.Top), new SKPoint(box.Right, box.Top + h * 0.52f), new SKPoint(cx + w * 0.2f, box.Top + h * 0.52f),
            new SKPoint(cx + w * 0.2f, box.Bottom), new SKPoint(cx - w * 0.2f, box.Bottom), new SKPoint(cx - w * 0.2f, box.Top + h * 0.52f),
            new SKPoint(box.Left, box.Top + h * 0.52f));
    }

    /// <summary>The green "more" arrow of the upgrade icons, with a light top.</summary>
    public static void GreenArrow(SKCanvas canvas, SKRect box, float outline)
    {
        using var arrow = ArrowUp(box);
        Ink.Outlined(canvas, arrow, Gradients.Vertical(box, ColorMath.Lighten(Palette.Green, 0.45f), ColorMath.Darken(Palette.Green, 0.15f)), outline);
        using var shine = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.55f));
        // Needs no clip, as the strip stays inside the left half of the shaft and starts just
        // within the head.
        canvas.DrawRoundRect(new SKRect(box.MidX - box.Width * 0.12f, box.Top + box.Height * 0.42f, box.MidX - box.Width * 0.04f, box.Bottom - box.Height * 0.1f), 2, 2, shine);
    }

    /// <summary>A five-pointed star path (point up).</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner) => HitMarks.Star(new SKPoint(cx, cy), 5, outer, inner, -90);

    /// <summary>A red "not" bar from upper left to lower right across an icon.</summary>
    public static void OffSlash(SKCanvas canvas, SKPoint from, SKPoint to, float width, float outline)
    {
        using var line = Ink.Build(p =>
        {
            p.MoveTo(from);
            p.LineTo(to);
        });
        // Round caps carry the bar beyond both end points by half its width plus the outline, so
        // keep the points that far from the canvas edge.
        Ink.OutlinedStroke(canvas, line, new SKColor(0xF0, 0x3A, 0x3A), width, outline);
        using var shine = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.45f), width * 0.25f);
        // Each step is 8% of the bar: the shine starts one step in and stops four steps short,
        // then shifts up and left by 0.18 of the width. From (20, 20) to (108, 108) at width 20 it
        // runs from about 23.4 to 76.2 on both axes.
        var d = new SKPoint((to.X - from.X) * 0.08f, (to.Y - from.Y) * 0.08f);
        canvas.DrawLine(from.X + d.X - width * 0.18f, from.Y + d.Y - width * 0.18f, to.X - d.X * 4 - width * 0.18f, to.Y - d.Y * 4 - width * 0.18f, shine);
    }

    /// <summary>A round clock face with hands at ten past two.</summary>
    public static void Clock(SKCanvas canvas, float cx, float cy, float r, float outline, SKColor rimColor)
    {
        using var rim = Ink.Circle(cx, cy, r);
        Ink.Outlined(canvas, rim, Gradients.Body(rim.Bounds, rimColor), outline);
        using var face = Ink.Circle(cx, cy, r * 0.74f);
        Ink.Outlined(canvas, face, Gradients.Vertical(face.Bounds, SKColors.White, new SKColor(0xE4, 0xEC, 0xF6)), outline * 0.5f);
        using var ticks = Ink.Stroke(Palette.Outline, outline * 0.5f);
        for (int i = 0; i < 12; i += 3)
        {
            // Steps of three hours give four ticks, at 0, 90, 180 and 270 degrees. Sine for x and
            // minus cosine for y put zero at the top and turn clockwise, since y grows downwards.
            float a = i * MathF.PI / 6f;
            canvas.DrawLine(cx + MathF.Sin(a) * r * 0.58f, cy - MathF.Cos(a) * r * 0.58f, cx + MathF.Sin(a) * r * 0.68f, cy - MathF.Cos(a) * r * 0.68f, ticks);
        }
        using var hands = Ink.Stroke(Palette.Outline, outline * 0.75f);
        // The short hand is about 0.39 r long and points some 66 degrees clockwise from the top;
        // the next, about 0.53 r, leans 9 degrees left of it. The pin goes on afterwards to cover
        // their joint.
        canvas.DrawLine(cx, cy, cx + r * 0.36f, cy - r * 0.16f, hands);
        canvas.DrawLine(cx, cy, cx - r * 0.08f, cy - r * 0.52f, hands);
        using var pin = Ink.Fill(new SKColor(0xF0, 0x3A, 0x3A));
        canvas.DrawCircle(cx, cy, outline * 0.6f, pin);
        Gloss.Highlight(canvas, rim, 0.7f);
    }

    /// <summary>The glint of a round metal medal: a bright arc on the upper-left rim and a dot after it.</summary>
    public static void MedalShine(SKCanvas canvas, float cx, float cy, float r, float width, float strength = 0.8f)
    {
        using var arc = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, strength), width);
        // Angles start at the right and run clockwise on screen, so the arc covers 196 to 244
        // degrees, between left (180) and top (270). It is centred on r, with half its width
        // outside.
        canvas.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), 196, 48, false, arc);
        // The dot sits 12 degrees past the end of the arc, about 0.21 r away. The arc's round cap
        // and the dot each take half a width of that, so at r = 50 they touch once the width
        // reaches about 10.5.
        float a = 256 * MathF.PI / 180f;
        using var dot = Ink.Fill(ColorMath.WithAlpha(SKColors.White, strength));
        canvas.DrawCircle(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, width * 0.5f, dot);
    }
}

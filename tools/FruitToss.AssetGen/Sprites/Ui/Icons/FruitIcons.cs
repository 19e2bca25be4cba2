/*
 * Draws fruits at any position and size, and a basket scene composed from them. Apple, Orange and
 * Banana derive their points from a centre and a size, while Basket uses fixed coordinates and
 * calls all three. Nothing is saved here: callers supply the canvas, and the layering rests wholly
 * on the order of the calls.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui.Icons;

/// <summary>Simple icon-sized fruits (thicker outlines than the fruit sprites) and the collection basket.</summary>
public static class FruitIcons
{
    public static readonly SKColor AppleRed = new(0xF0, 0x3A, 0x3A);
    public static readonly SKColor OrangeSkin = new(0xFF, 0x9A, 0x1E);
    public static readonly SKColor BananaYellow = new(0xFF, 0xDC, 0x3A);

    /// <summary>
    /// Points are multiples of r from (cx, cy), and the stem and leaf rise to 1.25 r above the
    /// centre. With cy 60 and r 21 that is about y 34, so leave that room above the body.
    /// </summary>
    public static void Apple(SKCanvas c, float cx, float cy, float r, float ol)
    {
        using var stem = Ink.Build(p =>
        {
            p.MoveTo(cx, cy - r * 0.7f);
            p.QuadTo(cx + r * 0.05f, cy - r * 1.05f, cx + r * 0.25f, cy - r * 1.25f);
        });
        Ink.OutlinedStroke(c, stem, Palette.StemBrown, r * 0.14f, ol * 0.7f);
        using var leaf = Ink.Smooth([new(cx + r * 0.08f, cy - r * 0.92f), new(cx + r * 0.5f, cy - r * 1.25f), new(cx + r * 0.9f, cy - r * 1.05f), new(cx + r * 0.45f, cy - r * 0.8f)]);
        Ink.Outlined(c, leaf, Gradients.Vertical(leaf.Bounds, ColorMath.Lighten(Palette.LeafGreen, 0.3f), Palette.LeafGreen), ol * 0.7f);
        // The middle points at top and bottom (0.72 r and 0.88 r) sit closer to the centre than
        // their neighbours, which makes the two dips of an apple. The body comes last so that it
        // covers the stem's foot, which starts at 0.7 r, just inside the upper dip.
        using var body = Ink.Smooth([
            new(cx, cy - r * 0.72f), new(cx + r * 0.55f, cy - r * 0.98f), new(cx + r, cy - r * 0.3f), new(cx + r * 0.8f, cy + r * 0.6f),
            new(cx + r * 0.3f, cy + r), new(cx, cy + r * 0.88f), new(cx - r * 0.3f, cy + r), new(cx - r * 0.8f, cy + r * 0.6f),
            new(cx - r, cy - r * 0.3f), new(cx - r * 0.55f, cy - r * 0.98f)]);
        UiKit.Glossy(c, body, AppleRed, ol);
    }

    public static void Orange(SKCanvas c, float cx, float cy, float r, float ol)
    {
        using var body = Ink.Circle(cx, cy, r);
        UiKit.Glossy(c, body, OrangeSkin, ol);
        using var dimple = Ink.Fill(ColorMath.Darken(OrangeSkin, 0.35f));
        c.DrawCircle(cx + r * 0.1f, cy - r * 0.72f, r * 0.1f, dimple);
        // Unlike the apple's, this leaf is drawn after the body, because its lower end lies on the
        // skin near the dimple.
        using var leaf = Ink.Smooth([new(cx + r * 0.1f, cy - r * 0.8f), new(cx + r * 0.45f, cy - r * 1.2f), new(cx + r * 0.85f, cy - r * 1.05f), new(cx + r * 0.45f, cy - r * 0.78f)]);
        Ink.Outlined(c, leaf, Gradients.Vertical(leaf.Bounds, ColorMath.Lighten(Palette.LeafGreen, 0.3f), Palette.LeafGreen), ol * 0.7f);
    }

    /// <summary>A banana lying as a crescent, ends at left and right; width is tip to tip.</summary>
    public static void Banana(SKCanvas c, float cx, float cy, float width, float ol)
    {
        // Here w is half the length and t sets the sag. The lower curve reaches 0.875 t below cy
        // at the middle and the upper one 0.125 t, so the banana is 0.75 t thick there: about 11
        // units for a width of 76.
        float w = width / 2, t = width * 0.2f;
        using var body = Ink.Build(p =>
        {
            p.MoveTo(cx - w, cy - t * 0.4f);
            p.CubicTo(cx - w * 0.5f, cy + t * 1.3f, cx + w * 0.5f, cy + t * 1.3f, cx + w, cy - t * 0.4f);
            p.CubicTo(cx + w * 0.5f, cy + t * 0.3f, cx - w * 0.5f, cy + t * 0.3f, cx - w, cy - t * 0.4f);
            p.Close();
        });
        UiKit.Glossy(c, body, BananaYellow, ol, 0.6f);
        using var tips = Ink.Fill(new SKColor(0x6A, 0x4A, 0x2A));
        c.DrawCircle(cx - w + 1, cy - t * 0.4f, ol * 0.6f, tips);
        c.DrawCircle(cx + w - 1, cy - t * 0.4f, ol * 0.6f, tips);
    }

    /// <summary>A woven basket with an apple, an orange and a banana in it.</summary>
    public static void Basket(SKCanvas c, float ol)
    {
        c.Save();
        // A negative angle turns counter-clockwise on this y-down canvas, so the right end of the
        // banana is lifted. The restore that follows keeps the other fruits upright.
        c.RotateDegrees(-14, 64, 34);
        Banana(c, 62, 34, 76, ol);
        c.Restore();
        Orange(c, 88, 58, 21, ol);
        Apple(c, 40, 60, 21, ol);
        var wicker = UiKit.Brown;
        // The basket's top edge at y 70 is above the lowest points of the orange (79) and the
        // apple (81), so drawing it after them makes the fruits sit inside.
        using var basket = Ink.Build(p =>
        {
            p.MoveTo(14, 70);
            p.LineTo(114, 70);
            p.LineTo(102, 116);
            p.QuadTo(100, 120, 96, 120);
            p.LineTo(32, 120);
            p.QuadTo(28, 120, 26, 116);
            p.Close();
        });
        Ink.Outlined(c, basket, Gradients.Vertical(basket.Bounds, ColorMath.Lighten(wicker, 0.15f), ColorMath.Darken(wicker, 0.2f)), ol);
        c.Save();
        // The weave lines are longer than the basket is wide, and the clip trims them to its
        // sloping sides.
        c.ClipPath(basket, SKClipOperation.Intersect, true);
        using var weave = Ink.Stroke(ColorMath.WithAlpha(ColorMath.Darken(wicker, 0.45f), 0.8f), 3f);
        for (float y = 88; y < 120; y += 13)
        {
            c.DrawLine(10, y, 118, y, weave);
        }
        for (float x = 30; x < 110; x += 17)
        {
            // Each upright leans away from the centre line in proportion to its distance from it:
            // x 30 ends about 4 units further left, 64 stays vertical and 98 ends about 4 units
            // further right.
            c.DrawLine(x, 76, x + (x - 64) * 0.12f, 122, weave);
        }
        c.Restore();
        using var rim = Ink.RoundRect(new SKRect(8, 64, 120, 80), 8);
        UiKit.Glossy(c, rim, ColorMath.Lighten(wicker, 0.2f), ol, 0.6f);
    }
}

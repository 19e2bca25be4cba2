/*
 * Draws the menu icons and the notification dot from fixed coordinates, mostly centred on (64,
 * 64). DrawAll saves the icons through UiIcon.Save, borrows the basket from FruitIcons, and writes
 * the dot separately at its own 40 by 40 size. Each method paints from back to front, hiding loose
 * ends under the next shape. RoundCorners is shared with SettingIcons and returns a new path that
 * the caller disposes.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui.Icons;

/// <summary>The main screen's round icon buttons, the close cross, the lock and the red dot.</summary>
public static class MenuIcons
{
    private const float Ol = UiKit.IconOutline;

    public static void DrawAll(OutputFolder output)
    {
        UiIcon.Save(output, "icon_settings", c => Settings(c, Ol));
        UiIcon.Save(output, "icon_shop", c => Shop(c, Ol));
        UiIcon.Save(output, "icon_achievement", c => Trophy(c, Ol));
        UiIcon.Save(output, "icon_collection", c => FruitIcons.Basket(c, Ol));
        UiIcon.Save(output, "icon_close", c => Close(c, Ol));
        UiIcon.Save(output, "icon_lock", c => Lock(c, Ol));
        SpriteOutput.Save(output, "Icons/UI/red_dot.png", 40, 40, RedDot);
    }

    /// <summary>An eight-toothed gear with a hole, in light steel.</summary>
    public static void Settings(SKCanvas c, float ol)
    {
        const float cx = 64, cy = 64, outer = 56, inner = 43;
        const int teeth = 8;
        // Each tooth narrows towards its flat top; the valleys follow the inner circle.
        float step = MathF.PI * 2 / teeth;
        using var gear = Ink.Build(p =>
        {
            for (int k = 0; k < teeth; k++)
            {
                // A step is 45 degrees, and subtracting a quarter turn puts the first tooth at the
                // top. Each tooth is 0.6 of a step wide at its base (27 degrees) and 0.38 at its
                // top (about 17 degrees).
                float a = k * step - MathF.PI / 2;
                SKPoint At(float angle, float r) => new(cx + MathF.Cos(angle) * r, cy + MathF.Sin(angle) * r);
                if (k == 0)
                {
                    // Only the first tooth needs a starting point: each valley ends at +0.7 of a
                    // step, which is the next tooth's -0.3.
                    p.MoveTo(At(a - step * 0.3f, inner));
                }
                p.LineTo(At(a - step * 0.19f, outer));
                p.LineTo(At(a + step * 0.19f, outer));
                p.LineTo(At(a + step * 0.3f, inner));
                // The control point is where the circle's tangents at both ends of the valley
                // meet. The valley spans 9 degrees to each side of its middle, so the radius is 43
                // / cos 9°, about 43.5, and the curve hugs the inner circle.
                var mid = At(a + step * 0.5f, inner / MathF.Cos(step * 0.2f));
                p.QuadTo(mid, At(a + step * 0.7f, inner));
            }
            p.Close();
            p.AddCircle(cx, cy, 17, SKPathDirection.CounterClockwise);
        });
        using var soft = RoundCorners(gear, 3);
        // Even-odd filling leaves the centre circle open as a hole. It is set on the rounded path
        // because that is the one drawn.
        soft.FillType = SKPathFillType.EvenOdd;
        UiKit.Glossy(c, soft, new SKColor(0xE4, 0xEA, 0xF2), ol);
        using var ring = Ink.Circle(cx, cy, 29);
        Ink.Line(c, ring, 3f, ColorMath.WithAlpha(Palette.SteelDark, 0.9f));
    }

    /// <summary>A shopping bag with a knife standing in it.</summary>
    public static void Shop(SKCanvas c, float ol)
    {
        using var handle = Ink.Build(p =>
        {
            p.MoveTo(44, 52);
            p.CubicTo(44, 24, 84, 24, 84, 52);
        });
        Ink.OutlinedStroke(c, handle, new SKColor(0xFF, 0xD0, 0x4A), 7, ol);
        // The knife goes between the handle and the bag, so the bag's front hides its lower part.
        UiKit.Knife(c, new SKPoint(70, 72), 16, 96, ol);
        using var bag = Ink.Polygon(new(24, 52), new(104, 52), new(112, 118), new(16, 118));
        using var soft = RoundCorners(bag, 8);
        UiKit.Glossy(c, soft, UiKit.Pink, ol, 0.6f);
        using var fold = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.3f));
        c.DrawRect(new SKRect(28, 57, 100, 63), fold);
        using var star = UiKit.Star(64, 88, 18, 8);
        Ink.Outlined(c, star, Gradients.Vertical(star.Bounds, new SKColor(0xFF, 0xF4, 0xA0), Palette.Gold), ol * 0.6f);
    }

    /// <summary>A gold cup with handles, a star on it, on a dark base.</summary>
    public static void Trophy(SKCanvas c, float ol)
    {
        using var handles = Ink.Build(p =>
        {
            p.AddOval(new SKRect(14, 24, 50, 66), SKPathDirection.Clockwise);
            p.AddOval(new SKRect(78, 24, 114, 66), SKPathDirection.Clockwise);
        });
        using var handleRing = Ink.Stroke(Palette.Gold, 8);
        // Turning the stroked ovals into a filled area lets the handles carry their own gradient
        // and outline. The cup, drawn later, hides their inner halves.
        using var ringPath = handleRing.GetFillPath(handles) ?? new SKPath(handles);
        Ink.Outlined(c, ringPath, Gradients.Vertical(ringPath.Bounds, new SKColor(0xFF, 0xEC, 0x8A), Palette.GoldDark), ol * 0.8f);
        // The stem runs from y 78 to 98; the cup, which reaches down to 84, and the base, which
        // starts at 96, cover its two ends.
        using var stem = Ink.Polygon(new(56, 78), new(72, 78), new(76, 98), new(52, 98));
        Ink.Outlined(c, stem, Gradients.Horizontal(stem.Bounds, [Palette.Gold, Palette.GoldDark]), ol);
        using var cup = Ink.Build(p =>
        {
            p.MoveTo(28, 16);
            p.LineTo(100, 16);
            p.CubicTo(100, 58, 86, 84, 64, 84);
            p.CubicTo(42, 84, 28, 58, 28, 16);
            p.Close();
        });
        UiKit.Glossy(c, cup, Palette.Gold, ol);
        using var star = UiKit.Star(64, 44, 17, 7.5f);
        Ink.Outlined(c, star, Gradients.Vertical(star.Bounds, SKColors.White, new SKColor(0xFF, 0xF0, 0xA0)), ol * 0.5f);
        using var base1 = Ink.RoundRect(new SKRect(38, 96, 90, 118), 5);
        Ink.Outlined(c, base1, Gradients.Vertical(base1.Bounds, new SKColor(0x8A, 0x4A, 0x3A), new SKColor(0x5A, 0x2A, 0x28)), ol);
        using var plate = Ink.RoundRect(new SKRect(50, 102, 78, 111), 2);
        Ink.Outlined(c, plate, Palette.Gold, 2f);
    }

    /// <summary>A white cross with a thick outline, for any colour of button.</summary>
    public static void Close(SKCanvas c, float ol)
    {
        using var cross = Ink.Build(p =>
        {
            p.MoveTo(30, 30);
            p.LineTo(98, 98);
            p.MoveTo(98, 30);
            p.LineTo(30, 98);
        });
        Ink.OutlinedStroke(c, cross, SKColors.White, 22, ol);
        // A grey lower edge on each bar gives the cross some thickness.
        c.Save();
        using var barPaint = Ink.Stroke(SKColors.White, 22);
        // This is the area the white bars cover, using the same width of 22 as the stroke above.
        // Keep the two widths equal, or the shading will not line up with the cross.
        using var bars = barPaint.GetFillPath(cross) ?? new SKPath(cross);
        c.ClipPath(bars, SKClipOperation.Intersect, true);
        using var moved = Ink.Transformed(bars, SKMatrix.CreateTranslation(0, -6));
        // Taking away a copy raised by 6 units leaves only a strip along the lower edges. If the
        // path operation fails and gives null, the cross simply stays unshaded.
        using var lower = bars.Op(moved, SKPathOp.Difference);
        if (lower != null)
        {
            using var shade = Ink.Fill(new SKColor(0xCF, 0xC8, 0xDC));
            c.DrawPath(lower, shade);
        }
        c.Restore();
    }

    /// <summary>A gold padlock with a steel shackle and a keyhole.</summary>
    public static void Lock(SKCanvas c, float ol)
    {
        using var shackle = Ink.Build(p =>
        {
            p.MoveTo(40, 62);
            p.LineTo(40, 44);
            p.CubicTo(40, 12, 88, 12, 88, 44);
            p.LineTo(88, 62);
        });
        Ink.OutlinedStroke(c, shackle, Palette.Steel, 12, ol);
        using var shine = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.8f), 3);
        // Angles run clockwise from the right, so 200 to 270 degrees puts the shine on the upper
        // left of the shackle's bend.
        c.DrawArc(new SKRect(40, 22, 88, 66), 200, 70, false, shine);
        // The body starts at y 56 and the shackle's legs end at 62, so the body must come later to
        // cover their ends.
        using var body = Ink.RoundRect(new SKRect(22, 56, 106, 116), 14);
        UiKit.Glossy(c, body, Palette.Gold, ol);
        using var hole = Ink.Build(p =>
        {
            p.AddCircle(64, 80, 9, SKPathDirection.Clockwise);
            p.AddPoly([new(58, 84), new(70, 84), new(73, 102), new(55, 102)], true);
        });
        // The circle reaches y 89 and the slot starts at 84; merging them gives the keyhole one
        // outline. A copy stands in if Simplify returns null.
        using var keyhole = hole.Simplify() ?? new SKPath(hole);
        using var dark = Ink.Fill(Palette.Outline);
        c.DrawPath(keyhole, dark);
    }

    /// <summary>The "something waits here" dot: red with a white ring.</summary>
    private static void RedDot(SKCanvas c)
    {
        using var ring = Ink.Circle(20, 20, 18.5f);
        using var edge = Ink.Fill(ColorMath.WithAlpha(Palette.Outline, 0.55f));
        // The layers shrink from radius 19.5 to 18.5 to 14.5, which leaves a dark rim of 1 unit
        // and a white ring of 4. The outermost still clears the 40-unit canvas by half a unit on
        // each side.
        c.DrawCircle(20, 20, 19.5f, edge);
        using var white = Ink.Fill(SKColors.White);
        c.DrawPath(ring, white);
        using var dot = Ink.Circle(20, 20, 14.5f);
        using var red = Ink.Fill(Gradients.Radial(new SKPoint(16, 15), 18, [new SKColor(0xFF, 0x8A, 0x7A), new SKColor(0xF0, 0x3A, 0x3A), new SKColor(0xC8, 0x1E, 0x2A)], [0f, 0.5f, 1f]));
        c.DrawPath(dot, red);
        using var shine = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.85f));
        c.DrawOval(new SKRect(12, 10, 20, 15), shine);
    }

    /// <summary>
    /// Applies a corner effect and returns the resulting geometry, so that outlines and gradients
    /// drawn afterwards follow the rounded shape. The input is left as it is; if no path comes
    /// back, the caller gets an unrounded copy. Either way the result is a new path for the caller
    /// to dispose.
    /// </summary>
    public static SKPath RoundCorners(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect };
        return paint.GetFillPath(path) ?? new SKPath(path);
    }
}

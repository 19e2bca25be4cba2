/*
 * Holds the shared parts that knife art composes, each painting straight onto the canvas. Knives
 * usually call them from back to front: Glow, Blade, Handle, Guard, then Gem. Handle uses Rivet
 * for its studs. Blade sets a clip for its highlights and restores the canvas before its final
 * line, so no part leaves canvas state behind.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Knives;

/// <summary>Parts knives are built from: blades, handles, guards, rivets, gems and glows.</summary>
public static class KnifeKit
{
    /// <summary>
    /// Sets the line weight for all the main parts, and knives also use it for shapes they outline
    /// themselves. Redrawn rims take 0.6 of it, which is 2.1.
    /// </summary>
    public const float Outline = 3.5f;

    /// <summary>
    /// A metal blade: a side-to-side gradient, a bright bevel along the cutting edge (on the right
    /// unless told otherwise) and a thin shine along the spine.
    /// </summary>
    public static void Blade(SKCanvas canvas, SKPath blade, SKColor metal, bool edgeOnRight = true, float bevel = 5f)
    {
        var b = blade.Bounds;
        var light = ColorMath.Lighten(metal, 0.55f);
        var dark = ColorMath.Darken(metal, 0.28f);
        SKColor[] colors = edgeOnRight ? [light, metal, dark] : [dark, metal, light];
        Ink.Outlined(canvas, blade, Gradients.Horizontal(b, colors, [0f, 0.55f, 1f]), Outline);

        canvas.Save();
        canvas.ClipPath(blade, SKClipOperation.Intersect, true);
        using var moved = new SKPath(blade);
        // Subtracting a copy shifted away from the cutting edge leaves a strip along that edge.
        // With a bevel of 5, a straight edge at x = 12 is lit from 7 to 12.
        moved.Transform(SKMatrix.CreateTranslation(edgeOnRight ? -bevel : bevel, 0));
        using var edge = blade.Op(moved, SKPathOp.Difference);
        // A failed path operation gives null, and the blade is then drawn without its bevel.
        if (edge != null)
        {
            using var paint = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.6f));
            canvas.DrawPath(edge, paint);
        }
        using var shine = Ink.Fill(Gradients.Vertical(b, ColorMath.WithAlpha(SKColors.White, 0.75f), ColorMath.WithAlpha(SKColors.White, 0.05f)));
        // The shine sits 22 percent in from the side opposite the edge: bounds from -10 to 12 put
        // it at x = -5.16. Any part that would leave a narrowing tip is removed by the clip.
        float x = edgeOnRight ? b.Left + b.Width * 0.22f : b.Right - b.Width * 0.22f;
        canvas.DrawRoundRect(new SKRect(x - 1.6f, b.Top + 10, x + 1.6f, b.Bottom - 4), 1.6f, 1.6f, shine);
        canvas.Restore();
        // Bevel and shine have painted over the inner part of the outline, so it is drawn again,
        // thinner.
        Ink.Line(canvas, blade, Outline * 0.6f);
    }

    /// <summary>A rounded handle with a vertical gradient, a shine stripe and optional rivets.</summary>
    public static void Handle(SKCanvas canvas, SKRect r, SKColor color, int rivets = 0, float radius = 7f)
    {
        using var path = Ink.RoundRect(r, radius);
        // The tones run across the grip, light on the left and dark on the right, which makes it
        // look round.
        Ink.Outlined(canvas, path, Gradients.Horizontal(r, [ColorMath.Lighten(color, 0.25f), color, ColorMath.Darken(color, 0.3f)], [0f, 0.45f, 1f]), Outline);
        using var shine = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.35f));
        canvas.DrawRoundRect(new SKRect(r.Left + 3, r.Top + 4, r.Left + 6, r.Bottom - 4), 1.5f, 1.5f, shine);
        for (int i = 0; i < rivets; i++)
        {
            // Rivets split the height evenly with none at the ends: two on a handle from 12 to 70
            // land at about 31.3 and 50.7. Zero rivets skips the loop.
            float y = r.Top + r.Height * (i + 1) / (rivets + 1);
            Rivet(canvas, new SKPoint(r.MidX, y), 3f);
        }
    }

    public static void Rivet(SKCanvas canvas, SKPoint at, float radius, SKColor? color = null)
    {
        using var path = Ink.Circle(at.X, at.Y, radius);
        // Without a colour the rivet is steel, which is what Handle gets.
        var c = color ?? Palette.Steel;
        Ink.Outlined(canvas, path, Gradients.Radial(new SKPoint(at.X - radius * 0.4f, at.Y - radius * 0.4f), radius * 1.5f, [SKColors.White, c, ColorMath.Darken(c, 0.3f)]), 1.5f);
    }

    /// <summary>A cross guard or bolster: an outlined rounded bar.</summary>
    public static void Guard(SKCanvas canvas, SKRect r, SKColor color, float radius = 3f)
    {
        using var path = Ink.RoundRect(r, radius);
        Ink.Outlined(canvas, path, Gradients.Vertical(r, ColorMath.Lighten(color, 0.4f), ColorMath.Darken(color, 0.25f)), Outline);
    }

    /// <summary>A faceted gem with a sparkle.</summary>
    public static void Gem(SKCanvas canvas, SKPoint at, float radius, SKColor color)
    {
        // The side corners lie 0.2 of the radius above the centre, giving a short crown and a long
        // point below. The facet line joins those same two corners, so their factors must match.
        using var gem = Ink.Polygon(
            new SKPoint(at.X, at.Y - radius), new SKPoint(at.X + radius * 0.9f, at.Y - radius * 0.2f),
            new SKPoint(at.X, at.Y + radius), new SKPoint(at.X - radius * 0.9f, at.Y - radius * 0.2f));
        Ink.Outlined(canvas, gem, Gradients.Radial(new SKPoint(at.X - radius * 0.3f, at.Y - radius * 0.4f), radius * 1.6f,
            [ColorMath.Lighten(color, 0.7f), color, ColorMath.Darken(color, 0.3f)]), 2f);
        using var facet = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.5f), 1f);
        canvas.DrawLine(at.X - radius * 0.9f, at.Y - radius * 0.2f, at.X + radius * 0.9f, at.Y - radius * 0.2f, facet);
        using var spark = Ink.Fill(SKColors.White);
        canvas.DrawCircle(at.X - radius * 0.3f, at.Y - radius * 0.45f, radius * 0.18f, spark);
    }

    /// <summary>A soft coloured glow behind a shape: what makes the rare knives look precious.</summary>
    public static void Glow(SKCanvas canvas, SKPath shape, SKColor color, float blur, float alpha = 0.8f)
    {
        using var paint = Ink.Fill(ColorMath.WithAlpha(color, alpha));
        // The blur spreads the fill both inwards and outwards, so callers paint the glow before
        // the shape that will cover its middle.
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.DrawPath(shape, paint);
    }
}

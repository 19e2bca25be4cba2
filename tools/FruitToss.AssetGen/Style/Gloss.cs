using SkiaSharp;

namespace FruitToss.AssetGen.Style;

/// <summary>The white glossy highlight and the shade on the lower side that every body gets.</summary>
public static class Gloss
{
    /// <summary>
    /// A soft white oval in the upper-left part of the shape, plus a small bright dot, clipped to it.
    /// </summary>
    public static void Highlight(SKCanvas canvas, SKPath shape, float strength = 0.85f)
    {
        var b = shape.Bounds;
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        var oval = new SKRect(b.Left + b.Width * 0.16f, b.Top + b.Height * 0.1f, b.Left + b.Width * 0.5f, b.Top + b.Height * 0.36f);
        using (var paint = Ink.Fill(Gradients.Radial(
            new SKPoint(oval.MidX, oval.MidY), oval.Width * 0.6f,
            [ColorMath.WithAlpha(SKColors.White, strength), ColorMath.WithAlpha(SKColors.White, strength * 0.5f), SKColors.White.WithAlpha(0)],
            [0f, 0.55f, 1f])))
        {
            canvas.Save();
            canvas.RotateDegrees(-30, oval.MidX, oval.MidY);
            canvas.DrawOval(oval, paint);
            canvas.Restore();
        }
        float dot = Math.Min(b.Width, b.Height) * 0.05f;
        using (var paint = Ink.Fill(ColorMath.WithAlpha(SKColors.White, strength)))
        {
            canvas.DrawCircle(b.Left + b.Width * 0.25f, b.Top + b.Height * 0.42f, dot, paint);
        }
        canvas.Restore();
    }

    /// <summary>
    /// A crescent of shade on the lower right: the shape minus itself moved up-left, filled darker.
    /// </summary>
    public static void Shade(SKCanvas canvas, SKPath shape, float amount = 0.22f, float offset = 0.1f)
    {
        var b = shape.Bounds;
        using var moved = new SKPath(shape);
        moved.Transform(SKMatrix.CreateTranslation(-b.Width * offset * 0.5f, -b.Height * offset));
        using var crescent = shape.Op(moved, SKPathOp.Difference);
        if (crescent == null)
        {
            return;
        }
        using var paint = Ink.Fill(ColorMath.WithAlpha(Palette.Shade, amount));
        canvas.DrawPath(crescent, paint);
    }

    /// <summary>The usual finish: shade first, highlight on top.</summary>
    public static void Finish(SKCanvas canvas, SKPath shape, float shade = 0.22f, float highlight = 0.85f)
    {
        Shade(canvas, shape, shade);
        Highlight(canvas, shape, highlight);
    }
}

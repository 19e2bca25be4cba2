/*
 * Draws the seeds and stones that fruit art places on its surfaces. Pip works in its own moved and
 * rotated coordinates and restores the canvas afterwards, while Stone draws straight into the
 * rectangle it is given.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits;

/// <summary>Seeds and pits for cut faces.</summary>
public static class Seeds
{
    /// <summary>A teardrop pip pointing up, rotated by the angle in degrees.</summary>
    public static void Pip(SKCanvas canvas, SKPoint at, float width, float height, float angleDegrees, SKColor color, float outline = 1.5f)
    {
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        canvas.RotateDegrees(angleDegrees);
        using var pipB = new SKPathBuilder();
        pipB.MoveTo(0, -height / 2);
        // The curve does not reach its control points, so the pip comes out about 0.86 of the
        // given width at its widest.
        pipB.CubicTo(width * 0.6f, -height * 0.1f, width * 0.55f, height / 2, 0, height / 2);
        pipB.CubicTo(-width * 0.55f, height / 2, -width * 0.6f, -height * 0.1f, 0, -height / 2);
        pipB.Close();
        using var pip = pipB.Detach();
        Ink.Outlined(canvas, pip, color, outline);
        using var shine = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.55f));
        // The 0.8 floor keeps the shine visible on tiny pips: a width of 3.4 would give only 0.48.
        canvas.DrawCircle(-width * 0.15f, -height * 0.05f, Math.Max(0.8f, width * 0.14f), shine);
        canvas.Restore();
    }

    /// <summary>A large stone (peach, plum, mango), wrinkled by a few lines.</summary>
    public static void Stone(SKCanvas canvas, SKRect oval, SKColor color)
    {
        using var stone = Ink.Oval(oval);
        Ink.Outlined(canvas, stone, Gradients.Body(oval, color, 0.3f, 0.25f), 2.5f);
        using var wrinkleB = new SKPathBuilder();
        for (int i = 0; i < 3; i++)
        {
            // Wrinkles sit at 30, 50 and 70 percent of the height and span the middle half of the
            // width, clear of the rounded ends.
            float y = oval.Top + oval.Height * (0.3f + i * 0.2f);
            wrinkleB.MoveTo(oval.Left + oval.Width * 0.25f, y);
            wrinkleB.QuadTo(oval.MidX, y - oval.Height * 0.06f, oval.Right - oval.Width * 0.25f, y + oval.Height * 0.03f);
        }
        using var wrinkle = wrinkleB.Detach();
        Ink.Line(canvas, wrinkle, 1.5f, ColorMath.Darken(color, 0.4f));
    }
}

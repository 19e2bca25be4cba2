using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Fonts;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Effects;

/// <summary>
/// Chunky cartoon digits 0-9 for the combo number, cut from Lato Black: a yellow-to-orange fill,
/// a thick outline, a darker lip underneath and a gloss on the upper half.
/// </summary>
public static class ComboDigits
{
    public const int Width = 64;
    public const int Height = 90;

    public static void DrawAll(OutputFolder output)
    {
        using var typeface = SKTypeface.FromFile(FontCopier.LatoBlackPath(output))
            ?? throw new InvalidOperationException("Lato Black is needed for the combo digits; install fonts-lato or keep Fonts/Lato-Black.ttf.");
        using var font = new SKFont(typeface, 86);
        for (int d = 0; d <= 9; d++)
        {
            using var glyph = font.GetTextPath(d.ToString(System.Globalization.CultureInfo.InvariantCulture), new SKPoint(0, 0));
            SpriteOutput.Save(output, $"Sprites/Effects/combo_{d}.png", Width, Height, c => Digit(c, glyph));
        }
    }

    private static void Digit(SKCanvas canvas, SKPath glyph)
    {
        // Every digit gets the same height so a number sits on one baseline; narrow ones stay narrow.
        var b = glyph.TightBounds;
        const float outline = 5f, lip = 5f;
        float scale = (Height - 2 * outline - lip - 2) / b.Height;
        scale = Math.Min(scale, (Width - 2 * outline - 2) / b.Width);
        float w = b.Width * scale, h = b.Height * scale;
        var m = SKMatrix.CreateScaleTranslation(scale, scale, (Width - w) / 2 - b.Left * scale, outline + 1 - b.Top * scale);
        using var shape = Ink.Transformed(glyph, m);
        using var lipShape = Ink.Transformed(shape, SKMatrix.CreateTranslation(0, lip));
        Ink.Outlined(canvas, lipShape, new SKColor(0xC8, 0x4A, 0x12), outline);
        Ink.Outlined(canvas, shape, Gradients.Vertical(shape.Bounds, new SKColor(0xFF, 0xF0, 0x5A), new SKColor(0xFF, 0x8A, 0x1E)), outline);
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        var sb = shape.Bounds;
        using var gloss = Ink.Fill(Gradients.Vertical(new SKRect(sb.Left, sb.Top, sb.Right, sb.MidY), ColorMath.WithAlpha(SKColors.White, 0.6f), ColorMath.WithAlpha(SKColors.White, 0.05f)));
        canvas.DrawRect(new SKRect(sb.Left, sb.Top, sb.Right, sb.Top + sb.Height * 0.42f), gloss);
        canvas.Restore();
    }
}

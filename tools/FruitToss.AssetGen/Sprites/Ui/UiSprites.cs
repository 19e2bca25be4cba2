using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui;

/// <summary>Buttons and other interface pictures.</summary>
public static class UiSprites
{
    public static void DrawAll(OutputFolder output)
    {
        SpriteOutput.Save(output, "Sprites/UI/button_green.png", 256, 112, c => GlossyButton(c, 256, 112, new SKColor(0x4C, 0xD1, 0x3C)));
    }

    /// <summary>
    /// A chunky button: a darker base lip under a gradient face, a glossy band on the upper half,
    /// all inside one outline.
    /// </summary>
    public static void GlossyButton(SKCanvas canvas, int width, int height, SKColor color)
    {
        const float outline = 5f, radius = 34f, lip = 10f;
        var outer = new SKRect(outline, outline, width - outline, height - outline);
        using var outerPath = Ink.RoundRect(outer, radius);
        Ink.Outlined(canvas, outerPath, ColorMath.Darken(color, 0.35f), outline);

        var face = new SKRect(outer.Left, outer.Top, outer.Right, outer.Bottom - lip);
        using var facePath = Ink.RoundRect(face, radius);
        using (var paint = Ink.Fill(Gradients.Vertical(face, ColorMath.Lighten(color, 0.3f), ColorMath.Darken(color, 0.08f))))
        {
            canvas.DrawPath(facePath, paint);
        }

        var gloss = new SKRect(face.Left + 12, face.Top + 6, face.Right - 12, face.MidY - 2);
        using (var paint = Ink.Fill(Gradients.Vertical(gloss, ColorMath.WithAlpha(SKColors.White, 0.65f), ColorMath.WithAlpha(SKColors.White, 0.12f))))
        {
            canvas.DrawRoundRect(gloss, radius * 0.6f, radius * 0.6f, paint);
        }
        using (var dot = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.85f)))
        {
            canvas.DrawOval(new SKRect(face.Left + 18, face.Top + 10, face.Left + 40, face.Top + 20), dot);
        }
        Ink.Line(canvas, outerPath, outline);
    }
}

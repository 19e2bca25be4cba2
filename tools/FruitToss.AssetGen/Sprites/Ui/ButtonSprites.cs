using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui;

/// <summary>
/// The chunky nine-slice buttons: a gradient face on a darker bottom lip, a glossy band on the
/// upper half, all inside one outline. Drawn at the height they are used (160 canvas px), so
/// only their width stretches in practice.
/// </summary>
public static class ButtonSprites
{
    public const int Width = 256;
    public const int Height = 160;
    private const float Outline = 6f;
    private const float Radius = 42f;
    private const float Lip = 14f;

    public static readonly (string Name, SKColor Color)[] Colors =
    [
        ("green", new SKColor(0x4C, 0xD1, 0x3C)),
        ("orange", new SKColor(0xFF, 0x9A, 0x1E)),
        ("blue", new SKColor(0x3A, 0xA8, 0xF0)),
        ("red", new SKColor(0xF0, 0x48, 0x3A)),
        ("grey", new SKColor(0xA6, 0xA2, 0xAE)),
    ];

    public static void DrawAll(OutputFolder output, UiSlices slices)
    {
        foreach (var (name, color) in Colors)
        {
            bool disabled = name == "grey";
            SpriteOutput.Save(output, $"Sprites/UI/button_{name}.png", Width, Height, c => Draw(c, color, disabled));
            // Left/right: outline + corner radius; bottom also holds the lip.
            slices.Add($"button_{name}", 56, 64, 56, 52);
        }
    }

    private static void Draw(SKCanvas canvas, SKColor color, bool disabled)
    {
        var outer = new SKRect(Outline, Outline, Width - Outline, Height - Outline);
        using var outerPath = Ink.RoundRect(outer, Radius);
        Ink.Outlined(canvas, outerPath, Gradients.Vertical(outer, ColorMath.Darken(color, 0.3f), ColorMath.Darken(color, 0.45f)), Outline);

        var face = new SKRect(outer.Left, outer.Top, outer.Right, outer.Bottom - Lip);
        using var facePath = Ink.RoundRect(face, Radius);
        using (var paint = Ink.Fill(Gradients.Linear(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom),
            [ColorMath.Lighten(color, 0.35f), color, ColorMath.Darken(color, 0.1f)], [0f, 0.55f, 1f])))
        {
            canvas.DrawPath(facePath, paint);
        }
        // A thin dark line where the face meets the lip reads as the button's edge.
        canvas.Save();
        canvas.ClipPath(outerPath, SKClipOperation.Intersect, true);
        using (var seam = Ink.Stroke(ColorMath.WithAlpha(ColorMath.Darken(color, 0.6f), 0.6f), 3f))
        {
            canvas.DrawPath(facePath, seam);
        }
        canvas.Restore();

        float glossAlpha = disabled ? 0.35f : 0.7f;
        var gloss = new SKRect(face.Left + 14, face.Top + 7, face.Right - 14, face.MidY - 4);
        using (var paint = Ink.Fill(Gradients.Vertical(gloss, ColorMath.WithAlpha(SKColors.White, glossAlpha), ColorMath.WithAlpha(SKColors.White, 0.1f))))
        {
            canvas.DrawRoundRect(gloss, Radius - 14, Radius - 14, paint);
        }
        using (var dot = Ink.Fill(ColorMath.WithAlpha(SKColors.White, disabled ? 0.45f : 0.9f)))
        {
            canvas.DrawOval(new SKRect(face.Left + 16, face.Top + 16, face.Left + 40, face.Top + 28), dot);
        }
        Ink.Line(canvas, outerPath, Outline);
    }
}

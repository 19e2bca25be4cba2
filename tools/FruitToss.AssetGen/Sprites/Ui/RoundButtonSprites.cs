/*
 * Draws one button per entry of ButtonSprites.Colors plus a purple one, all through Draw, which
 * derives every shade from a single base colour. Draw fills the joined silhouette of lip and face
 * dark, lays the face over it, adds the shines and closes with the outline.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui;

/// <summary>
/// Round buttons for the icon buttons (settings, shop, achievements, collection, close): a glossy
/// disc on a darker lip, the same make as the long buttons. The icon goes over the disc, whose
/// centre is 7 px above the picture's centre.
/// </summary>
public static class RoundButtonSprites
{
    public const int Width = 160;
    /// <summary>
    /// Larger than Width by exactly Lip, so the margin under the lip equals the one above the face:
    /// 7 px. Change the two together.
    /// </summary>
    public const int Height = 172;
    private const float Outline = 6f;
    private const float Lip = 12f;

    public static void DrawAll(OutputFolder output)
    {
        foreach (var (name, color) in ButtonSprites.Colors)
        {
            // The colour's name decides this; it only weakens the two white shines.
            bool disabled = name == "grey";
            SpriteOutput.Save(output, $"Sprites/UI/button_round_{name}.png", Width, Height, c => Draw(c, color, disabled));
        }
        SpriteOutput.Save(output, "Sprites/UI/button_round_purple.png", Width, Height, c => Draw(c, UiKit.Purple, false));
    }

    private static void Draw(SKCanvas canvas, SKColor color, bool disabled)
    {
        // Gives r = 73 and a face centre of (80, 80), while the picture's centre is (80, 86).
        float r = Width / 2f - Outline - 1;
        float cx = Width / 2f, cy = Outline + 1 + r;
        using var lipDisc = Ink.Circle(cx, cy + Lip, r);
        using var faceDisc = Ink.Circle(cx, cy, r);
        // One silhouette means one outline around both discs. If Op returns null, only the face
        // disc's shape is used.
        using var whole = lipDisc.Op(faceDisc, SKPathOp.Union) ?? new SKPath(faceDisc);
        Ink.Outlined(canvas, whole, ColorMath.Darken(color, 0.4f), Outline);
        using (var paint = Ink.Fill(Gradients.Linear(new SKPoint(0, cy - r), new SKPoint(0, cy + r),
            [ColorMath.Lighten(color, 0.35f), color, ColorMath.Darken(color, 0.1f)], [0f, 0.55f, 1f])))
        {
            canvas.DrawPath(faceDisc, paint);
        }
        canvas.Save();
        // The seam is centred on the face's edge, so the clip cuts off the half that would stick
        // out around the top.
        canvas.ClipPath(whole, SKClipOperation.Intersect, true);
        using (var seam = Ink.Stroke(ColorMath.WithAlpha(ColorMath.Darken(color, 0.6f), 0.6f), 3f))
        {
            canvas.DrawPath(faceDisc, seam);
        }
        canvas.Restore();
        var gloss = new SKRect(cx - r * 0.72f, cy - r * 0.9f, cx + r * 0.72f, cy - r * 0.12f);
        using (var paint = Ink.Fill(Gradients.Vertical(gloss, ColorMath.WithAlpha(SKColors.White, disabled ? 0.35f : 0.65f), ColorMath.WithAlpha(SKColors.White, 0.05f))))
        {
            canvas.DrawOval(gloss, paint);
        }
        using (var dot = Ink.Fill(ColorMath.WithAlpha(SKColors.White, disabled ? 0.45f : 0.9f)))
        {
            canvas.Save();
            // Turns the 24 by 12 px oval about its own centre.
            canvas.RotateDegrees(-40, cx - r * 0.55f, cy - r * 0.5f);
            canvas.DrawOval(new SKRect(cx - r * 0.55f - 12, cy - r * 0.5f - 6, cx - r * 0.55f + 12, cy - r * 0.5f + 6), dot);
            canvas.Restore();
        }
        Ink.Line(canvas, whole, Outline);
    }
}

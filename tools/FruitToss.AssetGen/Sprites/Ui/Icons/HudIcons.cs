/*
 * Draws two states of one knife icon. Ready and Empty both start from Silhouette, so the full and
 * the empty slot match in shape and position and can be swapped without a jump. A change to
 * Silhouette moves both, but the highlight and grip marks in Ready have their own fixed
 * coordinates and must be adjusted with it.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui.Icons;

/// <summary>The HUD's knife store: a ready knife, and the faded place of one still reloading.</summary>
public static class HudIcons
{
    private const float Ol = UiKit.IconOutline;

    public static void DrawAll(OutputFolder output)
    {
        UiIcon.Save(output, "icon_knife_slot", c => Ready(c, Ol));
        UiIcon.Save(output, "icon_knife_slot_empty", Empty);
    }

    /// <summary>A plain knife outline, blade up, as tall as the icon allows.</summary>
    public static SKPath Silhouette()
    {
        using var parts = Ink.Build(p =>
        {
            p.MoveTo(53, 72);
            p.LineTo(53, 22);
            p.QuadTo(53, 10, 60, 6);
            p.CubicTo(72, 18, 78, 38, 78, 58);
            p.LineTo(78, 72);
            p.Close();
            p.AddRoundRect(new SKRect(49, 70, 82, 80), 4, 4, SKPathDirection.Clockwise);
            p.AddRoundRect(new SKRect(55, 78, 75, 122), 8, 8, SKPathDirection.Clockwise);
        });
        // Blade, guard and handle overlap by 2 units each, and Simplify merges them so that no
        // inner edges get outlined. If it returns null, a copy of the unmerged parts is used.
        using var whole = parts.Simplify() ?? new SKPath(parts);
        // Shrinking about the centre (64, 64) takes the knife from y 6–122 to about 13–115, which
        // leaves a margin for the outline. The caller owns the returned path and must dispose it.
        return Ink.Transformed(whole, SKMatrix.CreateScale(0.88f, 0.88f, 64, 64));
    }

    public static void Ready(SKCanvas c, float ol)
    {
        using var knife = Silhouette();
        Ink.Outlined(c, knife, Gradients.Horizontal(knife.Bounds, [SKColors.White, new SKColor(0xE8, 0xEE, 0xF6), new SKColor(0xB8, 0xC4, 0xD4)], [0f, 0.5f, 1f]), ol);
        using var edge = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.9f));
        c.DrawRoundRect(new SKRect(57, 20, 61, 66), 2, 2, edge);
        using var grip = Ink.Stroke(ColorMath.WithAlpha(Palette.SteelDark, 0.8f), 3);
        c.DrawLine(60, 90, 70, 90, grip);
        c.DrawLine(60, 102, 70, 102, grip);
    }

    private static void Empty(SKCanvas c)
    {
        using var knife = Silhouette();
        using var fill = Ink.Fill(ColorMath.WithAlpha(new SKColor(0x2A, 0x18, 0x3A), 0.35f));
        c.DrawPath(knife, fill);
        using var line = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.45f), 3.5f);
        // Dashes of 9 units with gaps of 6 mark the place as vacant. The effect must be set before
        // the path is drawn.
        using var dash = SKPathEffect.CreateDash([9, 6], 0);
        line.PathEffect = dash;
        c.DrawPath(knife, line);
    }
}

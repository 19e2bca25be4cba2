using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui;

/// <summary>
/// The nine-slice panels behind every screen: cream, deep purple and a see-through shade. Colour
/// only changes top to bottom, so the stretched middle stays clean.
/// </summary>
public static class PanelSprites
{
    private const int Size = 192;
    private const float Outline = 6f;
    private const float Radius = 44f;
    private const int Border = 60;

    public static void DrawAll(OutputFolder output, UiSlices slices)
    {
        Solid(output, slices, "panel_cream", new SKColor(0xFF, 0xFB, 0xEE), new SKColor(0xFB, 0xE2, 0xB4), new SKColor(0xE0, 0xB0, 0x72));
        Solid(output, slices, "panel_dark", new SKColor(0x6A, 0x3E, 0xA8), new SKColor(0x3A, 0x20, 0x6A), new SKColor(0x9A, 0x6E, 0xE0));
        SpriteOutput.Save(output, "Sprites/UI/panel_shade.png", Size, Size, Shade);
        slices.Add("panel_shade", Border, Border, Border, Border);
    }

    /// <summary>An outlined panel: vertical gradient, a bright bevel inside the top edge and a darker lip at the bottom.</summary>
    private static void Solid(OutputFolder output, UiSlices slices, string name, SKColor top, SKColor bottom, SKColor rim)
    {
        SpriteOutput.Save(output, $"Sprites/UI/{name}.png", Size, Size, c =>
        {
            var outer = new SKRect(Outline, Outline, Size - Outline, Size - Outline);
            using var shape = Ink.RoundRect(outer, Radius);
            Ink.Outlined(c, shape, Gradients.Vertical(outer, ColorMath.Darken(bottom, 0.12f), ColorMath.Darken(bottom, 0.3f)), Outline);

            // The face sits 8 px above the bottom edge, which shows as a thicker darker lip.
            var face = new SKRect(outer.Left + 5, outer.Top + 5, outer.Right - 5, outer.Bottom - 13);
            using var facePath = Ink.RoundRect(face, Radius - 5);
            using (var paint = Ink.Fill(Gradients.Vertical(face, top, bottom)))
            {
                c.DrawPath(facePath, paint);
            }
            using (var bevel = Ink.Stroke(SKColors.White, 4f))
            {
                bevel.Shader = Gradients.Linear(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom),
                    [ColorMath.WithAlpha(SKColors.White, 0.85f), ColorMath.WithAlpha(SKColors.White, 0f)], [0f, 0.45f]);
                using var inset = Ink.RoundRect(new SKRect(face.Left + 4, face.Top + 4, face.Right - 4, face.Bottom - 4), Radius - 9);
                c.DrawPath(inset, bevel);
            }
            using (var line = Ink.Stroke(ColorMath.WithAlpha(rim, 0.9f), 2.5f))
            {
                c.DrawPath(facePath, line);
            }
            Ink.Line(c, shape, Outline * 0.5f);
        });
        slices.Add(name, Border, Border, Border, Border);
    }

    /// <summary>A dark see-through panel for text over the arena: no hard outline, a faint light edge.</summary>
    private static void Shade(SKCanvas c)
    {
        var r = new SKRect(4, 4, Size - 4, Size - 4);
        using var shape = Ink.RoundRect(r, Radius);
        using (var paint = Ink.Fill(Gradients.Vertical(r, new SKColor(0x2A, 0x16, 0x3E, 0xA8), new SKColor(0x1A, 0x0C, 0x28, 0xC0))))
        {
            c.DrawPath(shape, paint);
        }
        using var edge = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.22f), 3f);
        using var inset = Ink.RoundRect(new SKRect(r.Left + 3, r.Top + 3, r.Right - 3, r.Bottom - 3), Radius - 3);
        c.DrawPath(inset, edge);
    }
}

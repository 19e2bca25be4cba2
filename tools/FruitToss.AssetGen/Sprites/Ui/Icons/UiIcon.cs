using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui.Icons;

/// <summary>
/// Saves an icon drawn at its final pixel size: the drawing is probed once and then moved (never
/// scaled, so outlines keep their width) so that what is visible sits in the middle of the square.
/// </summary>
public static class UiIcon
{
    public static void Save(OutputFolder output, string name, Action<SKCanvas> draw, int size = UiKit.IconSize)
    {
        SKRect bounds;
        using (var probe = SpriteOutput.Render(size + 64, size + 64, c =>
        {
            c.Translate(32, 32);
            draw(c);
        }))
        {
            bounds = SpriteOutput.VisibleBounds(probe);
        }
        bounds.Offset(-32, -32);
        if (bounds.Width > size - 4 || bounds.Height > size - 4)
        {
            throw new InvalidOperationException($"icon {name} is {bounds.Width}x{bounds.Height}, too big for {size} px with a margin");
        }
        float dx = MathF.Round(size / 2f - bounds.MidX), dy = MathF.Round(size / 2f - bounds.MidY);
        SpriteOutput.Save(output, $"Icons/UI/{name}.png", size, size, c =>
        {
            c.Translate(dx, dy);
            draw(c);
        });
    }
}

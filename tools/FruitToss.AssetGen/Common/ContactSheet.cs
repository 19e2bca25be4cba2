/*
 * Draws the matching PNGs under a folder onto one 1600-pixel-wide sheet and saves it as a PNG. A
 * first pass over the decoded bitmaps gives each a cell in left-to-right rows, which yields the
 * sheet's height; only then can the canvas be rendered. Files, images and cells are parallel
 * lists, so index i must mean the same picture in all three. The bitmaps are disposed once the
 * sheet is written.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Common;

/// <summary>
/// A review aid: lays out the generated PNGs (optionally only those whose path contains a filter)
/// on a two-tone background with their names, so art can be checked at a glance.
/// </summary>
public static class ContactSheet
{
    public static void Write(string resourcesRoot, string filter, string outFile, float zoom)
    {
        // Commas separate alternative terms: "apple,knife" keeps paths containing either, in any
        // letter case. The ordinal sort fixes the order of the cells.
        var files = Directory.GetFiles(resourcesRoot, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(resourcesRoot, f))
            .Where(f => filter.Split(',').Any(term => f.Contains(term, StringComparison.OrdinalIgnoreCase)))
            .Order(StringComparer.Ordinal)
            .ToList();
        var images = files.Select(f => SKBitmap.Decode(Path.Combine(resourcesRoot, f))).ToList();
        const int sheetWidth = 1600, pad = 10, label = 16;
        var cells = new List<(int X, int Y)>();
        int x = pad, y = pad, rowHeight = 0;
        foreach (var img in images)
        {
            int w = (int)(img.Width * zoom), h = (int)(img.Height * zoom) + label;
            // The x > pad test keeps a picture wider than the sheet from opening a new row when
            // the current one is still empty.
            if (x + w > sheetWidth && x > pad)
            {
                x = pad;
                y += rowHeight + pad;
                rowHeight = 0;
            }
            cells.Add((x, y));
            // Narrow pictures still take 60 pixels to leave room for their names: one 20 wide
            // moves x by 70.
            x += Math.Max(w, 60) + pad;
            rowHeight = Math.Max(rowHeight, h);
        }
        // With no pictures this is 20, so the sheet still has a height.
        int height = y + rowHeight + pad;
        using var sheet = SpriteOutput.Render(sheetWidth, height, c =>
        {
            // Left half dark, right half light: outlines and pale art must read on both.
            using (var dark = Ink.Fill(new SKColor(0x2A, 0x24, 0x40)))
            {
                c.DrawRect(0, 0, sheetWidth / 2f, height, dark);
            }
            using (var light = Ink.Fill(new SKColor(0xC8, 0xC8, 0xC8)))
            {
                c.DrawRect(sheetWidth / 2f, 0, sheetWidth / 2f, height, light);
            }
            using var typeface = SKTypeface.FromFile(Path.Combine(resourcesRoot, "Fonts/Lato-Black.ttf")) ?? SKTypeface.Default;
            using var font = new SKFont(typeface, 11);
            using var text = Ink.Fill(SKColors.Yellow);
            using var box = Ink.Stroke(new SKColor(255, 255, 255, 60), 1);
            for (int i = 0; i < images.Count; i++)
            {
                var (cx, cy) = cells[i];
                var dest = new SKRect(cx, cy, cx + images[i].Width * zoom, cy + images[i].Height * zoom);
                c.DrawRect(dest, box);
                using var image = SKImage.FromBitmap(images[i]);
                c.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear));
                // The baseline lies 12 pixels below the picture, within the 16 added to each
                // cell's height for the label.
                c.DrawText(Path.GetFileNameWithoutExtension(files[i]), cx, dest.Bottom + 12, SKTextAlign.Left, font, text);
            }
        });
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(outFile, data.ToArray());
        foreach (var img in images)
        {
            img.Dispose();
        }
        Console.WriteLine($"contact sheet of {images.Count} pictures: {outFile}");
    }
}

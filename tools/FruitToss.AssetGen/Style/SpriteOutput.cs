using FruitToss.AssetGen.Common;
using SkiaSharp;

namespace FruitToss.AssetGen.Style;

/// <summary>Renders a drawing callback into a transparent bitmap and saves it as a PNG resource.</summary>
public static class SpriteOutput
{
    public static SKBitmap Render(int width, int height, Action<SKCanvas> draw)
    {
        var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.Flush();
        return bmp;
    }

    public static void Save(OutputFolder output, string relativePath, int width, int height, Action<SKCanvas> draw)
    {
        using var bmp = Render(width, height, draw);
        output.WriteBytes(relativePath, PngWriter.Encode(bmp));
    }

    /// <summary>
    /// Saves a drawing made around the origin (in sprite pixels) into a square icon, scaled so that
    /// the given content box fits with a small margin.
    /// </summary>
    public static void SaveIcon(OutputFolder output, string relativePath, SKRect content, Action<SKCanvas> draw, int size = 128, float margin = 8f)
    {
        Save(output, relativePath, size, size, canvas =>
        {
            float scale = Math.Min((size - 2 * margin) / content.Width, (size - 2 * margin) / content.Height);
            canvas.Translate(size / 2f, size / 2f);
            canvas.Scale(scale);
            canvas.Translate(-content.MidX, -content.MidY);
            draw(canvas);
        });
    }

    /// <summary>
    /// Saves a square icon of a sprite drawing: the drawing is first rendered at sprite size to find
    /// its visible bounds, then drawn again as vectors, scaled to fit those bounds into the icon.
    /// </summary>
    public static void SaveFittedIcon(OutputFolder output, string relativePath, int spriteWidth, int spriteHeight, Action<SKCanvas> draw, int size = 128, float margin = 6f)
    {
        SKRect content;
        using (var probe = Render(spriteWidth, spriteHeight, draw))
        {
            content = VisibleBounds(probe);
        }
        SaveIcon(output, relativePath, content, draw, size, margin);
    }

    /// <summary>The box around every pixel that is not fully transparent.</summary>
    public static SKRect VisibleBounds(SKBitmap bmp)
    {
        int minX = bmp.Width, minY = bmp.Height, maxX = -1, maxY = -1;
        ReadOnlySpan<byte> px = bmp.GetPixelSpan();
        for (int y = 0; y < bmp.Height; y++)
        {
            for (int x = 0; x < bmp.Width; x++)
            {
                if (px[y * bmp.RowBytes + x * 4 + 3] > 8)
                {
                    minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
                }
            }
        }
        return maxX < 0 ? new SKRect(0, 0, bmp.Width, bmp.Height) : new SKRect(minX, minY, maxX + 1, maxY + 1);
    }
}

using Microsoft.Xna.Framework.Graphics;

namespace FruitToss.Desktop.Hosting;

/// <summary>Writes a rendered frame to a PNG file, making its folder when needed.</summary>
public static class Screenshot
{
    public static void Save(RenderTarget2D frame, string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        using var file = File.Create(full);
        frame.SaveAsPng(file, frame.Width, frame.Height);
    }
}

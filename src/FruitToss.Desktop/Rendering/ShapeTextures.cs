using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace FruitToss.Desktop.Rendering;

/// <summary>Small white shapes drawn in code for the host's own use (particles, the toast bubble).</summary>
public static class ShapeTextures
{
    /// <summary>A disc filling the texture, with a one-pixel soft edge.</summary>
    public static Texture2D Disc(GraphicsDevice device, int size) =>
        Make(device, size, (x, y) => Coverage(MathF.Sqrt(Sq(x - size / 2f) + Sq(y - size / 2f)), size / 2f));

    /// <summary>A square with rounded corners of <paramref name="radius"/> pixels, for nine-slicing.</summary>
    public static Texture2D RoundedSquare(GraphicsDevice device, int size, int radius) =>
        Make(device, size, (x, y) =>
        {
            float cx = Math.Clamp(x, radius, size - radius), cy = Math.Clamp(y, radius, size - radius);
            return Coverage(MathF.Sqrt(Sq(x - cx) + Sq(y - cy)), radius);
        });

    private static float Sq(float v) => v * v;

    private static float Coverage(float distance, float radius) => Math.Clamp(radius - distance + 0.5f, 0f, 1f);

    private static Texture2D Make(GraphicsDevice device, int size, Func<float, float, float> coverage)
    {
        var pixels = new XnaColor[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Premultiplied white: every channel equals the coverage.
                float a = coverage(x + 0.5f, y + 0.5f);
                pixels[y * size + x] = new XnaColor(a, a, a, a);
            }
        }
        var texture = new Texture2D(device, size, size);
        texture.SetData(pixels);
        return texture;
    }
}

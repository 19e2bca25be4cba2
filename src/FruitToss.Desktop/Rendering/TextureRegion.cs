using Microsoft.Xna.Framework.Graphics;
using Vector2 = System.Numerics.Vector2;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// A picture to draw: a texture and the part of it the picture covers (a whole texture, or one
/// sprite's rectangle on an atlas page). Texture coordinates handed to the batch are the picture's
/// own, 0 to 1 from its top-left; the region maps them on to the texture.
/// </summary>
public sealed class TextureRegion
{
    // The region's extent on the texture, kept for the per-vertex map.
    private readonly float _width;
    private readonly float _height;

    public TextureRegion(Texture2D texture, float u0 = 0, float v0 = 0, float u1 = 1, float v1 = 1)
    {
        Texture = texture;
        U0 = u0;
        V0 = v0;
        U1 = u1;
        V1 = v1;
        _width = u1 - u0;
        _height = v1 - v0;
    }

    public Texture2D Texture { get; }
    public float U0 { get; }
    public float V0 { get; }
    public float U1 { get; }
    public float V1 { get; }

    /// <summary>The region of a page given in pixels from its top-left.</summary>
    public static TextureRegion OfPage(Texture2D page, int x, int y, int width, int height) =>
        new(page, x / (float)page.Width, y / (float)page.Height, (x + width) / (float)page.Width, (y + height) / (float)page.Height);

    public Vector2 Map(Vector2 uv) => new(U0 + uv.X * _width, V0 + uv.Y * _height);

    public Vector2 Map(float u, float v) => new(U0 + u * _width, V0 + v * _height);
}

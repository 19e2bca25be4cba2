using System.Numerics;

namespace FruitToss.Engine.Assets;

/// <summary>
/// A picture loaded from a PNG under assets/Resources. The size is read from the file header, so it is
/// known in headless runs too; the host attaches its texture lazily.
/// </summary>
public sealed class Sprite
{
    public Sprite(string path, string filePath, int width, int height)
    {
        Path = path;
        FilePath = filePath;
        Width = width;
        Height = height;
    }

    /// <summary>The resource path it was loaded by, e.g. "Icons/Knifes/Knife_3".</summary>
    public string Path { get; }

    public string FilePath { get; }

    /// <summary>Where the sprite sits on an atlas page; null when it is drawn from its own file.</summary>
    public AtlasRegion? Region { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels per world unit when drawn in the world.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Pivot as a fraction of the size, from the bottom-left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top. Zero means the sprite stretches whole.</summary>
    public Vector4 Border { get; set; }

    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The host's texture for this sprite, made on first draw.</summary>
    public object? NativeTexture { get; set; }

    public override string ToString() => Path;
}

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// Which texels of a picture are fully opaque, one bit each, so the batch can tell whether a
/// rectangle of it hides what lies under it. Texels outside the picture (a page's glyph rows) count
/// as not opaque.
/// </summary>
public sealed class OpacityMask
{
    private readonly ulong[] _bits;
    private readonly int _wordsPerRow;

    private OpacityMask(int width, int height)
    {
        Width = width;
        Height = height;
        _wordsPerRow = (width + 63) / 64;
        _bits = new ulong[_wordsPerRow * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A mask of RGBA bytes (alpha every fourth), as the pictures are decoded.</summary>
    public static OpacityMask FromRgba(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var mask = new OpacityMask(width, height);
        for (int y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            int words = y * mask._wordsPerRow;
            for (int x = 0; x < width; x++)
            {
                if (row[x * 4 + 3] == 255)
                {
                    mask._bits[words + (x >> 6)] |= 1UL << (x & 63);
                }
            }
        }
        return mask;
    }

    /// <summary>A picture opaque all over (a flat white texture).</summary>
    public static OpacityMask Solid(int width, int height)
    {
        var mask = new OpacityMask(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                mask._bits[y * mask._wordsPerRow + (x >> 6)] |= 1UL << (x & 63);
            }
        }
        return mask;
    }

    /// <summary>Whether every texel of columns [x0, x1) and rows [y0, y1) is opaque; an empty or outlying rectangle is not.</summary>
    public bool IsOpaque(int x0, int y0, int x1, int y1)
    {
        if (x0 < 0 || y0 < 0 || x1 > Width || y1 > Height || x0 >= x1 || y0 >= y1)
        {
            return false;
        }
        int first = x0 >> 6, last = (x1 - 1) >> 6;
        ulong firstMask = ~0UL << (x0 & 63);
        ulong lastMask = ~0UL >> (63 - ((x1 - 1) & 63));
        for (int y = y0; y < y1; y++)
        {
            int row = y * _wordsPerRow;
            for (int w = first; w <= last; w++)
            {
                ulong need = (w == first ? firstMask : ~0UL) & (w == last ? lastMask : ~0UL);
                if ((_bits[row + w] & need) != need)
                {
                    return false;
                }
            }
        }
        return true;
    }
}

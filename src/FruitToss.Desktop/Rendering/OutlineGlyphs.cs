using FontStashSharp;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// Bakes text outlines into the glyph atlas. An outline is the glyph's silhouette widened by the
/// outline width in eight directions (the four sides and the four diagonals), each copy sampled
/// between pixels as the graphics card would, and laid over each other: exactly what drawing eight
/// offset copies of every glyph gave, but rasterised once per glyph and drawn as one quad. The
/// glyphs come from FontStashSharp's stroke effect, whose whole-pixel amount names the width (and
/// gives the glyph room for it); this class keeps which amount stands for which exact width.
/// </summary>
public sealed class OutlineGlyphs
{
    /// <summary>The largest stroke amount FontStashSharp takes.</summary>
    public const int MaxAmount = 20;

    private static readonly (float X, float Y)[] Directions =
    {
        (1, 0), (-1, 0), (0, 1), (0, -1),
        (0.7071f, 0.7071f), (-0.7071f, 0.7071f), (0.7071f, -0.7071f), (-0.7071f, -0.7071f),
    };

    private readonly Dictionary<int, int> _amountBySixteenths = new();
    private readonly float[] _widthByAmount = new float[MaxAmount + 1];

    /// <summary>The stroke amount that draws an outline <paramref name="pixels"/> wide.</summary>
    public int AmountFor(float pixels)
    {
        int key = Math.Max(1, (int)MathF.Round(pixels * 16));
        if (_amountBySixteenths.TryGetValue(key, out int known))
        {
            return known;
        }
        float width = key / 16f;
        // Room for the width and the pixel the sampling reaches past it; every width its own amount.
        int amount = (int)MathF.Ceiling(width) + 1;
        while (amount <= MaxAmount && _widthByAmount[amount] != 0)
        {
            amount++;
        }
        if (amount > MaxAmount)
        {
            // More widths than amounts (never with the game's styles): share the nearest.
            amount = Math.Clamp((int)MathF.Ceiling(width) + 1, 1, MaxAmount);
        }
        else
        {
            _widthByAmount[amount] = width;
        }
        _amountBySixteenths[key] = amount;
        return amount;
    }

    /// <summary>FontStashSharp's glyph renderer: plain glyphs as usual, stroked ones as baked outlines.</summary>
    public void Render(byte[] input, byte[] output, GlyphRenderOptions options)
    {
        if (options.Effect != FontSystemEffect.Stroked || options.EffectAmount <= 0)
        {
            GlyphRenderers.Default(input, output, options);
            return;
        }
        float width = _widthByAmount[options.EffectAmount] is > 0 and var w ? w : options.EffectAmount;
        int sizeX = options.Size.X, sizeY = options.Size.Y;
        for (int y = 0; y < sizeY; y++)
        {
            for (int x = 0; x < sizeX; x++)
            {
                float clear = 1f;
                foreach (var (dx, dy) in Directions)
                {
                    clear *= 1f - Sample(input, sizeX, sizeY, x - dx * width, y - dy * width);
                }
                byte a = (byte)MathF.Round((1f - clear) * 255f);
                int o = (y * sizeX + x) * 4;
                output[o] = output[o + 1] = output[o + 2] = options.PremultiplyAlpha ? a : (byte)255;
                output[o + 3] = a;
            }
        }
    }

    /// <summary>Coverage between pixels, 0 to 1, nothing outside the glyph's box.</summary>
    private static float Sample(byte[] coverage, int w, int h, float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float top = Lerp(At(coverage, w, h, x0, y0), At(coverage, w, h, x0 + 1, y0), fx);
        float bottom = Lerp(At(coverage, w, h, x0, y0 + 1), At(coverage, w, h, x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy) / 255f;
    }

    private static float At(byte[] coverage, int w, int h, int x, int y) =>
        x < 0 || y < 0 || x >= w || y >= h ? 0f : coverage[y * w + x];

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

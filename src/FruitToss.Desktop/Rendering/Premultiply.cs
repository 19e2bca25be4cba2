namespace FruitToss.Desktop.Rendering;

/// <summary>Turns straight-alpha RGBA pixels into premultiplied ones, which is what the blend state expects.</summary>
public static class Premultiply
{
    public static void Apply(byte[] rgba) => Apply(rgba.AsSpan());

    public static void Apply(Span<byte> rgba)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255)
            {
                continue;
            }
            // (c * a + 127) / 255 rounds to nearest without floats.
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }
}

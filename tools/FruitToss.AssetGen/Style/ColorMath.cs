using SkiaSharp;

namespace FruitToss.AssetGen.Style;

/// <summary>Colour blending used to derive light and dark tones from one base colour.</summary>
public static class ColorMath
{
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            Lerp(a.Red, b.Red, t),
            Lerp(a.Green, b.Green, t),
            Lerp(a.Blue, b.Blue, t),
            Lerp(a.Alpha, b.Alpha, t));
    }

    public static SKColor Lighten(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>Darkens towards the outline colour, not black, so shadows stay warm.</summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, Palette.Outline.WithAlpha(c.Alpha), t);

    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Round(Math.Clamp(alpha, 0f, 1f) * 255));

    public static SKColor FromHex(string hex)
    {
        if (!SKColor.TryParse(hex, out var c))
        {
            throw new ArgumentException($"Not a colour: {hex}");
        }
        return c;
    }

    public static string ToHex(SKColor c) => $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}";

    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Round(a + (b - a) * t);
}

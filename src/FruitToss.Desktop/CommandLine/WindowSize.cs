using System.Globalization;

namespace FruitToss.Desktop.CommandLine;

/// <summary>Reads a window size written as WIDTHxHEIGHT, e.g. "540x960".</summary>
public static class WindowSize
{
    public const int Min = 64;
    public const int Max = 16384;

    /// <summary>The size, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static (int Width, int Height)? Parse(string text, out string? error)
    {
        error = null;
        var parts = text.Trim().ToLowerInvariant().Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
        {
            error = $"--window: '{text}' is not WIDTHxHEIGHT (for example 540x960).";
            return null;
        }
        if (w < Min || h < Min || w > Max || h > Max)
        {
            error = $"--window: {w}x{h} is out of range; each side must be {Min} to {Max} pixels.";
            return null;
        }
        return (w, h);
    }
}

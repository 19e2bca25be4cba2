using System.Globalization;

namespace FruitToss.Desktop.CommandLine;

/// <summary>Reads a window size written as WIDTHxHEIGHT, e.g. "540x960".</summary>
public static class WindowSize
{
    public const int Min = 64;
    public const int Max = 16384;

    /// <summary>What --window takes, for its refusals and help.</summary>
    public static readonly string Takes = $"a size in pixels such as 540x960, each side {Min} to {Max}";

    /// <summary>The size, or null with <paramref name="problem"/> saying what is wrong.</summary>
    public static (int Width, int Height)? Parse(string text, out string problem)
    {
        problem = "";
        var parts = text.Trim().ToLowerInvariant().Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
        {
            problem = $"'{text}' is not WIDTHxHEIGHT";
            return null;
        }
        if (w < Min || h < Min || w > Max || h > Max)
        {
            problem = $"{w}x{h} is out of range";
            return null;
        }
        return (w, h);
    }
}

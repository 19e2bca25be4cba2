using System.Globalization;
using System.Text;
using FruitToss.Desktop.CommandLine;
using FruitToss.Desktop.Hosting;

namespace FruitToss.Desktop.Services;

/// <summary>
/// The window as the player left it: where it was and how large while neither maximised nor full
/// screen, and whether it was maximised or full screen.
/// </summary>
public readonly record struct SavedWindow(PixelRect Bounds, bool Maximised, bool FullScreen);

/// <summary>
/// The small text file in the data folder that keeps the window between sessions, one
/// "name value" a line. It is the machine's, not the player's progress: the displays it speaks of
/// belong to this desk, so it lives apart from the store, and a damaged one costs nothing but a
/// window fitted to the display as on a first start.
/// </summary>
public static class WindowStateFile
{
    public const string FileName = "window.txt";

    private const string Header = "# The game window as it was left. Delete this file to open the next one fitted to the display.";

    public static string Format(SavedWindow window)
    {
        var b = window.Bounds;
        return string.Create(CultureInfo.InvariantCulture, $"""
            {Header}
            x {b.X}
            y {b.Y}
            width {b.Width}
            height {b.Height}
            maximised {YesNo(window.Maximised)}
            full_screen {YesNo(window.FullScreen)}

            """);
    }

    /// <summary>The window in <paramref name="text"/>, or null with <paramref name="problem"/> saying what is wrong.</summary>
    public static SavedWindow? Parse(string text, out string problem)
    {
        problem = "";
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            var parts = line.Split(' ', 2, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2)
            {
                problem = $"\"{line}\" is not a name and a value";
                return null;
            }
            values[parts[0]] = parts[1];
        }
        if (Whole(values, "x", -WindowSize.Max, WindowSize.Max, ref problem) is not { } x
            || Whole(values, "y", -WindowSize.Max, WindowSize.Max, ref problem) is not { } y
            || Whole(values, "width", WindowSize.Min, WindowSize.Max, ref problem) is not { } width
            || Whole(values, "height", WindowSize.Min, WindowSize.Max, ref problem) is not { } height
            || Flag(values, "maximised", ref problem) is not { } maximised
            || Flag(values, "full_screen", ref problem) is not { } fullScreen)
        {
            return null;
        }
        return new SavedWindow(new PixelRect(x, y, width, height), maximised, fullScreen);
    }

    /// <summary>The window saved in <paramref name="path"/>; null when there is none, or (with <paramref name="problem"/>) when it cannot be used.</summary>
    public static SavedWindow? Read(string path, out string problem)
    {
        problem = "";
        string text;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
        return Parse(text, out problem);
    }

    /// <summary>Writes <paramref name="window"/> to <paramref name="path"/> whole or not at all (a new file moved over the old one).</summary>
    public static void Write(string path, SavedWindow window) => WholeFile.Write(path, Format(window));

    private static string YesNo(bool value) => value ? "yes" : "no";

    private static int? Whole(Dictionary<string, string> values, string name, int min, int max, ref string problem)
    {
        if (!values.TryGetValue(name, out var text))
        {
            problem = $"it has no {name}";
            return null;
        }
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) || value < min || value > max)
        {
            problem = $"{name} \"{text}\" is not a whole number from {min} to {max}";
            return null;
        }
        return value;
    }

    private static bool? Flag(Dictionary<string, string> values, string name, ref string problem)
    {
        if (!values.TryGetValue(name, out var text))
        {
            problem = $"it has no {name}";
            return null;
        }
        if (text is not ("yes" or "no"))
        {
            problem = $"{name} \"{text}\" is neither yes nor no";
            return null;
        }
        return text == "yes";
    }
}

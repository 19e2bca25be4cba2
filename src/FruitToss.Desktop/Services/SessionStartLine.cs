using System.Reflection;

namespace FruitToss.Desktop.Services;

/// <summary>The first line of every log: what ran, where it keeps its files, and what it drew with.</summary>
public static class SessionStartLine
{
    /// <summary>This build's version, with the commit it was built from when known ("0.1.0+1a2b3c4").</summary>
    public static string Version { get; } = ReadVersion();

    /// <summary>"Fruit Toss 0.1.0+1a2b3c4, data folder DIR, window 540x960, renderer NAME".</summary>
    public static string Format(string dataFolder, int width, int height, string renderer) =>
        $"Fruit Toss {Version}, data folder {dataFolder}, window {width}x{height}, renderer {Named(renderer)}";

    /// <summary>The first line of a session that stopped before its window opened.</summary>
    public static string FormatWithoutWindow(string dataFolder) =>
        $"Fruit Toss {Version}, data folder {dataFolder}, no window (the game stopped before it opened)";

    private static string Named(string renderer) => string.IsNullOrWhiteSpace(renderer) ? "unknown" : renderer.Trim();

    private static string ReadVersion()
    {
        var version = typeof(SessionStartLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
        // The build appends the full commit hash; seven digits name it well enough.
        int plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 && version.Length > plus + 8 ? version[..(plus + 8)] : version;
    }
}

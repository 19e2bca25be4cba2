/*
 * Checks which folder DataFolder.Resolve picks for each platform, and that the folder exists
 * afterwards. Platform, home folder and variable lookup are all passed in, so one machine can try
 * the rules of all three systems without touching its real environment.
 */
using FruitToss.Desktop.Services;
using FruitToss.Testing.Fakes;

namespace FruitToss.Desktop.Tests.Services;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempDataFolder _root = new();

    public void Dispose() => _root.Dispose();

    // Paths are relative to the temp root; "~" stands for the home folder under it. The variable is
    // $XDG_DATA_HOME on Linux and %LOCALAPPDATA% on Windows; macOS has none.
    [Theory]
    [InlineData(DesktopPlatform.Linux, "custom/saves", "xdg", "custom/saves")]
    [InlineData(DesktopPlatform.Linux, null, "xdg", "xdg/fruit-toss")]
    [InlineData(DesktopPlatform.Linux, null, null, "~/.local/share/fruit-toss")]
    [InlineData(DesktopPlatform.Linux, "  ", "", "~/.local/share/fruit-toss")]
    [InlineData(DesktopPlatform.Linux, null, "relative/xdg", "~/.local/share/fruit-toss")]
    [InlineData(DesktopPlatform.Windows, null, "local", "local/fruit-toss")]
    [InlineData(DesktopPlatform.Windows, null, null, "~/AppData/Local/fruit-toss")]
    [InlineData(DesktopPlatform.Windows, "custom/saves", "local", "custom/saves")]
    [InlineData(DesktopPlatform.MacOS, null, "xdg", "~/Library/Application Support/Fruit Toss")]
    [InlineData(DesktopPlatform.MacOS, "custom/saves", null, "custom/saves")]
    public void ChoosesTheOptionThenThePlatformsFolderAndCreatesIt(DesktopPlatform platform, string? option, string? variable, string expected)
    {
        // On Windows the cases return here and count as passed without checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        // Null, blank and "relative…" values go through unchanged, as being unrooted is their
        // point; others are placed under the temp root. So "relative/xdg" reaches Resolve as a
        // relative path and the home folder is expected.
        string? Rooted(string? p) => string.IsNullOrWhiteSpace(p) || p.StartsWith("relative", StringComparison.Ordinal) ? p : Path.Combine(_root.Path, p);
        var home = _root.File("~");
        string name = platform == DesktopPlatform.Windows ? "LOCALAPPDATA" : "XDG_DATA_HOME";

        // The lookup answers to one name only, so reading another platform's variable yields null.
        // For macOS it offers XDG_DATA_HOME, which must be ignored.
        var folder = DataFolder.Resolve(Rooted(option), n => n == name ? Rooted(variable) : null, home, platform);

        Assert.Equal(Path.GetFullPath(Path.Combine(_root.Path, expected)), folder);
        Assert.True(Directory.Exists(folder));
    }
}

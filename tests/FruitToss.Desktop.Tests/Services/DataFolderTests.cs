/*
 * Resolve takes a non-blank option first, then an XDG_DATA_HOME that is not relative, then the
 * home folder; each case runs under its own temp root because the chosen folder must exist
 * afterwards.
 */
using FruitToss.Desktop.Services;
using FruitToss.Testing.Fakes;

namespace FruitToss.Desktop.Tests.Services;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempDataFolder _root = new();

    public void Dispose() => _root.Dispose();

    // Paths are relative to the temp root; "~" stands for the home folder under it.
    [Theory]
    [InlineData("custom/saves", "xdg", "custom/saves")]
    [InlineData(null, "xdg", "xdg/fruit-toss")]
    [InlineData(null, null, "~/.local/share/fruit-toss")]
    [InlineData("  ", "", "~/.local/share/fruit-toss")]
    [InlineData(null, "relative/xdg", "~/.local/share/fruit-toss")]
    public void ChoosesTheOptionThenXdgThenHomeAndCreatesIt(string? option, string? xdg, string expected)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        // Blank and "relative..." values are passed on untouched so that Resolve has to reject
        // them itself: "xdg" becomes root/xdg, but "relative/xdg" stays relative and the home
        // folder is expected.
        string? Rooted(string? p) => string.IsNullOrWhiteSpace(p) || p.StartsWith("relative", StringComparison.Ordinal) ? p : Path.Combine(_root.Path, p);
        var home = _root.File("~");

        var folder = DataFolder.Resolve(Rooted(option), name => name == "XDG_DATA_HOME" ? Rooted(xdg) : null, home);

        Assert.Equal(Path.GetFullPath(Path.Combine(_root.Path, expected)), folder);
        Assert.True(Directory.Exists(folder));
    }
}

using System.ComponentModel;
using System.Diagnostics;
using FruitToss.Desktop.Services;
using FruitToss.Testing.Fakes;

namespace FruitToss.Desktop.Tests.Services;

[Collection(DesktopServicesCollection.Name)]
public sealed class DesktopUrlOpenerTests : IDisposable
{
    private readonly FakeServices _fakes = FakeServices.Install();
    private readonly List<ProcessStartInfo> _started = new();

    public void Dispose() => _fakes.Dispose();

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("FILE:///C:/Windows/System32/calc.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("/usr/bin/gnome-calculator")]
    [InlineData("C:\\Windows\\notepad.exe")]
    [InlineData("notepad.exe")]
    [InlineData("--help")]
    [InlineData("ftp://example.com/file")]
    [InlineData("market://search?q=knife")]
    [InlineData("market://details?id=com.x;touch /tmp/owned")]
    [InlineData("market://details")]
    [InlineData("")]
    [InlineData("   ")]
    public void RefusesEverythingButWebAndStoreLinksWithoutStartingAnything(string url)
    {
        var opener = new DesktopUrlOpener(_started.Add);

        Assert.False(opener.Open(url));

        Assert.Empty(_started);
        var warning = Assert.Single(_fakes.Log.Warnings);
        Assert.Contains($"\"{url}\"", warning);
    }

    [Theory]
    [InlineData("https://example.com/page?a=1&b=2", "https://example.com/page?a=1&b=2")]
    [InlineData("  HTTP://Example.com  ", "http://example.com/")]
    [InlineData("https://example.com/a b", "https://example.com/a%20b")]
    [InlineData("market://details?id=com.fruittoss.game", "https://play.google.com/store/apps/details?id=com.fruittoss.game")]
    public void OpensWebAndStoreLinksAsTheOpenersOnlyArgument(string url, string expectedLink)
    {
        var opener = new DesktopUrlOpener(_started.Add);

        Assert.True(opener.Open(url));

        var info = Assert.Single(_started);
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(expectedLink, info.FileName);
            Assert.True(info.UseShellExecute);
        }
        else
        {
            Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
            Assert.Equal(new[] { expectedLink }, info.ArgumentList);
            Assert.Equal("", info.Arguments);
            Assert.False(info.UseShellExecute);
        }
        Assert.Empty(_fakes.Log.Lines);
    }

    [Fact]
    public void AnOpenerThatCannotStartIsALogLineAndFalse()
    {
        var opener = new DesktopUrlOpener(_ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(opener.Open("https://example.com/"));

        var error = Assert.Single(_fakes.Log.Errors);
        Assert.Contains("https://example.com/", error);
        Assert.Contains("No such file or directory", error);
    }
}

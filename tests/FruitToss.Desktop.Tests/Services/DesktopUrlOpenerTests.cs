/*
 * Checks which links DesktopUrlOpener passes to the system, in what form, and what the player is
 * told when that fails. The opener takes the starting of a process as a delegate, so the tests
 * either collect the start info in _started or throw in its place, and no browser opens. Log lines
 * and toasts land in the fakes that FakeServices installs.
 */
using System.ComponentModel;
using System.Diagnostics;
using FruitToss.Desktop.Services;
using FruitToss.Testing.Fakes;

namespace FruitToss.Desktop.Tests.Services;

/// <summary>
/// FakeServices fills process-wide slots, so a test running in parallel could add log lines and
/// break the exact counts below.
/// </summary>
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
    [InlineData("http://example.com/")]
    [InlineData("https://localhost:8080/admin")]
    [InlineData("https://LOCALHOST./")]
    [InlineData("https://shop.localhost/")]
    [InlineData("https://printer.local/")]
    [InlineData("https://router/")]
    [InlineData("https://127.0.0.1/")]
    [InlineData("https://0x7f.1/")]
    [InlineData("https://0.0.0.0/")]
    [InlineData("https://10.1.2.3/")]
    [InlineData("https://172.16.0.1/")]
    [InlineData("https://192.168.1.1/")]
    [InlineData("https://169.254.169.254/latest/meta-data")]
    [InlineData("https://100.64.0.1/")]
    [InlineData("https://[::1]/")]
    [InlineData("https://[::ffff:127.0.0.1]/")]
    [InlineData("https://[fd12:3456::1]/")]
    [InlineData("https://[fe80::1]/")]
    [InlineData("market://details?id=com.x%0a")] // a newline at the very end
    [InlineData("market://details?id=com.x%0d%0a")]
    [InlineData("https://[::127.0.0.1]/")] // IPv4-compatible, carrying loopback
    [InlineData("https://[::10.0.0.1]/")]
    [InlineData("https://[64:ff9b::7f00:1]/")] // NAT64, carrying 127.0.0.1
    [InlineData("https://[64:ff9b::192.168.0.1]/")]
    [InlineData("https://[64:ff9b:1::8.8.8.8]/")] // NAT64 for local use
    [InlineData("https://[2002:7f00:1::]/")] // 6to4, carrying 127.0.0.1
    [InlineData("https://[2002:a9fe:a9fe::1]/")] // 6to4, carrying 169.254.169.254
    [InlineData("https://[::ffff:10.0.0.1]/")]
    [InlineData("https://192.0.2.1/")] // documentation ranges, in both families
    [InlineData("https://198.51.100.7/")]
    [InlineData("https://203.0.113.9/")]
    [InlineData("https://[2001:db8::1]/")]
    [InlineData("https://[3fff::1]/")]
    [InlineData("https://[::ffff:203.0.113.9]/")]
    public void RefusesEverythingButHttpsToPublicHostsAndStoreLinksWithoutStartingAnything(string url)
    {
        var opener = new DesktopUrlOpener(_started.Add);

        Assert.False(opener.Open(url));

        Assert.Empty(_started);
        // A refusal leaves exactly one warning, which quotes the link as it was passed in, blanks
        // included.
        var warning = Assert.Single(_fakes.Log.Warnings);
        Assert.Contains($"\"{url}\"", warning);
    }

    [Theory]
    [InlineData("https://example.com/page?a=1&b=2", "https://example.com/page?a=1&b=2")]
    [InlineData("  HTTPS://Example.com  ", "https://example.com/")]
    [InlineData("https://8.8.8.8/", "https://8.8.8.8/")]
    [InlineData("https://172.32.0.1/", "https://172.32.0.1/")]
    [InlineData("https://[2606:4700::1111]/", "https://[2606:4700::1111]/")]
    [InlineData("https://[64:ff9b::808:808]/", "https://[64:ff9b::808:808]/")] // NAT64 to a public address
    [InlineData("https://[2002:808:808::1]/", "https://[2002:808:808::1]/")]
    [InlineData("https://203.0.114.1/", "https://203.0.114.1/")] // just past a documentation range
    [InlineData("https://[4000::1]/", "https://[4000::1]/")]
    [InlineData("https://space.bilibili.com/3493118720", "https://space.bilibili.com/3493118720")]
    [InlineData("https://example.com/a b", "https://example.com/a%20b")]
    [InlineData("market://details?id=com.fruittoss.game", "https://play.google.com/store/apps/details?id=com.fruittoss.game")]
    public void OpensWebAndStoreLinksAsTheOpenersOnlyArgument(string url, string expectedLink)
    {
        var opener = new DesktopUrlOpener(_started.Add);

        Assert.True(opener.Open(url));

        var info = Assert.Single(_started);
        // Windows gets the link itself as the file to open, which works only through the shell.
        // Elsewhere a helper program is started without a shell and the link is a single
        // ArgumentList entry, so characters such as & or ? are not interpreted or split on the
        // way. Arguments has to stay empty, as a start info may use only one of the two.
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
    public void AnOpenerThatCannotStartShowsTheAddressToTypeByHand()
    {
        // Win32Exception is what Process.Start throws when the program cannot be found or run.
        var opener = new DesktopUrlOpener(_ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(opener.Open("https://example.com/page"));

        // The log gets both the link and the system's reason, while the toast shows only the link
        // the player needs.
        var error = Assert.Single(_fakes.Log.Errors);
        Assert.Contains("https://example.com/page", error);
        Assert.Contains("No such file or directory", error);
        Assert.Equal("Open this address in a browser:\nhttps://example.com/page", Assert.Single(_fakes.Toast.Texts));
    }

    [Fact]
    public void TheAddressToastStaysLongEnoughToTypeTheAddress()
    {
        // The real overlay replaces the fake here, because the fake's list of texts cannot show
        // how long a message stays. It must be in the slot before Open is called.
        var toast = new FruitToss.Desktop.Platform.ToastOverlay();
        FruitToss.Engine.Platform.Services.Toast = toast;
        var opener = new DesktopUrlOpener(_ => throw new Win32Exception(2, "No such file or directory"));

        opener.Open("https://example.com/page");
        // Half a second before the time is up the message must still be there; one more second
        // takes the clock half a second past the end, and it must be gone. Both bounds follow the
        // constant if it changes.
        toast.Tick(DesktopUrlOpener.AddressToastSeconds - 0.5f);

        Assert.Equal("Open this address in a browser:\nhttps://example.com/page", toast.Message);
        toast.Tick(1f);
        Assert.Null(toast.Message);
    }
}

using System.Diagnostics;
using System.Text.RegularExpressions;
using FruitToss.Desktop.Platform;
using FruitToss.Engine.Platform;
using FruitToss.Game.Data;
using Debug = FruitToss.Engine.Debug;
using PlatformServices = FruitToss.Engine.Platform.Services;

namespace FruitToss.Desktop.Services;

/// <summary>
/// Opens web links in the desktop's own handler (xdg-open, open, or the Windows shell).
/// Only https links to public hosts and market links are opened; anything else (http:, a local or
/// private host, file:, javascript:, a plain path) is refused with a log line, without starting
/// anything. When no handler can be started, a toast shows the address so it can be typed by hand.
/// </summary>
public sealed partial class DesktopUrlOpener : IUrlOpener
{
    public const string StorePage = "https://play.google.com/store/apps/details?id=";

    /// <summary>Long enough to read an address and start typing it.</summary>
    public const float AddressToastSeconds = 8f;

    /// <summary>The line above the address, where the tables are not read.</summary>
    public const string OpenAddressCaption = "Open this address in a browser:";

    private readonly Action<ProcessStartInfo> _start;

    public DesktopUrlOpener() : this(StartDetached)
    {
    }

    /// <summary>Takes the way a process is started, so a test can see what would run.</summary>
    public DesktopUrlOpener(Action<ProcessStartInfo> start)
    {
        _start = start;
    }

    public bool Open(string url)
    {
        var link = ToOpenableLink(url, out var refusal);
        if (link is null)
        {
            Debug.LogWarning($"Refused to open the link \"{url}\": {refusal}.");
            return false;
        }
        var info = OpenerFor(link);
        try
        {
            _start(info);
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError($"Could not open the link {link} with {info.FileName}: {e.Message}");
            ShowAddress(link);
            return false;
        }
    }

    public string? RefusalOf(string url) => ToOpenableLink(url, out var refusal) is null ? refusal : null;

    /// <summary>
    /// The link to hand to the desktop, or null with the reason. A market link has no handler on
    /// most desktops, so "market://details?id=X" becomes the store's web page for the same app.
    /// </summary>
    public static string? ToOpenableLink(string? url, out string refusal)
    {
        refusal = "";
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri))
        {
            refusal = "it is not a link";
            return null;
        }
        switch (uri.Scheme)
        {
            case "https":
                return PublicHost.IsPublic(uri, out refusal) ? uri.AbsoluteUri : null;
            case "market":
                var id = uri.Host == "details" ? QueryValue(uri.Query, "id") : null;
                if (id is null || !PackageName().IsMatch(id))
                {
                    refusal = "only market://details?id=<application id> links are opened";
                    return null;
                }
                return StorePage + id;
            default:
                refusal = $"only https and market links are opened, not {uri.Scheme}:";
                return null;
        }
    }

    /// <summary>The desktop's opener with the link as its one argument (never through a shell string).</summary>
    public static ProcessStartInfo OpenerFor(string link)
    {
        if (OperatingSystem.IsWindows())
        {
            return new ProcessStartInfo { FileName = link, UseShellExecute = true };
        }
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(link);
        return info;
    }

    private static string? QueryValue(string query, string name)
    {
        foreach (var pair in query.TrimStart('?').Split('&'))
        {
            var eq = pair.IndexOf('=');
            if (eq > 0 && pair[..eq] == name)
            {
                return Uri.UnescapeDataString(pair[(eq + 1)..]);
            }
        }
        return null;
    }

    /// <summary>The address where the player can read it, for as long as it takes to type it.</summary>
    private static void ShowAddress(string link)
    {
        var text = LocalizationManager.TextOr(TextKeys.OpenAddress, OpenAddressCaption) + "\n" + link;
        if (PlatformServices.Toast is ToastOverlay overlay)
        {
            overlay.Show(text, AddressToastSeconds);
        }
        else
        {
            PlatformServices.Toast.Show(text);
        }
    }

    /// <summary>Starts the opener without waiting: xdg-open may stay until the browser closes.</summary>
    private static void StartDetached(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
    }

    // \z, not $: $ also matches before a newline at the very end, which would go into the store link.
    [GeneratedRegex("^[A-Za-z0-9_]+(\\.[A-Za-z0-9_]+)*\\z")]
    private static partial Regex PackageName();
}

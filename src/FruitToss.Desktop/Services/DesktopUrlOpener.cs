using System.Diagnostics;
using System.Text.RegularExpressions;
using FruitToss.Engine.Platform;
using Debug = FruitToss.Engine.Debug;

namespace FruitToss.Desktop.Services;

/// <summary>
/// Opens web links in the desktop's own handler (xdg-open, open, or the Windows shell).
/// Only http, https and market links are opened; anything else (file:, javascript:, a plain path)
/// is refused with a log line, without starting anything.
/// </summary>
public sealed partial class DesktopUrlOpener : IUrlOpener
{
    public const string StorePage = "https://play.google.com/store/apps/details?id=";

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
            return false;
        }
    }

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
            case "http":
            case "https":
                if (string.IsNullOrEmpty(uri.Host))
                {
                    refusal = "it names no host";
                    return null;
                }
                return uri.AbsoluteUri;
            case "market":
                var id = uri.Host == "details" ? QueryValue(uri.Query, "id") : null;
                if (id is null || !PackageName().IsMatch(id))
                {
                    refusal = "only market://details?id=<application id> links are opened";
                    return null;
                }
                return StorePage + id;
            default:
                refusal = $"only http, https and market links are opened, not {uri.Scheme}:";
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

    /// <summary>Starts the opener without waiting: xdg-open may stay until the browser closes.</summary>
    private static void StartDetached(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
    }

    [GeneratedRegex("^[A-Za-z0-9_]+(\\.[A-Za-z0-9_]+)*$")]
    private static partial Regex PackageName();
}

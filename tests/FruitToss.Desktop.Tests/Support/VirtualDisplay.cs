using System.Diagnostics;
using System.Globalization;

namespace FruitToss.Desktop.Tests.Support;

/// <summary>
/// An X display of its own size for one test: a virtual screen (Xvfb, which xvfb-run uses too) on
/// the first free display number, stopped when disposed.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    public VirtualDisplay(int width, int height)
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // -displayfd 1: the server picks a free number and writes it to its output once it is ready.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(a);
        }
        try
        {
            _server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb could not be started");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("These checks start a virtual display of their own and need Xvfb (Debian package xvfb).", e);
        }
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var number = _server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(30)) || number.Result is not { } line
            || !int.TryParse(line.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int display))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not say which display it opened");
        }
        Name = ":" + display.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>What DISPLAY is set to for a program on this screen (":5").</summary>
    public string Name { get; } = "";

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }
        _server.Dispose();
    }
}

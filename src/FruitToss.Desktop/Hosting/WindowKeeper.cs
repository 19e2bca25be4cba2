using System.Diagnostics;
using FruitToss.Desktop.Services;
using Debug = FruitToss.Engine.Debug;

namespace FruitToss.Desktop.Hosting;

/// <summary>
/// Saves the window whenever it changes, once it has kept still for a moment (a drag moves it on
/// every frame): the file is written on the thread pool, so no frame waits for the disk, and only
/// one write runs at a time. <see cref="Flush"/> writes what is left when the game closes.
/// </summary>
internal sealed class WindowKeeper
{
    /// <summary>How long a change must stand before it is written.</summary>
    public static readonly TimeSpan DefaultSettle = TimeSpan.FromSeconds(0.5);

    private readonly string _path;
    private readonly TimeSpan _settle;
    private readonly Stopwatch _sinceChange = new();
    private SavedWindow _written;
    private SavedWindow? _pending;
    private Task<string?>? _writing;

    /// <param name="path">The file (<see cref="WindowStateFile"/>).</param>
    /// <param name="current">The window as it opened, taken as saved until it changes.</param>
    /// <param name="settle">How long a change must stand before it is written (<see cref="DefaultSettle"/>).</param>
    public WindowKeeper(string path, SavedWindow current, TimeSpan? settle = null)
    {
        _path = path;
        _settle = settle ?? DefaultSettle;
        _written = current;
    }

    /// <summary>The window as it is now; once a frame.</summary>
    public void Observe(SavedWindow now)
    {
        ReportFinishedWrite();
        if (now != (_pending ?? _written))
        {
            _pending = now;
            _sinceChange.Restart();
        }
        if (_pending is { } due && _writing == null && _sinceChange.Elapsed >= _settle)
        {
            _pending = null;
            _written = due;
            string path = _path;
            _writing = Task.Run(() => Write(path, due));
        }
    }

    /// <summary>Waits for a write in flight, then writes a change not yet saved, on the calling thread.</summary>
    public void Flush(SavedWindow now)
    {
        _writing?.Wait();
        ReportFinishedWrite();
        if (now != _written)
        {
            _written = now;
            Report(Write(_path, now));
        }
    }

    private void ReportFinishedWrite()
    {
        if (_writing is { IsCompleted: true } done)
        {
            _writing = null;
            Report(done.Result);
        }
    }

    private void Report(string? problem)
    {
        if (problem != null)
        {
            Debug.LogWarning($"The window could not be saved in {_path} ({problem}).");
        }
    }

    private static string? Write(string path, SavedWindow window)
    {
        try
        {
            WindowStateFile.Write(path, window);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}

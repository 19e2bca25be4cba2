using System.Runtime.InteropServices;

namespace FruitToss.Desktop.Hosting;

/// <summary>
/// SIGTERM, SIGINT (Ctrl+C) and SIGHUP (a closed terminal) ask the game to close, as the window's
/// close button does: the frame loop sees the request at its next frame and ends normally, so the
/// store folds its log back and closes, and the process exits 0. Without this the runtime would
/// end the process on the spot. The handlers run on a thread of the runtime and only set a flag.
/// </summary>
public sealed class CloseSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile string? _received;

    private CloseSignals()
    {
    }

    /// <summary>The signal that asked to close ("SIGTERM"), or null.</summary>
    public string? Received => _received;

    public static CloseSignals Register()
    {
        var signals = new CloseSignals();
        foreach (var signal in Signals)
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every system has every signal (Windows knows no SIGHUP); the rest still work.
            }
        }
        return signals;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // The process goes on; the frame loop ends it.
        context.Cancel = true;
        _received ??= context.Signal.ToString();
    }
}

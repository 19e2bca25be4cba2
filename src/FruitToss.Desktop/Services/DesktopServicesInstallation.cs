using FruitToss.Engine.Platform;
using FruitToss.Engine.Storage;
using PlatformServices = FruitToss.Engine.Platform.Services;

namespace FruitToss.Desktop.Services;

/// <summary>What <see cref="DesktopServices.Install"/> opened; disposing closes it and puts back the services it replaced.</summary>
public sealed class DesktopServicesInstallation : IDisposable
{
    private readonly ILogSink _previousLog = PlatformServices.Log;
    private readonly IUrlOpener _previousUrls = PlatformServices.Urls;
    private readonly IAppInfo _previousApp = PlatformServices.App;
    private readonly IPreferenceStore _previousStore = PlayerPrefs.Store;
    private bool _started;
    private bool _disposed;

    internal DesktopServicesInstallation(string dataFolder)
    {
        DataFolder = dataFolder;
    }

    public string DataFolder { get; }

    internal ConsoleLogSink? Console { get; set; }
    public FileLogSink? LogFile { get; set; }
    public SqlitePreferenceStore? Store { get; set; }

    /// <summary>
    /// The window is open: the session's first line (version, data folder, window size, renderer)
    /// heads the log file, above whatever was logged while the window was being made.
    /// </summary>
    public void WindowOpened(int width, int height, string renderer) => Begin(SessionStartLine.Format(DataFolder, width, height, renderer));

    private void Begin(string firstLine)
    {
        if (_started)
        {
            return;
        }
        _started = true;
        Console?.Write(LogLevel.Info, firstLine);
        LogFile?.Begin(firstLine);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        Begin(SessionStartLine.FormatWithoutWindow(DataFolder));
        _disposed = true;
        // The store first, while the log still reaches the terminal and the file: its last word
        // may be that changes could not be saved.
        Store?.Dispose();
        PlatformServices.Log = _previousLog;
        PlatformServices.Urls = _previousUrls;
        PlatformServices.App = _previousApp;
        PlayerPrefs.Store = _previousStore;
        LogFile?.Dispose();
    }
}

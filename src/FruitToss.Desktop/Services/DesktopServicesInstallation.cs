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
    private bool _disposed;

    public FileLogSink? LogFile { get; set; }
    public SqlitePreferenceStore? Store { get; set; }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        PlatformServices.Log = _previousLog;
        PlatformServices.Urls = _previousUrls;
        PlatformServices.App = _previousApp;
        PlayerPrefs.Store = _previousStore;
        Store?.Dispose();
        LogFile?.Dispose();
    }
}

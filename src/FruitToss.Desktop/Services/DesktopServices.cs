using FruitToss.Engine;
using FruitToss.Engine.Storage;
using Microsoft.Data.Sqlite;
using PlatformServices = FruitToss.Engine.Platform.Services;

namespace FruitToss.Desktop.Services;

/// <summary>
/// Plugs the desktop's log, link opener, application facts and preference store into the engine.
/// (Audio, vibration, toasts and quitting belong to the window and are plugged in by the host.)
/// </summary>
public static class DesktopServices
{
    /// <summary>
    /// Installs the services for <paramref name="dataFolder"/>; disposing closes the store and the log file.
    /// The terminal shows warnings and errors, and every line with <paramref name="verbose"/>; the log
    /// file has every line, headed by the one <see cref="DesktopServicesInstallation.WindowOpened"/> writes.
    /// </summary>
    public static DesktopServicesInstallation Install(string dataFolder, bool verbose = false)
    {
        var installation = new DesktopServicesInstallation(dataFolder);
        var console = new ConsoleLogSink(verbose);
        installation.Console = console;
        try
        {
            installation.LogFile = FileLogSink.Open(dataFolder, holdUntilStart: true);
            PlatformServices.Log = new FanOutLogSink(console, installation.LogFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformServices.Log = console;
            Debug.LogError($"Could not write the log file in {dataFolder} ({e.Message}); logging to the console only.");
        }
        PlatformServices.Urls = new DesktopUrlOpener();
        PlatformServices.App = new DesktopAppInfo(dataFolder);
        PlayerPrefs.Store = OpenStore(dataFolder, installation);
        return installation;
    }

    /// <summary>
    /// The store on disk. One that cannot be written (a read-only folder, say) keeps the progress
    /// in memory and says so on screen until it can (<see cref="SaveWatch"/>); one that cannot
    /// be opened at all leaves the game on a store in memory, with a log line.
    /// </summary>
    private static IPreferenceStore OpenStore(string dataFolder, DesktopServicesInstallation installation)
    {
        try
        {
            installation.Store = SqlitePreferenceStore.Open(dataFolder);
            return installation.Store;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not open the preference store in {dataFolder} ({e.Message}); progress is kept only until the game closes.");
            return new MemoryPreferenceStore();
        }
    }
}

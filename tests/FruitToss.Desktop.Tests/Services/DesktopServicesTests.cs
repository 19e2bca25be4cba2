/*
 * Runs DesktopServices.Install against a temp folder and checks the whole life of a session: plug
 * in, write, dispose, install again. Install replaces process-wide slots such as PlayerPrefs.Store
 * and the platform services, and disposing its result puts back what was there. The fakes
 * installed first serve as that earlier state, and the temp folder carries saves, device id and
 * logs from one session to the next.
 */
using FruitToss.Desktop.Services;
using FruitToss.Engine;
using FruitToss.Engine.Storage;
using FruitToss.Testing.Fakes;
using PlatformServices = FruitToss.Engine.Platform.Services;

namespace FruitToss.Desktop.Tests.Services;

[Collection(DesktopServicesCollection.Name)]
public sealed class DesktopServicesTests : IDisposable
{
    private readonly FakeServices _fakes = FakeServices.Install();
    private readonly TempDataFolder _folder = new();

    public void Dispose()
    {
        _fakes.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void InstallsTheStoreLogAndAppInfoAndClosesThemOnDispose()
    {
        string deviceId;
        using (DesktopServices.Install(_folder.Path))
        {
            Assert.IsType<SqlitePreferenceStore>(PlayerPrefs.Store);
            Assert.IsType<DesktopUrlOpener>(PlatformServices.Urls);
            PlayerPrefs.SetInt("level", 7);
            PlayerPrefs.SetString("equippted_knife_id", "4");
            Debug.LogError("<color=red>the end</color> of run one");
            deviceId = PlatformServices.App.DeviceId;
        }
        // The slots must hold the very same fakes as before, so disposal restores the earlier
        // services instead of clearing them.
        Assert.Same(_fakes.Log, PlatformServices.Log);
        Assert.Same(_fakes.Prefs, PlayerPrefs.Store);
        Assert.Contains("ERROR the end of run one", File.ReadAllText(_folder.File(FileLogSink.FileName)));

        // The second session proves that the values reached disk. Opening it also moves the first
        // session's log to the previous file name, which is read below.
        using (DesktopServices.Install(_folder.Path))
        {
            Assert.Equal(7, PlayerPrefs.GetInt("level"));
            Assert.Equal("4", PlayerPrefs.GetString("equippted_knife_id"));
            Assert.Equal(deviceId, PlatformServices.App.DeviceId);
        }
        var previous = File.ReadAllLines(_folder.File(FileLogSink.PreviousFileName));
        Assert.Contains("no window", previous[0], StringComparison.Ordinal); // it never opened one
        Assert.Contains(previous, l => l.EndsWith("ERROR the end of run one", StringComparison.Ordinal));
    }

    [Fact]
    public void AStoreThatCannotBeOpenedKeepsTheGameOnScreenNoticeUntilItSavesAgain()
    {
        // A folder where the file should be: SQLite cannot open it, and it is not a damaged file to move.
        var file = _folder.File(SqlitePreferenceStore.FileName);
        Directory.CreateDirectory(file);
        var watch = new SaveWatch();

        using (DesktopServices.Install(_folder.Path))
        {
            PlayerPrefs.SetInt("gold", 1);
            // The value can be read back although nothing can be written yet, so the game keeps
            // running on what it holds in memory.
            Assert.Equal(1, PlayerPrefs.GetInt("gold"));
            Assert.Equal("Progress cannot be saved: the save file cannot be opened", watch.Tick(1f / 60));
            Assert.NotNull(watch.Tick(SaveWatch.RetryInterval)); // tried again, still a folder

            Directory.Delete(file);
            // Removing the obstacle does not clear the notice by itself: it still shows after one
            // more second, and it goes with the tick in which a retry succeeds.
            Assert.Equal("Progress cannot be saved: the save file cannot be opened", watch.Tick(1f));
            Assert.Null(watch.Tick(1f)); // the next try saves
        }
        Assert.Contains("could not save anything", File.ReadAllText(_folder.File(FileLogSink.FileName)));
        // Opening the store afresh shows that the gold set while the file was unusable was written
        // in the end.
        using var reopened = SqlitePreferenceStore.Open(_folder.Path);
        Assert.Equal(1, reopened.GetInt("gold"));
    }
}

/*
 * Exercises DesktopAppInfo against real temp folders: one for player data, a second to compare
 * with, and one playing the program's install folder. The device id lives in the data folder,
 * while the application id and shipped files are looked up under the program folder's assets.
 * Fallbacks are checked through the log as well as the returned value, so the fakes are installed
 * before any test body runs.
 */
using System.Globalization;
using FruitToss.Desktop.Services;
using FruitToss.Testing.Fakes;

namespace FruitToss.Desktop.Tests.Services;

[Collection(DesktopServicesCollection.Name)]
public sealed class DesktopAppInfoTests : IDisposable
{
    private readonly FakeServices _fakes = FakeServices.Install();
    private readonly TempDataFolder _data = new();
    private readonly TempDataFolder _otherData = new();
    private readonly TempDataFolder _program = new();

    public void Dispose()
    {
        _fakes.Dispose();
        _data.Dispose();
        _otherData.Dispose();
        _program.Dispose();
    }

    /// <summary>
    /// Each call builds a fresh instance over the same program folder, so ids that match across two
    /// calls cannot come from a field of one instance. The culture is fixed and the lookup returns
    /// null for every name, which keeps the machine's own settings out.
    /// </summary>
    private DesktopAppInfo Make(string dataFolder) =>
        new(dataFolder, _program.Path, _ => null, CultureInfo.GetCultureInfo("en-US"));

    [Fact]
    public void TheDeviceIdIsKeptPerDataFolder()
    {
        var first = Make(_data.Path).DeviceId;
        var again = Make(_data.Path).DeviceId;
        var other = Make(_otherData.Path).DeviceId;

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Empty(_fakes.Log.Lines);
    }

    /// <summary>
    /// An id is exactly 32 lowercase hex digits. The last two cases just miss: one has 32
    /// characters but ends in "g", the other has 34 valid digits.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not an id")]
    [InlineData("0123456789abcdef0123456789abcdeg")]
    [InlineData("0123456789abcdef0123456789abcdef00")]
    public void ADamagedDeviceIdFileIsReplaced(string damaged)
    {
        File.WriteAllText(_data.File(DeviceIdFile.FileName), damaged);

        var id = Make(_data.Path).DeviceId;

        Assert.Matches("^[0-9a-f]{32}$", id);
        // A second instance must read the same id back, which shows that the replacement was
        // stored and not just returned.
        Assert.Equal(id, Make(_data.Path).DeviceId);
        Assert.Contains(_fakes.Log.Warnings, w => w.Contains(DeviceIdFile.FileName));
    }

    /// <summary>
    /// A missing config file is normal and gives the default silently, and an extra key such as
    /// "urls" is tolerated. A file that exists but has no usable applicationId, or is not JSON,
    /// also gives the default but must be logged.
    /// </summary>
    [Theory]
    [InlineData(null, DesktopAppInfo.DefaultApplicationId, false)]
    [InlineData("{\"applicationId\": \"com.example.knives\", \"urls\": []}", "com.example.knives", false)]
    [InlineData("{\"adSlots\": {}}", DesktopAppInfo.DefaultApplicationId, true)]
    [InlineData("{\"applicationId\": 42}", DesktopAppInfo.DefaultApplicationId, true)]
    [InlineData("{ not json", DesktopAppInfo.DefaultApplicationId, true)]
    public void TheApplicationIdComesFromTheConfigFile(string? config, string expected, bool logged)
    {
        if (config is not null)
        {
            Directory.CreateDirectory(_program.File("assets"));
            File.WriteAllText(Path.Combine(_program.Path, "assets", "config.json"), config);
        }

        Assert.Equal(expected, Make(_data.Path).ApplicationId);
        Assert.Equal(logged, _fakes.Log.Contains("config.json"));
    }

    [Fact]
    public void ShippedFilesAreLookedUpOnlyInsideStreamingAssets()
    {
        var streaming = Path.Combine(_program.Path, "assets", "StreamingAssets");
        Directory.CreateDirectory(Path.Combine(streaming, "sub"));
        File.WriteAllText(Path.Combine(streaming, "sub", "shipped.txt"), "x");
        // This file really exists one level above StreamingAssets, so the false results for
        // "../outside.txt" and "sub/../../outside.txt" come from the folder limit and not from a
        // missing file.
        File.WriteAllText(Path.Combine(_program.Path, "assets", "outside.txt"), "x");
        var info = Make(_data.Path);

        Assert.True(info.ShippedFileExists("sub/shipped.txt"));
        Assert.False(info.ShippedFileExists("sub/missing.txt"));
        Assert.False(info.ShippedFileExists("sub"));
        Assert.False(info.ShippedFileExists("../outside.txt"));
        Assert.False(info.ShippedFileExists("sub/../../outside.txt"));
        // Even the absolute path of a file that is shipped is refused; lookups take relative
        // paths.
        Assert.False(info.ShippedFileExists(Path.Combine(streaming, "sub", "shipped.txt")));
        Assert.False(info.ShippedFileExists(""));
    }
}

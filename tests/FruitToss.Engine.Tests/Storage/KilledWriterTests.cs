using System.Diagnostics;
using System.Globalization;
using FruitToss.Engine.Storage;
using FruitToss.StoreWriter;
using FruitToss.Testing.Fakes;

namespace FruitToss.Engine.Tests.Storage;

/// <summary>
/// A separate process writes to the store and is killed hard while it writes; every value it had
/// reported as set must be there when the store is opened again.
/// </summary>
[Collection(PlatformServicesCollection.Name)]
public sealed class KilledWriterTests
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(60);

    [Fact]
    public void AKilledWriterLosesNothingItHadSet()
    {
        using var folder = new TempDataFolder();
        int highestReported = -1;
        // Several kills at different points on one folder: each writer also opens the store that
        // the previous killed writer left behind with its log not folded back.
        foreach (var killAfter in new[] { 400, 37, 1500 })
        {
            int reported = RunAndKill(folder.Path, killAfter);
            Assert.True(reported >= killAfter, $"the writer reported only up to {reported}");
            highestReported = Math.Max(highestReported, reported);

            using var store = SqlitePreferenceStore.Open(folder.Path);
            for (int i = 0; i <= highestReported; i++)
            {
                Assert.Equal(StoreWriterValues.IntValue(i), store.GetInt(StoreWriterValues.IntKey(i), int.MinValue));
                Assert.Equal(StoreWriterValues.TextValue(i), store.GetString(StoreWriterValues.TextKey(i), "missing"));
            }
            Assert.True(store.GetInt("counter", -1) >= reported, $"counter {store.GetInt("counter", -1)} behind {reported}");
        }
    }

    /// <summary>Starts a writer, kills it once it has reported "set killAfter", returns the last number it reported.</summary>
    private static int RunAndKill(string folder, int killAfter)
    {
        using var writer = Process.Start(WriterStartInfo(folder, count: 10_000_000))
            ?? throw new InvalidOperationException("the store writer did not start");
        int reported = -1;
        try
        {
            while (reported < killAfter)
            {
                var read = writer.StandardOutput.ReadLineAsync();
                if (!read.Wait(HangGuard))
                {
                    throw new TimeoutException("the store writer stopped reporting");
                }
                var line = read.Result
                    ?? throw new InvalidOperationException($"the store writer ended: {writer.StandardError.ReadToEnd()}");
                if (line.StartsWith("set ", StringComparison.Ordinal))
                {
                    reported = int.Parse(line.AsSpan(4), CultureInfo.InvariantCulture);
                }
            }
        }
        finally
        {
            writer.Kill();
            writer.WaitForExit();
        }
        // Lines already in the pipe were set before the kill too.
        foreach (var line in writer.StandardOutput.ReadToEnd().Split('\n'))
        {
            if (line.StartsWith("set ", StringComparison.Ordinal))
            {
                reported = int.Parse(line.AsSpan(4).Trim(), CultureInfo.InvariantCulture);
            }
        }
        Assert.NotEqual(0, writer.ExitCode);
        return reported;
    }

    private static ProcessStartInfo WriterStartInfo(string folder, int count)
    {
        var baseDir = AppContext.BaseDirectory;
        var appHost = Path.Combine(baseDir, OperatingSystem.IsWindows() ? "FruitToss.StoreWriter.exe" : "FruitToss.StoreWriter");
        ProcessStartInfo info;
        if (File.Exists(appHost))
        {
            info = new ProcessStartInfo(appHost);
        }
        else
        {
            info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet");
            info.ArgumentList.Add(Path.Combine(baseDir, "FruitToss.StoreWriter.dll"));
        }
        info.ArgumentList.Add(folder);
        info.ArgumentList.Add(count.ToString(CultureInfo.InvariantCulture));
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        return info;
    }
}

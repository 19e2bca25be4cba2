using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace FruitToss.Bench.Window;

/// <summary>
/// Whole-process start-up: the game run for one frame (start, first frame, exit) against the bare
/// floor program doing the same, in interleaved rounds; the medians are compared. The game runs from
/// its own output folder, as `dotnet run -c Release` runs it (with its precompiled images), and so
/// does each packaged game's own program given (self-contained, started directly), in the same
/// rounds; the floor is the bench's own bare MonoGame program, on the packages as NuGet ships them.
/// </summary>
public static class StartupBench
{
    /// <summary>The median start-up of each game ("game" for the build's own, then each program by its path) and of the floor.</summary>
    public static (IReadOnlyList<(string Name, double Ms)> Games, double FloorMs) Run(int rounds, IReadOnlyList<string> programs)
    {
        string[] games = [GameAssembly(), .. programs];
        string bench = Path.Combine(AppContext.BaseDirectory, "FruitToss.Bench.dll");
        string data = Path.Combine(Path.GetTempPath(), "fruit-toss-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        var gameTimes = games.Select(_ => new List<double>()).ToArray();
        var floorTimes = new List<double>();
        try
        {
            // One unmeasured run of each fills the disk cache. Each game has its own saves, as a player would.
            for (int round = -1; round < rounds; round++)
            {
                for (int g = 0; g < games.Length; g++)
                {
                    double ms = Time(games[g], "--frames", "1", "--data-dir", Path.Combine(data, g.ToString(CultureInfo.InvariantCulture)));
                    if (round >= 0)
                    {
                        gameTimes[g].Add(ms);
                    }
                }
                double floor = Time(bench, "floor-once");
                if (round >= 0)
                {
                    floorTimes.Add(floor);
                }
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        return (games.Select((game, g) => (g == 0 ? "game" : game, Median(gameTimes[g]))).ToArray(), Median(floorTimes));
    }

    /// <summary>The game's own build of the same configuration, recorded by the bench's project file.</summary>
    private static string GameAssembly()
    {
        var recorded = typeof(StartupBench).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "GameAssemblyPath")?.Value;
        return recorded != null && File.Exists(recorded) ? recorded
            : throw new InvalidOperationException($"The game's build is not where the bench's project file found it ('{recorded}'); build the bench again.");
    }

    /// <summary>A .dll runs on the shared runtime (`dotnet X.dll`); anything else is a program of its own.</summary>
    private static double Time(string dll, params string[] args)
    {
        bool assembly = dll.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
        var info = new ProcessStartInfo(assembly ? "dotnet" : dll) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (assembly)
        {
            info.ArgumentList.Add(dll);
        }
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        watch.Stop();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{Path.GetFileName(dll)} exited with {process.ExitCode}: {errors}");
        }
        return watch.Elapsed.TotalMilliseconds;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}

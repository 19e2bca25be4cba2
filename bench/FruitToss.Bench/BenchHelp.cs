namespace FruitToss.Bench;

/// <summary>What --help prints: the usage line, then what each scene measures.</summary>
public static class BenchHelp
{
    /// <summary>
    /// The scenes the command line takes by name (the one list of them: <see cref="BenchArguments.Scenes"/> is read from
    /// it), each with what the help shows after its name and what it measures.
    /// </summary>
    public static readonly (string Name, string Arguments, string Measures)[] NamedScenes =
    [
        ("level", "", "a busy level (many fruits, knives and particles): time and bytes per frame, no drawing"),
        ("played", "", "levels from 16 on played by the built-in player: time per frame, bytes per frame in play and between levels apart"),
        ("allocations", "", "what those played levels allocate, by type, sampled by the runtime by their bytes over 300,000 frames"),
        ("main", "", "the main screen idling: time and bytes per frame, no drawing"),
        ("achievements", "", "one achievement check (time and bytes per call), and the achievements screen's pop-in"),
        ("saves", "", "the statistic saves of a throw and a kill on the real SQLite store: time and bytes per save"),
        ("shop", "", "opening the knife shop 50 times: bytes on the opening frame, bytes and time per frame after it"),
        ("window", "", "needs a display (xvfb-run -a): every screen drawn in a real window against two bare MonoGame floors, interleaved; time ratios, bytes, draw calls and CPU draw time per frame, then start-up to first frame"),
        ("startup", " [PROGRAM...]", "only the start-up line of window, from more runs; each PROGRAM (a packaged game's own executable) is timed in the same rounds"),
        ("widgets", "", "a 200-row scrolling list against an empty engine, and the cost of laying out 200 children"),
    ];

    /// <summary>The other ways to run the harness, after the named scenes.</summary>
    private static readonly (string Scene, string Measures)[] Others =
    [
        ("BODIES [WIDGETS]", "the engine alone with that many physics bodies and UI widgets (300 and 300 when no scene is named)"),
        ("--bdn [options]", "the frame benchmarks under BenchmarkDotNet, with its own options"),
    ];

    public static string Text
    {
        get
        {
            var rows = NamedScenes.Select(s => (Scene: s.Name + s.Arguments, s.Measures)).Concat(Others).ToArray();
            int width = rows.Max(s => s.Scene.Length);
            var lines = rows.Select(s => "  " + s.Scene.PadRight(width) + "  " + s.Measures);
            return BenchArguments.Usage + Environment.NewLine + Environment.NewLine
                + "Run a Release build (dotnet run -c Release --project bench/FruitToss.Bench -- SCENE)." + Environment.NewLine
                + string.Join(Environment.NewLine, lines);
        }
    }
}

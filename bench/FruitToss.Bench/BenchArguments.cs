using System.Globalization;

namespace FruitToss.Bench;

/// <summary>
/// What the frame-time harness was asked to measure: a named scene (see <see cref="Scenes"/>), or the bare engine with
/// [BODIES] [WIDGETS]. A command line it cannot use gets one line saying why (see <see cref="Problem"/>).
/// </summary>
public sealed record BenchArguments
{
    public const int MaxCount = 100_000;
    /// <summary>The bare floor's start-up, run as a child process by the window bench; not for people.</summary>
    public const string FloorOnce = "floor-once";

    public static readonly string[] Scenes = BenchHelp.NamedScenes.Select(s => s.Name).ToArray();
    public static readonly string Usage = $"usage: FruitToss.Bench [{string.Join(" | ", Scenes)} | window [WxH] [PAIRS] | startup [PROGRAM...] | BODIES [WIDGETS] | --bdn [BenchmarkDotNet options]]";
    public static readonly string Takes = $"{string.Join(", ", Scenes)}, or BODIES [WIDGETS], whole numbers from 0 to {MaxCount} (window also takes [WxH] [PAIRS], startup packaged games' PROGRAMs)";

    public string Scene { get; init; } = "engine";
    public int Bodies { get; init; } = 300;
    public int Widgets { get; init; } = 300;

    /// <summary>The window bench's window size and its interleaved block triples per scene.</summary>
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public int Pairs { get; init; } = 10;

    /// <summary>With "startup": packaged games' programs to time beside the build's own.</summary>
    public IReadOnlyList<string> StartupPrograms { get; init; } = [];

    /// <summary>Why the arguments cannot be used, or null.</summary>
    public string? Problem { get; init; }

    public static BenchArguments Parse(IReadOnlyList<string> args)
    {
        if (args.Count == 0)
        {
            return new BenchArguments();
        }
        if (args[0] is "window" or FloorOnce)
        {
            return Window(args);
        }
        if (args[0] == "startup" && args.Count >= 2)
        {
            var missing = args.Skip(1).FirstOrDefault(a => !File.Exists(a));
            return missing == null ? new BenchArguments { Scene = args[0], StartupPrograms = args.Skip(1).Select(Path.GetFullPath).ToArray() }
                : Refuse($"'{missing}': there is no such program to start");
        }
        if (Scenes.Contains(args[0]))
        {
            return args.Count == 1 ? new BenchArguments { Scene = args[0] } : Refuse($"'{args[1]}': unexpected argument after {args[0]}");
        }
        if (args.Count > 2)
        {
            return Refuse($"'{args[2]}': unexpected argument");
        }
        var counts = new long[2];
        for (int i = 0; i < args.Count; i++)
        {
            var name = i == 0 ? "BODIES" : "WIDGETS";
            if (!long.TryParse(args[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out counts[i]))
            {
                return Refuse(args[i].StartsWith('-') && !args[i][1..].All(char.IsAsciiDigit) ? $"{args[i]}: there is no such option" : $"{name}: '{args[i]}' is not a whole number");
            }
            if (counts[i] is < 0 or > MaxCount)
            {
                return Refuse($"{name}: {args[i]} is out of range");
            }
        }
        return new BenchArguments { Bodies = (int)counts[0], Widgets = args.Count > 1 ? (int)counts[1] : 300 };
    }

    /// <summary>"window [WxH] [PAIRS]" (and the start-up floor's child run, which takes the same size).</summary>
    private static BenchArguments Window(IReadOnlyList<string> args)
    {
        var parsed = new BenchArguments { Scene = args[0] };
        for (int i = 1; i < args.Count; i++)
        {
            var parts = args[i].Split('x');
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            {
                if (w is < 64 or > 8192 || h is < 64 or > 8192)
                {
                    return Refuse($"'{args[i]}': a window side is from 64 to 8192 pixels");
                }
                parsed = parsed with { WindowWidth = w, WindowHeight = h };
            }
            else if (int.TryParse(args[i], NumberStyles.None, CultureInfo.InvariantCulture, out int pairs) && pairs is >= 1 and <= 100)
            {
                parsed = parsed with { Pairs = pairs };
            }
            else
            {
                return Refuse($"'{args[i]}': unexpected argument after {args[0]}");
            }
        }
        return parsed;
    }

    private static BenchArguments Refuse(string problem) => new() { Problem = $"{problem}; it takes {Takes}" };
}

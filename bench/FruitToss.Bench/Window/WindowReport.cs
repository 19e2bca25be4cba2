namespace FruitToss.Bench.Window;

/// <summary>Runs the side-by-side measure and prints it: per scene the game against the floor, then start-up.</summary>
public static class WindowReport
{
    public static void Run(int warmup, int pairs, int block, int startupPairs)
    {
        var phases = new List<BenchPhase>
        {
            new("main screen", () => { var m = new MainScreen(); return (m.Runtime, m.Frame); }),
            new("quiet level", () => { var l = new BusyLevel(0, 0); return (l.Runtime, l.Frame); }),
            new("busy level", () => { var l = new BusyLevel(); return (l.Runtime, l.Frame); }),
            new("played", () => { var p = new PlayedLevels(); return (p.Runtime, p.Frame); }),
        };
        List<(string Name, FrameTally Game, FrameTally Floor)> results;
        using (var window = new WindowBench(phases, warmup, pairs, block))
        {
            window.Run();
            results = window.Results;
        }
        Console.WriteLine($"{"scene",-12} {"game ms",9} {"floor ms",9} {"ratio",6} {"game B/f",9} {"floor B/f",9} {"calls",6} {"quads",6}");
        foreach (var (name, game, floor) in results)
        {
            double ratio = game.MedianBlockMs / Math.Max(1e-9, floor.MedianBlockMs);
            Console.WriteLine($"{name,-12} {game.MedianBlockMs,9:F3} {floor.MedianBlockMs,9:F3} {ratio,5:F2}x {game.BytesPerFrame,9:F0} {floor.BytesPerFrame,9:F0} {game.DrawCallsPerFrame,6:F1} {game.QuadsPerFrame,6:F0}");
        }
        Startup(startupPairs);
    }

    public static void Startup(int pairs)
    {
        var (gameStart, floorStart) = StartupBench.Run(pairs);
        Console.WriteLine($"start-up to first frame and exit: game {gameStart:F0} ms, floor {floorStart:F0} ms, ratio {gameStart / floorStart:F2}x");
    }
}

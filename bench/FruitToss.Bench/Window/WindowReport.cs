namespace FruitToss.Bench.Window;

/// <summary>Runs the side-by-side measure and prints it: per scene the game against the floor, then start-up.</summary>
public static class WindowReport
{
    public static void Run(int width, int height, int warmup, int pairs, int block, int startupPairs)
    {
        var phases = new List<BenchPhase>
        {
            new("main screen", () => { var m = new MainScreen(); return (m.Runtime, m.Frame); }),
            new("quiet level", () => { var l = new BusyLevel(0, 0); return (l.Runtime, l.Frame); }),
            new("busy level", () => { var l = new BusyLevel(); return (l.Runtime, l.Frame); }),
            new("played", () => { var p = new PlayedLevels(); return (p.Runtime, p.Frame); }),
        };
        foreach (var screen in OpenScreen.Screens)
        {
            phases.Add(new(screen, () => { var s = new OpenScreen(screen); return (s.Runtime, s.Frame); }));
        }
        List<PhaseResult> results;
        using (var window = new WindowBench(phases, width, height, warmup, pairs, block))
        {
            window.Run();
            results = window.Results;
        }
        // "floor": as many quads over as many pixels from one small texture; "same picture": the game's
        // own frame (its textures, triangles and clips) drawn again by a bare program.
        Console.WriteLine($"{"scene",-12} {"game ms",9} {"floor ms",9} {"ratio",6} {"same-picture ms",15} {"ratio",6} {"game B/f",9} {"floor B/f",9} {"calls",6} {"quads",6} {"draw ms game/replay",20}");
        foreach (var r in results)
        {
            double ratio = r.Game.MedianBlockMs / Math.Max(1e-9, r.Floor.MedianBlockMs);
            double samePicture = r.Game.MedianBlockMs / Math.Max(1e-9, r.Replay.MedianBlockMs);
            Console.WriteLine($"{r.Name,-12} {r.Game.MedianBlockMs,9:F3} {r.Floor.MedianBlockMs,9:F3} {ratio,5:F2}x {r.Replay.MedianBlockMs,15:F3} {samePicture,5:F2}x {r.Game.BytesPerFrame,9:F0} {r.Floor.BytesPerFrame,9:F0} {r.Game.DrawCallsPerFrame,6:F1} {r.Game.QuadsPerFrame,6:F0} {r.Game.DrawMsPerFrame,10:F3}/{r.Replay.DrawMsPerFrame:F3}");
        }
        // Pixels written per frame over the view's, and the share of them that sample only fully transparent texels.
        Console.WriteLine($"{width}x{height}: {"scene",-12} {"overdraw",8} {"clear texels",12} {"hidden/f",8} {"hiding changes px",17}");
        foreach (var r in results.Where(r => r.Pixels != null))
        {
            Console.WriteLine($"{width}x{height}: {r.Name,-12} {r.Pixels!.Overdraw,7:F2}x {r.Pixels.TransparentShare,11:P0} {r.Hidden / (double)Math.Max(1, r.Game.Frames),8:F1} {r.AllDrawnDiffers,17}");
        }
        foreach (var r in results.Where(r => r.ReplayDiffers != 0))
        {
            Console.WriteLine($"{r.Name}: the replayed frame differs from the game's in {r.ReplayDiffers} pixels; its same-picture figure does not hold");
        }
        Startup(startupPairs);
    }

    /// <summary>The build's own game, then each of <paramref name="programs"/>, against the same floor runs.</summary>
    public static void Startup(int pairs, IReadOnlyList<string>? programs = null)
    {
        var (games, floorStart) = StartupBench.Run(pairs, programs ?? []);
        foreach (var (name, start) in games)
        {
            Console.WriteLine($"start-up to first frame and exit: {name} {start:F0} ms, floor {floorStart:F0} ms, ratio {start / floorStart:F2}x");
        }
    }
}

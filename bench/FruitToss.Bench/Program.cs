using System.Diagnostics;
using BenchmarkDotNet.Running;
using FruitToss.Bench;

// Default: a quick frame-time harness (steady state after a warm-up). "--bdn" runs BenchmarkDotNet.
if (args.Contains("--bdn"))
{
    BenchmarkRunner.Run<FrameBenchmark>(args: args.Where(a => a != "--bdn").ToArray());
    return 0;
}

if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(BenchHelp.Text);
    return 0;
}
var options = BenchArguments.Parse(args);
if (options.Problem != null)
{
    // One line saying why, as the game's own command line does; exit code 2 for a usage error.
    Console.Error.WriteLine(options.Problem);
    Console.Error.WriteLine("Try --help for the usage.");
    return 2;
}

// "window": the game drawn in a real window against a bare MonoGame floor (needs a display; Xvfb will do).
if (options.Scene == "window")
{
    FruitToss.Bench.Window.WindowReport.Run(options.WindowWidth, options.WindowHeight, warmup: 600, pairs: options.Pairs, block: 120, startupPairs: 7);
    return 0;
}
// "startup": only the start-up line of "window", with more pairs; "startup PROGRAM..." times packaged games' programs beside it.
if (options.Scene == "startup")
{
    FruitToss.Bench.Window.WindowReport.Startup(pairs: 15, options.StartupPrograms);
    return 0;
}
if (options.Scene == BenchArguments.FloorOnce)
{
    using var floor = new FruitToss.Bench.Window.FloorOnce(options.WindowWidth, options.WindowHeight);
    floor.Run();
    return 0;
}

// "level": the real game scene in a busy level; "main": idling on the main screen;
// "widgets": a 200-row scrolling list and the cost of laying out 200 children;
// "achievements": the achievement check that runs in every statistic save, and the achievements
// screen's pop-in; "saves": statistic saves on the real store; "shop": opening the knife shop;
// otherwise the engine alone: [bodies] [widgets].
if (options.Scene == "level")
{
    var level = new BusyLevel();
    Measure("busy level", level.Frame, () => $"fruits: {level.LiveFruits}, knives: {level.LiveKnives}, bodies: {level.Runtime.Physics.BodyCount}, particles playing: {level.Runtime.Particles.Playing.Count}");
    return 0;
}
if (options.Scene == "played")
{
    MeasurePlayed();
    return 0;
}
if (options.Scene == "allocations")
{
    using var sampler = new AllocationsByType();
    const int frames = 300_000;
    var (perFrame, byType) = sampler.Measure(frames);
    Console.WriteLine($"played levels {PlayedLevels.FirstLevel}-{AllocationsByType.LastLevel} again and again, {frames} frames: {perFrame:F1} bytes allocated per frame, {sampler.Ticks} allocations sampled");
    foreach (var (type, bytes) in byType.Where(t => t.BytesPerFrame >= 0.05))
    {
        Console.WriteLine($"{bytes,8:F1} B/frame  {type}");
    }
    return 0;
}
if (options.Scene == "main")
{
    var main = new MainScreen();
    Measure("main screen", main.Frame, () => $"components: {main.Runtime.Scene.ComponentCount}, tweens: {main.Runtime.Tweens.Count}");
    return 0;
}
if (options.Scene == "achievements")
{
    using (var check = new AchievementCheck())
    {
        var (ns, bytes) = check.Measure(200_000);
        Console.WriteLine($"achievement check: {check.Rows} achievements");
        Console.WriteLine($"time per call: {ns:F0} ns");
        Console.WriteLine($"allocated per call: {bytes:F2} bytes");
    }
    var screen = new AchievementScreenPopIn();
    double popIn = screen.BytesPerPopInFrame(20);
    Console.WriteLine($"achievements screen pop-in, {screen.Bars} bars one a frame: {popIn:F1} bytes allocated per frame after the first");
    Console.WriteLine($"the same screen open and still: {screen.IdleBytes / (20.0 * screen.Bars):F1} bytes allocated per frame");
    return 0;
}
if (options.Scene == "saves")
{
    using var saves = new StatisticSaves();
    var (us, bytes) = saves.Measure(20_000);
    Console.WriteLine("statistic saves on the SQLite store: one throw and one kill, three saves, each its own commit");
    Console.WriteLine($"time per save: {us:F1} µs");
    Console.WriteLine($"allocated per save: {bytes:F1} bytes (with the achievement check)");
    Console.WriteLine($"allocated per save of the store alone: {saves.StoreBytesPerSave(20_000):F1} bytes");
    return 0;
}
if (options.Scene == "shop")
{
    var shop = new ShopOpening();
    var (opening, mean, worst, ms) = shop.Measure(50);
    Console.WriteLine($"knife shop opening: {ShopOpening.FramesAfterOpening} frames after each of 50 openings (cells popping in, bar filling, confetti falling)");
    Console.WriteLine($"allocated on the opening frame: {opening} bytes (worst opening)");
    Console.WriteLine($"allocated per frame after it: {mean:F1} bytes (worst frame {worst} bytes)");
    Console.WriteLine($"time per frame: {ms:F4} ms");
    return 0;
}
if (options.Scene == "widgets")
{
    var scrolling = new ScrollingList();
    Measure("scrolling list", scrolling.Frame, () => $"{ScrollingList.Rows} rows, components: {scrolling.Runtime.Scene.ComponentCount}, layout passes with work: {scrolling.Runtime.Layout.RebuildCount}");
    // The same harness on an engine with nothing in it, so the list's cost reads as a ratio on this machine.
    var empty = new FruitToss.Engine.Runtime(seed: 1);
    Measure("empty engine", () => empty.Frame(FruitToss.Engine.Input.InputSnapshot.Empty, 1f / 60f), () => "no objects");
    var (list, grid) = ScrollingList.LayoutMicroseconds(ScrollingList.Rows, 2000);
    Console.WriteLine($"laying out {ScrollingList.Rows} children: list {list:F1} µs, grid {grid:F1} µs");
    return 0;
}
var scene = new BenchScene(options.Bodies, options.Widgets);
Measure("engine", scene.Frame, () => $"bodies: {scene.Runtime.Physics.BodyCount}, components: {scene.Runtime.Scene.ComponentCount}");
return 0;

static void Measure(string name, Action frame, Func<string> describe)
{
    for (int i = 0; i < 1200; i++)
    {
        frame();
    }
    const int frames = 3000;
    GC.Collect();
    long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
    var watch = Stopwatch.StartNew();
    for (int i = 0; i < frames; i++)
    {
        frame();
    }
    watch.Stop();
    long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
    Console.WriteLine($"{name}: {describe()}");
    Console.WriteLine($"time per frame: {watch.Elapsed.TotalMilliseconds / frames:F4} ms");
    Console.WriteLine($"allocated per frame: {bytes / (double)frames:F1} bytes");
}

// Levels played by the built-in player: bytes per frame in play and on the screens between levels.
static void MeasurePlayed()
{
    var played = new PlayedLevels();
    for (int i = 0; i < 3600; i++)
    {
        played.Frame();
    }
    const int frames = 18_000;
    long inPlayBytes = 0, betweenBytes = 0;
    int inPlayFrames = 0;
    GC.Collect();
    var watch = Stopwatch.StartNew();
    for (int i = 0; i < frames; i++)
    {
        bool inPlay = played.InPlay;
        long before = GC.GetAllocatedBytesForCurrentThread();
        played.Frame();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (inPlay)
        {
            inPlayBytes += bytes;
            inPlayFrames++;
        }
        else
        {
            betweenBytes += bytes;
        }
    }
    watch.Stop();
    int between = frames - inPlayFrames;
    Console.WriteLine($"played levels: from level {PlayedLevels.FirstLevel}, now at level {FruitToss.Game.Data.DataManager.level}; {inPlayFrames} frames in play, {between} between levels");
    Console.WriteLine($"time per frame: {watch.Elapsed.TotalMilliseconds / frames:F4} ms");
    Console.WriteLine($"allocated per frame in play: {inPlayBytes / Math.Max(1.0, inPlayFrames):F1} bytes");
    Console.WriteLine($"allocated per frame between levels: {betweenBytes / Math.Max(1.0, between):F1} bytes");
}

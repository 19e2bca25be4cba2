using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Running;
using FruitToss.Bench;

// Default: a quick frame-time harness (steady state after a warm-up). "--bdn" runs BenchmarkDotNet.
if (args.Contains("--bdn"))
{
    BenchmarkRunner.Run<FrameBenchmark>(args: args.Where(a => a != "--bdn").ToArray());
    return;
}

// "window": the game drawn in a real window against a bare MonoGame floor (needs a display; Xvfb will do).
if (args.FirstOrDefault() == "window")
{
    FruitToss.Bench.Window.WindowReport.Run(warmup: 600, pairs: 10, block: 120, startupPairs: 7);
    return;
}
if (args.FirstOrDefault() == "floor-once")
{
    using var floor = new FruitToss.Bench.Window.FloorOnce();
    floor.Run();
    return;
}

// "level": the real game scene in a busy level; "main": idling on the main screen;
// "achievements": the achievement check that runs in every statistic save;
// otherwise the engine alone: [bodies] [widgets].
if (args.FirstOrDefault() == "level")
{
    var level = new BusyLevel();
    Measure("busy level", level.Frame, () => $"fruits: {level.LiveFruits}, knives: {level.LiveKnives}, bodies: {level.Runtime.Physics.BodyCount}, particles playing: {level.Runtime.Particles.Playing.Count}");
    return;
}
if (args.FirstOrDefault() == "main")
{
    var main = new MainScreen();
    Measure("main screen", main.Frame, () => $"components: {main.Runtime.Scene.ComponentCount}, tweens: {main.Runtime.Tweens.Count}");
    return;
}
if (args.FirstOrDefault() == "achievements")
{
    using var check = new AchievementCheck();
    var (ns, bytes) = check.Measure(200_000);
    Console.WriteLine($"achievement check: {check.Rows} achievements");
    Console.WriteLine($"time per call: {ns:F0} ns");
    Console.WriteLine($"allocated per call: {bytes:F2} bytes");
    return;
}
int nb = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 300, nw = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 300;
var scene = new BenchScene(nb, nw);
Measure("engine", scene.Frame, () => $"bodies: {scene.Runtime.Physics.BodyCount}, components: {scene.Runtime.Scene.ComponentCount}");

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

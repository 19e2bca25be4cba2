using System.Diagnostics;
using FruitToss.Desktop.Hosting;
using FruitToss.Desktop.Platform;
using FruitToss.Desktop.Rendering;
using FruitToss.Engine;
using Microsoft.Xna.Framework;

namespace FruitToss.Bench.Window;

/// <summary>
/// A real window that measures each phase's game frames (engine step, drawing, present) against
/// floor frames drawing as many quads over as many pixels, in interleaved blocks so both see the
/// same machine. No vsync, no fixed step: every tick is a frame as fast as it can be made.
/// </summary>
public sealed class WindowBench : Microsoft.Xna.Framework.Game
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>Told before each frame whether it is a measured game frame, for a profiler to look at those only.</summary>
    public static Action<bool>? OnMeasure { get; set; }

    private readonly IReadOnlyList<BenchPhase> _phases;
    private readonly int _warmup;
    private readonly int _pairs;
    private readonly int _block;
    private readonly ToastOverlay _toast = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private FloorDrawer _floor = null!;
    private SceneRenderer? _renderer;
    private Runtime? _runtime;
    private Action? _step;
    private int _phase = -1;
    private int _frameInPhase;
    private bool _lastWasFloor;
    private bool _measuring;
    private double _lastTick;
    private long _lastBytes;
    private int _lastDrawCalls;
    private int _lastQuads;
    private float _lastPixels;

    public WindowBench(IReadOnlyList<BenchPhase> phases, int warmup, int pairs, int block)
    {
        _phases = phases;
        _warmup = warmup;
        _pairs = pairs;
        _block = block;
        var graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            SynchronizeWithVerticalRetrace = false,
        };
        _ = graphics;
        IsFixedTimeStep = false;
        Window.Title = "Fruit Toss bench";
    }

    /// <summary>Per phase: the game's tally and the floor's.</summary>
    public List<(string Name, FrameTally Game, FrameTally Floor)> Results { get; } = new();

    protected override void LoadContent() => _floor = new FloorDrawer(GraphicsDevice);

    protected override void Update(GameTime gameTime)
    {
        double now = _clock.Elapsed.TotalMilliseconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        if (_measuring && _phase >= 0)
        {
            var (_, game, floor) = Results[_phase];
            (_lastWasFloor ? floor : game).Add(now - _lastTick, bytes - _lastBytes, _lastDrawCalls, _lastQuads);
        }
        if (_phase < 0 || _frameInPhase >= _warmup + _pairs * _block * 2)
        {
            if (!NextPhase())
            {
                Exit();
                return;
            }
        }
        int measured = _frameInPhase - _warmup;
        _measuring = measured >= 0;
        bool floorFrame = _measuring && measured / _block % 2 == 1;
        OnMeasure?.Invoke(_measuring && !floorFrame);
        if (_measuring && measured > 0 && measured % _block == 0)
        {
            Results[_phase].Game.EndBlock();
            Results[_phase].Floor.EndBlock();
        }
        _lastWasFloor = floorFrame;
        if (!floorFrame)
        {
            _step!();
        }
        _frameInPhase++;
        // Time and bytes run from here to the next tick: the step above is the game's too.
        _lastTick = now;
        _lastBytes = bytes;
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_runtime == null)
        {
            return;
        }
        if (_lastWasFloor)
        {
            _floor.Draw(Width, Height, _lastQuads, _lastPixels);
            _lastDrawCalls = 1;
        }
        else
        {
            _renderer!.Draw(_runtime, ViewLayout.Fit(Width, Height), Width, Height, _toast);
            _lastDrawCalls = _renderer.LastDrawCalls;
            _lastQuads = _renderer.LastQuadCount;
            _lastPixels = _renderer.LastCoveredPixels;
        }
        base.Draw(gameTime);
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _floor.Dispose();
        base.UnloadContent();
    }

    private bool NextPhase()
    {
        if (_phase >= 0)
        {
            Results[_phase].Game.EndBlock();
            Results[_phase].Floor.EndBlock();
        }
        _phase++;
        _renderer?.Dispose();
        _renderer = null;
        if (_phase >= _phases.Count)
        {
            return false;
        }
        var (runtime, step) = _phases[_phase].Create();
        _runtime = runtime;
        _runtime.SetScreenSize(Width, Height);
        _step = step;
        _renderer = new SceneRenderer(GraphicsDevice, runtime);
        Results.Add((_phases[_phase].Name, new FrameTally(), new FrameTally()));
        _frameInPhase = 0;
        _measuring = false;
        return true;
    }
}

using System.Diagnostics;
using FruitToss.Desktop.Hosting;
using FruitToss.Desktop.Platform;
using FruitToss.Desktop.Rendering;
using FruitToss.Engine;
using Microsoft.Xna.Framework;

namespace FruitToss.Bench.Window;

/// <summary>
/// A real window that measures each phase's game frames (engine step, drawing, present) against
/// two floors, in interleaved blocks so all three see the same machine: a bare program drawing as
/// many quads over as many pixels from one small texture, and the game's own last frame replayed
/// draw call for draw call by a bare program (<see cref="FrameReplay"/>). No vsync, no fixed step: every tick is a frame as fast as it can be made.
/// </summary>
public sealed class WindowBench : Microsoft.Xna.Framework.Game
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Told before each frame whether it is a measured game frame, for a profiler to look at those only.</summary>
    public static Action<bool>? OnMeasure { get; set; }

    private readonly IReadOnlyList<BenchPhase> _phases;
    private int Width { get; }
    private int Height { get; }
    private readonly int _warmup;
    private readonly int _pairs;
    private readonly int _block;
    private readonly ToastOverlay _toast = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private FloorDrawer _floor = null!;
    private FrameReplay _replay = null!;
    private SceneRenderer? _renderer;
    private Runtime? _runtime;
    private Action? _step;
    private int _phase = -1;
    private int _frameInPhase;
    private FrameKind _lastKind;
    private bool _recordThisFrame;
    private bool _measuring;
    private double _lastTick;
    private long _lastBytes;
    private int _lastDrawCalls;
    private int _lastQuads;
    private float _lastPixels;

    public WindowBench(IReadOnlyList<BenchPhase> phases, int width, int height, int warmup, int pairs, int block)
    {
        Width = width;
        Height = height;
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

    private enum FrameKind { Game, Floor, Replay }

    /// <summary>Per phase: the game's tally, the small-texture floor's and the replayed frame's.</summary>
    public List<PhaseResult> Results { get; } = new();

    protected override void LoadContent()
    {
        _floor = new FloorDrawer(GraphicsDevice);
        _replay = new FrameReplay(GraphicsDevice);
    }

    protected override void Update(GameTime gameTime)
    {
        double now = _clock.Elapsed.TotalMilliseconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        if (_measuring && _phase >= 0)
        {
            var result = Results[_phase];
            var tally = _lastKind switch { FrameKind.Floor => result.Floor, FrameKind.Replay => result.Replay, _ => result.Game };
            tally.Add(now - _lastTick, bytes - _lastBytes, _lastKind == FrameKind.Game ? _lastDrawCalls : 1, _lastQuads);
        }
        if (_phase < 0 || _frameInPhase >= _warmup + _pairs * _block * 3)
        {
            if (!NextPhase())
            {
                Exit();
                return;
            }
        }
        int measured = _frameInPhase - _warmup;
        _measuring = measured >= 0;
        var kind = _measuring ? (FrameKind)(measured / _block % 3) : FrameKind.Game;
        OnMeasure?.Invoke(_measuring && kind == FrameKind.Game);
        if (_measuring && measured > 0 && measured % _block == 0)
        {
            EndBlocks();
        }
        _lastKind = kind;
        // The last game frame before a replay block is the one replayed.
        _recordThisFrame = kind == FrameKind.Game && (!_measuring || measured % _block == _block - 1);
        if (kind == FrameKind.Game)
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
        if (_lastKind == FrameKind.Floor)
        {
            _floor.Draw(Width, Height, _lastQuads, _lastPixels);
        }
        else if (_lastKind == FrameKind.Replay)
        {
            long start = Stopwatch.GetTimestamp();
            _replay.Draw(Width, Height);
            AddDrawTime(Results[_phase].Replay, start);
        }
        else
        {
            if (_recordThisFrame)
            {
                _replay.Clear();
            }
            _renderer!.Recorder = _recordThisFrame ? _replay : null;
            long start = Stopwatch.GetTimestamp();
            _renderer.Draw(_runtime, ViewLayout.Fit(Width, Height), Width, Height, _toast);
            AddDrawTime(Results[_phase].Game, start);
            _lastDrawCalls = _renderer.LastDrawCalls;
            _lastQuads = _renderer.LastQuadCount;
            _lastPixels = _renderer.LastCoveredPixels;
            if (_measuring)
            {
                Results[_phase].Hidden += _renderer.LastHiddenCount;
            }
            if (!_measuring && _frameInPhase == _warmup)
            {
                (Results[_phase].ReplayDiffers, Results[_phase].AllDrawnDiffers) = CompareReplay();
                Results[_phase].Pixels = _replay.CountPixels(Width, Height);
            }
        }
        base.Draw(gameTime);
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _floor.Dispose();
        _replay.Dispose();
        base.UnloadContent();
    }

    private bool NextPhase()
    {
        if (_phase >= 0)
        {
            EndBlocks();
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
        Results.Add(new PhaseResult(_phases[_phase].Name));
        _frameInPhase = 0;
        _measuring = false;
        return true;
    }

    /// <summary>
    /// How many pixels of the frame just drawn come out different when its recording is replayed
    /// (0: the floor draws the same picture), and when it is drawn again with nothing left out as
    /// hidden (0: leaving out what is covered changes nothing).
    /// </summary>
    private (int Replay, int AllDrawn) CompareReplay()
    {
        var game = new Microsoft.Xna.Framework.Color[Width * Height];
        var other = new Microsoft.Xna.Framework.Color[Width * Height];
        GraphicsDevice.GetBackBufferData(game);
        _replay.Draw(Width, Height);
        GraphicsDevice.GetBackBufferData(other);
        int replay = Differ(game, other);
        _renderer!.Recorder = null;
        _renderer.SkipHidden = false;
        _renderer.Draw(_runtime!, ViewLayout.Fit(Width, Height), Width, Height, _toast);
        _renderer.SkipHidden = true;
        GraphicsDevice.GetBackBufferData(other);
        return (replay, Differ(game, other));
    }

    private static int Differ(Microsoft.Xna.Framework.Color[] a, Microsoft.Xna.Framework.Color[] b)
    {
        int differ = 0;
        for (int i = 0; i < a.Length; i++)
        {
            differ += a[i] != b[i] ? 1 : 0;
        }
        return differ;
    }

    private void AddDrawTime(FrameTally tally, long start)
    {
        if (_measuring)
        {
            tally.DrawMs += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    private void EndBlocks()
    {
        var result = Results[_phase];
        result.Game.EndBlock();
        result.Floor.EndBlock();
        result.Replay.EndBlock();
    }
}

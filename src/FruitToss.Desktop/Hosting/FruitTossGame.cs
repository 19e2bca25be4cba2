using FruitToss.Desktop.Ads;
using FruitToss.Desktop.CommandLine;
using FruitToss.Desktop.Devices;
using FruitToss.Desktop.Platform;
using FruitToss.Desktop.Rendering;
using FruitToss.Desktop.Services;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Debug = FruitToss.Engine.Debug;
using PlatformServices = FruitToss.Engine.Platform.Services;

namespace FruitToss.Desktop.Hosting;

/// <summary>
/// The window and its frame loop: a fixed 60 Hz step that feeds one input snapshot to the engine
/// and then draws. With --frames it runs that many steps as fast as it can draw them (no vsync, no
/// waiting), still telling the engine each frame is 1/60 s, and may save the last one as a PNG.
/// </summary>
public sealed class FruitTossGame : Microsoft.Xna.Framework.Game
{
    public const float FrameTime = 1f / 60f;

    // While the game is idle (a paused level) the loop runs at 10 Hz and draws only when input
    // arrives, and once a second besides, so a window uncovered meanwhile gets its picture back.
    private static readonly TimeSpan ActiveFrameInterval = TimeSpan.FromSeconds(1.0 / 60.0);
    private static readonly TimeSpan IdleFrameInterval = TimeSpan.FromSeconds(0.1);
    private const int IdleRedrawFrames = 10;

    // While the game is calm (nothing but what drifts by itself moves, and no input comes) the
    // 60 Hz step goes on and every third frame is drawn: slow drifts look the same at 20 Hz.
    private const int CalmDrawFrames = 3;

    private readonly HostOptions _options;
    private readonly int _seed;
    private readonly ISceneBuilder _scene;
    private readonly GraphicsDeviceManager _graphics;
    private readonly InputSource _input = new();
    private readonly DeviceInput _devices = new();
    private readonly InputScriptPlayer? _script;
    private SessionRecorder? _recorder;
    private InputSnapshot? _lastSnapshot;
    private int _quietIdleFrames;
    private int _calmFrames;
    private bool _loadingReleased;
    private readonly ToastOverlay _toast = new();
    private readonly SaveWatch _saveWatch = new();
    private readonly GamepadVibrator _vibrator = new();
    private readonly SoundOutput _sound;
    private readonly PictureDecodes _pictures;
    private readonly FontFileReads _fontFiles;
    private HouseAdNetwork? _ads;
    private AdOverlay? _adOverlay;
    private AdOverlayInput? _adInput;
    private bool _adCovers;
    private Runtime _runtime = null!;
    private SceneRenderer _renderer = null!;
    private ViewLayout _view;
    private GameWindowControl _window = null!;

    /// <param name="loading">What the program began reading at its start; begun here when not given.</param>
    public FruitTossGame(HostOptions options, int seed, ISceneBuilder scene, StartupLoading? loading = null)
        : this(BeginLoading(scene, loading), options, seed, scene)
    {
    }

    private FruitTossGame(StartupLoading loading, HostOptions options, int seed, ISceneBuilder scene)
    {
        _pictures = loading.Pictures;
        _fontFiles = loading.Fonts;
        _sound = new SoundOutput(loading.Sounds);
        _options = options;
        _seed = seed;
        _scene = scene;
        _script = options.InputScript != null ? new InputScriptPlayer(options.InputScript) : null;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = !options.IsHeadless,
        };
        IsFixedTimeStep = !options.IsHeadless;
        TargetElapsedTime = ActiveFrameInterval;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Fruit Toss";
    }

    // Before MonoGame's own constructor, which starts making the window.
    private static StartupLoading BeginLoading(ISceneBuilder scene, StartupLoading? loading)
    {
        scene.BeginLoading();
        return loading ?? StartupLoading.Begin(ResourceLibrary.DefaultRoot());
    }

    /// <summary>The frames run so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Told the back buffer's size and the graphics renderer once the window is open.</summary>
    public Action<int, int, string>? WindowOpened { get; init; }

    /// <summary>
    /// Where the window is kept between sessions (<see cref="WindowStateFile"/>): read and written
    /// when the window is fitted to the display (<see cref="HostOptions.FitsWindowToDisplay"/>).
    /// </summary>
    public string? WindowFile { get; init; }

    /// <summary>What the program should exit with once the loop ends.</summary>
    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        _window = new GameWindowControl(_graphics, Window, _options.FitsWindowToDisplay ? WindowFile : null);
        // Before the content loads, so that the log's first line and the first frame have the window's real size.
        if (_options.FitsWindowToDisplay)
        {
            _window.Place();
        }
        base.Initialize();
        Window.TextInput += (_, e) =>
        {
            if (_script == null)
            {
                DeviceInput.OnTextInput(Sink, e.Character);
            }
        };
    }

    /// <summary>Where device and script events go: through the session recorder when there is one.</summary>
    private IInputSink Sink => (IInputSink?)_recorder ?? _input;

    protected override void LoadContent()
    {
        if (_options.Record is { } record)
        {
            var size = GraphicsDevice.PresentationParameters;
            _recorder = new SessionRecorder(record, _input, _seed, size.BackBufferWidth, size.BackBufferHeight) { Frame = 1 };
        }
        _runtime = new Runtime(_seed) { InputFeed = _input };
        UpdateView();
        PlatformServices.Toast = _toast;
        PlatformServices.Vibrator = _vibrator;
        PlatformServices.Audio = _sound;
        PlatformServices.Quitter = new GameQuitter(this);
        PlatformServices.Window = _window;
        var pp = GraphicsDevice.PresentationParameters;
        WindowOpened?.Invoke(pp.BackBufferWidth, pp.BackBufferHeight, GraphicsDevice.Adapter.Description);
        InstallAds();
        // Every picture and sound a screen or a level can use has been decoding since before the
        // window opened (StartupLoading), not when it first appears.
        _renderer = new SceneRenderer(GraphicsDevice, _runtime, _pictures, _fontFiles);
        PlatformServices.TextMeasurer = new FontTextMeasurer(_renderer.Fonts);
        _scene.Build(_runtime);
    }

    /// <summary>Asked once a frame: a reason to close as the window's close button would (a signal), or null.</summary>
    public Func<string?>? CloseRequest { get; init; }

    private bool _closing;
    private bool _firstFrameDrawn;

    protected override void Update(GameTime gameTime)
    {
        if (!_closing && CloseRequest?.Invoke() is { } reason)
        {
            _closing = true;
            Debug.Log($"{reason}: closing as for a window close");
            Exit();
        }
        if (_closing)
        {
            return;
        }
        if (_options.Frames is { } limit && FrameCount >= limit)
        {
            return;
        }
        FrameCount++;
        UpdateView();
        if (_script != null)
        {
            _script.Feed(FrameCount, Sink);
        }
        else
        {
            var bounds = GraphicsDevice.PresentationParameters;
            if (_devices.Poll(Sink, _view, bounds.BackBufferWidth, bounds.BackBufferHeight, IsActive, pointer: !_options.Autoplay))
            {
                _window.ToggleFullScreen();
            }
            _vibrator.Pad = _devices.Gamepads.LastUsed;
        }
        var snapshot = TakeAdsInput(_input.TakeSnapshot());
        if (_recorder != null)
        {
            // Text typed from now on arrives between frames, for the next one.
            _recorder.Frame = FrameCount + 1;
        }
        _runtime.Frame(snapshot, FrameTime);
        _sound.AdoptDecoded();
        ReleaseLoadingMemory();
        _toast.Notice = _saveWatch.Tick(FrameTime);
        _toast.Held = _ads?.Playing != null;
        _toast.Tick(FrameTime);
        _vibrator.Tick(FrameTime);
        _window.EndFrame();
        ThrottleWhileIdle(snapshot);
        base.Update(gameTime);
    }

    /// <summary>
    /// Once the pictures and sounds read at start-up are on their devices, their decoded arrays are
    /// garbage, but a game that allocates next to nothing per frame would keep them, and the heap
    /// they grew, for good: one aggressive collection (a few milliseconds) gives that memory back to
    /// the system.
    /// </summary>
    private void ReleaseLoadingMemory()
    {
        if (_loadingReleased || !_renderer.PicturesOnDevice || !_sound.AllAdopted)
        {
            return;
        }
        _loadingReleased = true;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>The house ads (--ads house or fail), before the scene is built so that it finds them; none with --ads none.</summary>
    private void InstallAds()
    {
        if (_options.Ads == AdsMode.None)
        {
            PlatformServices.Ads = null;
            return;
        }
        _ads = new HouseAdNetwork(failLoads: _options.Ads == AdsMode.Fail, clipSeconds: _options.AdSeconds);
        _adOverlay = new AdOverlay(_ads);
        _adInput = new AdOverlayInput(_ads);
        PlatformServices.Ads = _ads;
    }

    /// <summary>
    /// The house ads' part of a frame, before the engine's: loads answer, the clip runs, and the
    /// overlay takes what input it covers. While a video shows, the game's time stands still and its
    /// sounds hold.
    /// </summary>
    private InputSnapshot TakeAdsInput(InputSnapshot snapshot)
    {
        if (_ads == null || _adInput == null)
        {
            return snapshot;
        }
        _ads.Tick(FrameTime);
        snapshot = _adInput.Filter(snapshot, _view.Width, _view.Height);
        bool covers = _ads.Playing != null;
        if (covers != _adCovers)
        {
            _adCovers = covers;
            if (covers)
            {
                _runtime.Clock.Holds.Take(_ads);
            }
            else
            {
                _runtime.Clock.Holds.Give(_ads);
            }
        }
        return snapshot;
    }

    /// <summary>A paused game costs almost nothing: fewer frames, and no drawing while nothing changes.</summary>
    private void ThrottleWhileIdle(InputSnapshot snapshot)
    {
        if (_options.IsHeadless)
        {
            return;
        }
        TargetElapsedTime = _runtime.Idle ? IdleFrameInterval : ActiveFrameInterval;
        // The input source hands out the same snapshot while nothing happens.
        bool quiet = _runtime.Idle && ReferenceEquals(snapshot, _lastSnapshot) && !_toast.IsShowing;
        _quietIdleFrames = quiet ? _quietIdleFrames + 1 : 0;
        bool calm = !_runtime.Idle && ReferenceEquals(snapshot, _lastSnapshot) && _runtime.Calm && !_adCovers && !_toast.IsShowing;
        _lastSnapshot = snapshot;
        // The first calm frame is drawn, so what the last busy one changed shows at once.
        _calmFrames = calm ? _calmFrames + 1 : 0;
        if ((_quietIdleFrames > 1 && _quietIdleFrames % IdleRedrawFrames != 0)
            || (_calmFrames > 1 && _calmFrames % CalmDrawFrames != 0))
        {
            SuppressDraw();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        var pp = GraphicsDevice.PresentationParameters;
        bool last = _options.Frames is { } limit && FrameCount >= limit;
        if (last && _options.Screenshot is { } path)
        {
            SaveScreenshot(path, pp.BackBufferWidth, pp.BackBufferHeight);
        }
        _renderer.Draw(_runtime, _view, pp.BackBufferWidth, pp.BackBufferHeight, _toast, _adOverlay);
        base.Draw(gameTime);
        if (!_firstFrameDrawn)
        {
            _firstFrameDrawn = true;
            StartupProfile.End();
        }
        if (last)
        {
            Exit();
        }
    }

    protected override void EndRun()
    {
        _window.Flush();
        base.EndRun();
    }

    /// <summary>Closes the session recording (when there is one), for an exit that skips the rest of the teardown.</summary>
    public void CloseRecording() => _recorder?.Dispose();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _recorder?.Dispose();
        }
        base.Dispose(disposing);
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _sound.Dispose();
        base.UnloadContent();
    }

    private void SaveScreenshot(string path, int width, int height)
    {
        using var target = new RenderTarget2D(GraphicsDevice, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        GraphicsDevice.SetRenderTarget(target);
        _renderer.Draw(_runtime, _view, width, height, _toast, _adOverlay);
        GraphicsDevice.SetRenderTarget(null);
        try
        {
            Screenshot.Save(target, path);
            Debug.Log($"Screenshot of frame {FrameCount} written to {Path.GetFullPath(path)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"The screenshot could not be written to {path}: {e.Message}");
            ExitCode = 1;
        }
    }

    private void UpdateView()
    {
        var pp = GraphicsDevice.PresentationParameters;
        _view = ViewLayout.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        _runtime.SetScreenSize(_view.Width, _view.Height);
    }
}

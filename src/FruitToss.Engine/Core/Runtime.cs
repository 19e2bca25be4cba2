using FruitToss.Engine.Assets;
using FruitToss.Engine.Input;
using FruitToss.Engine.Particles;
using FruitToss.Engine.Physics;
using FruitToss.Engine.Rendering;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;

namespace FruitToss.Engine;

/// <summary>
/// One running engine: the scene, its clock, physics, routines, input, resources and random source.
/// <see cref="Frame"/> runs one frame in the fixed order:
/// 1 input snapshot, 2 physics steps, 3 starts and updates (UI pointer events first),
/// 4 due routines, delayed calls and tweens, 5 late updates and destruction, then the pending UI
/// layouts. The host then draws.
/// </summary>
public sealed class Runtime
{
    private static Runtime? _current;

    public Runtime(int seed = 0, string? resourcesRoot = null)
    {
        Clock = new Clock();
        Scene = new Scene(this);
        Scheduler = new Scheduler(this);
        Physics = new PhysicsWorld(this);
        Random = new Rng(seed);
        Resources = new ResourceLibrary(resourcesRoot ?? ResourceLibrary.DefaultRoot());
        Tweens = new TweenRunner(this);
        Particles = new ParticleSimulator(this);
        Events = new PointerEvents(this);
        Layout = new LayoutSystem();
        Keyboard = new KeyboardFocus(this);
        Focus = new FocusNavigator(this);
        _current = this;
    }

    /// <summary>The runtime that game code's static helpers (Time, Input, Resources) read.</summary>
    public static Runtime Current
    {
        get => _current ?? throw new InvalidOperationException("No engine runtime has been created.");
        set => _current = value;
    }

    public static bool HasCurrent => _current != null;

    public Clock Clock { get; }
    public Scene Scene { get; }
    public Scheduler Scheduler { get; }
    public PhysicsWorld Physics { get; }
    public Rng Random { get; }
    public ResourceLibrary Resources { get; }
    public TweenRunner Tweens { get; }

    /// <summary>Objects kept for reuse instead of destroyed.</summary>
    public TemplatePool Pool => _pool ??= new TemplatePool(this);

    private TemplatePool? _pool;
    public ParticleSimulator Particles { get; }
    public PointerEvents Events { get; }

    /// <summary>Which text field has the keyboard; it takes the keys before the updates run.</summary>
    public KeyboardFocus Keyboard { get; }

    /// <summary>The focus the arrow keys and the pad move between the buttons of the screen on top.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>The UI's pending layouts; they run at the end of every frame.</summary>
    public LayoutSystem Layout { get; }
    public ScreenInfo Screen { get; } = new();
    public Camera? MainCamera { get; set; }
    public InputSnapshot Input { get; private set; } = InputSnapshot.Empty;

    /// <summary>
    /// The input source the host takes each frame's snapshot from, when it shares it: in-game agents
    /// (the built-in player) press and move the pointer through it, the same path as a device.
    /// Events fed during a frame reach the game in the next frame's snapshot.
    /// </summary>
    public InputSource? InputFeed { get; set; }

    /// <summary>
    /// Set by the game while nothing on screen moves until the player acts (a paused level): the
    /// host may then draw only when input arrives and sleep between frames.
    /// </summary>
    public bool Idle { get; set; }

    /// <summary>
    /// No tween, routine, delayed call, particle burst or moving body is running: what still moves
    /// on screen is what components move by themselves frame by frame (a drifting background), so
    /// the host may draw such frames less often. Input is the host's to judge.
    /// </summary>
    public bool Calm => Tweens.Count == 0 && Scheduler.RoutineCount == 0 && Scheduler.DelayedCallCount == 0
        && Particles.Playing.Count == 0 && !Physics.AnyMoving;

    /// <summary>Canvases in the order they were created; the host draws them in <see cref="Canvas.SortingOrder"/> order.</summary>
    public List<Canvas> Canvases { get; } = new();

    public void SetScreenSize(int width, int height)
    {
        Screen.Width = Math.Max(1, width);
        Screen.Height = Math.Max(1, height);
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds of real time.</summary>
    public void Frame(InputSnapshot input, float unscaledDelta)
    {
        _current = this;
        Input = input;
        Clock.Advance(unscaledDelta);
        foreach (var canvas in Canvases)
        {
            canvas.FitToScreen();
        }
        Physics.Advance(Clock.DeltaTime);
        Events.Dispatch();
        Keyboard.Dispatch();
        Focus.Dispatch();
        Scene.RunStartsAndUpdates();
        Scheduler.Tick();
        Tweens.Tick();
        Particles.Tick();
        Scene.RunLateUpdatesAndDestroys();
        Layout.ForceUpdate();
        Focus.Place();
    }
}

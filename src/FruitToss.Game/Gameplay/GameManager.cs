using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Rendering;
using FruitToss.Engine.Tweening;
using FruitToss.Game.Data;
using FruitToss.Game.DeviceServices;
using FruitToss.Game.Feedback;
using FruitToss.Game.UI;

namespace FruitToss.Game.Gameplay;

/// <summary>
/// The hub of the scene: every component reaches the managers and containers through
/// <see cref="Instance"/>. It fits the walls to the screen, has the saved progress loaded, and
/// moves the game between the main screen and a running level.
/// </summary>
public sealed class GameManager : Component
{
    public const string ShakeTweenId = "Shake";

    /// <summary>Returns to the main status this many times between two memory collections.</summary>
    public const int GcCollectEvery = 5;

    /// <summary>Delay after entering the main status, so the screen's entry animation has finished.</summary>
    public const float GcCollectDelay = 1f;

    public enum Status
    {
        Main = 0,
        Game = 1,
    }

    private Camera? _camera;
    private int _gcCollectCounter = GcCollectEvery;
    private (int Width, int Height) _fittedScreen;

    public static GameManager? Instance { get; private set; }

    public Status status = Status.Main;

    public AdManager? adManager;
    public UIManager? uiManager;
    public EffectManager? effectManager;
    public SoundManager? soundManager;
    public KnifeManager? knifeManager;
    public LevelManager? levelManager;

    /// <summary>Parent of every thrown knife.</summary>
    public Transform? knifeTsf;

    /// <summary>Parent of every live fruit, part and hazard; empty with the schedule done means the level is won.</summary>
    public Transform? fruitTsf;

    /// <summary>Parent of world-space effects.</summary>
    public Transform? effectTsf;

    /// <summary>Parent of screen-space effects: pop-up numbers, tap marks, flying rewards.</summary>
    public Transform? uiEffectTsf;

    public GameObject? wallLeft;
    public GameObject? wallRight;

    /// <summary>Put in the effect manager's place by a scene that records effects instead of showing them (a test's).</summary>
    public IGameplayEffects? EffectsStandIn { get; set; }

    /// <summary>The effects gameplay asks for: the scene's effect manager, or the stand-in the scene was given.</summary>
    public IGameplayEffects? Effects => EffectsStandIn ?? effectManager;

    /// <summary>Returns to the main status left before the next memory collection.</summary>
    internal int GcCollectCounter => _gcCollectCounter;

    public override void Awake()
    {
        Instance = this;
        _camera = Runtime.MainCamera;
    }

    /// <summary>First frame: walls first, because loading derives the arena's edges from them.</summary>
    public override void Start()
    {
        _fittedScreen = (Screen.Width, Screen.Height);
        AdjustWalls();
        DataManager.Load();
        OnMain();
        var (gold, diamond) = PendingPayout.PayLeftOver();
        uiManager?.main?.FlyLeftOverPayout(gold, diamond);
    }

    /// <summary>A resized or full-screen window moves the walls and the arena's edges to the new view at once.</summary>
    public override void Update()
    {
        var size = (Screen.Width, Screen.Height);
        if (size != _fittedScreen)
        {
            _fittedScreen = size;
            AdjustWalls();
            DataManager.SetInfo();
        }
    }

    public override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private Camera? MainCamera => _camera ??= Runtime.MainCamera;

    /// <summary>The world point under a screen point (pixels, origin bottom-left); the origin without a camera.</summary>
    public Vector2 GetWorldPointByScreen(Vector2 pos)
    {
        if (MainCamera is not { } camera)
        {
            return Vector2.Zero;
        }
        var world = camera.ScreenToWorldPoint(pos);
        return new Vector2(world.X, world.Y);
    }

    /// <summary>Puts the side walls on the screen's left and right edges, whatever its shape.</summary>
    public void AdjustWalls()
    {
        if (MainCamera == null)
        {
            return;
        }
        float xl = GetWorldPointByScreen(Vector2.Zero).X;
        float xr = GetWorldPointByScreen(new Vector2(Screen.Width, 0)).X;
        if (wallLeft != null)
        {
            wallLeft.Transform.Position = new Vector3(xl, 0, 0);
        }
        if (wallRight != null)
        {
            wallRight.Transform.Position = new Vector3(xr, 0, 0);
        }
    }

    public void ShakeCamera()
    {
        if (MainCamera is { } camera)
        {
            TweenAnimation.RestartById(camera.GameObject, ShakeTweenId);
        }
    }

    /// <summary>Enters the main status: the main screen comes in, the HUD leaves.</summary>
    public void OnMain()
    {
        status = Status.Main;
        uiManager?.Switch(Status.Main);
        CheckGCCollect();
        // Loaded while the player is on the main screen, ready for the next level's summary.
        adManager?.LoadRewardAd_Level(AdManager.LevelRewardCallback);
    }

    /// <summary>Starts a level. The start button calls it only in the main status.</summary>
    public void OnGame()
    {
        soundManager?.Play("game_throw_weapon_common", 0.05f);
        status = Status.Game;
        knifeManager?.UpdateInfo();
        levelManager?.StartLevel();
        uiManager?.Switch(Status.Game);
    }

    /// <summary>
    /// Counts the returns to the main status; every fifth one schedules a full collection a second
    /// later, while the player looks at the main screen and a dropped frame costs nothing.
    /// </summary>
    public void CheckGCCollect()
    {
        _gcCollectCounter--;
        if (_gcCollectCounter > 0)
        {
            return;
        }
        _gcCollectCounter = GcCollectEvery;
        Invoke(GCCollect, GcCollectDelay);
    }

    /// <summary>Reclaims what the last levels left behind, so that a full collection is unlikely during play.</summary>
    public void GCCollect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    /// <summary>Forgets the instance of an old scene (a new headless host starts clean).</summary>
    internal static void ResetInstance() => Instance = null;
}

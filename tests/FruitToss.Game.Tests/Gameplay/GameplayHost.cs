using System.Numerics;
using FruitToss.Engine;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Scene;
using FruitToss.Testing;

namespace FruitToss.Game.Tests.Gameplay;

/// <summary>The real scene on a headless host, past its first frame, with helpers to start levels and place fruits.</summary>
internal sealed class GameplayHost
{
    public GameplayHost(int seed = 1, int width = 540, int height = 960)
    {
        TestHost.AddResetHook(GameScene.ResetStatics);
        Host = new TestHost(seed, width, height, build: runtime =>
        {
            GameScene.Build(runtime);
            Effects = new GameObject(runtime, "RecordingEffects").AddComponent<RecordingEffects>();
        });
        Host.Runtime.InputFeed = Host.Input;
        GameplayLinks.UseEffects(GameManager.Instance!, Effects);
        Host.Step();
    }

    public RecordingEffects Effects { get; private set; } = null!;

    public TestHost Host { get; }
    public GameManager Game => GameManager.Instance!;
    public LevelManager Level => Game.levelManager!;
    public KnifeManager Knives => Game.knifeManager!;
    public Transform Fruits => Game.fruitTsf!;
    public float Now => Host.Runtime.Clock.Time;

    public AutoPlayer Player => Host.Runtime.Scene.Roots.Select(r => r.GetComponent<AutoPlayer>()).First(p => p != null)!;

    /// <summary>Starts level <paramref name="level"/> as the start button would.</summary>
    public void StartLevel(int level)
    {
        DataManager.SetLevel(level, false);
        Game.OnGame();
    }

    /// <summary>Starts a level that launches nothing by itself, for placing fruits by hand.</summary>
    public void StartEmptyLevel(int level)
    {
        Level.isDebug = true;
        StartLevel(level);
        Level.isDebug = false;
    }

    /// <summary>Creates a fruit of the table at rest at <paramref name="at"/>, not falling.</summary>
    public FruitController Place(int fruitID, Vector2 at, bool floating = true)
    {
        var row = ConfigManager.Instance.GetFruitByID(fruitID)!;
        var fruit = ConfigManager.Instance.GetFruitControllerByFruit(row)!.Instantiate(Fruits).GetComponent<FruitController>()!;
        fruit.Init(row.ID, at, Vector2.Zero, row.price, null, null);
        if (floating)
        {
            fruit.Rb.GravityScale = 0;
        }
        return fruit;
    }

    /// <summary>The screen pixel over world point (x, y).</summary>
    public Vector2 Screen(float x, float y = 0) => Host.Runtime.MainCamera!.WorldToScreenPoint(new Vector3(x, y, 0));

    public int KnivesInFlight => Game.knifeTsf!.Children.Count(c => !c.GameObject.IsDestroyed);

    public int FruitCount => Fruits.Children.Count(c => !c.GameObject.IsDestroyed);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until this much game time has passed (longer in slow motion).</summary>
    public void StepGameSeconds(float seconds)
    {
        float end = Now + seconds - 1e-4f;
        while (Now < end)
        {
            Host.Step();
        }
    }

    /// <summary>Steps, keeping every fruit where it is, so nothing is lost while a schedule runs.</summary>
    public void StepFrozen(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            foreach (var child in Fruits.Children)
            {
                if (child.GameObject.GetComponent<FruitController>() is { } fruit)
                {
                    fruit.Rb.GravityScale = 0;
                    fruit.Rb.Velocity = Vector2.Zero;
                }
            }
        }
    }

    /// <summary>A knife of the equipped kind, thrown by hand from world x.</summary>
    public KnifeController Throw(float x)
    {
        var knife = Knives.Knife!.Instantiate(Game.knifeTsf).GetComponent<KnifeController>()!;
        knife.Init(new Vector2(x, KnifeManager.ThrowY));
        return knife;
    }
}

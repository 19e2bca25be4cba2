using System.Numerics;
using FruitToss.Engine;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;

namespace FruitToss.Testing;

/// <summary>Levels, fruits placed by hand and knives thrown by hand.</summary>
public partial class SceneHost
{
    public LevelManager Level => Game.levelManager!;
    public KnifeManager Knives => Game.knifeManager!;
    public Transform Fruits => Game.fruitTsf!;

    public AutoPlayer Player => Host.Runtime.Scene.Roots.Select(r => r.GetComponent<AutoPlayer>()).First(p => p != null)!;

    public int KnivesInFlight => Game.knifeTsf!.Children.Count(c => !c.GameObject.IsDestroyed);

    public int FruitCount => Fruits.Children.Count(c => !c.GameObject.IsDestroyed);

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

    /// <summary>A fruit of the table from the pool, as a launch takes it, at rest at <paramref name="at"/>, not falling.</summary>
    public FruitController Place(int fruitID, Vector2 at, bool floating = true)
    {
        var row = ConfigManager.Instance.GetFruitByID(fruitID)!;
        var template = ConfigManager.Instance.GetFruitControllerByFruit(row)!;
        var fruit = Host.Runtime.Pool.Rent(template, Fruits).GetComponent<FruitController>()!;
        fruit.Init(row.ID, at, Vector2.Zero, row.price, null, null);
        if (floating)
        {
            fruit.Rb.GravityScale = 0;
        }
        return fruit;
    }

    /// <summary>A knife of the equipped kind, thrown by hand from world x.</summary>
    public KnifeController Throw(float x)
    {
        var knife = Knives.Knife!.Instantiate(Game.knifeTsf).GetComponent<KnifeController>()!;
        knife.Init(new Vector2(x, KnifeManager.ThrowY));
        return knife;
    }

    /// <summary>The screen pixel over world point (x, y).</summary>
    public Vector2 ScreenPoint(float x, float y = 0) => Host.Runtime.MainCamera!.WorldToScreenPoint(new Vector3(x, y, 0));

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
}

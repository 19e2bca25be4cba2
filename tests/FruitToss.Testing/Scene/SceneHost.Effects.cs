using System.Numerics;
using FruitToss.Engine;
using FruitToss.Game.Feedback;

namespace FruitToss.Testing;

/// <summary>The effect manager and the containers its effects appear in.</summary>
public partial class SceneHost
{
    public EffectManager EffectManager => Game.effectManager!;

    /// <summary>The container of effects in the world (splashes, markers).</summary>
    public Transform WorldEffects => Game.effectTsf!;

    /// <summary>The container of effects on the screen (pop-up numbers, flying rewards).</summary>
    public Transform ScreenEffects => Game.uiEffectTsf!;

    /// <summary>The live (not destroyed) children of a container with this name.</summary>
    public static List<GameObject> Live(Transform container, string name) =>
        container.Children.Select(c => c.GameObject).Where(o => o.Name == name && !o.IsDestroyed).ToList();

    /// <summary>A bare object standing in for a fruit at a world position.</summary>
    public GameObject Thing(float x, float y)
    {
        var obj = new GameObject(Host.Runtime, "Thing");
        obj.Transform.Position = new Vector3(x, y, 0);
        return obj;
    }

    /// <summary>Steps until the condition holds; the game time it took, or null when it did not within <paramref name="maxSeconds"/>.</summary>
    public float? SecondsUntil(Func<bool> condition, float maxSeconds)
    {
        float start = Now;
        return Host.RunUntil(condition, (int)(maxSeconds * 60) + 2) ? Now - start : null;
    }
}

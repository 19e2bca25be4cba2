using System.Numerics;
using FruitToss.Engine;
using FruitToss.Game.Feedback;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Tests.Support;
using FruitToss.Testing;

namespace FruitToss.Game.Tests.Feedback;

/// <summary>The whole scene after its first frame, in the main status, with its effect manager at hand.</summary>
internal sealed class FeedbackScene
{
    public FeedbackScene(int width = 540, int height = 960)
    {
        Host = GameHosts.Scene(width, height);
        // Past the start-up, whose main screen greets with a sound of its own.
        Host.StepSeconds(0.25f);
        Host.Fakes.Audio.Clear();
        Host.Fakes.Vibrator.Vibrations.Clear();
        Effects = GameManager.Instance!.effectManager!;
    }

    public TestHost Host { get; }
    public EffectManager Effects { get; }

    public float Now => Host.Runtime.Clock.Time;

    public Transform World => GameManager.Instance!.effectTsf!;

    public Transform Screen => GameManager.Instance!.uiEffectTsf!;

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

    /// <summary>Steps until the condition holds; the game time it took, or fails after <paramref name="maxSeconds"/>.</summary>
    public float SecondsUntil(Func<bool> condition, float maxSeconds)
    {
        float start = Now;
        Assert.True(Host.RunUntil(condition, (int)(maxSeconds * 60) + 2), $"not within {maxSeconds} s");
        return Now - start;
    }
}

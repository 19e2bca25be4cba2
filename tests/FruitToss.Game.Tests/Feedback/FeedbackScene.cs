using FruitToss.Engine;
using FruitToss.Game.Feedback;

namespace FruitToss.Game.Tests.Feedback;

/// <summary>The whole scene a quarter second in, its start-up sounds and vibrations cleared: <see cref="SceneHost"/> as the effect tests know it.</summary>
internal sealed class FeedbackScene : SceneHost
{
    public FeedbackScene(int width = 540, int height = 960)
        : base(width, height, frames: 0)
    {
        // Past the start-up, whose main screen greets with a sound of its own.
        StepSeconds(0.25f);
        Fakes.Audio.Clear();
        Fakes.Vibrator.Vibrations.Clear();
    }

    public EffectManager Effects => EffectManager;
    public Transform World => WorldEffects;
    public Transform Screen => ScreenEffects;

    /// <summary>The effect has ended: given back to the pool (switched off, out of its container) or destroyed.</summary>
    public static bool Ended(GameObject effect) => effect.IsDestroyed || !effect.ActiveSelf;

    /// <summary>Steps until the condition holds; the game time it took, or fails after <paramref name="maxSeconds"/>.</summary>
    public new float SecondsUntil(Func<bool> condition, float maxSeconds) =>
        base.SecondsUntil(condition, maxSeconds) ?? throw new Xunit.Sdk.XunitException($"not within {maxSeconds} s");
}

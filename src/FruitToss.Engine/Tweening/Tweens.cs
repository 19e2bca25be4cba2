using System.Numerics;
using FruitToss.Engine.Rendering;
using FruitToss.Engine.UI;

namespace FruitToss.Engine.Tweening;

/// <summary>The tween shapes the game uses, started on transforms, graphics and the camera.</summary>
public static class Tweens
{
    private static TweenRunner Runner => Runtime.Current.Tweens;

    /// <summary>
    /// Pushes the scale by <paramref name="punch"/> and lets it spring back to where it was,
    /// <paramref name="vibrato"/> swings in all, the swings below the base scaled by <paramref name="elasticity"/>.
    /// </summary>
    public static Tween PunchScale(Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f, Vector3? baseScale = null) =>
        new ScalePunch(t).Play(punch, duration, vibrato, elasticity, baseScale);

    /// <summary>The punched scale at progress <paramref name="p"/>: <paramref name="swings"/> half-waves dying out.</summary>
    internal static Vector3 Punched(Vector3 start, Vector3 punch, int swings, float elasticity, float p)
    {
        float wave = MathF.Sin(p * MathF.PI * swings) * (1 - p);
        if (wave < 0)
        {
            wave *= elasticity;
        }
        return start + punch * wave;
    }

    /// <summary>The alpha of a fade at progress <paramref name="p"/>.</summary>
    internal static float Faded(float from, float to, float p) => from + (to - from) * p;

    /// <summary>Grows the scale from zero to <paramref name="target"/>.</summary>
    public static Tween ScaleFromZero(Transform t, Vector3 target, float duration)
    {
        t.LocalScale = Vector3.Zero;
        return Runner.Add(t.GameObject, duration, p => t.LocalScale = target * p).SetEase(Ease.OutBack);
    }

    /// <summary>Starts an empty sequence owned by <paramref name="owner"/>; fill it with Append and Join.</summary>
    public static TweenSequence Sequence(GameObject owner) => Runner.AddSequence(owner);

    /// <summary>Calls <paramref name="apply"/> with the eased progress (0 to 1) every frame, for any value.</summary>
    public static Tween Custom(GameObject owner, float duration, Action<float> apply) => Runner.Add(owner, duration, apply);

    public static Tween Scale(Transform t, Vector3 from, Vector3 to, float duration) =>
        Runner.Add(t.GameObject, duration, p => t.LocalScale = Vector3.Lerp(from, to, p));

    /// <summary>Moves a UI element's anchored position.</summary>
    public static Tween MoveAnchored(RectTransform t, Vector2 from, Vector2 to, float duration) =>
        Runner.Add(t.GameObject, duration, p => t.AnchoredPosition = Vector2.Lerp(from, to, p));

    /// <summary>Moves an object's local position.</summary>
    public static Tween MoveLocal(Transform t, Vector3 from, Vector3 to, float duration) =>
        Runner.Add(t.GameObject, duration, p => t.LocalPosition = Vector3.Lerp(from, to, p));

    public static Tween Fade(Graphic g, float from, float to, float duration) =>
        Runner.Add(g.GameObject, duration, p => g.Color = g.Color with { A = Faded(from, to, p) });

    public static Tween Fade(CanvasGroup g, float from, float to, float duration) =>
        Runner.Add(g.GameObject, duration, p => g.Alpha = Faded(from, to, p));

    public static Tween Fade(SpriteRenderer r, float from, float to, float duration) =>
        Runner.Add(r.GameObject, duration, p => r.Color = r.Color with { A = Faded(from, to, p) });

    /// <summary>Shakes the local position around where it is, fading out; returns it there at the end.</summary>
    public static Tween ShakePosition(Transform t, float strength, float duration, int vibrato = 10, Vector3? home = null)
    {
        var shake = new Shake(Runtime.Current.Random, strength, vibrato);
        var origin = home ?? t.LocalPosition;
        var offset = Vector3.Zero;
        return Runner.Add(t.GameObject, duration, p => t.LocalPosition = Shaken(ref shake, ref offset, origin, p)).SetEase(Ease.Linear);
    }

    /// <summary>One step of a position shake around <paramref name="origin"/>: a new offset every swing, back home at the end.</summary>
    internal static Vector3 Shaken(ref Shake shake, ref Vector3 offset, Vector3 origin, float p)
    {
        if (shake.NextSwing(p, out var turn))
        {
            offset = new Vector3(turn, 0) * shake.Strength * (1 - p);
        }
        return p >= 1 ? origin : origin + offset;
    }

    /// <summary>Shakes the camera's view without moving its object.</summary>
    public static Tween ShakeCamera(Camera camera, float strength, float duration, int vibrato = 10)
    {
        var shake = new Shake(Runtime.Current.Random, strength, vibrato);
        return Runner.Add(camera.GameObject, duration, p => ShakeView(camera, ref shake, p)).SetEase(Ease.Linear);
    }

    /// <summary>One step of a camera shake: a new direction every swing, back to still at the end.</summary>
    internal static void ShakeView(Camera camera, ref Shake shake, float p)
    {
        if (p >= 1)
        {
            camera.ShakeOffset = Vector2.Zero;
        }
        else if (shake.NextSwing(p, out var turn))
        {
            camera.ShakeOffset = turn * shake.Strength * (1 - p);
        }
    }
}

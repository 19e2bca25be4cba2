using System.Numerics;
using FruitToss.Engine.Rendering;
using FruitToss.Engine.UI;

namespace FruitToss.Engine.Tweening;

/// <summary>
/// A tween set up on an object in the scene, restarted from its start by code or by id
/// ("Enable", "Button", "Shake"). The object's scale and position at creation are its rest values.
/// </summary>
public sealed partial class TweenAnimation : Component
{
    private Tween? _running;
    private Tween? _tween;
    private Action<float>? _apply;
    private Vector3 _restScale;
    private Vector3 _restPosition;

    public string Id { get; set; } = "";
    public TweenKind Kind { get; set; }
    public float Duration { get; set; } = 0.3f;
    public float Delay { get; set; }
    public Ease Ease { get; set; } = Ease.OutQuad;
    public Vector3 Punch { get; set; } = new(0.2f, 0.2f, 0);
    public int Vibrato { get; set; } = 6;
    public float Elasticity { get; set; } = 1f;
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }
    public float FromAlpha { get; set; }
    public float ToAlpha { get; set; } = 1f;
    public float Strength { get; set; } = 0.15f;
    public bool Unscaled { get; set; }

    /// <summary>Plays every time the object is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public event Action? Completed;

    public bool IsPlaying => _running is { IsDone: false };

    public override void Awake()
    {
        _restScale = Transform.LocalScale;
        _restPosition = Transform.LocalPosition;
    }

    public override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Restart();
        }
    }

    /// <summary>Restarts every tween animation with this id on the object.</summary>
    public static void RestartById(GameObject obj, string id)
    {
        foreach (var c in obj.Components)
        {
            if (c is TweenAnimation anim && anim.Id == id)
            {
                anim.Restart();
            }
        }
    }

    /// <summary>
    /// Plays the animation from its start values. Every restart runs on the same tween object and
    /// apply step, made once, so restarting makes nothing new.
    /// </summary>
    public void Restart()
    {
        _tween?.Kill();
        _running = null;
        if (!SetUp())
        {
            return;
        }
        _apply ??= Apply;
        _tween = Runtime.Tweens.Rerun(_tween, GameObject, Duration, _apply);
        _tween.SetDelay(Delay).SetUnscaled(Unscaled);
        _tween.SetEase(Kind is TweenKind.PunchScale or TweenKind.Shake ? Ease.Linear : Ease);
        _tween.Animation = this;
        _running = _tween;
    }

    internal void RaiseCompleted() => Completed?.Invoke();

    public void Kill() => _running?.Kill();
}

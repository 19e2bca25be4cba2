using System.Numerics;
using FruitToss.Engine.Rendering;
using FruitToss.Engine.UI;

namespace FruitToss.Engine.Tweening;

/// <summary>
/// A tween set up on an object in the scene, restarted from its start by code or by id
/// ("Enable", "Button", "Shake"). The object's scale and position at creation are its rest values.
/// </summary>
public sealed class TweenAnimation : Component
{
    private Tween? _running;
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

    public void Restart()
    {
        _running?.Kill();
        _running = Create();
        if (_running == null)
        {
            return;
        }
        _running.SetDelay(Delay).SetUnscaled(Unscaled);
        if (Kind != TweenKind.PunchScale && Kind != TweenKind.Shake)
        {
            _running.SetEase(Ease);
        }
        _running.Animation = this;
    }

    internal void RaiseCompleted() => Completed?.Invoke();

    public void Kill() => _running?.Kill();

    private Tween? Create()
    {
        switch (Kind)
        {
            case TweenKind.PunchScale:
                Transform.LocalScale = _restScale;
                return Tweens.PunchScale(Transform, Punch, Duration, Vibrato, Elasticity, _restScale);
            case TweenKind.Grow:
                return Tweens.ScaleFromZero(Transform, _restScale, Duration);
            case TweenKind.Move:
                if (Transform is RectTransform rect)
                {
                    rect.AnchoredPosition = new Vector2(From.X, From.Y);
                    return Tweens.MoveAnchored(rect, new Vector2(From.X, From.Y), new Vector2(To.X, To.Y), Duration);
                }
                Transform.LocalPosition = From;
                return Tweens.MoveLocal(Transform, From, To, Duration);
            case TweenKind.Fade:
                return CreateFade();
            case TweenKind.Shake:
                var camera = GetComponent<Camera>();
                return camera != null
                    ? Tweens.ShakeCamera(camera, Strength, Duration, Vibrato)
                    : Tweens.ShakePosition(Transform, Strength, Duration, Vibrato, _restPosition);
            default:
                return null;
        }
    }

    private Tween? CreateFade()
    {
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = FromAlpha;
            return Tweens.Fade(group, FromAlpha, ToAlpha, Duration);
        }
        if (GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = graphic.Color with { A = FromAlpha };
            return Tweens.Fade(graphic, FromAlpha, ToAlpha, Duration);
        }
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = sprite.Color with { A = FromAlpha };
            return Tweens.Fade(sprite, FromAlpha, ToAlpha, Duration);
        }
        return null;
    }
}

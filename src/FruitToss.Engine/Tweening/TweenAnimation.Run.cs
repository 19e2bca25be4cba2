/*
 * Prepares and plays the five kinds of scene animation. Restart kills the previous run, then calls
 * SetUp, which copies the settings into private fields and picks the component to drive; a false
 * result means no tween is started. The tween then calls Apply with eased progress, and Apply
 * reads those copies to write the scale, position, alpha or camera view. Because start values are
 * written before the tween's delay has passed, they show throughout that delay.
 */
using System.Numerics;
using FruitToss.Engine.Rendering;
using FruitToss.Engine.UI;

namespace FruitToss.Engine.Tweening;

/// <summary>
/// The run of a scene animation: what a restart takes from the settings (the start values are
/// applied at once) and what every frame of the tween does with its progress. The values are
/// fixed at the restart, so changing a setting mid-run changes the next run only.
/// </summary>
public sealed partial class TweenAnimation
{
    /// <summary>
    /// Apply branches on this copy, so it stays with the branch whose fields SetUp filled even if
    /// Kind changes mid-run.
    /// </summary>
    private TweenKind _kind;
    private Vector3 _from;
    /// <summary>
    /// The end value for Grow and Move, but for PunchScale the punch itself.
    /// </summary>
    private Vector3 _to;
    private float _fromAlpha;
    private float _toAlpha;
    private int _swings;
    private float _elasticity;
    private RectTransform? _rect;
    private CanvasGroup? _group;
    private Graphic? _graphic;
    private SpriteRenderer? _sprite;
    private Camera? _camera;
    private Shake _shake;
    private Vector3 _shakeOffset;

    /// <summary>Takes this run's values and applies its start; false when there is nothing to animate.</summary>
    private bool SetUp()
    {
        _kind = Kind;
        // Apply and ApplyFade choose their target by which of these is not null, so one left from
        // an earlier run could send values to the wrong component.
        _rect = null;
        _group = null;
        _graphic = null;
        _sprite = null;
        _camera = null;
        switch (Kind)
        {
            case TweenKind.PunchScale:
                // A run cut short leaves the scale mid-punch; going back to the rest scale keeps
                // repeated punches from adding up.
                Transform.LocalScale = _restScale;
                _from = _restScale;
                _to = Punch;
                _swings = Math.Max(1, Vibrato);
                _elasticity = Elasticity;
                return true;
            case TweenKind.Grow:
                Transform.LocalScale = Vector3.Zero;
                _to = _restScale;
                return true;
            case TweenKind.Move:
                _from = From;
                _to = To;
                if (Transform is RectTransform rect)
                {
                    _rect = rect;
                    rect.AnchoredPosition = new Vector2(From.X, From.Y);
                }
                else
                {
                    Transform.LocalPosition = From;
                }
                return true;
            case TweenKind.Fade:
                return SetUpFade();
            case TweenKind.Shake:
                _camera = GetComponent<Camera>();
                // A new Shake has no last swing, so even progress 0 draws a direction.
                _shake = new Shake(Runtime.Current.Random, Strength, Vibrato);
                _from = _restPosition;
                _shakeOffset = Vector3.Zero;
                return true;
            default:
                return false;
        }
    }

    private bool SetUpFade()
    {
        _fromAlpha = FromAlpha;
        _toAlpha = ToAlpha;
        // The first component found wins, in this order: canvas group, graphic, sprite. ApplyFade
        // tests in the same order.
        if (GetComponent<CanvasGroup>() is { } group)
        {
            _group = group;
            group.Alpha = FromAlpha;
        }
        else if (GetComponent<Graphic>() is { } graphic)
        {
            _graphic = graphic;
            graphic.Color = graphic.Color with { A = FromAlpha };
        }
        else if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            _sprite = sprite;
            sprite.Color = sprite.Color with { A = FromAlpha };
        }
        else
        {
            return false;
        }
        return true;
    }

    private void Apply(float p)
    {
        switch (_kind)
        {
            case TweenKind.PunchScale:
                Transform.LocalScale = Tweens.Punched(_from, _to, _swings, _elasticity, p);
                break;
            case TweenKind.Grow:
                // Progress may pass 1 with an ease such as OutBack, which briefly grows the object
                // beyond its rest scale.
                Transform.LocalScale = _to * p;
                break;
            case TweenKind.Move when _rect != null:
                // Only X and Y count here; Lerp doesn't clamp, so an overshooting ease carries the
                // position past the end.
                _rect.AnchoredPosition = Vector2.Lerp(new Vector2(_from.X, _from.Y), new Vector2(_to.X, _to.Y), p);
                break;
            case TweenKind.Move:
                Transform.LocalPosition = Vector3.Lerp(_from, _to, p);
                break;
            case TweenKind.Fade:
                ApplyFade(Tweens.Faded(_fromAlpha, _toAlpha, p));
                break;
            case TweenKind.Shake when _camera != null:
                // Passed by ref because Shake is a struct that remembers its last swing; a copy
                // would forget it and draw a new direction on every call.
                Tweens.ShakeView(_camera, ref _shake, p);
                break;
            case TweenKind.Shake:
                Transform.LocalPosition = Tweens.Shaken(ref _shake, ref _shakeOffset, _from, p);
                break;
        }
    }

    private void ApplyFade(float alpha)
    {
        if (_group != null)
        {
            _group.Alpha = alpha;
        }
        else if (_graphic != null)
        {
            // Replaces only the alpha, so a colour change made during the fade is kept.
            _graphic.Color = _graphic.Color with { A = alpha };
        }
        else if (_sprite != null)
        {
            _sprite.Color = _sprite.Color with { A = alpha };
        }
    }
}

using System.Numerics;

namespace FruitToss.Engine.Tweening;

/// <summary>
/// A punch of one transform's scale that its owner plays again and again (a fruit on every hit):
/// every play runs on the same tween and apply step, made once, and starts as a new
/// <see cref="Tweens.PunchScale"/> would, taking the place of the play before it.
/// </summary>
public sealed class ScalePunch
{
    private readonly Transform _target;
    private readonly Action<float> _apply;
    private Tween? _tween;
    private Vector3 _start;
    private Vector3 _punch;
    private int _swings;
    private float _elasticity;

    public ScalePunch(Transform target)
    {
        _target = target;
        _apply = Apply;
    }

    public Transform Target => _target;

    /// <summary>
    /// Pushes the scale by <paramref name="punch"/> and lets it spring back to <paramref name="baseScale"/>
    /// (the scale now when none is given); the play before it, if still running, stops.
    /// </summary>
    public Tween Play(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f, Vector3? baseScale = null)
    {
        _start = baseScale ?? _target.LocalScale;
        _punch = punch;
        _swings = Math.Max(1, vibrato);
        _elasticity = elasticity;
        _tween = Runtime.Current.Tweens.Rerun(_tween, _target.GameObject, duration, _apply);
        return _tween.SetEase(Ease.Linear);
    }

    private void Apply(float p) => _target.LocalScale = Tweens.Punched(_start, _punch, _swings, _elasticity, p);
}

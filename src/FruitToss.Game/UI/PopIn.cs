using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Tweening;

namespace FruitToss.Game.UI;

/// <summary>
/// A list row's pop-in: it grows from nothing to its own scale with a little overshoot, on real
/// time. It keeps its state in fields, so a list can restart it on every row every time it opens
/// without allocating (a tween animation builds a new tween at each restart).
/// </summary>
public sealed class PopIn : Component
{
    public float duration = 0.25f;

    private Vector3 _restScale = Vector3.One;
    private float _elapsed = -1;

    public bool IsPlaying => _elapsed >= 0;

    public override void Awake() => _restScale = Transform.LocalScale;

    public void Restart()
    {
        _elapsed = 0;
        Transform.LocalScale = Vector3.Zero;
    }

    public override void Update()
    {
        if (_elapsed < 0)
        {
            return;
        }
        _elapsed += Time.UnscaledDeltaTime;
        float p = duration > 0 ? Math.Min(1f, _elapsed / duration) : 1f;
        Transform.LocalScale = _restScale * Easing.Apply(Ease.OutBack, p);
        if (p >= 1)
        {
            _elapsed = -1;
        }
    }
}

using FruitToss.Engine;
using FruitToss.Engine.UI;

namespace FruitToss.Game.UI;

/// <summary>
/// Fades its object's graphic from its colour's alpha to nothing, on game time. It keeps its state in
/// fields, so restarting it allocates nothing (a tween animation builds a new tween at each restart).
/// </summary>
public sealed class FadeAway : Component
{
    public float duration = 0.5f;

    private Graphic? _graphic;
    private float _from;
    private float _elapsed = -1;

    public bool IsPlaying => _elapsed >= 0;

    public override void Awake() => _graphic = GetComponent<Graphic>();

    public void Restart()
    {
        _elapsed = 0;
        _from = _graphic?.Color.A ?? 1f;
    }

    /// <summary>Stops where it is.</summary>
    public void Kill() => _elapsed = -1;

    public override void Update()
    {
        if (_elapsed < 0 || _graphic == null)
        {
            return;
        }
        _elapsed += Time.DeltaTime;
        float p = duration > 0 ? Math.Min(1f, _elapsed / duration) : 1f;
        _graphic.Color = _graphic.Color with { A = _from * (1 - p) };
        if (p >= 1)
        {
            _elapsed = -1;
        }
    }
}

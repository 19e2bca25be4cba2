namespace FruitToss.Engine.Tweening;

/// <summary>Advances every running tween once a frame (frame step 4).</summary>
public sealed class TweenRunner
{
    private readonly Runtime _runtime;
    private readonly List<Tween> _tweens = new();

    internal TweenRunner(Runtime runtime)
    {
        _runtime = runtime;
    }

    public int Count => _tweens.Count;

    public Tween Add(GameObject owner, float duration, Action<float> apply)
    {
        var tween = new Tween(owner, duration, apply);
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween of the object with this id (all of them when the id is null).</summary>
    public void Kill(GameObject owner, string? id = null)
    {
        foreach (var t in _tweens)
        {
            if (t.Owner == owner && (id == null || t.Id == id))
            {
                t.Kill();
            }
        }
    }

    internal void Tick()
    {
        if (_tweens.Count == 0)
        {
            return;
        }
        float dt = _runtime.Clock.DeltaTime, udt = _runtime.Clock.UnscaledDeltaTime;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            _tweens[i].Advance(dt, udt);
        }
        _tweens.RemoveAll(static t => t.IsDone);
    }
}

namespace FruitToss.Engine.Tweening;

/// <summary>Advances every running tween and sequence once a frame (frame step 4).</summary>
public sealed class TweenRunner
{
    private readonly Runtime _runtime;
    private readonly List<ITweenItem> _items = new();

    internal TweenRunner(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>Running tweens and sequences (a tween inside a sequence counts with its sequence).</summary>
    public int Count => _items.Count;

    public Tween Add(GameObject owner, float duration, Action<float> apply)
    {
        var tween = new Tween(owner, duration, apply);
        _items.Add(tween);
        return tween;
    }

    /// <summary>Starts an empty sequence on <paramref name="owner"/>; it runs from the next tween step.</summary>
    public TweenSequence AddSequence(GameObject owner)
    {
        var sequence = new TweenSequence(owner);
        _items.Add(sequence);
        return sequence;
    }

    /// <summary>Kills every tween and sequence of the object with this id (all of them when the id is null).</summary>
    public void Kill(GameObject owner, string? id = null)
    {
        foreach (var item in _items)
        {
            if (item.Owner != owner)
            {
                continue;
            }
            if (item is Tween t && (id == null || t.Id == id))
            {
                t.Kill();
            }
            else if (item is TweenSequence s && (id == null || s.Id == id))
            {
                s.Kill();
            }
        }
    }

    internal void Tick()
    {
        if (_items.Count == 0)
        {
            return;
        }
        float dt = _runtime.Clock.DeltaTime, udt = _runtime.Clock.UnscaledDeltaTime;
        int count = _items.Count;
        for (int i = 0; i < count; i++)
        {
            _items[i].Advance(dt, udt);
        }
        _items.RemoveAll(static t => t.IsDone || t.IsDrivenElsewhere);
    }
}

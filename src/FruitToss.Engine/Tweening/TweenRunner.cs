namespace FruitToss.Engine.Tweening;

/// <summary>Advances every running tween and sequence once a frame (frame step 4).</summary>
public sealed class TweenRunner
{
    private readonly Runtime _runtime;
    private readonly List<Entry> _items = new();

    internal TweenRunner(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>Running tweens and sequences (a tween inside a sequence counts with its sequence).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var entry in _items)
            {
                n += entry.IsCurrent ? 1 : 0;
            }
            return n;
        }
    }

    public Tween Add(GameObject owner, float duration, Action<float> apply)
    {
        var tween = new Tween(owner, duration, apply);
        _items.Add(new Entry(tween));
        return tween;
    }

    /// <summary>
    /// Starts <paramref name="tween"/> again from nothing, as <see cref="Add"/> would start a new one
    /// (placed last, first advanced on the next tween step), or a new tween when there is none to
    /// reuse. For a tween that only its caller holds, such as a scene animation's own: anyone else
    /// keeping it would see it restart under them.
    /// </summary>
    internal Tween Rerun(Tween? tween, GameObject owner, float duration, Action<float> apply)
    {
        if (tween == null || tween.Owner != owner || tween.Sequence != null)
        {
            return Add(owner, duration, apply);
        }
        // An entry of the earlier run may still be in the list; it stops counting with the new run.
        tween.Reset(duration, apply);
        _items.Add(new Entry(tween));
        return tween;
    }

    /// <summary>Starts an empty sequence on <paramref name="owner"/>; it runs from the next tween step.</summary>
    public TweenSequence AddSequence(GameObject owner)
    {
        var sequence = new TweenSequence(owner);
        _items.Add(new Entry(sequence));
        return sequence;
    }

    /// <summary>Kills every tween and sequence of the object with this id (all of them when the id is null).</summary>
    public void Kill(GameObject owner, string? id = null)
    {
        foreach (var entry in _items)
        {
            var item = entry.Item;
            if (item.Owner != owner || !entry.IsCurrent)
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
            var entry = _items[i];
            if (entry.IsCurrent)
            {
                entry.Item.Advance(dt, udt);
            }
        }
        _items.RemoveAll(static e => !e.IsCurrent || e.Item.IsDone || e.Item.IsDrivenElsewhere);
    }

    /// <summary>An item in the list, with the run of the tween it was added for.</summary>
    private readonly struct Entry
    {
        private readonly int _run;

        public Entry(ITweenItem item)
        {
            Item = item;
            _run = item is Tween t ? t.Run : 0;
        }

        public ITweenItem Item { get; }

        /// <summary>False once the tween has been restarted: the new run has an entry of its own.</summary>
        public bool IsCurrent => Item is not Tween t || t.Run == _run;
    }
}

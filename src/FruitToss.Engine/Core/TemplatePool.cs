namespace FruitToss.Engine;

/// <summary>
/// Objects made from templates, kept for reuse instead of destroyed, so that what a level makes
/// by the dozen (knives, fruits) is built once and handed out again, across levels. An object given
/// back is switched off (its routines stop, its body leaves the physics world), loses its pending
/// delayed calls and tweens, and every <see cref="IRecyclable"/> component on it resets itself;
/// its <see cref="GameObject.Generation"/> moves on. Renting switches it on again under the new
/// parent. Destroying a rented object instead of giving it back is fine: it is simply not reused.
/// </summary>
/// <remarks>
/// <see cref="RentAsNew(Template, Transform?)"/> hands out objects that start like new ones: every
/// object under the root has the place, turn, size and on/off state the template built it with,
/// and every component runs <c>Start</c> again before its first <c>Update</c> of the new use (what
/// starts in <c>Start</c> starts again, on the frame it would in a new object).
/// </remarks>
public sealed partial class TemplatePool
{
    private readonly Runtime _runtime;
    private readonly Dictionary<Template, List<Shelved>> _free = new();
    private readonly Dictionary<GameObject, Template> _madeBy = new();
    private readonly Dictionary<GameObject, AsBuilt> _asBuilt = new();
    private readonly List<IRecyclable> _scratch = new();
    private GameObject? _shelf;

    public TemplatePool(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>How many objects wait to be handed out again.</summary>
    public int FreeCount
    {
        get
        {
            int n = 0;
            foreach (var stack in _free.Values)
            {
                n += stack.Count;
            }
            return n;
        }
    }

    /// <summary>An object of <paramref name="template"/> under <paramref name="parent"/>: one given back before, or a new one.</summary>
    public GameObject Rent(Template template, Transform? parent) => Take(template, parent, asNew: false);

    /// <summary>Like <see cref="Rent"/>, and the object starts like a new one (see the remarks on the class).</summary>
    public GameObject RentAsNew(Template template, Transform? parent) => Take(template, parent, asNew: true);

    private GameObject Take(Template template, Transform? parent, bool asNew)
    {
        if (_free.TryGetValue(template, out var shelved))
        {
            for (int i = shelved.Count - 1; i >= 0; i--)
            {
                var (obj, released, step) = shelved[i];
                if (obj.IsDestroyed)
                {
                    shelved.RemoveAt(i);
                    _madeBy.Remove(obj);
                    _asBuilt.Remove(obj);
                    continue;
                }
                // Released: its body leaves the world at the next step; until then it waits, so
                // that it joins the world again with a new body, as a new object would.
                if (released && step >= _runtime.Physics.StepCount)
                {
                    continue;
                }
                shelved.RemoveAt(i);
                if (_asBuilt.TryGetValue(obj, out var built))
                {
                    built.Restore();
                }
                obj.Transform.SetParent(parent, false);
                obj.SetActive(true);
                if (released)
                {
                    _runtime.Scene.UpdateAsNew(obj);
                }
                return obj;
            }
        }
        var made = template.Instantiate(parent);
        _madeBy[made] = template;
        if (asNew)
        {
            _asBuilt[made] = new AsBuilt(made);
        }
        return made;
    }

    /// <summary><see cref="RentAsNew(Template, Transform?)"/>, placed at <paramref name="position"/> as a new object would be.</summary>
    public GameObject RentAsNew(Template template, System.Numerics.Vector3 position, Transform? parent)
    {
        var obj = RentAsNew(template, parent);
        obj.Transform.Position = position;
        return obj;
    }

    /// <summary>
    /// <see cref="Release"/> after <paramref name="delay"/> seconds of game time, on the frame a
    /// delayed destroy would destroy it (whether it is on or off by then). Nothing happens if, by
    /// then, this use of it is over: given back already, maybe out again. Anything not rented is
    /// destroyed after the delay.
    /// </summary>
    public void ReleaseAfter(GameObject? obj, float delay)
    {
        if (obj == null)
        {
            return;
        }
        if (!_madeBy.ContainsKey(obj) || delay <= 0)
        {
            if (delay > 0)
            {
                Component.Destroy(obj, delay);
            }
            else
            {
                Release(obj);
            }
            return;
        }
        _runtime.Scene.Release(obj, delay);
    }

    /// <summary>
    /// Takes a rented object back at once, for the next <see cref="Rent"/>, even in this frame;
    /// anything else is destroyed as usual.
    /// </summary>
    public void Return(GameObject obj)
    {
        if (obj.IsDestroyed || IsShelved(obj))
        {
            return;
        }
        if (!_madeBy.ContainsKey(obj))
        {
            Component.Destroy(obj);
            return;
        }
        Shelve(obj, released: false);
    }

    /// <summary>
    /// Gives a rented object back the way <see cref="Component.Destroy"/> removes one, for objects
    /// that others keep track of: it stays where it is, destroyed (<see cref="GameObject.IsDestroyed"/>),
    /// for the rest of the frame, goes back where the frame tears destroyed objects down, and is
    /// handed out again once its body has left the physics world, updating after everything made
    /// before it; so a game plays exactly as if it had been destroyed and a new one made. Anything
    /// not rented is destroyed.
    /// </summary>
    public void Release(GameObject obj)
    {
        if (obj.IsDestroyed || IsShelved(obj))
        {
            return;
        }
        if (!_madeBy.ContainsKey(obj))
        {
            Component.Destroy(obj);
            return;
        }
        _runtime.Scene.Release(obj);
    }

    /// <summary>The end of the frame a released object was given back in.</summary>
    internal void TakeBack(GameObject obj) => Shelve(obj, released: true);

    private bool IsShelved(GameObject obj) => _shelf != null && obj.Transform.Parent == _shelf.Transform;

    private void Shelve(GameObject obj, bool released)
    {
        var template = _madeBy[obj];
        obj.SetActive(false);
        Quiet(obj);
        _scratch.Clear();
        obj.GetComponentsInChildren(_scratch, includeInactive: true);
        foreach (var r in _scratch)
        {
            r.Recycle();
        }
        _shelf ??= NewShelf();
        obj.Transform.SetParent(_shelf.Transform, false);
        obj.Generation++;
        if (!_free.TryGetValue(template, out var shelved))
        {
            shelved = new List<Shelved>();
            _free[template] = shelved;
        }
        shelved.Add(new Shelved(obj, released, _runtime.Physics.StepCount));
    }

    /// <summary>No delayed call and no tween of the object or anything under it outlives its use.</summary>
    private void Quiet(GameObject obj)
    {
        foreach (var c in obj.Components)
        {
            c.CancelInvoke();
        }
        _runtime.Tweens.Kill(obj);
        foreach (var child in obj.Transform.Children)
        {
            Quiet(child.GameObject);
        }
    }

    /// <summary>An object waiting in the pool; a released one with the physics step count it was given back at.</summary>
    private readonly record struct Shelved(GameObject Obj, bool Released, int Step);

    private GameObject NewShelf()
    {
        var shelf = new GameObject(_runtime, "Pool");
        shelf.SetActive(false);
        return shelf;
    }
}

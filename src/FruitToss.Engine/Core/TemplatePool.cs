namespace FruitToss.Engine;

/// <summary>
/// Objects made from templates, kept for reuse instead of destroyed, so that what a level makes
/// by the dozen (knives, say) is built once and handed out again, across levels. An object given
/// back is switched off (its routines stop, its body leaves the physics world), loses its pending
/// delayed calls and tweens, and every <see cref="IRecyclable"/> component on it resets itself;
/// renting switches it on again under the new parent. Destroying a rented object instead of giving
/// it back is fine: it is simply not reused.
/// </summary>
public sealed class TemplatePool
{
    private readonly Runtime _runtime;
    private readonly Dictionary<Template, Stack<GameObject>> _free = new();
    private readonly Dictionary<GameObject, Template> _madeBy = new();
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
    public GameObject Rent(Template template, Transform? parent)
    {
        if (_free.TryGetValue(template, out var stack))
        {
            while (stack.Count > 0)
            {
                var obj = stack.Pop();
                if (obj.IsDestroyed)
                {
                    _madeBy.Remove(obj);
                    continue;
                }
                obj.Transform.SetParent(parent, false);
                obj.SetActive(true);
                return obj;
            }
        }
        var made = template.Instantiate(parent);
        _madeBy[made] = template;
        return made;
    }

    /// <summary>Takes a rented object back for the next <see cref="Rent"/>; anything else is destroyed as usual.</summary>
    public void Return(GameObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        if (!_madeBy.TryGetValue(obj, out var template))
        {
            Component.Destroy(obj);
            return;
        }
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
        if (!_free.TryGetValue(template, out var stack))
        {
            stack = new Stack<GameObject>();
            _free[template] = stack;
        }
        stack.Push(obj);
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

    private GameObject NewShelf()
    {
        var shelf = new GameObject(_runtime, "Pool");
        shelf.SetActive(false);
        return shelf;
    }
}

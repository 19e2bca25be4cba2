using System.Buffers;

namespace FruitToss.Engine;

/// <summary>
/// Every object and component of a runtime, with the lifecycle calls of the frame:
/// starts and updates (step 3), late updates and end-of-frame destruction (step 5).
/// </summary>
public sealed class Scene
{
    private static readonly Action<Component> CallAwake = static c => c.Awake();
    private static readonly Action<Component> CallOnEnable = static c => c.OnEnable();
    private static readonly Action<Component> CallOnDisable = static c => c.OnDisable();
    private static readonly Action<Component> CallStart = static c => c.Start();
    private static readonly Action<Component> CallUpdate = static c => c.Update();
    private static readonly Action<Component> CallLateUpdate = static c => c.LateUpdate();
    private static readonly Action<Component> CallOnDestroy = static c => c.OnDestroy();

    private readonly Runtime _runtime;
    private readonly List<GameObject> _roots = new();
    // In update order. A pooled object handed out again leaves a null where its components were
    // (see UpdateAsNew); the nulls go at the end of the frame.
    private readonly List<Component?> _components = new();
    private readonly List<Component> _renewScratch = new();
    private List<Component> _startQueue = new();
    private List<Component> _startBatch = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<DelayedEnd> _delayedDestroys = new();
    private int _vacantSlots;
    private bool _componentsRemoved;

    internal Scene(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>Top-level objects in creation order (what the renderer walks).</summary>
    public ListView<GameObject> Roots => new(_roots);

    public int ComponentCount => _components.Count - _vacantSlots;

    internal void Register(GameObject obj) => _roots.Add(obj);

    internal void OnParentChanged(Transform transform, Transform? oldParent)
    {
        if (oldParent == null && transform.Parent != null)
        {
            _roots.Remove(transform.GameObject);
        }
        else if (oldParent != null && transform.Parent == null && !transform.GameObject.IsGone)
        {
            _roots.Add(transform.GameObject);
        }
    }

    internal void OnComponentAdded(Component component)
    {
        component.slot = _components.Count;
        _components.Add(component);
        RefreshEnabled(component);
    }

    internal void OnHierarchyActiveChanged(GameObject obj)
    {
        foreach (var component in obj.Components)
        {
            RefreshEnabled(component);
        }
        // Children may be added or removed by the callbacks above; walk a copy.
        var children = CopyChildren(obj.Transform, out int count);
        for (int i = 0; i < count; i++)
        {
            if (children[i].GameObject.ActiveSelf)
            {
                OnHierarchyActiveChanged(children[i].GameObject);
            }
        }
        ReturnCopy(children, count);
    }

    /// <summary>
    /// The children as they are now, in an array lent from the shared pool (switching pooled objects
    /// on and off copies children all the time); hand it back with <see cref="ReturnCopy"/>.
    /// </summary>
    private static Transform[] CopyChildren(Transform t, out int count)
    {
        count = t.ChildCount;
        if (count == 0)
        {
            return Array.Empty<Transform>();
        }
        var copy = ArrayPool<Transform>.Shared.Rent(count);
        for (int i = 0; i < count; i++)
        {
            copy[i] = t.GetChild(i);
        }
        return copy;
    }

    private static void ReturnCopy(Transform[] copy, int count)
    {
        if (copy.Length > 0)
        {
            Array.Clear(copy, 0, count);
            ArrayPool<Transform>.Shared.Return(copy);
        }
    }

    /// <summary>Brings one component's Awake / OnEnable / OnDisable state in line with its object.</summary>
    internal void RefreshEnabled(Component c)
    {
        var obj = c.GameObject;
        if (obj.IsGone)
        {
            return;
        }
        bool inHierarchy = obj.ActiveInHierarchy;
        if (inHierarchy && !c.awoken)
        {
            c.awoken = true;
            Safe.Run(c, CallAwake, "Awake");
        }
        bool shouldRun = inHierarchy && c.Enabled && !obj.IsGone;
        if (shouldRun && !c.enabledCalled)
        {
            c.enabledCalled = true;
            Safe.Run(c, CallOnEnable, "OnEnable");
            if (!c.started)
            {
                _startQueue.Add(c);
            }
        }
        else if (!shouldRun && c.enabledCalled)
        {
            c.enabledCalled = false;
            _runtime.Scheduler.StopAll(c);
            Safe.Run(c, CallOnDisable, "OnDisable");
        }
    }

    public void Destroy(GameObject obj, float delay = 0f)
    {
        if (obj.IsGone)
        {
            return;
        }
        if (delay > 0)
        {
            _delayedDestroys.Add(new DelayedEnd(obj, _runtime.Clock.Time + delay, null));
            return;
        }
        if (!obj.IsDestroyed)
        {
            MarkDestroyed(obj);
            _destroyQueue.Add(obj);
            _runtime.Layout.ChildrenChanged(obj.Transform.Parent);
        }
    }

    /// <summary>
    /// Like <see cref="Destroy"/>: the object is destroyed for the rest of the frame, but where the
    /// frame tears destroyed objects down, in the same order, its pool takes it back instead.
    /// </summary>
    internal void Release(GameObject obj)
    {
        if (obj.IsDestroyed || obj.IsGone)
        {
            return;
        }
        obj.IsReleasedToPool = true;
        Destroy(obj);
    }

    /// <summary>
    /// <see cref="Release(GameObject)"/> after <paramref name="delay"/> seconds, on the frame and the
    /// clock of a delayed destroy, if the object is still on the use it is on now.
    /// </summary>
    internal void Release(GameObject obj, float delay)
    {
        if (!obj.IsGone)
        {
            _delayedDestroys.Add(new DelayedEnd(obj, _runtime.Clock.Time + delay, ObjectUse.Of(obj)));
        }
    }

    /// <summary>
    /// A pooled object in play again updates after everything made before it, as a new one would:
    /// its components (and its children's, in their old order) move to the end of the update order.
    /// </summary>
    internal void UpdateAsNew(GameObject obj)
    {
        _renewScratch.Clear();
        obj.GetComponentsInChildren(_renewScratch, includeInactive: true);
        _renewScratch.Sort(static (a, b) => a.slot.CompareTo(b.slot));
        foreach (var c in _renewScratch)
        {
            _components[c.slot] = null;
            c.slot = _components.Count;
            _components.Add(c);
        }
        _vacantSlots += _renewScratch.Count;
        _componentsRemoved |= _renewScratch.Count > 0;
        _renewScratch.Clear();
    }

    private static void MarkDestroyed(GameObject obj, bool destroyed = true)
    {
        obj.IsDestroyed = destroyed;
        foreach (var child in obj.Transform.Children)
        {
            MarkDestroyed(child.GameObject, destroyed);
        }
    }

    /// <summary>Step 3: Start for components new since last frame, then Update on every active one.</summary>
    internal void RunStartsAndUpdates()
    {
        (_startBatch, _startQueue) = (_startQueue, _startBatch);
        foreach (var c in _startBatch)
        {
            if (!c.started && c.enabledCalled && !c.GameObject.IsDestroyed)
            {
                c.started = true;
                Safe.Run(c, CallStart, "Start");
            }
        }
        _startBatch.Clear();

        int count = _components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c != null && c.started && c.enabledCalled && !c.GameObject.IsGone)
            {
                Safe.Run(c, CallUpdate, "Update");
            }
        }
    }

    /// <summary>Step 5: LateUpdate, then due and requested destruction.</summary>
    internal void RunLateUpdatesAndDestroys()
    {
        int count = _components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c != null && c.started && c.enabledCalled && !c.GameObject.IsGone)
            {
                Safe.Run(c, CallLateUpdate, "LateUpdate");
            }
        }

        float now = _runtime.Clock.Time;
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, due, release) = _delayedDestroys[i];
            if (due <= now)
            {
                _delayedDestroys.RemoveAt(i);
                if (release == null)
                {
                    Destroy(obj);
                }
                else if (!release.Value.HasLeft)
                {
                    Release(obj);
                }
            }
            else if (obj.IsGone)
            {
                _delayedDestroys.RemoveAt(i);
            }
        }

        // OnDestroy handlers may destroy more objects; keep going until the queue is empty.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var obj = _destroyQueue[i];
            if (obj.IsReleasedToPool)
            {
                obj.IsReleasedToPool = false;
                if (!obj.IsGone)
                {
                    MarkDestroyed(obj, false);
                    _runtime.Pool.TakeBack(obj);
                }
                continue;
            }
            var oldParent = obj.Transform.Parent;
            TearDown(obj);
            obj.Transform.DetachFromParent();
            if (oldParent == null)
            {
                _roots.Remove(obj);
            }
        }
        _destroyQueue.Clear();

        if (_componentsRemoved)
        {
            _components.RemoveAll(static c => c == null || c.GameObject.IsGone);
            for (int i = 0; i < _components.Count; i++)
            {
                _components[i]!.slot = i;
            }
            _vacantSlots = 0;
            _componentsRemoved = false;
        }
    }

    private void TearDown(GameObject obj)
    {
        if (obj.IsGone)
        {
            return;
        }
        var children = CopyChildren(obj.Transform, out int count);
        for (int i = 0; i < count; i++)
        {
            TearDown(children[i].GameObject);
        }
        ReturnCopy(children, count);
        foreach (var c in obj.Components)
        {
            if (c.enabledCalled)
            {
                c.enabledCalled = false;
                Safe.Run(c, CallOnDisable, "OnDisable");
            }
            _runtime.Scheduler.CancelAllOf(c);
            if (c.awoken)
            {
                Safe.Run(c, CallOnDestroy, "OnDestroy");
            }
        }
        obj.IsGone = true;
        _componentsRemoved = true;
    }

    /// <summary>A delayed destroy; or, for a pooled object, a delayed release of one use of it.</summary>
    private readonly record struct DelayedEnd(GameObject Obj, float Due, ObjectUse? Release);
}

namespace FruitToss.Engine;

/// <summary>A scene object: a named node of the hierarchy with a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>Creates an object in the current runtime's scene, at the root or under <paramref name="parent"/>.</summary>
    public GameObject(string name, Transform? parent = null, bool isUi = false)
        : this(Runtime.Current, name, parent, isUi)
    {
    }

    public GameObject(Runtime runtime, string name, Transform? parent = null, bool isUi = false)
    {
        Runtime = runtime;
        Name = name;
        Transform = isUi ? new RectTransform(this) : new Transform(this);
        runtime.Scene.Register(this);
        if (parent != null)
        {
            Transform.SetParent(parent, false);
        }
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public RectTransform? RectTransform => Transform as RectTransform;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    /// <summary>
    /// Set by Destroy; the object leaves the scene at the end of the frame. A pooled object given
    /// back with <see cref="TemplatePool.Release"/> is destroyed in the same way until the end of
    /// the frame, then goes back to its pool and is no longer destroyed (its <see cref="Generation"/> moves on).
    /// </summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True once the end-of-frame removal has happened.</summary>
    public bool IsGone { get; internal set; }

    /// <summary>How many times the object has gone back to a pool; an <see cref="ObjectUse"/> tells one use from the next.</summary>
    public int Generation { get; internal set; }

    /// <summary>At the end of the frame its pool takes it back instead of tearing it down.</summary>
    internal bool IsReleasedToPool { get; set; }

    internal ListView<Component> Components => new(_components);

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.GameObject = this;
        component.OnAttached();
        _components.Add(component);
        Runtime.Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
            {
                return t;
            }
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
            {
                results.Add(t);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Adds this object's and its descendants' components of type T to <paramref name="results"/>, without making a list.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        CollectInChildren(results, includeInactive);

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.GameObject.CollectInChildren(results, includeInactive);
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsGone)
        {
            return;
        }
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        Runtime.Layout.ChildrenChanged(Transform.Parent);
        if (wasActive != ActiveInHierarchy)
        {
            Runtime.Scene.OnHierarchyActiveChanged(this);
        }
    }

    public override string ToString() => Name;
}

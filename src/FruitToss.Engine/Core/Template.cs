using System.Numerics;

namespace FruitToss.Engine;

/// <summary>
/// A recipe for a scene object tree, registered under a resource path. Instantiating runs the
/// builder, which creates the objects and components and sets their fields.
/// </summary>
public sealed class Template
{
    private readonly Func<Runtime, Transform?, GameObject> _build;

    public Template(string name, Func<Runtime, Transform?, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(Transform? parent = null)
    {
        var obj = _build(Runtime.Current, parent);
        if (parent != null && obj.Transform.Parent != parent)
        {
            obj.Transform.SetParent(parent, false);
        }
        return obj;
    }

    public GameObject Instantiate(Vector3 position, Transform? parent)
    {
        var obj = Instantiate(parent);
        obj.Transform.Position = position;
        return obj;
    }

    /// <summary>Instantiates and returns the root's component of type T (null when it has none).</summary>
    public T? Instantiate<T>(Transform? parent = null) where T : class => Instantiate(parent).GetComponent<T>();

    public override string ToString() => Name;
}

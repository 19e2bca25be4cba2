namespace FruitToss.Engine.UI;

/// <summary>
/// A component that sizes its object or places its children: the layout groups and the content-size
/// fitter. It lays out lazily: a change (a property, a child added, removed, shown or hidden, the
/// object's own size) marks it dirty, and the layout pass at the end of the frame, or
/// <see cref="Canvas.ForceUpdateCanvases"/>, brings it up to date.
/// </summary>
public abstract class LayoutController : Component
{
    internal bool dirty = true;
    internal System.Numerics.Vector2 laidOutSize = new(float.NaN);

    public RectTransform Rect => (RectTransform)Transform;

    /// <summary>Fitters size their object before the groups on it place its children.</summary>
    internal abstract int OrderOnObject { get; }

    /// <summary>Asks for a new layout at the next layout pass.</summary>
    public void SetDirty() => dirty = true;

    public override void OnEnable()
    {
        Runtime.Layout.Register(this);
        dirty = true;
    }

    public override void OnDisable()
    {
        Runtime.Layout.Unregister(this);
        // The parent's layout may have counted this object's size.
        Runtime.Layout.ChildrenChanged(Transform.Parent);
    }

    internal abstract void Apply();

    /// <summary>The object's place in the scene, up to three parents, for messages about its settings.</summary>
    protected string WidgetName
    {
        get
        {
            var name = GameObject.Name;
            var t = Transform.Parent;
            for (int i = 0; i < 3 && t != null && t.Parent != null; i++, t = t.Parent)
            {
                name = t.GameObject.Name + "/" + name;
            }
            return name;
        }
    }
}

using System.Numerics;

namespace FruitToss.Engine.UI;

/// <summary>
/// Places the active children of its object inside its rectangle, minus <see cref="Padding"/>,
/// aligned by <see cref="ChildAlignment"/>. Placed children are anchored at the parent's top-left
/// corner and keep their pivot and their size (unless the group sets it).
/// Inactive children and children about to be destroyed take no place.
/// </summary>
public abstract class LayoutGroup : LayoutController
{
    private LayoutPadding _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private readonly List<RectTransform> _children = new();

    public LayoutPadding Padding
    {
        get => _padding;
        set
        {
            _padding = value;
            SetDirty();
        }
    }

    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set
        {
            _childAlignment = value;
            SetDirty();
        }
    }

    /// <summary>The size that holds every child with padding and spacing (what a fitter gives the object).</summary>
    public Vector2 PreferredSize
    {
        get
        {
            CollectChildren();
            return ComputePreferredSize(_children);
        }
    }

    internal override int OrderOnObject => 1;

    internal override void Apply()
    {
        CollectChildren();
        Place(_children);
    }

    protected abstract Vector2 ComputePreferredSize(IReadOnlyList<RectTransform> children);

    protected abstract void Place(IReadOnlyList<RectTransform> children);

    /// <summary>0, 0.5 or 1: where the children sit across the free space horizontally.</summary>
    protected float AlignmentX => (int)_childAlignment % 3 * 0.5f;

    /// <summary>0, 0.5 or 1: where the children sit across the free space, from the top down.</summary>
    protected float AlignmentFromTop => (int)_childAlignment / 3 * 0.5f;

    /// <summary>Puts a child's top-left corner at (<paramref name="x"/>, <paramref name="y"/>) measured right and down from the group's top-left corner.</summary>
    protected static void SetChildTopLeft(RectTransform child, float x, float y, Vector2 size)
    {
        var topLeft = new Vector2(0, 1);
        if (child.AnchorMin != topLeft || child.AnchorMax != topLeft)
        {
            child.AnchorMin = child.AnchorMax = topLeft;
        }
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x + child.Pivot.X * size.X, -y - (1 - child.Pivot.Y) * size.Y);
    }

    private (string Param, string What)? _refusal;

    /// <summary>
    /// Refuses a setting that would make no sense, naming the widget: at once on an object, or, for a
    /// group still being set up before it is added, when it is added.
    /// </summary>
    protected void Refuse(string paramName, string what)
    {
        if (GameObject == null)
        {
            _refusal ??= (paramName, what);
            return;
        }
        throw new ArgumentOutOfRangeException(paramName, $"{GetType().Name} on '{WidgetName}': {what}");
    }

    internal override void OnAttached()
    {
        if (_refusal is { } refusal)
        {
            _refusal = null;
            Refuse(refusal.Param, refusal.What);
        }
    }

    private void CollectChildren()
    {
        _children.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var obj = child.GameObject;
            if (obj.ActiveSelf && !obj.IsDestroyed && child is RectTransform rect)
            {
                _children.Add(rect);
            }
        }
    }
}

using System.Numerics;

namespace FruitToss.Engine;

/// <summary>
/// The transform of a UI object: a rectangle placed by anchors inside its parent's rectangle.
/// The local position follows from the anchors, the pivot and <see cref="AnchoredPosition"/>;
/// setting a position moves the anchored position.
/// </summary>
public sealed class RectTransform : Transform
{
    internal RectTransform(GameObject gameObject)
        : base(gameObject)
    {
    }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Overrides the size when this is the root of a canvas (its size comes from the view).</summary>
    internal Vector2? RootSize { get; set; }

    private RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>The rectangle's size in its own (unscaled) units.</summary>
    public Vector2 Size
    {
        get
        {
            if (RootSize is { } root)
            {
                return root;
            }
            var parent = ParentRect;
            // Collapsed anchors (the usual case) need no walk up the parents.
            return parent == null || AnchorMin == AnchorMax ? SizeDelta : SizeDelta + (AnchorMax - AnchorMin) * parent.Size;
        }
    }

    /// <summary>The rectangle in local coordinates: (x, y) of its bottom-left corner, then width and height.</summary>
    public Vector4 Rect
    {
        get
        {
            var size = Size;
            return new Vector4(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var parent = ParentRect;
            if (parent == null || RootSize != null)
            {
                return base.LocalPosition;
            }
            return new Vector3(AnchorReference(parent) + AnchoredPosition, base.LocalPosition.Z);
        }
        set
        {
            var parent = ParentRect;
            if (parent == null || RootSize != null)
            {
                base.LocalPosition = value;
                return;
            }
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference(parent);
        }
    }

    /// <summary>Where the pivot sits in the parent's local space when the anchored position is zero.</summary>
    private Vector2 AnchorReference(RectTransform parent)
    {
        var rect = parent.Rect;
        var parentMin = new Vector2(rect.X, rect.Y);
        var parentSize = new Vector2(rect.Z, rect.W);
        return parentMin + (AnchorMin + (AnchorMax - AnchorMin) * Pivot) * parentSize;
    }

    /// <summary>Stretches over the whole parent with the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
    }

    /// <summary>Whether a world (screen) point lies inside the rectangle, rotation ignored.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        var local = InverseTransformPoint(new Vector3(worldPoint, 0));
        var r = Rect;
        return local.X >= r.X && local.X <= r.X + r.Z && local.Y >= r.Y && local.Y <= r.Y + r.W;
    }
}

/*
 * Keeps the scene tree and each object's place in it. Only local values are stored; world
 * position, rotation and scale are worked out through the parents on every read. World setters
 * convert to local values and go through the local setters, which tell the attached body.
 * SetParent and DetachFromParent change both sides of a link, the child's Parent and the parent's
 * list, and SetParent also reports the move to the scene and layout.
 */
using System.Numerics;
using FruitToss.Engine.Physics;

namespace FruitToss.Engine;

/// <summary>
/// Position, rotation (degrees, counter-clockwise) and scale of a scene object relative to its parent.
/// World values are derived through the parent chain on demand.
/// </summary>
public class Transform
{
    /// <summary>Shared by every object without children until its first child arrives; never changed.</summary>
    private static readonly List<Transform> NoChildren = new(0);

    private List<Transform> _children = NoChildren;
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    internal Transform(GameObject gameObject)
    {
        GameObject = gameObject;
    }

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public ListView<Transform> Children => new(_children);
    public int ChildCount => _children.Count;

    /// <summary>The body that moves this object, when it has one; kept in step with the transform.</summary>
    internal Rigidbody2D? Body { get; set; }

    /// <summary>
    /// World positions and point conversions go through this property, not the field, so an
    /// override takes effect in them too.
    /// </summary>
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Body?.SyncFromTransform();
        }
    }

    /// <summary>Rotation about the view axis in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Body?.SyncFromTransform();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    public Vector3 Position
    {
        get
        {
            var p = LocalPosition;
            return Parent == null ? p : Parent.TransformPoint(p);
        }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// Angles add up the chain without wrapping: 20 under a parent at 350 reads as 370.
    /// </summary>
    public float Rotation
    {
        get => Parent == null ? LocalRotation : Parent.Rotation + LocalRotation;
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>
    /// Multiplied axis by axis, ignoring rotation, so it is only approximate under a turned,
    /// unevenly scaled parent.
    /// </summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = LocalScale;
            return Parent == null ? s : s * Parent.LossyScale;
        }
    }

    /// <summary>The object's own up axis in world space.</summary>
    public Vector2 Up => Rotate(Vector2.UnitY, Rotation);

    public Transform GetChild(int index) => _children[index];

    public Transform? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? 0;

    public void SetAsLastSibling()
    {
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent._children.Add(this);
            GameObject.Runtime.Layout.ChildrenChanged(Parent);
        }
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }
        // The walk starts at the new parent itself, so self-parenting is caught too. It runs
        // before anything changes: a throw leaves the tree intact, while a loop would make world
        // reads recurse endlessly.
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{GameObject.Name}' cannot be placed under its own child.");
            }
        }
        // Read before the link changes, while the old parents still determine them.
        var position = Position;
        var rotation = Rotation;
        bool wasActive = GameObject.ActiveInHierarchy;
        var oldParent = Parent;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?.AddChild(this);
        GameObject.Runtime.Scene.OnParentChanged(this, oldParent);
        GameObject.Runtime.Layout.ChildrenChanged(oldParent);
        GameObject.Runtime.Layout.ChildrenChanged(parent);
        // Scale is not compensated, so world size may change. When false, the local values stay
        // and the object moves with its new parent.
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
        }
        if (wasActive != GameObject.ActiveInHierarchy)
        {
            GameObject.Runtime.Scene.OnHierarchyActiveChanged(GameObject);
        }
    }

    /// <summary>
    /// Scales, rotates, then offsets: (1, 0) at scale 2, rotation 90 and position (3, 0) becomes
    /// (2, 0), (0, 2), then (3, 2). Z is only offset.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var s = LocalScale;
        var r = Rotate(new Vector2(local.X * s.X, local.Y * s.Y), LocalRotation);
        var p = LocalPosition + new Vector3(r, local.Z);
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    /// <summary>
    /// Undoes TransformPoint in reverse, outermost parent first. An axis scaled to zero cannot be
    /// inverted and yields 0 instead of dividing by zero.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent == null ? world : Parent.InverseTransformPoint(world);
        var d = inParent - LocalPosition;
        var r = Rotate(new Vector2(d.X, d.Y), -LocalRotation);
        var s = LocalScale;
        return new Vector3(s.X == 0 ? 0 : r.X / s.X, s.Y == 0 ? 0 : r.Y / s.Y, d.Z);
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0)
        {
            return v;
        }
        float rad = degrees * MathF.PI / 180f;
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    private void AddChild(Transform child)
    {
        // Adding to the shared empty list would give this child to every childless transform.
        if (_children == NoChildren)
        {
            _children = new List<Transform>();
        }
        _children.Add(child);
    }

    internal void DetachFromParent()
    {
        // Needs the old parent, so it comes before Parent is cleared.
        GameObject.Runtime.Layout.ChildrenChanged(Parent);
        Parent?._children.Remove(this);
        Parent = null;
    }
}

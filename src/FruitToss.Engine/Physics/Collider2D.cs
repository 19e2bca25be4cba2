using System.Numerics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace FruitToss.Engine.Physics;

/// <summary>
/// A collider on a body: the rigid body on its object or the nearest one above it, or a static body
/// of its own when there is none. Triggers report contacts and push nothing.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Aether's limit on a polygon's points; outlines up to it are measured without allocating.</summary>
    internal const int MaxStackPoints = 8;

    private Fixture? _proxyFixture;
    private DistanceProxy _distanceProxy;
    private Vector2[] _builtPoints = Array.Empty<Vector2>();
    private int _builtCount;
    private float _builtRadius;

    public bool IsTrigger { get; set; }
    public Vector2 Offset { get; set; }
    public float Friction { get; set; } = 0.4f;

    /// <summary>Restitution: 0 stops dead, 1 bounces back at full speed.</summary>
    public float Bounciness { get; set; }

    /// <summary>
    /// The fixture this collider made last: on a body while the collider is in the simulation, on
    /// none while it is out, kept so that coming back with the same outline builds nothing.
    /// </summary>
    internal Fixture? Fixture { get; set; }

    /// <summary>Whether the collider's fixture is on a body in the world now.</summary>
    internal bool IsInWorld => Fixture?.Body?.World != null;

    /// <summary>The static body this collider made for itself when it has no rigid body (kept while it is out).</summary>
    internal Body? OwnBody { get; set; }

    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var rb = t.GameObject.GetComponent<Rigidbody2D>();
                if (rb != null)
                {
                    return rb;
                }
            }
            return null;
        }
    }

    public override void OnEnable() => Runtime.Physics.QueueAdd(this);

    public override void OnDisable() => Runtime.Physics.QueueRemove(this);

    /// <summary>How many points <see cref="Outline"/> writes.</summary>
    internal abstract int PointCount { get; }

    /// <summary>Writes the outline in the body's frame (a circle: its centre) and returns how many points it has.</summary>
    internal abstract int Outline(in BodyFrame frame, Span<Vector2> points, out float radius);

    /// <summary>The shape for an outline <see cref="Outline"/> wrote.</summary>
    internal abstract Shape CreateShape(ReadOnlySpan<Vector2> points, float radius);

    /// <summary>
    /// The kept fixture when it was built from this very outline (or its shape can take the new one
    /// in place), else a new one built from it.
    /// </summary>
    internal Fixture FixtureFor(ReadOnlySpan<Vector2> points, float radius)
    {
        var kept = Fixture != null && Fixture.Body == null ? Fixture : null;
        if (kept != null && BuiltFrom(points, radius))
        {
            return kept;
        }
        Remember(points, radius);
        if (kept != null && Reshape(kept.Shape, points, radius))
        {
            if (_proxyFixture == kept && !DistanceProxyInPlace.Refresh(ref _distanceProxy, kept.Shape))
            {
                _proxyFixture = null;
            }
            return kept;
        }
        return new Fixture(CreateShape(points, radius));
    }

    /// <summary>
    /// Gives a kept shape a new outline in place, where that leaves it bit for bit as
    /// <see cref="CreateShape"/> would make it; false where only a new shape will do.
    /// </summary>
    private protected virtual bool Reshape(Shape shape, ReadOnlySpan<Vector2> points, float radius) => false;

    /// <summary>The fixture's shape as the overlap test reads it, made once per fixture.</summary>
    internal DistanceProxy DistanceProxyOf(Fixture fixture)
    {
        if (_proxyFixture != fixture)
        {
            _distanceProxy = new DistanceProxy(fixture.Shape, 0);
            _proxyFixture = fixture;
        }
        return _distanceProxy;
    }

    private void Remember(ReadOnlySpan<Vector2> points, float radius)
    {
        if (_builtPoints.Length < points.Length)
        {
            _builtPoints = new Vector2[points.Length];
        }
        points.CopyTo(_builtPoints);
        _builtCount = points.Length;
        _builtRadius = radius;
    }

    /// <summary>Bit for bit: a shape made from other bits (even -0 for 0) could come out different.</summary>
    private bool BuiltFrom(ReadOnlySpan<Vector2> points, float radius) =>
        points.Length == _builtCount
        && BitConverter.SingleToInt32Bits(radius) == BitConverter.SingleToInt32Bits(_builtRadius)
        && MemoryMarshal.AsBytes(points).SequenceEqual(MemoryMarshal.AsBytes(_builtPoints.AsSpan(0, _builtCount)));

    private protected static Shape Polygon(ReadOnlySpan<Vector2> points)
    {
        var vertices = new Vertices(points.Length);
        foreach (var p in points)
        {
            vertices.Add(Rigidbody2D.ToAether(p));
        }
        return new PolygonShape(vertices, 1f);
    }
}

using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using NVector2 = System.Numerics.Vector2;

namespace FruitToss.Engine.Physics;

/// <summary>A convex polygon of 3 to 8 points, counter-clockwise, in the object's local units.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public NVector2[] Points { get; set; } = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0, 0.5f) };

    internal override Shape CreateShape(Func<NVector2, NVector2> toBody, float scale)
    {
        var vertices = new Vertices(Points.Select(p => Rigidbody2D.ToAether(toBody(p + Offset))));
        return new PolygonShape(vertices, 1f);
    }
}

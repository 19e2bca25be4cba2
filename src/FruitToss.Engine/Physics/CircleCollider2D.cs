/*
 * Describes a circle by one point, its centre in the body's frame, and a radius in world units,
 * from which a circle shape is built or a kept one updated.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace FruitToss.Engine.Physics;

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override int PointCount => 1;

    internal override int Outline(in BodyFrame frame, Span<Vector2> points, out float radius)
    {
        points[0] = frame.ToBody(Offset);
        // Radius 0.5 on an object with x scale -2 gives 1; a zero or negative radius becomes
        // 0.001.
        radius = Math.Max(0.001f, Radius * frame.Scale);
        return 1;
    }

    internal override Shape CreateShape(ReadOnlySpan<Vector2> points, float radius) =>
        new CircleShape(radius, 1f) { Position = Rigidbody2D.ToAether(points[0]) };

    /// <summary>Radius, then centre, as a new circle gets them: the same fields and mass, bit for bit.</summary>
    private protected override bool Reshape(Shape shape, ReadOnlySpan<Vector2> points, float radius)
    {
        var circle = (CircleShape)shape;
        circle.Radius = radius;
        circle.Position = Rigidbody2D.ToAether(points[0]);
        return true;
    }
}

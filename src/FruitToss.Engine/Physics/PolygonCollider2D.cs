/*
 * Maps the points, each shifted by Offset, into the body's frame in their given order, and has a
 * polygon shape built or reshaped from them.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace FruitToss.Engine.Physics;

/// <summary>A convex polygon of 3 to 8 points, counter-clockwise, in the object's local units.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>
    /// Read through Outline when the collider attaches, so points set while it is in the world show
    /// at the next attach.
    /// </summary>
    public Vector2[] Points { get; set; } = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0, 0.5f) };

    internal override int PointCount => Points.Length;

    internal override int Outline(in BodyFrame frame, Span<Vector2> points, out float radius)
    {
        for (int i = 0; i < Points.Length; i++)
        {
            points[i] = frame.ToBody(Points[i] + Offset);
        }
        radius = 0;
        return Points.Length;
    }

    internal override Shape CreateShape(ReadOnlySpan<Vector2> points, float radius) => Polygon(points);

    private protected override bool Reshape(Shape shape, ReadOnlySpan<Vector2> points, float radius) =>
        PolygonInPlace.Reshape((PolygonShape)shape, points);
}

/*
 * Describes a box, centred on Offset with Size as its full extents, by four corners in the body's
 * frame, from which a polygon is built or a kept one reshaped.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace FruitToss.Engine.Physics;

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override int PointCount => 4;

    internal override int Outline(in BodyFrame frame, Span<Vector2> points, out float radius)
    {
        var h = Size / 2f;
        // Size (2, 1) without offset runs counter-clockwise from (-1, -0.5) to (-1, 0.5) in local
        // units.
        points[0] = frame.ToBody(new Vector2(-h.X, -h.Y) + Offset);
        points[1] = frame.ToBody(new Vector2(h.X, -h.Y) + Offset);
        points[2] = frame.ToBody(new Vector2(h.X, h.Y) + Offset);
        points[3] = frame.ToBody(new Vector2(-h.X, h.Y) + Offset);
        radius = 0;
        return 4;
    }

    internal override Shape CreateShape(ReadOnlySpan<Vector2> points, float radius) => Polygon(points);

    private protected override bool Reshape(Shape shape, ReadOnlySpan<Vector2> points, float radius) =>
        PolygonInPlace.Reshape((PolygonShape)shape, points);
}

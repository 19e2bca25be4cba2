using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using NVector2 = System.Numerics.Vector2;

namespace FruitToss.Engine.Physics;

public sealed class BoxCollider2D : Collider2D
{
    public NVector2 Size { get; set; } = NVector2.One;

    internal override Shape CreateShape(Func<NVector2, NVector2> toBody, float scale)
    {
        var h = Size / 2f;
        var corners = new[] { new NVector2(-h.X, -h.Y), new NVector2(h.X, -h.Y), new NVector2(h.X, h.Y), new NVector2(-h.X, h.Y) };
        var vertices = new Vertices(corners.Select(c => Rigidbody2D.ToAether(toBody(c + Offset))));
        return new PolygonShape(vertices, 1f);
    }
}

using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace FruitToss.Engine.Physics;

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override Shape CreateShape(Func<Vector2, Vector2> toBody, float scale)
    {
        var centre = toBody(Offset);
        return new CircleShape(Math.Max(0.001f, Radius * scale), 1f) { Position = Rigidbody2D.ToAether(centre) };
    }
}

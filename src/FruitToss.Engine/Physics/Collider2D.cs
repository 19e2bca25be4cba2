using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace FruitToss.Engine.Physics;

/// <summary>
/// A collider on a body: the rigid body on its object or the nearest one above it, or a static body
/// of its own when there is none. Triggers report contacts and push nothing.
/// </summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }
    public Vector2 Offset { get; set; }
    public float Friction { get; set; } = 0.4f;

    /// <summary>Restitution: 0 stops dead, 1 bounces back at full speed.</summary>
    public float Bounciness { get; set; }

    internal Fixture? Fixture { get; set; }

    /// <summary>The static body this collider made for itself when it has no rigid body.</summary>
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

    /// <summary>The shape in the body's frame; <paramref name="toBody"/> maps collider-local points there.</summary>
    internal abstract Shape CreateShape(Func<Vector2, Vector2> toBody, float scale);
}

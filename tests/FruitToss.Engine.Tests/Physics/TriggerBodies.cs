using System.Numerics;
using FruitToss.Engine.Physics;
using FruitToss.Engine.Tests.Core;

namespace FruitToss.Engine.Tests.Physics;

/// <summary>The two bodies the trigger tests meet: a knife-like box trigger and a fruit-like ball, each with a probe.</summary>
internal static class TriggerBodies
{
    public const float FruitRadius = 0.4f;
    public static readonly Vector2 KnifeHalfSize = new(0.1f, 0.5f);

    /// <summary>A kinematic box trigger, 0.2 × 1, at <paramref name="at"/>.</summary>
    public static (Rigidbody2D Body, Probe Probe) Knife(Vector2 at)
    {
        var knife = new GameObject("knife");
        knife.Transform.Position = new Vector3(at, 0);
        var probe = knife.AddComponent<Probe>();
        var rb = knife.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType.Kinematic;
        var box = knife.AddComponent<BoxCollider2D>();
        box.Size = KnifeHalfSize * 2;
        box.IsTrigger = true;
        return (rb, probe);
    }

    /// <summary>A dynamic ball of radius <see cref="FruitRadius"/> without gravity at <paramref name="at"/>.</summary>
    public static (Rigidbody2D Body, Probe Probe) Fruit(Vector2 at)
    {
        var fruit = new GameObject("fruit");
        fruit.Transform.Position = new Vector3(at, 0);
        var probe = fruit.AddComponent<Probe>();
        var rb = fruit.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0;
        fruit.AddComponent<CircleCollider2D>().Radius = FruitRadius;
        return (rb, probe);
    }
}

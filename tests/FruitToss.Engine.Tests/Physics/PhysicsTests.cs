/*
 * Checks forces, bounces, trigger contacts and layer filtering by running whole frames of a
 * TestHost and reading bodies and probes afterwards. Physics moves on fixed steps of its own, so
 * the tests either wait for StepCount to rise or run long enough for a flight to finish. The Knife
 * helper builds the trigger that flies up the y axis through fruits near the origin, and Probe
 * components count the contacts.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Physics;
using FruitToss.Engine.Tests.Core;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.Physics;

public class PhysicsTests
{
    [Fact]
    public void A_force_acts_as_an_impulse_over_the_next_fixed_step()
    {
        var host = new TestHost();
        var body = new GameObject("b").AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        body.Mass = 1;
        // With gravity off, the velocity after the step is force × step / mass: 1000 × 0.02 / 1 =
        // 20 here and 1000 × 0.02 / 4 = 5 for the heavy body.
        body.AddForce(new Vector2(0, 1000));
        int before = host.Runtime.Physics.StepCount;
        host.RunUntil(() => host.Runtime.Physics.StepCount > before, 5);
        Assert.Equal(20f, body.Velocity.Y, 3);

        var heavy = new GameObject("h").AddComponent<Rigidbody2D>();
        heavy.GravityScale = 0;
        heavy.Mass = 4;
        heavy.AddForce(new Vector2(1000, 0));
        before = host.Runtime.Physics.StepCount;
        host.RunUntil(() => host.Runtime.Physics.StepCount > before, 5);
        Assert.Equal(5f, heavy.Velocity.X, 3);
    }

    [Fact]
    public void A_dynamic_body_falls_and_bounces_off_a_solid_floor()
    {
        var host = new TestHost();
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0, -3, 0);
        // A collider without a Rigidbody2D stays put, as a floor should; its top is at -3 + 0.5 =
        // -2.5.
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(10, 1);
        var ball = new GameObject("ball");
        var rb = ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().Bounciness = 0.8f;
        // Free fall would take the ball about 4 units down in this time, well below the floor, so
        // an upward velocity above that height shows a bounce.
        host.StepSeconds(0.9f);
        Assert.True(rb.Velocity.Y > 0, "the ball should be on its way back up");
        Assert.True(ball.Transform.Position.Y > -2.6f);
    }

    [Fact]
    public void A_trigger_contact_begins_once_per_overlap_and_reaches_both_objects()
    {
        var host = new TestHost();
        var (knife, knifeProbe) = Knife(host, new Vector2(0, -3));
        var fruit = new GameObject("fruit");
        var fruitProbe = fruit.AddComponent<Probe>();
        var fruitBody = fruit.AddComponent<Rigidbody2D>();
        fruitBody.GravityScale = 0;
        fruit.AddComponent<CircleCollider2D>().Radius = 0.5f;

        // At 10 units a second the knife goes from y = -3 to about 7 and overlaps the fruit for
        // some ten steps, yet each probe may count only one contact.
        knife.Velocity = new Vector2(0, 10);
        host.StepSeconds(1f); // passes right through the fruit
        Assert.Equal(1, knifeProbe.TriggerCount);
        Assert.Equal(1, fruitProbe.TriggerCount);
        Assert.True(knife.Transform.Position.Y > 2, "a trigger pushes nothing");

        knife.Velocity = new Vector2(0, -10);
        host.StepSeconds(1f); // and back: a second overlap
        Assert.Equal(2, fruitProbe.TriggerCount);
    }

    [Fact]
    public void Destroying_an_object_inside_its_trigger_callback_is_safe()
    {
        var host = new TestHost();
        var probes = new List<Probe>();
        for (int i = 0; i < 3; i++)
        {
            var fruit = new GameObject("fruit" + i);
            fruit.Transform.Position = new Vector3(0, i * 0.3f, 0);
            var probe = fruit.AddComponent<Probe>();
            // Destroys the fruit while its contact is still being reported. The fruits start 0.3
            // apart with a radius of 0.4, so they begin in contact with one another as well.
            probe.OnTrigger = _ => Component.Destroy(fruit);
            fruit.AddComponent<Rigidbody2D>().GravityScale = 0;
            fruit.AddComponent<CircleCollider2D>().Radius = 0.4f;
            probes.Add(probe);
        }
        var (knife, _) = Knife(host, new Vector2(0, -3));
        knife.Velocity = new Vector2(0, 20);
        host.StepSeconds(0.6f);
        Assert.All(probes, p => Assert.True(p.GameObject.IsGone));
        Assert.Equal(1, host.Runtime.Physics.BodyCount);
        Assert.All(probes, p => Assert.Equal(1, p.TriggerCount));
    }

    [Fact]
    public void Ignored_layers_neither_collide_nor_meet()
    {
        var host = new TestHost();
        host.Runtime.Physics.IgnoreLayerCollision(3, 4);
        var (knife, probe) = Knife(host, new Vector2(0, -3));
        // Set after the knife's collider was added, so a later change of layer has to reach the
        // contact filter too.
        knife.GameObject.Layer = 3;
        var fruit = new GameObject("fruit") { Layer = 4 };
        fruit.AddComponent<Rigidbody2D>().GravityScale = 0;
        fruit.AddComponent<CircleCollider2D>();
        knife.Velocity = new Vector2(0, 10);
        host.StepSeconds(1f);
        Assert.Equal(0, probe.TriggerCount);
    }

    /// <summary>
    /// The body is kinematic, so the knife keeps the velocity it is given and gravity leaves it
    /// alone; the box is a trigger, so it reports contacts without pushing.
    /// </summary>
    private static (Rigidbody2D Body, Probe Probe) Knife(TestHost host, Vector2 at)
    {
        var knife = new GameObject("knife") { Tag = "Knife" };
        knife.Transform.Position = new Vector3(at, 0);
        var probe = knife.AddComponent<Probe>();
        var rb = knife.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType.Kinematic;
        var box = knife.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.2f, 1f);
        box.IsTrigger = true;
        return (rb, probe);
    }
}

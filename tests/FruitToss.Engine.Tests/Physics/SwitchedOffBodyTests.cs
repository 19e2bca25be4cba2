/*
 * Checks what becomes of a physics body when its object is switched off, destroyed or returned to
 * the pool, and that one used again behaves like a new one. The first tests follow body count,
 * position and trigger counts through single steps made by OneStep. The later ones run a scenario
 * twice, in a fresh host and in one with a past, and require identical results: RollingBall
 * records a path frame by frame, KnifeThrough the fruits met and the step of each hit. The
 * comparison is exact, so state left over from earlier use shows as a difference.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Physics;
using FruitToss.Engine.Tests.Core;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.Physics;

public class SwitchedOffBodyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_switched_off_or_destroyed_leaves_the_simulation_and_meets_no_trigger(bool destroy)
    {
        var host = new TestHost();
        var (knife, knifeProbe) = TriggerBodies.Knife(new Vector2(0, -3));
        var (fruit, fruitProbe) = TriggerBodies.Fruit(Vector2.Zero);
        OneStep(host);
        Assert.Equal(2, host.Runtime.Physics.BodyCount);

        if (destroy)
        {
            Component.Destroy(fruit.GameObject);
        }
        else
        {
            fruit.GameObject.SetActive(false);
        }
        knife.Velocity = new Vector2(0, 10);
        host.StepSeconds(1f); // the knife passes right where the fruit is
        Assert.Equal(1, host.Runtime.Physics.BodyCount);
        Assert.Equal(0, knifeProbe.TriggerCount);
        Assert.Equal(0, fruitProbe.TriggerCount);
    }

    [Fact]
    public void A_body_switched_on_again_is_where_its_object_is_and_meets_triggers_there()
    {
        var host = new TestHost();
        var (knife, knifeProbe) = TriggerBodies.Knife(new Vector2(3, 0));
        var (fruit, fruitProbe) = TriggerBodies.Fruit(Vector2.Zero);
        OneStep(host);

        fruit.GameObject.SetActive(false);
        // A step runs while the fruit is off, so its return is a new entry and not an off and on
        // between two steps.
        OneStep(host);
        fruit.Transform.Position = new Vector3(3, 0, 0); // moved while off, into the still knife
        fruit.GameObject.SetActive(true);
        OneStep(host);
        Assert.Equal(2, host.Runtime.Physics.BodyCount);
        // Exact, not near: the body takes its place from the Transform set while it was off, and
        // the trigger contact must not push it.
        Assert.Equal(new Vector2(3, 0), fruit.Position);
        Assert.Equal(1, fruitProbe.TriggerCount);
        Assert.Equal(1, knifeProbe.TriggerCount);

        // Off and on again inside the knife: it enters again, as a new object would.
        fruit.GameObject.SetActive(false);
        OneStep(host);
        fruit.GameObject.SetActive(true);
        OneStep(host);
        Assert.Equal(2, fruitProbe.TriggerCount);
        Assert.Equal(new Vector2(3, 0), fruit.Position);
        Assert.Equal(Vector2.Zero, knife.Velocity);
    }

    [Fact]
    public void A_pooled_body_comes_back_where_it_is_put_and_at_rest()
    {
        var host = new TestHost();
        // The template's function builds the object once; a later rent may return that same
        // object, so setup done in here is not repeated on reuse.
        var template = new Template("ball", (runtime, parent) =>
        {
            var ball = new GameObject(runtime, "ball", parent);
            ball.AddComponent<Rigidbody2D>();
            ball.AddComponent<CircleCollider2D>().Radius = 0.3f;
            return ball;
        });
        var first = host.Runtime.Pool.Rent(template, null);
        var rb = first.GetComponent<Rigidbody2D>()!;
        // Adds sideways speed to half a second of fall, which alone reaches about 4.9, so that
        // clearing only one of the two would be noticed afterwards.
        rb.AddForce(new Vector2(500, 0));
        host.StepSeconds(0.5f); // falling and flying sideways
        Assert.True(rb.Velocity.Length() > 3);

        host.Runtime.Pool.Return(first);
        OneStep(host);
        Assert.Equal(0, host.Runtime.Physics.BodyCount);
        var again = host.Runtime.Pool.Rent(template, null);
        Assert.Same(first, again);
        again.Transform.Position = new Vector3(2, 3, 0);
        OneStep(host);

        // One step of gravity from rest, from where it was put.
        float dt = Clock.FixedDeltaTime;
        Assert.Equal(0f, rb.Velocity.X);
        // Velocity changes before position: with a step of 0.02 the speed becomes -0.1962, and
        // that new speed already moves the body by 9.81 × 0.02 × 0.02 = 0.0039, to about 2.9961.
        Assert.Equal(-9.81f * dt, rb.Velocity.Y, 4);
        Assert.Equal(2f, rb.Position.X);
        Assert.Equal(3f - 9.81f * dt * dt, rb.Position.Y, 4);
        Assert.Equal(0f, rb.Rotation);
    }

    [Fact]
    public void A_new_body_made_after_a_destroyed_one_moves_exactly_as_in_a_fresh_world()
    {
        var (alone, _) = RollingBall(before: null);
        var (after, _) = RollingBall(before: host =>
        {
            // Kinematic, rotation frozen, moving and spinning: settings that would change the
            // ball's path if any of them passed to a body made later.
            var old = new GameObject("old");
            var rb = old.AddComponent<Rigidbody2D>();
            rb.BodyType = RigidbodyType.Kinematic;
            rb.FreezeRotation = true;
            rb.Velocity = new Vector2(3, 1);
            rb.AngularVelocity = 90;
            old.AddComponent<BoxCollider2D>().Size = new Vector2(2, 0.5f);
            host.StepSeconds(0.2f);
            Component.Destroy(old);
            // Lets the destruction take effect before the floor and ball are made. With the 0.2
            // seconds above it comes to 15 fixed steps of 0.02; the path is sampled per frame, so
            // a start at another point between two steps could shift it.
            host.StepSeconds(0.1f);
        });
        Assert.Equal(alone, after);
    }

    [Fact]
    public void A_pooled_ball_given_another_size_and_turn_moves_exactly_as_a_new_one()
    {
        var ballTemplate = new Template("ball", (runtime, parent) =>
        {
            var ball = new GameObject(runtime, "ball", parent);
            ball.AddComponent<Rigidbody2D>();
            var circle = ball.AddComponent<CircleCollider2D>();
            circle.Offset = new Vector2(0.2f, 0.1f);
            circle.Bounciness = 0.5f;
            return ball;
        });
        // Sets what differs from one use to the next; offset and bounciness stay as the template
        // made them.
        void Prepare(GameObject ball)
        {
            ball.Transform.Position = new Vector3(0.3f, 0, 0);
            ball.Transform.Rotation = 37;
            ball.GetComponent<CircleCollider2D>()!.Radius = 0.35f;
            ball.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(2, 0);
        }

        var (fresh, _) = RollingBall(before: null, make: host =>
        {
            var ball = host.Runtime.Pool.Rent(ballTemplate, null);
            Prepare(ball);
            return ball;
        });
        var (reused, _) = RollingBall(before: null, make: host =>
        {
            var first = host.Runtime.Pool.Rent(ballTemplate, null);
            // The first use happens high up and to the side: in 0.3 seconds the ball drops about
            // 0.44 from y = 3 and stays clear of the floor's top at -1.5. It still has its default
            // radius and no turn, so Prepare changes both on reuse.
            first.Transform.Position = new Vector3(-4, 3, 0);
            host.StepSeconds(0.3f);
            host.Runtime.Pool.Return(first);
            host.StepSeconds(0.1f);
            var again = host.Runtime.Pool.Rent(ballTemplate, null);
            Assert.Same(first, again);
            Prepare(again);
            return again;
        });
        Assert.Equal(fresh, reused);
    }

    [Fact]
    public void A_pooled_box_given_another_turn_tumbles_exactly_as_a_new_one()
    {
        var boxTemplate = new Template("box", (runtime, parent) =>
        {
            var box = new GameObject(runtime, "box", parent);
            box.AddComponent<Rigidbody2D>();
            var collider = box.AddComponent<BoxCollider2D>();
            collider.Size = new Vector2(0.9f, 0.4f);
            collider.Offset = new Vector2(0.1f, 0);
            collider.Bounciness = 0.3f;
            return box;
        });
        void Prepare(GameObject box)
        {
            box.Transform.Position = new Vector3(0.3f, 0, 0);
            box.Transform.Rotation = 37; // its corners in the body's frame differ in the last bits from the first turn
            box.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(2, 0);
        }

        var (fresh, _) = RollingBall(before: null, make: host =>
        {
            var box = host.Runtime.Pool.Rent(boxTemplate, null);
            Prepare(box);
            return box;
        });
        var (reused, _) = RollingBall(before: null, make: host =>
        {
            var first = host.Runtime.Pool.Rent(boxTemplate, null);
            first.Transform.Position = new Vector3(-4, 3, 0);
            // A first angle far from 37, so the collider has already been used at another turn and
            // its corners have to be redone.
            first.Transform.Rotation = 211;
            host.StepSeconds(0.3f);
            host.Runtime.Pool.Return(first);
            host.StepSeconds(0.1f);
            var again = host.Runtime.Pool.Rent(boxTemplate, null);
            Assert.Same(first, again);
            Prepare(again);
            return again;
        });
        Assert.Equal(fresh, reused);
    }

    [Theory]
    [InlineData(true)] // thrown flat first: the upright knife passes by the near fruits
    [InlineData(false)] // upright first: the flat one clips them
    public void A_knife_thrown_again_with_another_blade_meets_the_fruits_a_new_one_would(bool flatFirst)
    {
        var (first, then) = flatFirst ? (Flat, Upright) : (Upright, Flat);
        var fresh = KnifeThrough(host => host.Runtime.Pool.Rent(PooledKnife, null), then);
        var again = KnifeThrough(host =>
        {
            var knife = host.Runtime.Pool.Rent(PooledKnife, null);
            TriggerBodies.Fruit(new Vector2(-3, 0)); // met on the first throw, far from the second
            Throw(knife, new Vector2(-3, -3), first);
            host.StepSeconds(0.4f);
            host.Runtime.Pool.Return(knife);
            host.StepSeconds(0.1f);
            // This Rent is more than a check: it takes the knife out of the pool again for the
            // second throw.
            Assert.Same(knife, host.Runtime.Pool.Rent(PooledKnife, null));
            return knife;
        }, then);
        Assert.Equal(fresh, again);
        // Rules out two equal but wrong lists: the upright blade meets just the middle fruit, the
        // flat one all three, from the lowest up.
        Assert.Equal(flatFirst ? new[] { 1 } : new[] { 0, 1, 2 }, fresh.Select(hit => hit.Fruit));
    }

    private static readonly Vector2 Upright = TriggerBodies.KnifeHalfSize * 2;
    /// <summary>
    /// Swaps width and height. Static fields are initialised in the order written, so this has to
    /// stay below Upright.
    /// </summary>
    private static readonly Vector2 Flat = new(Upright.Y, Upright.X);

    /// <summary>
    /// The runs share this recipe, while each rents its knife from the pool of its own host. The
    /// blade size is left to Throw.
    /// </summary>
    private static readonly Template PooledKnife = new("knife", (runtime, parent) =>
    {
        var knife = new GameObject(runtime, "knife", parent);
        var rb = knife.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType.Kinematic;
        knife.AddComponent<BoxCollider2D>().IsTrigger = true;
        return knife;
    });

    /// <summary>
    /// Sets place, turn, blade and velocity on each throw, since a rented knife may still carry
    /// values from its last flight.
    /// </summary>
    private static void Throw(GameObject knife, Vector2 from, Vector2 blade)
    {
        knife.Transform.Position = new Vector3(from, 0);
        knife.Transform.Rotation = 0;
        knife.GetComponent<BoxCollider2D>()!.Size = blade;
        knife.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, 10);
    }

    /// <summary>A knife from <paramref name="make"/> thrown up past three fruits; which it meets, at which step of its flight.</summary>
    private static List<(int Step, int Fruit)> KnifeThrough(Func<TestHost, GameObject> make, Vector2 blade)
    {
        var host = new TestHost();
        var knife = make(host);
        var hits = new List<(int Step, int Fruit)>();
        // The callbacks read this variable when a hit happens, so they see the value stored just
        // before the throw. Subtracting it gives steps of flight, which makes runs with a
        // different number of earlier steps comparable.
        int thrown = 0;
        // Clear of the upright knife's path (0.1 + 0.4 from its middle) but within the flat one's
        // (0.5 + 0.4) on either side, and straight above.
        float[] xs = { 0.55f, 0, -0.85f };
        for (int i = 0; i < xs.Length; i++)
        {
            // A copy for each pass: the lambda would otherwise capture the loop variable and
            // report 3 for each hit.
            int fruit = i;
            var (_, probe) = TriggerBodies.Fruit(new Vector2(xs[i], 2 + i));
            probe.OnTrigger = _ => hits.Add((host.Runtime.Physics.StepCount - thrown, fruit));
        }
        thrown = host.Runtime.Physics.StepCount;
        Throw(knife, new Vector2(0, -3), blade);
        host.StepSeconds(1.2f);
        return hits;
    }

    /// <summary>A ball thrown onto a floor, where it bounces and rolls; its path, step by step.</summary>
    private static (List<Vector3> Path, TestHost Host) RollingBall(Action<TestHost>? before, Func<TestHost, GameObject>? make = null)
    {
        var host = new TestHost();
        // The past comes first, then the floor, then the ball, so make can run frames with the
        // floor already in place.
        before?.Invoke(host);
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0, -2, 0);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(20, 1);
        var ball = make?.Invoke(host) ?? NewBall();
        var path = new List<Vector3>();
        for (int i = 0; i < 90; i++)
        {
            host.Step();
            path.Add(new Vector3(ball.Transform.Position.X, ball.Transform.Position.Y, ball.Transform.Rotation));
        }
        Assert.NotEqual(path[0].Z, path[^1].Z); // it rolled
        return (path, host);
    }

    private static GameObject NewBall()
    {
        var ball = new GameObject("ball");
        ball.AddComponent<Rigidbody2D>().Velocity = new Vector2(2, 0);
        ball.AddComponent<CircleCollider2D>().Bounciness = 0.5f;
        return ball;
    }

    /// <summary>Frames until the physics has stepped once (a frame is shorter than a step).</summary>
    private static void OneStep(TestHost host)
    {
        int before = host.Runtime.Physics.StepCount;
        host.RunUntil(() => host.Runtime.Physics.StepCount > before, 5);
        // RunUntil stops after the first frame in which the count rose, so a rise of two would
        // mean that one frame held several steps, and the one-step sums of the callers would no
        // longer hold.
        Assert.Equal(before + 1, host.Runtime.Physics.StepCount);
    }
}

/*
 * Checks the pool that keeps objects built from a Template for another use. Rent and RentAsNew
 * hand an object out; Release and ReleaseAfter give it back, and it plays out its frame as a
 * destroyed object would before it is detached, switched off and counted in FreeCount. ObjectUse
 * tells one use of an object from the next, so that old references and old delays do not reach a
 * new user. Several tests run a pooled object beside an ordinary one and expect the same
 * behaviour.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Physics;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.Core;

public class TemplatePoolTests
{
    /// <summary>
    /// Each call makes a new template. All objects built from it write to the same updates list, or
    /// to none when it is null. Gravity is off so that the body stays where it is put.
    /// </summary>
    private static Template Dot(List<string>? updates = null) => new("Dot", (rt, parent) =>
    {
        var o = new GameObject(rt, "Dot", parent);
        o.AddComponent<Probe>();
        o.AddComponent(new Recorder { Log = updates });
        o.AddComponent<Rigidbody2D>().GravityScale = 0;
        o.AddComponent(new CircleCollider2D { Radius = 0.5f });
        return o;
    });

    [Fact]
    public void A_released_object_finishes_its_frame_destroyed_then_goes_back_as_a_new_use()
    {
        var host = new TestHost();
        var container = new GameObject("fruits");
        var template = Dot();
        var obj = host.Runtime.Pool.Rent(template, container.Transform);
        host.Step();
        // Taken before the release, because a use belongs to the generation the object has at that
        // moment.
        var use = ObjectUse.Of(obj);
        var probe = obj.GetComponent<Probe>()!;
        probe.Calls.Clear();

        host.Runtime.Pool.Release(obj);

        // Until the end of the frame it is what a destroyed object is.
        Assert.True(obj.IsDestroyed);
        Assert.True(use.HasLeft);
        Assert.Same(container.Transform, obj.Transform.Parent);
        host.Step();
        // OnDestroy is not among the calls: the object ends switched off and kept, not gone.
        Assert.Equal(new[] { "Update", "LateUpdate", "OnDisable" }, probe.Calls);
        Assert.False(obj.IsDestroyed);
        Assert.False(obj.IsGone);
        Assert.False(obj.ActiveSelf);
        Assert.Equal(0, container.Transform.ChildCount);
        // The generation goes up as the object goes back. That keeps the old use marked as left
        // even though IsDestroyed is false again.
        Assert.Equal(use.Generation + 1, obj.Generation);
        Assert.True(use.HasLeft);
        Assert.Equal(1, host.Runtime.Pool.FreeCount);

        // Given back twice, or returned once more, it is still kept once.
        host.Runtime.Pool.Release(obj);
        host.Runtime.Pool.Return(obj);
        host.Step();
        Assert.Equal(1, host.Runtime.Pool.FreeCount);

        var again = host.Runtime.Pool.Rent(template, container.Transform);
        Assert.Same(obj, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.False(ObjectUse.Of(again).HasLeft);
        // The object is the same but the use is not, so a holder of the old one cannot mistake it
        // for its own.
        Assert.NotEqual(use, ObjectUse.Of(again));
    }

    [Fact]
    public void A_released_object_waits_until_its_body_has_left_the_physics_world()
    {
        var host = new TestHost();
        var template = Dot();
        var obj = host.Runtime.Pool.Rent(template, null);
        // The body is in the world only once physics has stepped, so a step must come before the
        // count.
        StepPhysics(host);
        Assert.Equal(1, host.Runtime.Physics.BodyCount);

        host.Runtime.Pool.Release(obj);
        // At time scale 0 frames still run but physics does not step, so the release can finish
        // its frame while the body stays behind.
        Time.TimeScale = 0;
        host.Step(3);

        // No physics step since: its body is still in the world, so a rent makes a new object.
        var other = host.Runtime.Pool.Rent(template, null);
        Assert.NotSame(obj, other);
        Time.TimeScale = 1;
        StepPhysics(host);
        // The one step took out the released body and brought in that of the other object, so the
        // count is still 1.
        Assert.Equal(1, host.Runtime.Physics.BodyCount);
        Assert.Same(obj, host.Runtime.Pool.Rent(template, null));
        StepPhysics(host);
        Assert.Equal(2, host.Runtime.Physics.BodyCount);
    }

    /// <summary>Frames until the physics world has stepped once more.</summary>
    private static void StepPhysics(TestHost host)
    {
        // A frame need not bring a physics step, so this waits for StepCount to rise. Asserting
        // RunUntil makes a world that does not step fail the test.
        int steps = host.Runtime.Physics.StepCount;
        Assert.True(host.RunUntil(() => host.Runtime.Physics.StepCount > steps, 10));
    }

    [Fact]
    public void A_released_object_in_play_again_updates_after_what_was_made_before_it()
    {
        var host = new TestHost();
        var updates = new List<string>();
        var template = Dot(updates);
        var first = host.Runtime.Pool.Rent(template, null);
        first.Name = "first";
        // Built directly from the template, not through the pool, and after "first", so it starts
        // out second in the update order.
        var later = template.Instantiate();
        later.Name = "later";
        host.Step();
        Assert.Equal(new[] { "first", "later" }, updates);

        host.Runtime.Pool.Release(first);
        host.Step(2);
        Assert.Same(first, host.Runtime.Pool.Rent(template, null));
        updates.Clear();
        host.Step();

        // A rented object joins the end of the update order, as a new one would. Had it kept its
        // old place, "first" would still lead.
        Assert.Equal(new[] { "later", "first" }, updates);
    }

    /// <summary>A root with a probe and a child "Part" that its uses move, turn, size and switch off.</summary>
    private static readonly Template Effect = new("Effect", (runtime, parent) =>
    {
        var root = new GameObject(runtime, "Effect", parent);
        root.AddComponent<Probe>();
        var part = new GameObject(runtime, "Part", root.Transform);
        // Neither position nor scale is a default, so a reset to zero and one, and not to the
        // built values, would be caught.
        part.Transform.LocalPosition = new Vector3(1, 2, 0);
        part.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        return root;
    });

    [Fact]
    public void An_object_rented_as_new_again_is_as_built_and_starts_again_on_the_next_frame()
    {
        var host = new TestHost();
        var pool = host.Runtime.Pool;
        var obj = pool.RentAsNew(Effect, null);
        host.Step(2);
        var part = obj.Transform.GetChild(0);
        part.LocalPosition = new Vector3(5, 5, 0);
        part.LocalRotation = 30;
        part.LocalScale = Vector3.One * 3;
        // By now the child differs from its built state in position, turn, scale and switch, and
        // the root in scale; the next rent has to undo all of it.
        part.GameObject.SetActive(false);
        obj.Transform.LocalScale = Vector3.One * 2;
        pool.Return(obj);
        host.Step();
        var probe = obj.GetComponent<Probe>()!;
        probe.Calls.Clear();

        Assert.Same(obj, pool.RentAsNew(Effect, null));

        Assert.Equal(new Vector3(1, 2, 0), part.LocalPosition);
        Assert.Equal(0, part.LocalRotation);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), part.LocalScale);
        Assert.True(part.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        // Awake is not repeated, since the component already exists. OnEnable comes inside the
        // rent, and Start on the next frame.
        Assert.Equal(["OnEnable"], probe.Calls);
        host.Step();
        Assert.Equal(["OnEnable", "Start", "Update", "LateUpdate"], probe.Calls);
    }

    /// <summary>
    /// What happens to both objects while their delays run.
    /// </summary>
    public enum Meanwhile
    {
        Nothing,
        SlowMotion,
        SwitchedOff,
        ParentSwitchedOff,
    }

    [Theory]
    [InlineData(Meanwhile.Nothing)]
    [InlineData(Meanwhile.SlowMotion)]
    [InlineData(Meanwhile.SwitchedOff)]
    [InlineData(Meanwhile.ParentSwitchedOff)]
    public void A_delayed_release_happens_on_the_frame_a_delayed_destroy_would(Meanwhile meanwhile)
    {
        var host = new TestHost();
        var pool = host.Runtime.Pool;
        var holder = new GameObject("holder");
        var rented = pool.RentAsNew(Effect, holder.Transform);
        // The twin has the same template, parent and delay but is really destroyed, so it sets the
        // frame that the release must match.
        var twin = Effect.Instantiate(holder.Transform);
        host.Step(7);
        pool.ReleaseAfter(rented, 0.75f);
        Component.Destroy(twin, 0.75f);
        switch (meanwhile)
        {
            case Meanwhile.SlowMotion:
                Time.TimeScale = 0.3f;
                break;
            case Meanwhile.SwitchedOff:
                rented.SetActive(false);
                twin.SetActive(false);
                break;
            case Meanwhile.ParentSwitchedOff:
                holder.SetActive(false);
                break;
        }

        int frames = 0;
        while (!twin.IsDestroyed)
        {
            // Checked before each step, so a release even one frame early fails here; the count of
            // 1 after the loop catches one that is late.
            Assert.Equal(0, pool.FreeCount);
            host.Step();
            frames++;
            Assert.True(frames < 400);
        }

        Assert.Equal(1, pool.FreeCount);
        Assert.NotSame(holder.Transform, rented.Transform.Parent);
    }

    [Fact]
    public void An_object_given_back_before_its_delay_is_not_taken_from_its_next_user()
    {
        var host = new TestHost();
        var pool = host.Runtime.Pool;
        var obj = pool.RentAsNew(Effect, null);
        pool.ReleaseAfter(obj, 0.5f);
        host.StepSeconds(0.2f);
        pool.Release(obj);
        // The second release in the same frame must not store the object twice, or the two rents
        // below would get the same object.
        pool.Release(obj);
        host.Step(3);
        Assert.Equal(1, pool.FreeCount);

        var again = pool.RentAsNew(Effect, null);
        var use = ObjectUse.Of(again);
        // The only free object is already out, so the pool has to build another.
        var other = pool.RentAsNew(Effect, null);
        // The first delay had 0.3 seconds left when the object was given back. One second passes
        // that moment, so a delay tied to the object and not to its use would take it from the new
        // user.
        host.StepSeconds(1f);

        Assert.Same(obj, again);
        Assert.NotSame(again, other);
        Assert.False(use.HasLeft);
        Assert.True(again.ActiveSelf);
        Assert.Equal(0, pool.FreeCount);
    }

    private sealed class Recorder : Component
    {
        public List<string>? Log { get; init; }

        /// <summary>
        /// Name is read on each update, so a name given after the rent is the one logged.
        /// </summary>
        public override void Update() => Log?.Add(Name);
    }
}

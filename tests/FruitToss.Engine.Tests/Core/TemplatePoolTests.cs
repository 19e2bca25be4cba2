using FruitToss.Engine;
using FruitToss.Engine.Physics;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.Core;

public class TemplatePoolTests
{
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
        var use = ObjectUse.Of(obj);
        var probe = obj.GetComponent<Probe>()!;
        probe.Calls.Clear();

        host.Runtime.Pool.Release(obj);

        // Until the end of the frame it is what a destroyed object is.
        Assert.True(obj.IsDestroyed);
        Assert.True(use.HasLeft);
        Assert.Same(container.Transform, obj.Transform.Parent);
        host.Step();
        Assert.Equal(new[] { "Update", "LateUpdate", "OnDisable" }, probe.Calls);
        Assert.False(obj.IsDestroyed);
        Assert.False(obj.IsGone);
        Assert.False(obj.ActiveSelf);
        Assert.Equal(0, container.Transform.ChildCount);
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
        Assert.NotEqual(use, ObjectUse.Of(again));
    }

    [Fact]
    public void A_released_object_waits_until_its_body_has_left_the_physics_world()
    {
        var host = new TestHost();
        var template = Dot();
        var obj = host.Runtime.Pool.Rent(template, null);
        StepPhysics(host);
        Assert.Equal(1, host.Runtime.Physics.BodyCount);

        host.Runtime.Pool.Release(obj);
        Time.TimeScale = 0;
        host.Step(3);

        // No physics step since: its body is still in the world, so a rent makes a new object.
        var other = host.Runtime.Pool.Rent(template, null);
        Assert.NotSame(obj, other);
        Time.TimeScale = 1;
        StepPhysics(host);
        Assert.Equal(1, host.Runtime.Physics.BodyCount);
        Assert.Same(obj, host.Runtime.Pool.Rent(template, null));
        StepPhysics(host);
        Assert.Equal(2, host.Runtime.Physics.BodyCount);
    }

    /// <summary>Frames until the physics world has stepped once more.</summary>
    private static void StepPhysics(TestHost host)
    {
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
        var later = template.Instantiate();
        later.Name = "later";
        host.Step();
        Assert.Equal(new[] { "first", "later" }, updates);

        host.Runtime.Pool.Release(first);
        host.Step(2);
        Assert.Same(first, host.Runtime.Pool.Rent(template, null));
        updates.Clear();
        host.Step();

        Assert.Equal(new[] { "later", "first" }, updates);
    }

    private sealed class Recorder : Component
    {
        public List<string>? Log { get; init; }

        public override void Update() => Log?.Add(Name);
    }
}

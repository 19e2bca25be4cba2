/*
 * Checks the order in which the engine calls components, using Probe to write the calls down. Each
 * test creates a TestHost before its objects and moves time on with Step or StepSeconds. What is
 * asserted before a step happened inside the call itself; what is asserted after it belongs to the
 * frame.
 */
using FruitToss.Engine;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Calls_come_in_lifecycle_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        var host = new TestHost();
        var obj = new GameObject("probe");
        var probe = obj.AddComponent<Probe>();
        // Awake and OnEnable run inside AddComponent, before any frame; Start waits for the first
        // one.
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Calls);

        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, probe.Calls);

        probe.Calls.Clear();
        Component.Destroy(obj);
        Assert.False(obj.IsGone);
        host.Step();
        // the object still finishes the frame, then leaves at its end
        Assert.Equal(new[] { "Update", "LateUpdate", "OnDisable", "OnDestroy" }, probe.Calls);
        Assert.True(obj.IsGone);
        Assert.DoesNotContain(obj, host.Runtime.Scene.Roots);
    }

    [Fact]
    public void An_object_created_inactive_wakes_when_first_activated_and_its_children_follow()
    {
        var host = new TestHost();
        var parent = new GameObject("parent");
        // The parent is switched off before the child gets its probe, so the probe is added in an
        // inactive hierarchy and even Awake is held back.
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        var probe = child.AddComponent<Probe>();
        host.Step();
        Assert.Empty(probe.Calls);

        parent.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, probe.Calls);

        parent.SetActive(false);
        // No step comes between, so OnDisable runs inside SetActive.
        Assert.Equal("OnDisable", probe.Calls[^1]);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the child's own switch and stays on; only ActiveInHierarchy follows the
        // parent.
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void Templates_build_under_a_parent_at_a_position_and_children_are_counted_until_destroyed()
    {
        var host = new TestHost();
        var container = new GameObject("fruits");
        var template = new Template("Dot", (rt, parent) =>
        {
            var o = new GameObject(rt, "Dot", parent) { Tag = "Fruit" };
            o.AddComponent<Probe>();
            return o;
        });
        var a = Component.Instantiate(template, new System.Numerics.Vector3(1, 2, 0), container.Transform);
        Component.Instantiate(template, new System.Numerics.Vector3(-1, 0, 0), container.Transform);
        Assert.Equal(2, container.Transform.ChildCount);
        // The container was never moved, so the position given and the world position are the
        // same.
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), a.Transform.Position);
        Assert.True(a.CompareTag("Fruit"));
        Assert.NotNull(container.GetComponentInChildren<Probe>());

        // Due at 0.5 seconds: after 0.4 both children are still there, after 0.6 only the second
        // is.
        Component.Destroy(a, 0.5f);
        host.StepSeconds(0.4f);
        Assert.Equal(2, container.Transform.ChildCount);
        host.StepSeconds(0.2f);
        Assert.Equal(1, container.Transform.ChildCount);
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_others_still_run()
    {
        var host = new TestHost();
        // Made before the probe, so its exception comes first in the frame and would keep the
        // probe from updating if it were not caught for each component.
        new GameObject("bad").AddComponent<Throws>();
        var probe = new GameObject("good").AddComponent<Probe>();
        host.Step();
        Assert.Contains("Update", probe.Calls);
        Assert.Contains(host.Fakes.Log.Lines, l => l.Message.Contains("Throws.Update"));
    }

    private sealed class Throws : Component
    {
        public override void Update() => throw new InvalidOperationException("boom");
    }
}

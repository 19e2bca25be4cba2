/*
 * Checks that delayed calls given to a component as a delegate live as long as that component and
 * can be found or cancelled only in the form they were given. Each test makes a TestHost first,
 * queues calls on Probe components, and steps the host so that time passes. The outcome is then
 * read from the names in Probe.Calls, from IsInvoking, and in one test from the scheduler's count
 * of waiting calls.
 */
using FruitToss.Engine;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.Core;

/// <summary>Delayed calls given as a delegate live by the same rules as those given by name.</summary>
public class DelayedCallTests
{
    public enum Fate
    {
        Deactivated,
        Destroyed,
        CancelledAsGiven,
        AllCancelled,
        CancelledByAnotherComponent,
        CancelledByNameOnly,
    }

    [Theory]
    [InlineData(Fate.Deactivated, true)]
    [InlineData(Fate.Destroyed, false)]
    [InlineData(Fate.CancelledAsGiven, false)]
    [InlineData(Fate.AllCancelled, false)]
    [InlineData(Fate.CancelledByAnotherComponent, true)]
    [InlineData(Fate.CancelledByNameOnly, true)]
    public void A_delegate_call_runs_on_an_inactive_object_and_not_once_destroyed_or_cancelled(Fate fate, bool runs)
    {
        var host = new TestHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        var bystander = new GameObject("b").AddComponent<Probe>();
        // Due at 0.5 s: one step runs before the switch and one after it, so the call is still
        // waiting at both checks, and the further 0.5 s carries it past its time.
        probe.Invoke(probe.Mark, 0.5f);
        host.Step();
        Assert.True(probe.IsInvoking(probe.Mark));
        switch (fate)
        {
            case Fate.Deactivated:
                probe.GameObject.SetActive(false);
                break;
            case Fate.Destroyed:
                Component.Destroy(probe.GameObject);
                break;
            case Fate.CancelledAsGiven:
                // A method group made anew is equal to the one the call was given.
                probe.CancelInvoke(probe.Mark);
                break;
            case Fate.AllCancelled:
                probe.CancelInvoke();
                break;
            case Fate.CancelledByAnotherComponent:
                // Neither cancel reaches the probe's call, because a call belongs to the component
                // whose Invoke queued it, even when the delegate is the same.
                bystander.CancelInvoke(probe.Mark);
                bystander.CancelInvoke();
                break;
            case Fate.CancelledByNameOnly:
                probe.CancelInvoke(nameof(Probe.Mark));
                break;
        }
        host.Step();
        Assert.Equal(runs, probe.IsInvoking(probe.Mark));

        host.StepSeconds(0.5f);

        Assert.Equal(runs ? 1 : 0, probe.Calls.Count(c => c == "Mark"));
        Assert.False(probe.IsInvoking(probe.Mark));
        // However the call ended, by running, cancelling or destruction, nothing may stay behind
        // in the scheduler.
        Assert.Equal(0, host.Runtime.Scheduler.DelayedCallCount);
    }

    [Fact]
    public void A_call_by_name_and_one_by_delegate_are_each_cancelled_only_the_way_they_were_given()
    {
        var host = new TestHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        probe.Invoke(probe.Mark, 0.2f);
        probe.Invoke(nameof(Probe.Other), 0.2f);

        // Both cancels are crossed on purpose: Other was queued by name and Mark by delegate, so
        // each must miss.
        probe.CancelInvoke(probe.Other);
        probe.CancelInvoke(nameof(Probe.Mark));
        Assert.True(probe.IsInvoking(probe.Mark));
        Assert.True(probe.IsInvoking(nameof(Probe.Other)));
        Assert.False(probe.IsInvoking(nameof(Probe.Mark)));
        Assert.False(probe.IsInvoking(probe.Other));
        host.StepSeconds(0.3f);
        // Both calls are due at 0.2 s, so the names are sorted and the test does not depend on
        // which ran first.
        Assert.Equal(["Mark", "Other"], probe.Calls.Where(c => c is "Mark" or "Other").Order());
    }

    [Fact]
    public void A_delegate_call_ends_with_the_component_it_was_given_to_and_a_failing_one_stops_nothing_else()
    {
        var host = new TestHost();
        var owner = new GameObject("owner").AddComponent<Probe>();
        var target = new GameObject("target").AddComponent<Probe>();
        owner.Invoke(target.Mark, 0.2f);
        // Due at the same time as Other and queued before it, so finding Other at 0.15 s shows
        // that the exception did not stop the calls after it.
        owner.Invoke(() => throw new InvalidOperationException("broken"), 0.1f);
        target.Invoke(target.Other, 0.1f);
        host.StepSeconds(0.15f);
        Assert.Contains("Other", target.Calls);

        // Mark is due at 0.2 s and only 0.15 s have passed. The target lives on, so only the end
        // of the owner can keep Mark from running.
        Component.Destroy(owner.GameObject);
        host.StepSeconds(0.2f);
        Assert.DoesNotContain("Mark", target.Calls);
    }
}

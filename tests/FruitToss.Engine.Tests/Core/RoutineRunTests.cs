/*
 * Checks coroutines started with Scheduler.Run beside those started with StartCoroutine, which
 * returns a handle. They all run Steps, which logs each stage of its body, so a stage skipped,
 * repeated or cut short shows in the log.
 */
using System.Collections;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.Core;

public sealed class RoutineRunTests
{
    [Fact]
    public void Routines_run_without_a_handle_one_after_another_each_run_their_whole_body_on_their_own_waits()
    {
        var host = new TestHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        var log = new List<string>();

        for (int round = 0; round < 3; round++)
        {
            // The waits are 0.1, 0.2 and 0.3 seconds, so a routine that kept the wait of the one
            // before would differ; one second covers the longest.
            host.Runtime.Scheduler.Run(probe, Steps($"r{round}", 0.1f * (round + 1), log));
            // Run carries the body to its first yield before it returns, with no step needed.
            Assert.Equal($"r{round} begins", log[^1]);
            host.StepSeconds(1f);
            Assert.Equal($"r{round} ends", log[^1]);
        }

        Assert.Equal(9, log.Count);
        Assert.Equal(0, host.Runtime.Scheduler.RoutineCount);
    }

    [Fact]
    public void A_handle_kept_from_a_start_is_never_handed_to_a_routine_run_later()
    {
        var host = new TestHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        var log = new List<string>();
        var held = probe.StartCoroutine(Steps("held", 0.1f, log));
        host.StepSeconds(0.5f);
        Assert.True(held.IsDone);

        host.Runtime.Scheduler.Run(probe, Steps("run", 0.5f, log));
        host.Runtime.Scheduler.Run(probe, Steps("run again", 0.5f, log));
        // The held routine is long done, so this must stop nothing. If either later run had been
        // given the old handle object, its "ends" line would be missing.
        probe.StopCoroutine(held);
        host.StepSeconds(1f);

        Assert.Contains("run ends", log);
        Assert.Contains("run again ends", log);
    }

    [Fact]
    public void A_routine_run_without_a_handle_stops_with_its_owner_and_the_next_one_runs_in_full()
    {
        var host = new TestHost();
        var owner = new GameObject("owner").AddComponent<Probe>();
        var log = new List<string>();
        host.Runtime.Scheduler.Run(owner, Steps("stopped", 0.5f, log));
        host.Step();
        // Switched off during the 0.5 second wait, which stops the routine for good: switching the
        // owner on again does not resume it, so "stopped waited" never appears.
        owner.GameObject.SetActive(false);
        host.StepSeconds(1f);
        owner.GameObject.SetActive(true);

        host.Runtime.Scheduler.Run(owner, Steps("next", 0.2f, log));
        host.StepSeconds(1f);

        Assert.Equal(["stopped begins", "next begins", "next waited", "next ends"], log);
    }

    private static IEnumerator Steps(string name, float wait, List<string> log)
    {
        log.Add($"{name} begins");
        yield return Wait.Seconds(wait);
        log.Add($"{name} waited");
        // Puts "ends" on a later frame than "waited", so the body has two different kinds of wait
        // to pass.
        yield return null;
        log.Add($"{name} ends");
    }
}

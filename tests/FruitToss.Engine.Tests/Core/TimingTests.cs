/*
 * Checks how game time drives delayed calls given by name, coroutines, shared waits, physics and
 * sound. Each scenario builds its own TestHost before touching Time or making objects, then
 * advances it by frames or seconds and reads what Probe components or local logs recorded. Measure
 * and Story run one scenario under two settings so that a test can compare the results, while Loop
 * and WaitThen are the small coroutines they and other tests feed to a probe. StepSeconds counts
 * real time, so a time scale below 1 makes less game time pass in the same call.
 */
using System.Collections;
using FruitToss.Engine;
using FruitToss.Engine.Physics;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.Core;

public class TimingTests
{
    [Fact]
    public void A_delayed_call_still_runs_on_a_deactivated_object_but_not_after_it_is_destroyed()
    {
        var host = new TestHost();
        var inactive = new GameObject("a").AddComponent<Probe>();
        var destroyed = new GameObject("b").AddComponent<Probe>();
        inactive.Invoke(nameof(Probe.Mark), 0.5f);
        destroyed.Invoke(nameof(Probe.Mark), 0.5f);
        host.Step();
        inactive.GameObject.SetActive(false);
        Component.Destroy(destroyed.GameObject);
        host.StepSeconds(0.6f);
        Assert.Contains("Mark", inactive.Calls);
        Assert.DoesNotContain("Mark", destroyed.Calls);
    }

    [Fact]
    public void A_cancelled_delayed_call_does_not_run()
    {
        var host = new TestHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        probe.Invoke(nameof(Probe.Mark), 0.2f);
        Assert.True(probe.IsInvoking(nameof(Probe.Mark)));
        probe.CancelInvoke(nameof(Probe.Mark));
        host.StepSeconds(0.5f);
        Assert.DoesNotContain("Mark", probe.Calls);
    }

    [Fact]
    public void A_delayed_call_after_others_ran_or_were_cancelled_is_its_own_call()
    {
        var host = new TestHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        var other = new GameObject("b").AddComponent<Probe>();
        probe.Invoke(nameof(Probe.Mark), 0.1f);
        probe.Invoke(nameof(Probe.Other), 0.1f);
        probe.CancelInvoke(nameof(Probe.Other));
        // Other was cancelled and Mark runs, so one call ends each way before the second half
        // queues new ones.
        host.StepSeconds(0.2f);
        Assert.Equal(["Mark"], probe.Calls.Where(c => c is "Mark" or "Other"));

        // The calls that ended make room for these; what happens to the old ones is not theirs.
        other.Invoke(nameof(Probe.Other), 0.3f);
        probe.Invoke(nameof(Probe.Other), 0.3f);
        // Mark has already run on the probe and was never queued on the other object, so these
        // cancels find nothing and must not hit the new calls.
        probe.CancelInvoke(nameof(Probe.Mark));
        other.CancelInvoke(nameof(Probe.Mark));
        Assert.True(probe.IsInvoking(nameof(Probe.Other)));
        Assert.False(probe.IsInvoking(nameof(Probe.Mark)));
        Assert.Equal(2, host.Runtime.Scheduler.DelayedCallCount);
        // 0.2 s is short of the 0.3 s delay, and the next 0.2 s passes it. A new call that took
        // over an old one's 0.1 s due time would show up here.
        host.StepSeconds(0.2f);
        Assert.DoesNotContain("Other", other.Calls);
        host.StepSeconds(0.2f);
        Assert.Equal(["Mark", "Other"], probe.Calls.Where(c => c is "Mark" or "Other"));
        Assert.Equal(["Other"], other.Calls.Where(c => c is "Mark" or "Other"));
        Assert.Equal(0, host.Runtime.Scheduler.DelayedCallCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_stops_with_its_object(bool destroy)
    {
        var host = new TestHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        var routine = probe.StartCoroutine(probe.EveryFrame());
        // StartCoroutine runs the routine to its first yield at once, which gives tick 1 before
        // any step. Three steps then make 1 + 3 = 4.
        Assert.Equal(1, probe.Ticks);
        host.Step(3);
        Assert.Equal(4, probe.Ticks);
        if (destroy)
        {
            Component.Destroy(probe.GameObject);
        }
        else
        {
            probe.GameObject.SetActive(false);
        }
        host.Step(3);
        Assert.Equal(4, probe.Ticks);
        Assert.True(routine.IsDone);
        // In the destroyed case this call reaches an object that is already destroyed, and it must
        // not throw.
        probe.GameObject.SetActive(true);
        host.Step(3);
        // Activating again must not revive the stopped routine, which would reach 4 + 3 = 7 ticks.
        // One further tick is tolerated.
        Assert.True(probe.Ticks <= 5);
    }

    [Fact]
    public void A_routine_runs_the_iterators_it_yields_to_their_end_and_then_goes_on()
    {
        var host = new TestHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        var steps = new List<string>();
        IEnumerator Inner(string name)
        {
            steps.Add(name + "1");
            yield return null;
            steps.Add(name + "2");
        }
        IEnumerator Middle()
        {
            steps.Add("m1");
            yield return Inner("i");
            steps.Add("m2");
            yield return Inner("j");
        }
        IEnumerator Outer()
        {
            yield return Middle();
            steps.Add("o");
        }
        var routine = probe.StartCoroutine(Outer());
        // Starting Outer goes down through Middle into Inner without waiting for a frame, until
        // the first yield return null.
        Assert.Equal(["m1", "i1"], steps);
        // Each Inner gives up one frame, so at least two steps are needed. The order of the log is
        // checked, not the exact frame of each entry.
        host.Step(3);
        Assert.Equal(["m1", "i1", "i2", "m2", "j1", "j2", "o"], steps);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Time_scale_slows_frame_time_routines_delayed_calls_and_physics_alike()
    {
        var normal = Measure(1f);
        var slow = Measure(0.3f);
        Assert.Equal(normal.DeltaTime * 0.3f, slow.DeltaTime, 5);
        // each wait resumes on the first frame at or after it is due, so ticks drift by up to a frame
        Assert.InRange(normal.Ticks, 9, 10);
        Assert.InRange(slow.Ticks, 2, 3); // 0.3 × as many in the same real time
        Assert.True(normal.Invoked);
        // In 1.02 s of real time only about 0.306 s of game time passes at scale 0.3, short of the
        // 0.9 s delay.
        Assert.False(slow.Invoked);
        // 0.3 squared is 0.09, so the accepted ratio runs from 0.072 to 0.1125, leaving room for
        // whole physics steps.
        Assert.InRange(slow.Fallen / normal.Fallen, 0.3f * 0.3f * 0.8f, 0.3f * 0.3f * 1.25f); // distance goes with time squared
    }

    /// <summary>Waits are shared by duration: the same and nearby durations, game or real time, each keep their own.</summary>
    [Theory]
    [InlineData(0.5f, false, 0.5f, true)]
    [InlineData(0.5f, false, 0.25f, false)]
    [InlineData(0.25f, true, 0.5f, true)]
    [InlineData(0.5f, false, 0.5f, false)]
    public void Routines_asking_for_waits_side_by_side_each_wake_on_their_own_time(float first, bool firstReal, float second, bool secondReal)
    {
        var host = new TestHost();
        Time.TimeScale = 0.5f;
        var probe = new GameObject("p").AddComponent<Probe>();
        // -1 stands for not woken yet, so a routine that never finishes fails the comparison
        // below.
        float firstWoke = -1, secondWoke = -1;
        probe.StartCoroutine(WaitThen(first, firstReal, () => firstWoke = Time.UnscaledNow));
        probe.StartCoroutine(WaitThen(second, secondReal, () => secondWoke = Time.UnscaledNow));

        // The longest case is two game-time waits of 0.5 s at half speed, 2 s of real time, so
        // every routine has finished by 2.5 s.
        host.StepSeconds(2.5f);

        // Two waits each, the game-time ones twice as long in real time at half speed.
        Assert.Equal(2 * (firstReal ? first : first / 0.5f), firstWoke, 1);
        Assert.Equal(2 * (secondReal ? second : second / 0.5f), secondWoke, 1);
    }

    [Fact]
    public void A_restarted_routine_runs_as_a_routine_started_anew_and_its_old_place_stays_empty()
    {
        // The same story twice: a routine stopped and started anew, and the same one restarted.
        var anew = Story(restart: false);
        var restarted = Story(restart: true);
        Assert.Equal(anew.Log, restarted.Log);
        // Stopping and starting gives a new Routine object, while RestartCoroutine hands back the
        // one it was given. That identity is the only difference allowed between the two stories.
        Assert.False(anew.Reused);
        Assert.True(restarted.Reused);
        // The restarted one now runs after the routine started before its restart, once a frame.
        Assert.Equal(["a", "b", "a", "b", "a2", "b", "a2", "a3", "a4", "b", "a4", "b", "a4"], restarted.Log);
    }

    [Fact]
    public void A_routine_restarting_itself_from_its_own_step_ends_and_leaves_a_new_one_running()
    {
        var host = new TestHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        var log = new List<string>();
        Routine? self = null;
        Routine? next = null;
        IEnumerator Again()
        {
            // The first stretch runs inside StartCoroutine, before self is assigned. Yielding once
            // makes sure that self is set when it is passed on below.
            yield return null;
            next = probe.RestartCoroutine(self, Loop(log, "next"));
            log.Add("after restart");
        }
        self = probe.StartCoroutine(Again());
        host.Step(3);
        // A routine in the middle of its own step is not reused: a different Routine comes back
        // and the old one counts as done.
        Assert.NotSame(self, next);
        Assert.True(self.IsDone);
        // In step 1 the new loop logs "next" as it starts, and then the old body runs on to its
        // end. Steps 2 and 3 add one "next" each, so the new loop does not run twice in its first
        // frame.
        Assert.Equal(["next", "after restart", "next", "next"], log);
    }

    /// <summary>
    /// Runs loops a and b side by side, replaces a three times, and returns the log and whether the
    /// last handle is still the first one. The restart flag picks RestartCoroutine or a stop
    /// followed by a start.
    /// </summary>
    private static (List<string> Log, bool Reused) Story(bool restart)
    {
        var host = new TestHost();
        var probe = new GameObject("a").AddComponent<Probe>();
        var log = new List<string>();
        var a = probe.StartCoroutine(Loop(log, "a"));
        probe.StartCoroutine(Loop(log, "b"));
        var first = a;
        Routine Again(Routine routine, string name)
        {
            if (restart)
            {
                return probe.RestartCoroutine(routine, Loop(log, name));
            }
            probe.StopCoroutine(routine);
            return probe.StartCoroutine(Loop(log, name));
        }
        host.Step();
        a = Again(a, "a2");
        host.Step();
        // Twice in one frame: only the last run goes on.
        a = Again(a, "a3");
        // a3 is replaced before any step, so it logs once, on starting, and never again.
        a = Again(a, "a4");
        host.Step(2);
        return (log, ReferenceEquals(first, a));
    }

    [Fact]
    public void Game_time_and_sounds_hold_until_the_last_holder_lets_go()
    {
        var host = new TestHost();
        var holds = host.Runtime.Clock.Holds;
        var level = new object();
        var ad = new object();
        // A scale other than 1 shows that letting go brings back the scale that was set, not full
        // speed.
        Time.TimeScale = 0.3f;

        holds.Take(level);
        holds.Take(ad);
        holds.Take(level); // a second take by the same holder counts once
        // This single Give ends both takes by level, so from here only ad keeps time and sound
        // held.
        holds.Give(level);
        host.Step();
        Assert.Equal(0, Time.DeltaTime);
        Assert.True(host.Fakes.Audio.IsPaused);

        holds.Give(ad);
        holds.Give(ad); // giving back what is no longer held changes nothing
        host.Step();
        Assert.False(holds.IsHeld);
        Assert.False(host.Fakes.Audio.IsPaused);
        Assert.Equal(Time.UnscaledDeltaTime * 0.3f, Time.DeltaTime, 6);
    }

    private static IEnumerator Loop(List<string> log, string name)
    {
        while (true)
        {
            log.Add(name);
            yield return null;
        }
    }

    /// <summary>
    /// Waits twice for the same duration before calling woke, so callers expect twice that time.
    /// </summary>
    private static System.Collections.IEnumerator WaitThen(float seconds, bool real, Action woke)
    {
        yield return real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
        // Asked for again from the shared table, and still the duration asked for.
        yield return real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
        woke();
    }

    /// <summary>
    /// Plays one fixed scene for 1.02 s of real time on its own host, so two scales can be
    /// compared. Fallen is the negated height of a body that starts at zero, which makes a fall
    /// positive.
    /// </summary>
    private static (float DeltaTime, int Ticks, bool Invoked, float Fallen) Measure(float scale)
    {
        var host = new TestHost();
        Time.TimeScale = scale;
        var probe = new GameObject("p").AddComponent<Probe>();
        probe.StartCoroutine(probe.Ticker(0.1f));
        probe.Invoke(nameof(Probe.Mark), 0.9f);
        var body = new GameObject("body").AddComponent<Rigidbody2D>();
        host.StepSeconds(1.02f);
        return (Time.DeltaTime, probe.Ticks, probe.Calls.Contains("Mark"), -body.Transform.Position.Y);
    }
}

/*
 * Checks the timing, callbacks and ending of tween sequences on a simulated clock. Each test
 * creates a TestHost first, builds a sequence and moves time on with StepSeconds, then reads the
 * object's position, the callback log and IsDone. Most tests share the Notice helper, whose log
 * records the callbacks in the order they ran, so one comparison proves both order and count.
 */
using System.Numerics;
using FruitToss.Engine.Tweening;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.UI;

public class TweenSequenceTests
{
    /// <summary>A notice that slides in (0.5 s) while it fades in (0.25 s), waits 1 s, slides out (0.5 s) and calls back.</summary>
    private static (TweenSequence Sequence, GameObject Notice, List<string> Log) Notice(bool unscaled)
    {
        // The joined fade runs inside the first slide, so the length is 0.5 + 1 + 0.5 = 2 s: in
        // until 0.5, waiting until 1.5, out until 2.
        var notice = new GameObject("notice");
        var log = new List<string>();
        // Both lambdas capture this variable, so the logged "faded in 1" also proves that the last
        // update, at full progress, came before the completion callback.
        float alpha = 0;
        var sequence = Tweens.Sequence(notice)
            .Append(Tweens.MoveLocal(notice.Transform, new Vector3(0, -100, 0), Vector3.Zero, 0.5f).SetEase(Ease.Linear))
            .Join(Tweens.Custom(notice, 0.25f, p => alpha = p).SetEase(Ease.Linear).OnComplete(() => log.Add($"faded in {alpha}")))
            .AppendInterval(1f)
            .AppendCallback(() => log.Add("waited"))
            .Append(Tweens.MoveLocal(notice.Transform, Vector3.Zero, new Vector3(0, -100, 0), 0.5f).SetEase(Ease.Linear))
            .SetUnscaled(unscaled)
            .OnComplete(() => log.Add("done"));
        return (sequence, notice, log);
    }

    [Fact]
    public void Steps_run_in_order_joins_run_together_and_the_end_calls_back_once()
    {
        var host = new TestHost();
        var (sequence, notice, log) = Notice(unscaled: false);
        Assert.Equal(2f, sequence.Duration);
        // At 0.25 s the linear slide is half way from -100 to 0, and the shorter fade has just
        // ended.
        host.StepSeconds(0.25f);
        Assert.Equal(-50, notice.Transform.LocalPosition.Y, 2);
        Assert.Equal(new[] { "faded in 1" }, log);
        host.StepSeconds(1f);
        Assert.Equal(0, notice.Transform.LocalPosition.Y); // waiting: the slide-out has not begun
        // Now 1.75 s in: the callback at 1.5 s has run and the slide-out is half way.
        host.StepSeconds(0.5f);
        Assert.Equal(new[] { "faded in 1", "waited" }, log);
        Assert.Equal(-50, notice.Transform.LocalPosition.Y, 2);
        host.StepSeconds(0.5f);
        // The extra frames would expose a second "done" or a sequence that stays in the runtime's
        // tween list.
        host.Step(10);
        Assert.Equal(new[] { "faded in 1", "waited", "done" }, log);
        Assert.Equal(-100, notice.Transform.LocalPosition.Y);
        Assert.True(sequence.IsDone);
        Assert.Equal(0, host.Runtime.Tweens.Count);
    }

    [Fact]
    public void A_delayed_sequence_and_a_delayed_step_wait_before_they_move()
    {
        var host = new TestHost();
        var obj = new GameObject("notice");
        var sequence = Tweens.Sequence(obj)
            .Append(Tweens.MoveLocal(obj.Transform, Vector3.Zero, Vector3.UnitX, 0.5f).SetDelay(0.25f).SetEase(Ease.Linear))
            .SetDelay(0.5f);
        // Duration counts the step's own delay (0.25 + 0.5) but not the 0.5 s delay of the whole
        // sequence.
        Assert.Equal(0.75f, sequence.Duration);
        // Movement starts at 0.5 + 0.25 = 0.75 s, so at 0.7 s the object must still rest.
        host.StepSeconds(0.7f);
        Assert.Equal(0, obj.Transform.LocalPosition.X);
        host.StepSeconds(0.3f); // 1 s in: a quarter of a second past both delays, half way
        Assert.Equal(0.5f, obj.Transform.LocalPosition.X, 1);
        host.StepSeconds(0.3f);
        Assert.True(sequence.IsDone);
        Assert.Equal(1, obj.Transform.LocalPosition.X);
    }

    [Theory]
    [InlineData(false, false)] // at a quarter of the speed, 2 s of real time is half a second of game time
    [InlineData(true, true)]
    public void A_sequence_runs_on_game_time_unless_unscaled(bool unscaled, bool doneAfterTwoSeconds)
    {
        var host = new TestHost();
        var (sequence, _, log) = Notice(unscaled);
        Time.TimeScale = 0.25f;
        // Slightly more than the 2 s length, so that frame rounding cannot leave the unscaled
        // sequence just short of its end.
        host.StepSeconds(2.05f);
        Assert.Equal(doneAfterTwoSeconds, sequence.IsDone);
        Assert.Equal(doneAfterTwoSeconds, log.Contains("done"));
    }

    [Fact]
    public void Killing_or_destroying_stops_without_calling_back_and_completing_finishes_everything()
    {
        var host = new TestHost();
        var (killed, _, killedLog) = Notice(unscaled: false);
        var (gone, goneNotice, goneLog) = Notice(unscaled: false);
        var (completed, completedNotice, completedLog) = Notice(unscaled: false);
        // Stops before the fade ends at 0.25 s, so none of the three logs has an entry yet.
        host.StepSeconds(0.1f);
        killed.Kill();
        Component.Destroy(goneNotice);
        completed.Complete();
        // Complete takes effect without another step: the skipped callbacks run in order and the
        // notice lands at its final position.
        Assert.Equal(new[] { "faded in 1", "waited", "done" }, completedLog);
        Assert.Equal(-100, completedNotice.Transform.LocalPosition.Y);
        // Longer than the whole sequence, so one that was still running would have logged "done"
        // by now.
        host.StepSeconds(3f);
        Assert.DoesNotContain("done", killedLog);
        Assert.DoesNotContain("done", goneLog);
        Assert.True(killed.IsDone && gone.IsDone);
    }
}

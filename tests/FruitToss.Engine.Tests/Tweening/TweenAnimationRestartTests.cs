/*
 * Checks that restarting a fade animation leaves no trace of its earlier run. The main theory
 * brings one animation to a chosen moment, restarts it, starts a new one in the same frame and
 * compares the two in lockstep. Two further tests cover killing a restarted run and a separate
 * tween living on the same object. Fading builds the sprite and animation they share: a 0.1 s
 * delay plus a 0.5 s fade, so a run is over after 0.6 s.
 */
using System.Numerics;
using FruitToss.Engine.Rendering;
using FruitToss.Engine.Tweening;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.Tweening;

public sealed class TweenAnimationRestartTests
{
    public enum Moment
    {
        /// <summary>Halfway through a run: the earlier run is still in the runner's list.</summary>
        MidRun,

        /// <summary>The frame its tweens were killed (what a pool does to an object given back).</summary>
        RightAfterKill,

        /// <summary>Long after its run ended and left the runner.</summary>
        AfterItEnded,

        /// <summary>From its own completion handler.</summary>
        OnCompleted,
    }

    [Theory]
    [InlineData(Moment.MidRun)]
    [InlineData(Moment.RightAfterKill)]
    [InlineData(Moment.AfterItEnded)]
    [InlineData(Moment.OnCompleted)]
    public void A_restarted_animation_plays_frame_for_frame_like_a_new_one(Moment moment)
    {
        var host = new TestHost();
        var (reused, reusedAnim) = Fading("reused");
        int reusedEnds = 0;
        // Subscribed before the handler that restarts, so under OnCompleted the end is counted
        // before the new run begins.
        reusedAnim.Completed += () => reusedEnds++;
        reusedAnim.Restart();

        switch (moment)
        {
            case Moment.MidRun:
                // 0.15 s past the delay is 30% of the fade; InQuad makes that 0.09, so alpha is
                // near 0.91 and the restart has to undo it.
                host.StepSeconds(0.25f);
                break;
            case Moment.RightAfterKill:
                host.StepSeconds(0.25f);
                host.Runtime.Tweens.Kill(reused.GameObject);
                break;
            case Moment.AfterItEnded:
                host.StepSeconds(2f);
                break;
            case Moment.OnCompleted:
                // Only the first completion restarts; without the flag the animation would begin
                // again at each end and the runner would never empty.
                bool again = true;
                reusedAnim.Completed += () =>
                {
                    if (again)
                    {
                        again = false;
                        reusedAnim.Restart();
                    }
                };
                host.RunUntil(() => reusedEnds == 1, 120);
                break;
        }
        // 0 when the first run was cut short, 1 when it ended, so the checks below count the
        // restarted run alone.
        int endsBefore = reusedEnds;
        if (moment != Moment.OnCompleted)
        {
            reusedAnim.Restart();
        }
        // A new animation started at the same moment is the reference.
        var (fresh, freshAnim) = Fading("fresh");
        int freshEnds = 0;
        freshAnim.Completed += () => freshEnds++;
        freshAnim.Restart();

        for (int frame = 0; frame < 60; frame++)
        {
            // Compared before the step, so the state straight after the restart is checked as
            // well.
            Assert.Equal(fresh.Color.A, reused.Color.A);
            Assert.Equal(freshEnds, reusedEnds - endsBefore);
            host.Step();
        }
        Assert.Equal(0f, reused.Color.A);
        Assert.Equal(1, reusedEnds - endsBefore);
        Assert.Equal(0, host.Runtime.Tweens.Count);
    }

    [Fact]
    public void Killing_an_object_s_tweens_after_a_restart_stops_the_new_run()
    {
        var host = new TestHost();
        var (sprite, anim) = Fading("faded");
        anim.Restart();
        host.StepSeconds(0.25f);
        anim.Restart();
        // One frame keeps the new run inside its delay; had it survived the kill, the second that
        // follows would fade the sprite to 0.
        host.Step();
        float alpha = sprite.Color.A;

        host.Runtime.Tweens.Kill(sprite.GameObject);
        host.StepSeconds(1f);

        Assert.Equal(alpha, sprite.Color.A);
        Assert.False(anim.IsPlaying);
    }

    [Fact]
    public void A_tween_a_caller_holds_keeps_its_own_run_while_an_animation_on_its_object_restarts()
    {
        var host = new TestHost();
        var (sprite, anim) = Fading("shared");
        var scale = Vector3.One;
        var held = Tweens.Custom(sprite.GameObject, 1f, p => scale = new Vector3(1 + p));
        held.SetEase(Ease.Linear);

        // Four restarts over 0.8 s, or 48 frames. The held tween has the same owner, so a restart
        // that cleared tweens by owner would cut it short.
        for (int i = 0; i < 4; i++)
        {
            anim.Restart();
            host.StepSeconds(0.2f);
        }

        Assert.False(held.IsDone);
        Assert.Equal(48 * TestHost.FrameTime, held.Elapsed, 4);
        host.StepSeconds(0.3f);
        Assert.True(held.IsDone);
        Assert.Equal(new Vector3(2f), scale);
    }

    private static (SpriteRenderer Sprite, TweenAnimation Anim) Fading(string name)
    {
        var obj = new GameObject(name);
        var sprite = obj.AddComponent(new SpriteRenderer());
        var anim = obj.AddComponent(new TweenAnimation
        {
            Kind = TweenKind.Fade,
            FromAlpha = 1f,
            ToAlpha = 0f,
            Delay = 0.1f,
            Duration = 0.5f,
            Ease = Ease.InQuad,
        });
        return (sprite, anim);
    }
}

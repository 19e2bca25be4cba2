using System.Numerics;
using FruitToss.Engine.Tweening;
using FruitToss.Testing;

namespace FruitToss.Engine.Tests.Tweening;

public sealed class ScalePunchTests
{
    public enum Moment
    {
        /// <summary>Halfway through the first play: its run is still in the runner's list.</summary>
        MidPlay,

        /// <summary>The frame the object's tweens were killed (what a pool does to an object given back).</summary>
        RightAfterKill,

        /// <summary>Long after the first play ended.</summary>
        AfterItEnded,
    }

    [Theory]
    [InlineData(Moment.MidPlay)]
    [InlineData(Moment.RightAfterKill)]
    [InlineData(Moment.AfterItEnded)]
    public void A_punch_played_again_scales_frame_for_frame_like_a_new_punch(Moment moment)
    {
        var host = new TestHost();
        var rest = new Vector3(0.8f, 0.8f, 1);
        var reused = new GameObject("reused").Transform;
        reused.LocalScale = rest;
        var punch = new ScalePunch(reused);
        punch.Play(new Vector3(0.3f, 0.3f, 0), 0.5f, 2, 0.5f, rest);
        host.StepSeconds(moment == Moment.AfterItEnded ? 2f : 0.25f);
        if (moment == Moment.RightAfterKill)
        {
            host.Runtime.Tweens.Kill(reused.GameObject);
        }

        var again = punch.Play(new Vector3(0.05f, 0.05f, 0), 0.3f, 1, 1f, rest);
        // A new punch started at the same moment, from the same scale, is the reference.
        var fresh = new GameObject("fresh").Transform;
        fresh.LocalScale = reused.LocalScale;
        Tweens.PunchScale(fresh, new Vector3(0.05f, 0.05f, 0), 0.3f, 1, 1f, rest);

        Assert.Equal(2, host.Runtime.Tweens.Count);
        for (int frame = 0; frame < 30; frame++)
        {
            host.Step();
            Assert.Equal(fresh.LocalScale, reused.LocalScale);
        }
        Assert.True(again.IsDone);
        Assert.Equal(rest, reused.LocalScale);
        Assert.Equal(0, host.Runtime.Tweens.Count);
    }
}

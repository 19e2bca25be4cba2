/*
 * Sends reward icons through FlyGold and FlyDiamond and follows them frame by frame from launch to
 * landing. An icon first bursts for about 0.3 s towards an offset, while its Counter is negative,
 * then flies to the end point, runs its end action and leaves the screen container. Launch hands
 * out a single gold icon for a test to follow; the other tests count live icons or landings.
 * Screen and Scale bring positions and container units to the pixels in which Start and End are
 * given.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.UI;
using FruitToss.Game.Feedback;

namespace FruitToss.Game.Tests.Feedback;

public class FlyingRewardTests
{
    private static readonly Vector2 Start = new(150, 250);
    private static readonly Vector2 End = new(470, 900);

    /// <summary>
    /// Landing is due after 0.3 s of burst plus 2 s of flight. The icons leave one frame apart, so
    /// the fourth lands near 2.3 + 3/60 = 2.35 s, just inside the upper limit of 2.36.
    /// </summary>
    [Fact]
    public void Four_icons_with_time_2_land_about_a_frame_apart_2_3_seconds_later_each_running_the_end_action()
    {
        var scene = new FeedbackScene();
        var landings = new List<float>();
        float started = scene.Now;

        scene.Effects.FlyGold(Start, End, 4, 2f, new Vector2(150, 150), 0.6f, () => landings.Add(scene.Now - started));
        var released = new List<int>();
        for (int frame = 0; frame < 4; frame++)
        {
            // Counted before the step, because the first icon is already out when FlyGold returns.
            released.Add(FeedbackScene.Live(scene.Screen, "Fx_FlyingGold").Count);
            scene.Host.Step();
        }
        scene.SecondsUntil(() => landings.Count == 4, 3);

        Assert.Equal([1, 2, 3, 4], released);
        Assert.All(landings, t => Assert.InRange(t, 2.28f, 2.36f));
        Assert.All(landings.Zip(landings.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.01f, 0.035f));
        scene.Host.Step();
        Assert.Empty(FeedbackScene.Live(scene.Screen, "Fx_FlyingGold"));
    }

    [Fact]
    public void An_icon_bursts_to_its_offset_then_curves_in_and_grows_to_its_end_scale_on_the_end_point()
    {
        var scene = new FeedbackScene();
        var icon = Launch(scene, new Vector2(200, 200));
        var path = new List<Vector2>();
        Vector2? landedAt = null;
        // Launch passes no end action, so one is set here to note the position at the very moment
        // of landing.
        icon.endAction = () => landedAt = Screen(icon);

        while (icon.Counter < 0)
        {
            scene.Host.Step();
            path.Add(Screen(icon));
        }
        // The loop stops on the first frame whose Counter is no longer negative, so the last point
        // noted is where the burst ended.
        var burstPoint = path[^1];
        // With 200 units on each axis the farthest burst is the diagonal, 200 × √2 ≈ 283 units,
        // turned into pixels by Scale. The lower limit shows that the icon moved at all.
        Assert.InRange(Vector2.Distance(burstPoint, Start), 1f, 200 * MathF.Sqrt(2) * Scale(scene));
        while (!icon.HasLanded)
        {
            path.Add(Screen(icon));
            scene.Host.Step();
        }

        // Landed on the end point, at full scale, and the path bowed away from the straight line.
        Assert.True(Vector2.Distance(landedAt!.Value, End) <= FlyingObjectController.LandingDistance * Scale(scene) + 1e-3f);
        Assert.Equal(icon.endScale, icon.Transform.LocalScale.X, 3);
        float bow = path.Max(p => DistanceFromLine(p, burstPoint, End));
        Assert.True(bow > 30, $"the path stays within {bow} px of a straight line");
    }

    [Fact]
    public void An_icon_without_offset_stays_on_its_start_point_during_the_burst()
    {
        var scene = new FeedbackScene();
        var icon = Launch(scene, Vector2.Zero);

        int burstFrames = 0;
        while (true)
        {
            scene.Host.Step();
            if (icon.Counter >= 0)
            {
                break;
            }
            burstFrames++;
            Assert.True(Vector2.Distance(Start, Screen(icon)) < 1e-3f, $"moved to {Screen(icon)}");
        }
        // 0.3 s is 18 frames at 60 a second, and the frame on which Counter reaches zero is not
        // counted, which leaves about 17.
        Assert.InRange(burstFrames, 16, 18);
    }

    [Fact]
    public void An_icon_whose_end_is_its_burst_point_lands_as_soon_as_the_burst_is_over()
    {
        var scene = new FeedbackScene();
        int landed = 0;

        scene.Effects.FlyDiamond(Start, Start, 1, 2f, Vector2.Zero, 1f, () => landed++);
        var icon = Assert.Single(FeedbackScene.Live(scene.Screen, "Fx_FlyingDiamond"));
        float took = scene.SecondsUntil(() => landed > 0, 1);

        Assert.Equal(0.3f, took, 0.02f);
        // Extra frames after the landing would show an end action that ran a second time.
        scene.Host.Step(3);
        Assert.Equal(1, landed);
        Assert.True(FeedbackScene.Ended(icon));
    }

    [Fact]
    public void More_than_nine_icons_leave_one_per_frame_even_in_slow_motion()
    {
        var scene = new FeedbackScene();
        Time.TimeScale = 0.1f;

        scene.Effects.FlyDiamond(Start, End, 12, 1f, Vector2.Zero, 1f, null);
        scene.Host.Step(5);

        // One icon at the call and one for each of the five steps. In game time those steps are
        // only 5 × 0.1/60 ≈ 0.008 s, so the release has to go by frames.
        Assert.Equal(6, FeedbackScene.Live(scene.Screen, "Fx_FlyingDiamond").Count);
        Assert.All(FeedbackScene.Live(scene.Screen, "Fx_FlyingDiamond"), icon => Assert.False(icon.GetComponent<Image>()!.RaycastTarget));
    }

    private static FlyingObjectController Launch(FeedbackScene scene, Vector2 offset)
    {
        scene.Effects.FlyGold(Start, End, 1, 2f, offset, 0.6f, null);
        var icon = Assert.Single(FeedbackScene.Live(scene.Screen, "Fx_FlyingGold"));
        Assert.True(Vector2.Distance(Start, Screen(icon.GetComponent<FlyingObjectController>()!)) < 1e-3f);
        return icon.GetComponent<FlyingObjectController>()!;
    }

    private static Vector2 Screen(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    /// <summary>Screen pixels per container unit.</summary>
    private static float Scale(FeedbackScene scene) => scene.Screen.LossyScale.X;

    /// <summary>
    /// The cross product of the offset from a with the line's unit direction gives the
    /// perpendicular distance: for a = (0, 0), b = (10, 0) and p = (5, 3) it is |5·0 − 3·1| = 3.
    /// The points a and b must differ, or the direction is not a number.
    /// </summary>
    private static float DistanceFromLine(Vector2 p, Vector2 a, Vector2 b)
    {
        var d = Vector2.Normalize(b - a);
        var v = p - a;
        return MathF.Abs(v.X * d.Y - v.Y * d.X);
    }
}

/*
 * Checks a scroll view's dragging, coasting, limits, wheel, normalized position, clicks and
 * snapping on the list that ListFixture builds. Scrolled runs from 0 at the top to 1200 at the
 * bottom and grows as the pointer moves up, while the normalized position runs the other way, from
 * 1 to 0. Tests move the pointer one step a frame, because the speed of that movement feeds the
 * coasting, and then step the host until the view has settled.
 */
using System.Numerics;
using FruitToss.Engine.UI;

namespace FruitToss.Engine.Tests.UI;

public class ScrollRectTests
{
    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_a_still_release_does_not_coast()
    {
        var f = new ListFixture();
        f.PressAndMove(new Vector2(540, 700), new Vector2(540, 740), 2); // past the threshold: the drag has begun
        Assert.True(f.Scroll.IsDragging);
        // Read only once the drag has begun, so travel used up by the threshold does not enter the
        // comparison; from here 300 of pointer movement must give 300 of scrolling.
        float before = f.Scrolled;
        f.PressAndMoveOn(new Vector2(540, 740), new Vector2(540, 1040), 10);
        Assert.Equal(before + 300, f.Scrolled, 2);

        f.Host.Step(30); // held still: the drag speed dies away
        f.Host.Release(540, 1040);
        float released = f.Scrolled;
        f.Host.Step(60);
        Assert.Equal(released, f.Scrolled, 0);
    }

    [Fact]
    public void A_fling_coasts_on_slowing_down_and_comes_to_rest()
    {
        var f = new ListFixture();
        // 60 units a frame, let go without a pause, so the speed is still there at the release.
        f.PressAndMove(new Vector2(540, 600), new Vector2(540, 900), 5);
        f.Host.Release(540, 900);
        float released = f.Scrolled;
        f.Host.Step(1);
        float firstStep = f.Scrolled - released;
        f.Host.Step(30);
        // Holds the position first and the length of a single frame's step after the next one, to
        // compare with the first coasting step.
        float laterStep = f.Scrolled;
        f.Host.Step(1);
        laterStep = f.Scrolled - laterStep;
        Assert.True(firstStep > 20, $"coasting started at {firstStep}");
        Assert.InRange(laterStep, 0.01f, firstStep / 2);
        f.Host.Step(600);
        // Exactly zero, so coasting has to be cut off at some low speed; a pure decay would keep
        // creeping.
        Assert.Equal(Vector2.Zero, f.Scroll.Velocity);
        float rest = f.Scrolled;
        f.Host.Step(5);
        Assert.Equal(rest, f.Scrolled);
        Assert.InRange(rest, released + 300, 1200);
    }

    [Theory]
    [InlineData(MovementType.Elastic)]
    [InlineData(MovementType.Clamped)]
    public void Pulling_past_the_top_gives_way_elastically_or_not_at_all_and_ends_at_the_top(MovementType movement)
    {
        var f = new ListFixture(movement);
        f.PressAndMove(new Vector2(540, 1200), new Vector2(540, 800), 10); // pulls the content down past its top
        // Past the top Scrolled is negative, so the sign is turned to give the distance pulled,
        // out of 400 units of pointer travel.
        float pulled = -f.Scrolled;
        if (movement == MovementType.Elastic)
        {
            Assert.InRange(pulled, 50, 300); // it follows, but with resistance
        }
        else
        {
            Assert.Equal(0, pulled);
        }
        f.Host.Release(540, 800);
        f.Host.Step(60);
        Assert.Equal(0, f.Scrolled, 2);
        Assert.Equal(1, f.Scroll.VerticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(MovementType.Elastic)]
    [InlineData(MovementType.Clamped)]
    public void A_fling_towards_the_bottom_ends_at_the_bottom(MovementType movement)
    {
        var f = new ListFixture(movement);
        // 0.1 is 1080 down, leaving 120 units, so a 700 unit drag runs well past the end before
        // the release.
        f.Scroll.VerticalNormalizedPosition = 0.1f;
        f.PressAndMove(new Vector2(540, 600), new Vector2(540, 1300), 3);
        f.Host.Release(540, 1300);
        f.Host.Step(300);
        Assert.Equal(1200, f.Scrolled, 1);
        Assert.Equal(0, f.Scroll.VerticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(0f, -2f, 200f)]      // two notches towards the player scroll down by two steps
    [InlineData(0f, 3f, 0f)]         // at the top, rolling away goes nowhere
    [InlineData(900f, -5f, 1200f)]   // near the bottom it stops at the end
    [InlineData(600f, 1f, 500f)]
    public void The_wheel_scrolls_smoothly_by_a_step_a_notch_within_the_ends(float start, float notches, float expected)
    {
        var f = new ListFixture();
        f.Scroll.ContentPosition = new Vector2(0, start);
        f.Wheel(notches);
        // Skipped where no movement is expected, since the range would then run from 1 to −1.
        if (expected != start)
        {
            Assert.InRange(MathF.Abs(f.Scrolled - start), 1, MathF.Abs(expected - start) - 1); // under way, not a jump
        }
        // A notch is worth 100 units: from 900, five notches would reach 1400, and the end holds
        // it at 1200.
        f.Host.Step(40);
        Assert.Equal(expected, f.Scrolled, 1);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1200f)]
    [InlineData(0.25f, 900f)]
    [InlineData(0.5f, 600f)]
    public void The_normalized_position_reads_and_sets_the_content_position(float normalized, float scrolled)
    {
        var f = new ListFixture();
        // Scrolled is (1 − normalized) · 1200, so 0.25 gives 900.
        f.Scroll.VerticalNormalizedPosition = normalized;
        Assert.Equal(scrolled, f.Scrolled, 2);
        // Moves away first, so that the value read back comes from setting ContentPosition and not
        // from the earlier assignment.
        f.Scroll.ContentPosition = Vector2.Zero;
        f.Scroll.ContentPosition = new Vector2(0, scrolled);
        Assert.Equal(normalized, f.Scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void The_position_changed_event_follows_moves_and_stays_quiet_at_rest()
    {
        var f = new ListFixture();
        var seen = new List<Vector2>();
        f.Scroll.PositionChanged += seen.Add;
        f.Host.Step(10);
        Assert.Empty(seen);
        f.Scroll.VerticalNormalizedPosition = 0.5f;
        f.Host.Step();
        // The event carries the normalized position, 0.5, rather than the 600 units scrolled, and
        // one move raises it once.
        Assert.Equal(0.5f, Assert.Single(seen).Y, 4);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_without_clicking_it_and_a_still_press_clicks()
    {
        var f = new ListFixture();
        f.PressAndMove(new Vector2(540, 1300), new Vector2(540, 1340), 4); // on row 0, 40 px up
        var row0 = f.Rows[0].GameObject.GetComponent<Button>()!;
        // The drag takes the press away from the button while the pointer is still down, so the
        // release cannot click.
        Assert.False(row0.IsPressed);
        f.Host.Release(540, 1340);
        Assert.Empty(f.Clicks);
        Assert.True(f.Scrolled > 0);

        // Lets any coasting end before the content is put back, so that row 0 lies still under y =
        // 1300 for the second press.
        f.Host.Step(120);
        f.Scroll.ContentPosition = Vector2.Zero;
        f.Host.Press(540, 1300);
        f.Host.Input.PointerMoved(new Vector2(543, 1304)); // a wobble within the threshold
        f.Host.Step();
        f.Host.Release(543, 1304);
        Assert.Equal(new[] { 0 }, f.Clicks);
    }

    [Fact]
    public void A_click_outside_the_viewport_reaches_nothing_inside_it()
    {
        var f = new ListFixture();
        // Row 2 now spans y 1310 to 1410 and the view ends at 1360, so 1380 hits its hidden half
        // and 1340 its visible one.
        f.Scroll.ContentPosition = new Vector2(0, 250); // rows 0 and 1 are above the view, row 2 half hidden
        f.Host.Step();
        Assert.True(f.Rows[0].Contains(new Vector2(540, 1560))); // row 0 is there, but outside the viewport
        f.Host.Tap(540, 1560);
        f.Host.Tap(540, 1380);
        Assert.Empty(f.Clicks);
        Assert.Null(f.Host.Runtime.Events.Raycast(new Vector2(540, 1380)));
        f.Host.Tap(540, 1340); // the visible half of row 2
        Assert.Equal(new[] { 2 }, f.Clicks);
    }

    [Fact]
    public void The_snap_vector_brings_a_row_to_the_views_middle_even_for_rows_added_this_frame()
    {
        var f = new ListFixture();
        var late = new GameObject(f.Host.Runtime, "Late row", f.Scroll.Content, isUi: true).RectTransform!;
        late.SizeDelta = new Vector2(0, ListFixture.RowHeight);
        var snap = f.Scroll.GetSnapToPositionToBringChildIntoView(f.Rows[5]);
        // Viewport at the view's top-left (−300, 400); row 5's centre 550 below the content's top, at x 300.
        Assert.Equal(new Vector2(0, 150), snap);
        // Asked for without a step, so the call has to bring the layout up to date itself. The
        // answer, 1650, is beyond the 1300 that 21 rows can scroll, so it is not limited to the
        // ends.
        var lateSnap = f.Scroll.GetSnapToPositionToBringChildIntoView(late);
        Assert.Equal(new Vector2(0, 20 * 100 + 50 - 400), lateSnap);

        f.Scroll.ContentPosition = new Vector2(0, snap.Y);
        f.Host.Step();
        Assert.Equal(new Vector3(540, 960, 0), f.Rows[5].Position);
    }
}

/*
 * Checks how an InputSource gathers pointer, key and text events between frames and hands them
 * over as one InputSnapshot per TakeSnapshot call. Presses, releases, keys and text are reported
 * on one snapshot and then gone, while the pointer position and the held state carry over. The
 * tests therefore feed events, take a snapshot and treat each take as one frame.
 */
using System.Numerics;
using FruitToss.Engine.Input;

namespace FruitToss.Engine.Tests.Input;

public class InputTests
{
    [Fact]
    public void A_pointer_that_goes_down_is_held_on_that_frame_and_a_quick_tap_is_seen_whole()
    {
        var source = new InputSource();
        source.PointerPressed(new Vector2(10, 20));
        var down = source.TakeSnapshot();
        Assert.True(down.PointerDown);
        Assert.True(down.PointerHeld);
        Assert.Equal(new Vector2(10, 20), down.PointerPosition);

        var held = source.TakeSnapshot();
        Assert.False(held.PointerDown);
        Assert.True(held.PointerHeld);

        source.PointerReleased(new Vector2(12, 20));
        var up = source.TakeSnapshot();
        Assert.True(up.PointerUp);
        Assert.False(up.PointerHeld);

        // down and up between two frames: both are reported on the one frame
        source.PointerPressed(new Vector2(1, 1));
        source.PointerReleased(new Vector2(1, 1));
        var tap = source.TakeSnapshot();
        // Held is true here although the pointer is already up again, so code that looks only at
        // the held state still notices the tap.
        Assert.True(tap.PointerDown && tap.PointerHeld && tap.PointerUp);
    }

    [Fact]
    public void Keys_and_typed_text_last_one_frame()
    {
        var source = new InputSource();
        source.KeyPressed(Key.Escape);
        source.TextTyped('a');
        source.TextTyped('b');
        var first = source.TakeSnapshot();
        Assert.True(first.GetKeyDown(Key.Escape));
        Assert.Equal("ab", first.Text);
        var next = source.TakeSnapshot();
        Assert.False(next.GetKeyDown(Key.Escape));
        Assert.Equal("", next.Text);
    }

    [Fact]
    public void A_snapshot_stays_as_it_was_through_the_next_frame_and_a_copy_for_good()
    {
        var source = new InputSource();
        var taken = new List<(InputSnapshot Snapshot, InputSnapshot Copy)>();
        void Take()
        {
            var now = source.TakeSnapshot();
            if (taken.Count > 0)
            {
                // The first is the live object from the last frame, the second the values it had
                // then; a difference would mean that taking the new snapshot had overwritten it.
                var (before, copy) = taken[^1];
                // Last frame's snapshot still reads as it did, so the two can be compared.
                Assert.Equivalent(copy, before, strict: true);
                // The same snapshot again only when nothing happened on either frame.
                bool still = !now.PointerDown && !now.PointerUp && now.KeysDown.Count == 0 && now.Text == ""
                    && !before.PointerDown && !before.PointerUp && before.KeysDown.Count == 0 && before.Text == ""
                    && now.PointerPosition == before.PointerPosition && now.PointerHeld == before.PointerHeld;
                // For example, the take after the sixth move returns that move's object again,
                // since nothing changed, while the take after the release returns another, because
                // the frame before it had news.
                Assert.Equal(still, ReferenceEquals(now, before));
            }
            taken.Add((now, now.Copy()));
        }
        // A slide (moves, each one quiet), a still pointer, keys and text, a tap, a still pointer again.
        for (int i = 0; i < 6; i++)
        {
            source.PointerMoved(new Vector2(10 * i, 5));
            Take();
        }
        Take();
        Take();
        source.KeyPressed(Key.Escape);
        Take();
        source.TextTyped('a');
        Take();
        source.PointerPressed(new Vector2(3, 4));
        Take();
        source.PointerReleased(new Vector2(3, 4));
        Take();
        Take();
        Take();

        // Indexes 0 to 5 are the moves, 6 and 7 the still frames, 8 the key and 9 the text. The
        // copies are read because a live snapshot is only relied on through the next frame.
        Assert.Equal("a", taken[9].Copy.Text);
        Assert.True(taken[8].Copy.GetKeyDown(Key.Escape));
        Assert.Equal(new Vector2(50, 5), taken[5].Copy.PointerPosition);
        // A source that has had no events hands out the shared Empty instance, which the frames
        // above must not have written to.
        Assert.Same(InputSnapshot.Empty, new InputSource().TakeSnapshot());
        Assert.False(InputSnapshot.Empty.PointerHeld || InputSnapshot.Empty.KeysDown.Count > 0);
    }
}

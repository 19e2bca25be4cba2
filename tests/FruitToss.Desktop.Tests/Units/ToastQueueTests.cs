/*
 * Drives the toast overlay and its line layout by hand, with no window and no real clock. `Show`
 * puts a text up or in the queue, and time moves only through `Tick`, which takes seconds and
 * brings on the next text when one has run out. `Held` stops a new toast from starting.
 * `ToastLayout` is tested with a measure of 15 units a character, so widths can be worked out by
 * counting.
 */
using FruitToss.Desktop.Platform;

namespace FruitToss.Desktop.Tests.Units;

/// <summary>Toasts come one at a time, in order, as on a phone.</summary>
public sealed class ToastQueueTests
{
    [Fact]
    public void A_second_toast_waits_for_the_first_and_the_same_text_twice_in_a_row_shows_once()
    {
        // The second "two" is dropped because it equals the text just before it. The last "one" is
        // kept although "one" is on screen, since "two" stands between them, which leaves two
        // waiting.
        var toast = new ToastOverlay();
        toast.Show("one");
        toast.Show("two");
        toast.Show("two");
        toast.Show("one");
        Assert.Equal("one", toast.Message);
        Assert.Equal(2, toast.Waiting);

        var seen = new List<string?>();
        // Seven seconds in steps of a sixtieth, enough for three toasts to run out. Only changes
        // of message are noted, and the closing null shows that the queue emptied.
        for (int frame = 0; frame < 60 * 7; frame++)
        {
            if (seen.Count == 0 || seen[^1] != toast.Message)
            {
                seen.Add(toast.Message);
            }
            toast.Tick(1f / 60f);
        }
        Assert.Equal(["one", "two", "one", null], seen);
    }

    [Fact]
    public void While_held_a_toast_waits_and_one_already_up_keeps_its_time()
    {
        var toast = new ToastOverlay();
        toast.Show("up");
        toast.Tick(1f);
        toast.Held = true;
        toast.Show("thanks");
        // Five seconds under the hold, after one second before it, neither end the toast that is
        // up nor bring on the next.
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            toast.Tick(1f / 60f);
        }
        Assert.Equal("up", toast.Message);
        Assert.Equal(1, toast.Waiting);

        toast.Held = false;
        // One tick both ends the old toast and puts up the waiting one.
        toast.Tick(1.1f);
        Assert.Equal("thanks", toast.Message);

        // One shown while held and nothing up: it begins when the hold ends.
        var fresh = new ToastOverlay { Held = true };
        fresh.Show("after the ad");
        fresh.Tick(1f);
        Assert.Null(fresh.Message);
        fresh.Held = false;
        fresh.Tick(1f / 60f);
        Assert.Equal("after the ad", fresh.Message);
    }

    [Theory]
    [InlineData("Thanks for watching! Your reward is in.", "Thanks for watching!", "Your reward is in.")]
    [InlineData("Progress cannot be saved: the disk is full", "Progress cannot be", "saved: the disk is full")]
    public void A_toast_of_two_lines_breaks_them_about_even(string text, string first, string second)
    {
        // The first text has 39 characters, 585 units against the 540 given, so it needs two
        // lines. Filling the first line would leave a short second one; the break chosen gives 20
        // and 18 characters, 300 and 270 units.
        var layout = new ToastLayout();
        layout.Build(text, 30, 540, s => s.Length * 15f);
        Assert.Equal([first, second], layout.Lines);
        Assert.True(layout.Fits(text, 30, 540));
    }

    [Fact]
    public void A_toast_shown_instead_takes_the_place_of_the_one_up_and_those_waiting()
    {
        var toast = new ToastOverlay();
        toast.Show("Presses left: 5");
        toast.Show("Presses left: 4");
        toast.Tick(0.5f);

        toast.ShowInstead("Presses left: 3");
        // Full opacity is there at once, before any tick.
        Assert.Equal(("Presses left: 3", 0), (toast.Message, toast.Waiting));
        Assert.Equal(1f, toast.Opacity);
        // Null after one full duration also proves that "Presses left: 4" left the queue;
        // otherwise it would come up now.
        toast.Tick(ToastOverlay.Duration);
        Assert.Null(toast.Message);
    }

    [Fact]
    public void A_showing_toast_allocates_nothing_per_frame()
    {
        var toast = new ToastOverlay();
        var layout = new ToastLayout();
        toast.Show("Press back again to quit. Presses left: 4");
        layout.Build(toast.Message!, 30, 400, s => s.Length * 15f);
        // Building the layout and the first tick come before the counter is read, so only the
        // repeated work of a frame is measured.
        toast.Tick(0.01f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            toast.Tick(0.01f);
            Assert.True(layout.Fits(toast.Message!, 30, 400));
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(2, layout.Lines.Count);
    }
}

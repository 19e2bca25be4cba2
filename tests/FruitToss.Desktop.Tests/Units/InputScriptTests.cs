/*
 * Checks the input scripts that drive the game without a player: text is parsed into events, and a
 * player plays them into an input source. Two tests look only at `InputScript.Parse`, at the
 * events it gives and at the errors it throws for bad lines. The other two run the whole path, and
 * there the order within a frame matters: `Feed` puts the frame's events into the `InputSource`,
 * then `TakeSnapshot` turns them into what the game would read. Frames count from 1 while the
 * lists count from 0, so `frames[1]` is frame 2.
 */
using System.Numerics;
using FruitToss.Desktop.Devices;
using FruitToss.Engine.Input;

namespace FruitToss.Desktop.Tests.Units;

public sealed class InputScriptTests
{
    [Fact]
    public void Lines_become_timed_events_in_frame_order()
    {
        // The key line stands after the line for frame 8 but belongs to frame 3, so the result
        // shows that events are sorted by frame and not kept as written. A line that starts with #
        // gives no event, while a # inside typed text is part of the text.
        var script = InputScript.Parse("""
            # a drag, a key and some typing
            5 down 10 20.5
            6 move 30 40
            8 up
            3 key escape
            9 text hello # world
            12 tap 1 2
            """);

        var events = script.Events.Select(e => (e.Frame, e.Action)).ToList();
        // A tap is one line but two events: down on its own frame, 12, and up on the next, 13.
        // That is why six lines give seven events and why the last frame is 13, one past the last
        // number written.
        Assert.Equal(new[]
        {
            (3, ScriptAction.Key), (5, ScriptAction.Down), (6, ScriptAction.Move), (8, ScriptAction.Up),
            (9, ScriptAction.Text), (12, ScriptAction.Down), (13, ScriptAction.Up),
        }, events);
        Assert.Equal(new Vector2(10, 20.5f), script.Events[1].Position);
        Assert.Equal(Key.Escape, script.Events[0].Key);
        Assert.Equal("hello # world", script.Events[4].Text);
        Assert.Equal(13, script.LastFrame);
    }

    [Theory]
    [InlineData("0 down 1 1", "line 1", "not a frame number")]
    [InlineData("x down 1 1", "line 1", "not a frame number")]
    [InlineData("4", "line 1", "expected a frame number and an event")]
    [InlineData("\n\n4 down 1", "line 3", "down needs two numbers")]
    [InlineData("4 move a b", "line 1", "move needs two numbers")]
    [InlineData("4 key F13", "line 1", "key needs one key name")]
    [InlineData("4 key 3", "line 1", "key needs one key name")]
    [InlineData("4 text", "line 1", "text needs the characters")]
    [InlineData("4 swipe 1 2", "line 1", "unknown event 'swipe'")]
    [InlineData("4 wheel", "line 1", "wheel needs one number")]
    [InlineData("4 wheel up", "line 1", "wheel needs one number")]
    [InlineData("4 key Shift+", "line 1", "key needs one key name")]
    [InlineData("4 key Space held", "line 1", "before down or up")]
    [InlineData("4 pad A", "line 1", "pad needs a button and down or up")]
    [InlineData("4 pad Z down", "line 1", "pad needs a button and down or up")]
    [InlineData("4 pad 1 down", "line 1", "pad needs a button and down or up")]
    [InlineData("4 pad stick 0.5", "line 1", "pad stick needs two numbers")]
    [InlineData("4 pad stick 1.5 0", "line 1", "x and y from -1 to 1")]
    [InlineData("4 pad stick NaN 0", "line 1", "x and y from -1 to 1")]
    public void Bad_lines_are_refused_naming_the_line(string text, string line, string why)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(text, "demo.txt"));
        Assert.Contains("demo.txt " + line, e.Message);
        Assert.Contains(why, e.Message);
    }

    [Fact]
    public void The_player_feeds_each_event_before_its_frame_snapshot()
    {
        // The tap of frame 2 lifts on frame 3, the same frame as the R key, so two sources of
        // input meet in one snapshot. Key names and the shift prefix are taken in lower case too.
        var player = new InputScriptPlayer(InputScript.Parse("2 tap 50 60\n3 key R\n4 text ok\n5 wheel -1.5\n5 key shift+tab"));
        var source = new InputSource();
        var frames = new List<InputSnapshot>();
        for (int frame = 1; frame <= 5; frame++)
        {
            player.Feed(frame, source);
            // The copy keeps each frame's values for the checks below, whatever the source does
            // with its snapshot on later frames.
            frames.Add(source.TakeSnapshot().Copy());
        }

        Assert.False(frames[0].PointerDown);
        Assert.True(frames[1].PointerDown && frames[1].PointerHeld);
        Assert.Equal(new Vector2(50, 60), frames[1].PointerPosition);
        Assert.True(frames[2].PointerUp);
        // The lift carries the tap's position, so a release is seen where the press was.
        Assert.Equal(new Vector2(50, 60), frames[2].PointerPosition);
        Assert.True(frames[2].GetKeyDown(Key.R));
        Assert.Equal("ok", frames[3].Text);
        // Frame 4 comes before the wheel line and reads 0; frame 5 reads the full -1.5.
        Assert.Equal(0, frames[3].WheelDelta);
        Assert.Equal(-1.5f, frames[4].WheelDelta);
        Assert.True(frames[4].GetKeyDown(Key.Tab) && frames[4].Shift);
        Assert.True(player.IsFinished);
    }

    [Fact]
    public void Held_keys_and_the_pad_reach_the_snapshots_until_they_come_up()
    {
        // A key line that ends in down holds the key until a matching up, unlike the bare key
        // lines above. Right never gets its up, and B is still down when the pad goes off.
        var player = new InputScriptPlayer(InputScript.Parse("""
            1 key Space down
            2 key Right down
            3 key Space up
            3 pad A down
            3 pad stick 0.5 -1
            4 pad a up
            4 pad B down
            5 pad off
            """));
        var source = new InputSource();
        var frames = new List<InputSnapshot>();
        // One frame more than the script has, to see what remains once the events have run out.
        for (int frame = 1; frame <= 6; frame++)
        {
            player.Feed(frame, source);
            frames.Add(source.TakeSnapshot().Copy());
        }

        Assert.True(frames[0].GetKeyDown(Key.Space) && frames[0].GetKey(Key.Space));
        // Going down is reported on the first frame only; on the second, Space is held but no
        // longer newly pressed.
        Assert.True(frames[1].GetKey(Key.Space) && !frames[1].GetKeyDown(Key.Space) && frames[1].GetKey(Key.Right));
        Assert.False(frames[2].GetKey(Key.Space));
        Assert.True(frames[2].GetPadButtonDown(PadButton.A) && frames[2].GetPadButton(PadButton.A));
        Assert.Equal(new Vector2(0.5f, -1), frames[2].PadStick);
        // B is the back key as well.
        Assert.True(!frames[3].GetPadButton(PadButton.A) && frames[3].GetPadButtonDown(PadButton.B) && frames[3].GetKeyDown(Key.Escape));
        // A pad that goes away lets go of everything it held.
        Assert.True(frames[4].PadLost && !frames[4].GetPadButton(PadButton.B) && frames[4].PadStick == Vector2.Zero);
        // The loss of the pad is reported for one frame, and it releases nothing on the keyboard:
        // Right is still held.
        Assert.False(frames[5].PadLost);
        Assert.True(frames[5].GetKey(Key.Right));
    }
}

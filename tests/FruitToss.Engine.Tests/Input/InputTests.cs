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
}

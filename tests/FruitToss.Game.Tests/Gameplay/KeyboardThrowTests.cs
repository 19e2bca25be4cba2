/*
 * Drives a knife launcher in a full scene through faked keyboard, pad and pointer input, then
 * reads back the marker, the knives in the air and the pause state. Level builds the starting
 * state, Hold plays a key from press to release, and ThrownScreenXs turns the thrown knives into
 * screen positions comparable with MarkerX. Input changes are queued on the host and take effect
 * when frames are stepped, so a step follows a change before anything is asserted.
 */
using System.Numerics;
using FruitToss.Engine.Input;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Tests.Gameplay;

/// <summary>Throwing with the keyboard and the pad: the marker, one knife a press, the stream of a held button.</summary>
public sealed class KeyboardThrowTests
{
    /// <summary>
    /// Fills the store to its maximum and marks the reload as complete, so a throw is not handed
    /// back on the same frame and curAmount can be checked exactly.
    /// </summary>
    private static GameplayHost Level(int ready = 20)
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        g.Knives.maxAmount = g.Knives.curAmount = ready;
        g.Knives.reloadTimeCounter = g.Knives.reloadTime;
        // The main screen goes away first.
        g.StepSeconds(0.5f);
        return g;
    }

    /// <summary>
    /// Sorted from left to right in pixels, so neighbouring differences are never negative whatever
    /// order the children are in.
    /// </summary>
    private static List<float> ThrownScreenXs(GameplayHost g) =>
        g.Game.knifeTsf!.Children.Select(c => g.Screen(c.Position.X).X).Order().ToList();

    /// <summary>
    /// The extra step after the release lets the game see the key go up before the caller looks at
    /// the state or presses again.
    /// </summary>
    private static void Hold(GameplayHost g, Key key, int frames)
    {
        g.Host.Input.KeyChanged(key, true);
        g.Host.Step(frames);
        g.Host.Input.KeyChanged(key, false);
        g.Host.Step();
    }

    [Fact]
    public void TheMarkerShowsOnlyOnceAKeyIsUsedAndHidesWithTheMouse()
    {
        var g = Level();
        g.Host.Step(5);
        Assert.False(g.Knives.MarkerShown);
        var marker = GameplayHost.Find(g.Hud, "ThrowMarker").GameObject;
        Assert.False(marker.ActiveSelf);

        Hold(g, Key.D, 10);
        Assert.True(g.Knives.MarkerShown);
        Assert.True(marker.ActiveSelf);
        // The host's default window is 540 pixels wide, so 270 is its middle and a marker moved
        // right must lie beyond it.
        Assert.True(g.Knives.MarkerX > 270);

        // A bare move without a press is enough to hide the marker, and it must not throw a knife
        // either.
        g.Host.Input.PointerMoved(new Vector2(100, 100));
        g.Host.Step();
        Assert.False(g.Knives.MarkerShown);
        Assert.False(marker.ActiveSelf);
        Assert.Empty(g.Game.knifeTsf!.Children);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Up)]
    public void APressThrowsOneKnifeWhereTheMarkerIs(Key key)
    {
        var g = Level();
        Hold(g, Key.Left, 12);
        float x = g.Knives.MarkerX;
        Assert.True(x < 270);

        g.Host.Key(key);

        Assert.Equal(x, Assert.Single(ThrownScreenXs(g)), 2);
        Assert.Equal(19, g.Knives.curAmount);
    }

    /// <summary>
    /// Space goes down one frame before the movement, so the first knife leaves at the starting
    /// point. A pointer drag over the same distance in the same 12 frames must then throw as many
    /// knives.
    /// </summary>
    [Fact]
    public void SpaceHeldWhileMovingThrowsTheStreamOfASlide()
    {
        var keys = Level();
        float from = keys.Knives.MarkerX;
        keys.Host.Input.KeyChanged(Key.Space, true);
        keys.Host.Step();
        Hold(keys, Key.Right, 12);
        keys.Host.Input.KeyChanged(Key.Space, false);
        keys.Host.Step();
        float to = keys.Knives.MarkerX;
        var thrown = ThrownScreenXs(keys);

        var slide = Level();
        slide.Host.Drag(new Vector2(from, 300), new Vector2(to, 300), frames: 12);

        Assert.True(thrown.Count >= 3, $"{thrown.Count} knives: {string.Join(", ", thrown)} from {from} to {to}");
        Assert.True(ThrownScreenXs(slide).Count == thrown.Count, $"{string.Join(", ", thrown)} from {from} to {to} against {string.Join(", ", ThrownScreenXs(slide))}");
        // Neighbouring knives are one SlideStep of pixels apart, to one decimal, however far the
        // marker moved in a frame.
        for (int i = 1; i < thrown.Count; i++)
        {
            Assert.Equal(keys.Knives.SlideStep, thrown[i] - thrown[i - 1], 1);
        }
    }

    [Fact]
    public void ThePadsStickMovesTheMarkerAndItsAThrows()
    {
        var g = Level();
        g.Host.Input.PadStickMoved(new Vector2(0.1f, 0));
        g.Host.Step(10);
        // Inside the dead zone the marker stays.
        Assert.False(g.Knives.MarkerShown);
        g.Host.Input.PadStickMoved(new Vector2(-1, 0));
        g.Host.Step(10);
        g.Host.Input.PadStickMoved(Vector2.Zero);
        float x = g.Knives.MarkerX;
        // Ten frames of full deflection must carry the marker more than 100 pixels from the
        // middle, to below 170.
        Assert.True(x < 270 - 100);

        g.Host.Input.PadButtonChanged(PadButton.A, true);
        g.Host.Step();
        g.Host.Input.PadButtonChanged(PadButton.A, false);
        g.Host.Step();

        Assert.Equal(x, Assert.Single(ThrownScreenXs(g)), 2);
    }

    /// <summary>
    /// With the pad pulled out, Start has not been pressed yet, so the later press is its first and
    /// resumes; otherwise it is the second press, which needs the release between to count as new.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StartPausesAndGoesOnAndAPadPulledOutPauses(bool pulledOut)
    {
        var g = Level();
        var pause = g.Screens.pause!;
        if (pulledOut)
        {
            g.Host.Input.PadConnectionChanged(false);
        }
        else
        {
            g.Host.Input.PadButtonChanged(PadButton.Start, true);
        }
        g.Host.Step();
        Assert.True(pause.IsPaused);

        g.Host.Input.PadButtonChanged(PadButton.Start, false);
        g.Host.Step();
        g.Host.Input.PadButtonChanged(PadButton.Start, true);
        g.Host.Step();
        Assert.False(pause.IsPaused);
    }
}

/*
 * Checks when a running level may be paused, what stands still meanwhile and how play goes on.
 * Each test builds a GameplayHost with a fixed seed, brings the game to the state it needs, then
 * sends a key press or a focus change through the fake input. Results are read from the pause
 * object, the static Time values and the fake audio. Saved() gathers the stored progress into one
 * tuple, so a single comparison shows whether a pause touched it.
 */
using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Tests.Gameplay;
using FruitToss.Game.UI;

namespace FruitToss.Game.Tests.UI;

public sealed class LevelPauseTests
{
    public enum Trigger { FocusLost, PKey }

    /// <summary>
    /// Both ways into a pause must give the same result, so one body runs for each. It takes a
    /// snapshot of the level, lets two seconds pass while paused, compares, and then resumes with a
    /// click.
    /// </summary>
    [Theory]
    [InlineData(Trigger.FocusLost)]
    [InlineData(Trigger.PKey)]
    public void A_paused_level_stands_still_saves_nothing_and_a_click_goes_on_without_a_throw(Trigger trigger)
    {
        var g = new GameplayHost(seed: 4);
        var pause = g.Game.uiManager!.pause!;
        g.StartLevel(6);
        // Three seconds let fruit appear; without any, there would be nothing to show that
        // movement has stopped.
        g.StepSeconds(3);
        Assert.True(g.FruitCount > 0);
        var saved = Saved();

        if (trigger == Trigger.FocusLost)
        {
            g.Host.Input.FocusChanged(false);
            g.Host.Step();
        }
        else
        {
            g.Host.Key(Key.P);
        }
        var fruit = g.Fruits.GetChild(0);
        var at = fruit.Position;
        float levelClock = g.Now;
        g.StepSeconds(2);
        g.Host.Key(Key.Escape); // the back key stays a no-op in a level, paused or not

        Assert.True(pause.IsPaused);
        Assert.True(pause.overlay!.ActiveSelf);
        Assert.Equal(0, Time.DeltaTime);
        Assert.True(g.Host.Fakes.Audio.IsPaused);
        Assert.Equal(at, fruit.Position);
        Assert.Equal(levelClock, g.Now);
        Assert.Equal(GameManager.Status.Game, g.Game.status);
        Assert.Equal(saved, Saved());

        // After a lost focus the window must get it back before the click. In the P case it was
        // never lost, so this changes nothing.
        g.Host.Input.FocusChanged(true);
        var screen = g.Screen(0, 0);
        g.Host.Tap(screen.X, screen.Y);
        g.Host.Step();

        Assert.False(pause.IsPaused);
        Assert.False(pause.overlay.ActiveSelf);
        Assert.Equal(1, Time.TimeScale);
        Assert.False(g.Host.Fakes.Audio.IsPaused);
        // The click that resumes is used up by the pause, so no knife flies and the saved shot
        // count stays put. The next click at the same point throws one.
        Assert.Equal(0, g.KnivesInFlight);
        Assert.Equal(saved, Saved());
        g.Host.Tap(screen.X, screen.Y);
        Assert.Equal(1, g.KnivesInFlight);
    }

    /// <summary>
    /// With the built-in player on, a lost focus must not stop the game: the current level has to
    /// end and the next one begin while the window is unfocused. The P key keeps working in that
    /// state.
    /// </summary>
    [Fact]
    public void The_built_in_player_plays_on_in_a_window_without_the_focus_and_P_still_pauses_it()
    {
        var g = new GameplayHost(seed: 5);
        var pause = g.Game.uiManager!.pause!;
        g.Player.Enabled = true;
        Assert.True(g.Host.RunUntil(() => g.Level.isLevelStart, 60 * 3));
        g.StepSeconds(1);

        g.Host.Input.FocusChanged(false);
        g.Host.Step();

        Assert.False(pause.IsPaused);
        Assert.Equal(1, Time.TimeScale);
        Assert.True(g.Host.RunUntil(() => !g.Level.isLevelStart, 60 * 60), "the level stood still without the focus");
        Assert.True(g.Host.RunUntil(() => g.Level.isLevelStart, 60 * 10), "the next level did not start");
        g.Host.Key(Key.P);
        Assert.True(pause.IsPaused);
    }

    /// <summary>
    /// Resuming must restore the time scale found at the pause. With 0.3 set beforehand, a plain
    /// reset to 1 would end the slow motion early.
    /// </summary>
    [Fact]
    public void P_pauses_and_resumes_and_keeps_a_slow_motion_scale()
    {
        var g = new GameplayHost(seed: 4);
        var pause = g.Game.uiManager!.pause!;
        g.StartLevel(6);
        g.StepSeconds(1);
        Time.TimeScale = 0.3f;

        g.Host.Key(Key.P);
        Assert.True(pause.IsPaused);
        g.Host.Key(Key.P);

        Assert.False(pause.IsPaused);
        Assert.Equal(0.3f, Time.TimeScale);
    }

    /// <summary>
    /// No level has been started here, so both triggers must be ignored and time must keep its
    /// normal speed.
    /// </summary>
    [Fact]
    public void Between_levels_neither_P_nor_a_lost_focus_pauses()
    {
        var g = new GameplayHost(seed: 4);
        var pause = g.Game.uiManager!.pause!;

        g.Host.Key(Key.P);
        g.Host.Input.FocusChanged(false);
        g.Host.Step(2);

        Assert.False(pause.IsPaused);
        Assert.Equal(1, Time.TimeScale);
    }

    /// <summary>The saved values a pause must not touch.</summary>
    private static (long, long, int, int, int) Saved() =>
        (SaveManager.GetGold(), SaveManager.GetDiamond(), SaveManager.GetLevel(), SaveManager.GetTotalShoot(), SaveManager.GetTotalKills());
}

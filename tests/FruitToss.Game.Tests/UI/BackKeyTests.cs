/*
 * Presses Escape in a complete headless scene to check what the back key does on the main screen,
 * over an open screen and during a level. Toast texts, the fake quitter's count and quitTims show
 * whether a press counted towards quitting. An open overlay takes the press for itself, and a
 * running level ignores it.
 */
using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Game.UI;

namespace FruitToss.Game.Tests.UI;

public sealed class BackKeyTests
{
    [Fact]
    public void Back_with_the_settings_open_closes_them_and_counts_nothing()
    {
        var s = new ScreenHost();
        s.Settings.Open();
        s.Host.Key(Key.Escape);

        Assert.False(s.Settings.IsOpen);
        Assert.Empty(s.Host.Fakes.Toast.Texts);
        // The countdown rests at 5, so this value shows that the press was not counted.
        Assert.Equal(5, s.Screens.quitTims);
    }

    [Fact]
    public void Five_quick_presses_count_down_and_quit()
    {
        var s = new ScreenHost();
        for (int i = 0; i < 5; i++)
        {
            s.Host.Key(Key.Escape);
            // Half a second between presses is short enough to keep the countdown going.
            s.StepSeconds(0.5f);
        }

        Assert.Equal(["5", "4", "3", "2", "1"], s.Host.Fakes.Toast.Texts.Select(LastWord));
        Assert.StartsWith("Press back again to quit.", s.Host.Fakes.Toast.Texts[0]);
        Assert.Equal(1, s.Host.Fakes.Quitter.QuitCount);
        Assert.True(s.Host.Fakes.Log.Contains("退出游戏"));
    }

    [Fact]
    public void A_pause_of_a_second_starts_the_count_again()
    {
        var s = new ScreenHost();
        for (int i = 0; i < 3; i++)
        {
            s.Host.Key(Key.Escape);
            s.StepSeconds(0.3f);
        }
        // Together with the 0.3 seconds stepped after the third press this makes 1.05 seconds of
        // silence, just over the limit, so the next toast says 5 instead of 2.
        s.StepSeconds(0.75f);
        s.Host.Key(Key.Escape);

        Assert.Equal(["5", "4", "3", "5"], s.Host.Fakes.Toast.Texts.Select(LastWord));
        Assert.Equal(0, s.Host.Fakes.Quitter.QuitCount);
    }

    [Fact]
    public void During_a_level_the_back_key_does_nothing()
    {
        var s = new ScreenHost();
        s.Game.OnGame();
        // Six presses are one more than quitting takes from the main screen.
        for (int i = 0; i < 6; i++)
        {
            s.Host.Key(Key.Escape);
        }

        Assert.Empty(s.Host.Fakes.Toast.Texts);
        Assert.Equal(0, s.Host.Fakes.Quitter.QuitCount);
        Assert.Equal(5, s.Screens.quitTims);
    }

    [Fact]
    public void A_screen_added_as_the_architecture_page_says_is_closed_by_the_back_key()
    {
        var s = new ScreenHost();
        // The recipe: a component that implements IOverlayScreen, built inactive on the screens' canvas.
        var notes = new GameObject("Notes", s.Screens.screens, isUi: true).AddComponent<NotesScreen>();
        notes.GameObject.SetActive(false);
        s.Host.Step();

        notes.Open();
        s.Host.Key(Key.Escape);

        Assert.False(notes.IsOpen);
        Assert.Empty(s.Host.Fakes.Toast.Texts);
        Assert.Equal(5, s.Screens.quitTims);
    }

    /// <summary>
    /// Keeps no state of its own: being open simply means that its object is active.
    /// </summary>
    private sealed class NotesScreen : Component, IOverlayScreen
    {
        public bool IsOpen => GameObject.ActiveSelf;

        public void Open() => GameObject.SetActive(true);

        public void Close() => GameObject.SetActive(false);
    }

    /// <summary>
    /// Takes what follows the last space, which is the count in these toasts. Without a space
    /// LastIndexOf gives -1, so the slice starts at 0 and returns the whole text.
    /// </summary>
    private static string LastWord(string text) => text[(text.LastIndexOf(' ') + 1)..];
}

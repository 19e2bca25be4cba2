/*
 * Drives the developer console inside a scene built with the dev option on, by keys and taps where
 * focus matters and by calling its button handlers where it does not. Text and Enter go to the
 * focused field, so the order of focus, typing and Enter decides which value changes. A value edit
 * shows up in DataManager's running value, in the store behind SaveManager and on the warning
 * line, and the tests compare these. The managers are static, so the host is created before values
 * are set.
 */
using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Engine.Storage;
using FruitToss.Game.Data;
using FruitToss.Game.DeviceServices;
using FruitToss.Game.Tests.Support;
using FruitToss.Game.Tests.UI;
using FruitToss.Testing.Fakes;

namespace FruitToss.Game.Tests.Services;

/// <summary>The developer console: reached with --dev only, driven by keyboard or mouse.</summary>
public sealed class ConsoleTests
{
    [Fact]
    public void F12_opens_it_on_the_gold_field_and_minus_1000_on_300_leaves_0()
    {
        var c = new ConsoleHost();
        DataManager.SetGold(300, true);
        c.OpenWithF12();
        Assert.True(c.Console.IsOpen);
        Assert.True(c.Console.goldInput!.IsFocused);

        c.TypeAndEnter("-1000");

        Assert.Equal(0, DataManager.gold);
        Assert.Equal(0, SaveManager.GetGold());
        Assert.Equal("Gold is now 0.", c.Console.warningTxt!.Value);
    }

    [Fact]
    public void Tab_reaches_the_level_field_and_level_12_updates_the_store_the_caption_and_the_level_points()
    {
        var c = new ConsoleHost();
        c.OpenWithF12();
        c.Screen.Host.Key(Key.Tab);
        c.Screen.Host.Key(Key.Tab);
        Assert.True(c.Console.levelInput!.IsFocused);
        // Two tabs went from gold through diamonds to level; one step back and one forward shows
        // both directions and leaves the level field focused for the typing below.
        c.Screen.Host.Key(Key.Tab, shift: true);
        Assert.True(c.Console.diamondInput!.IsFocused);
        c.Screen.Host.Key(Key.Tab);

        c.TypeAndEnter("12");
        c.Screen.StepSeconds(1.05f);

        Assert.Equal(12, SaveManager.GetLevel());
        Assert.Equal("LEVEL 12", c.Screen.Main.levelTxt!.Value);
        var points = c.Screen.Main.levelPoints;
        Assert.Equal(c.Screen.Main.levelPointBig, points[1]!.SizeDelta.X);
        Assert.Equal(c.Screen.Main.levelPointSmall, points[0]!.SizeDelta.X);
    }

    /// <summary>
    /// Two texts hold no number, one exceeds 64 bits, and 3000000000 would fit 64 bits but not the
    /// 32-bit level, whose largest value is 2147483647. Level 0 parses and is refused by the lower
    /// bound of 1.
    /// </summary>
    [Theory]
    [InlineData("gold", "", "Gold: \"\" is not a whole number; nothing changed.")]
    [InlineData("gold", "-", "Gold: \"-\" is not a whole number; nothing changed.")]
    [InlineData("diamond", "99999999999999999999", "Diamonds: 99999999999999999999 does not fit in 64 bits; nothing changed.")]
    [InlineData("level", "3000000000", "Level: 3000000000 does not fit in 32 bits; nothing changed.")]
    [InlineData("level", "0", "Level: 0 is below 1; nothing changed.")]
    public void A_field_that_is_not_a_whole_number_of_its_width_changes_nothing_and_says_why(string field, string text, string warning)
    {
        var c = new ConsoleHost();
        DataManager.SetGold(300, true);
        DataManager.SetDiamond(7, true);
        DataManager.SetLevel(4, true);
        c.Console.Open();
        var input = field switch { "gold" => c.Console.goldInput!, "diamond" => c.Console.diamondInput!, _ => c.Console.levelInput! };
        input.Value = text;
        input.Focus();
        c.Screen.Host.Key(Key.Enter);

        // Three different start values make a write to the wrong field visible, in the running
        // game as well as in the store.
        Assert.Equal((300, 7, 4), (DataManager.gold, DataManager.diamond, DataManager.level));
        Assert.Equal((300, 7, 4), (SaveManager.GetGold(), SaveManager.GetDiamond(), SaveManager.GetLevel()));
        Assert.Equal(warning, c.Console.warningTxt!.Value);
    }

    [Fact]
    public void A_key_with_quotes_and_semicolons_is_stored_as_typed_and_the_table_stays_whole()
    {
        // Declared first and so disposed last, after the reopened store has let go of its file in
        // the folder.
        using var folder = new TempDataFolder();
        var c = new ConsoleHost();
        // This block closes the store before it is opened again, so the later reads come from disk
        // and not from memory held by the first store.
        using (var store = SqlitePreferenceStore.Open(folder.Path))
        {
            PlayerPrefs.Store = store;
            // This entry is the witness: it would be lost if the key below were run as SQL.
            DataManager.SetGold(55, true);
            const string key = "x'); DROP TABLE prefs; --\"; DELETE FROM prefs;";
            c.Console.Open();
            c.Console.keyInput!.Value = key;
            c.Console.valueInput!.Value = "7";
            c.Console.OnSetSaveBtn();
            Assert.Equal($"Saved {key} = 7.", c.Console.warningTxt!.Value);
        }
        using var reopened = SqlitePreferenceStore.Open(folder.Path);
        Assert.Equal(7, reopened.GetInt("x'); DROP TABLE prefs; --\"; DELETE FROM prefs;", 0));
        Assert.Equal("55", reopened.GetString(SaveManager.GOLD, ""));
    }

    /// <summary>
    /// Zero and 201 lie just outside the accepted lengths of 1 to 200.
    /// </summary>
    [Theory]
    [InlineData(0, "Key: empty; nothing saved.")]
    [InlineData(201, "Key: 201 characters, at most 200; nothing saved.")]
    public void An_empty_or_overlong_key_is_refused(int length, string warning)
    {
        var c = new ConsoleHost();
        var key = new string('k', length);
        c.Console.keyInput!.Value = key;
        c.Console.valueInput!.Value = "1";
        c.Console.OnSetSaveBtn();

        Assert.False(c.Screen.Host.Fakes.Prefs.HasKey(key));
        Assert.Equal(warning, c.Console.warningTxt!.Value);
    }

    [Fact]
    public void The_wipe_asks_for_a_second_press_within_3_s_keeps_the_running_game_and_a_restart_starts_from_the_defaults()
    {
        var c = new ConsoleHost();
        DataManager.SetGold(900, true);
        DataManager.SetLevel(8, true);
        var store = c.Screen.Host.Fakes.Prefs;
        c.Console.OnDeleteDataBtn();
        // 3.2 s lets the first press lapse, so the second only arms the wipe again. The third
        // comes 1 s after the second and deletes.
        c.Screen.StepSeconds(3.2f);
        c.Console.OnDeleteDataBtn();
        Assert.Equal("Press again within 3 s to delete all saved data.", c.Console.warningTxt!.Value);
        Assert.Equal(900, SaveManager.GetGold());

        c.Screen.StepSeconds(1f);
        c.Console.OnDeleteDataBtn();
        Assert.False(store.HasKey(SaveManager.GOLD) || store.HasKey(SaveManager.LEVEL));
        // Only the store is emptied. The running game keeps 900 in memory and on screen until a
        // restart.
        Assert.Equal(900, DataManager.gold);
        Assert.Equal("900", c.Screen.Main.goldTxt!.Value);

        var restarted = GameHosts.Scene();
        // The wiped store goes in before the first step, because the start-up run by that step
        // loads the values.
        PlayerPrefs.Store = store;
        restarted.Step(2);
        Assert.Equal((0, 1), (DataManager.gold, DataManager.level));
    }

    [Fact]
    public void The_log_follows_the_saved_totals_and_makes_no_text_while_they_stay()
    {
        var c = new ConsoleHost();
        c.OpenWithF12();
        SaveManager.SetTotalKills(12);
        SaveManager.SetTotalShoot(40);
        c.Screen.Host.Step();
        Assert.Equal("[LOG]\nTotal killed:12\nTotal watched ads:0\nTotal shoot:40", c.Console.logTxt!.Value);

        // One call outside the measurement, so that first-run costs do not count as allocations of
        // the loop.
        c.Console.UpdateLog();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            c.Console.UpdateLog();
        }
        // Equal byte counts mean 100 calls with unchanged totals allocated nothing, so a text
        // built on each call would fail here.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Escape_closes_the_console_and_never_counts_towards_quitting()
    {
        var c = new ConsoleHost();
        c.OpenWithF12();
        c.Screen.Host.Key(Key.Escape);
        Assert.False(c.Console.IsOpen);

        c.Screen.Host.Key(Key.BackQuote);
        Assert.True(c.Console.IsOpen);
        // The first Escape came while the gold field had focus; this one comes with no field
        // focused, and both must close the console.
        c.Console.goldInput!.Unfocus();
        c.Screen.Host.Key(Key.Escape);

        Assert.False(c.Console.IsOpen);
        Assert.Empty(c.Screen.Host.Fakes.Toast.Texts);
        Assert.Equal(Game.UI.UIManager.QuitPresses, c.Screen.Screens.quitTims);
    }

    [Fact]
    public void A_level_holds_still_while_the_console_is_open_and_clicks_on_it_throw_no_knife()
    {
        var c = new ConsoleHost();
        DataManager.SetLevel(6, false);
        c.Screen.Game.OnGame();
        c.Screen.StepSeconds(3);
        var pause = c.Screen.Screens.pause!;
        int shots = SaveManager.GetTotalShoot();

        c.OpenWithF12();
        // Taken once the console is open: the 2 s stepped below must leave this clock where it is.
        float levelClock = c.Screen.Now;
        c.TypeAndEnter("50");
        c.Screen.Tap(ScreenHost.Find(c.Console, "Card/Diamond/DiamondButton"));
        // Without focus the P key is not text for a field, and the level must stay paused all the
        // same.
        c.Console.goldInput!.Unfocus();
        c.Screen.Host.Key(Key.P);
        c.Screen.StepSeconds(2);

        Assert.True(pause.IsPaused);
        Assert.Equal(levelClock, c.Screen.Now, 3);
        Assert.Equal(shots, SaveManager.GetTotalShoot());
        Assert.Equal(50, DataManager.gold);

        // Closed, the level waits for a click to go on, and that click throws nothing either.
        c.Screen.Host.Key(Key.Escape);
        Assert.False(c.Console.IsOpen);
        Assert.True(pause.IsPaused);
        c.Screen.Host.Tap(270, 480);
        c.Screen.Host.Step();
        Assert.False(pause.IsPaused);
        Assert.Equal(shots, SaveManager.GetTotalShoot());
    }

    [Fact]
    public void The_DEV_button_pressed_during_a_level_opens_the_console_without_throwing_a_knife()
    {
        var c = new ConsoleHost();
        c.Screen.Game.OnGame();
        c.Screen.StepSeconds(2);
        int shots = SaveManager.GetTotalShoot();

        c.Screen.Tap((RectTransform)c.Console.Transform.Parent!.Find("DevButton")!);

        Assert.True(c.Console.IsOpen);
        Assert.Equal(shots, SaveManager.GetTotalShoot());
    }

    [Fact]
    public void The_backquote_closes_it_from_a_number_field_and_types_itself_in_the_key_field()
    {
        var c = new ConsoleHost();
        c.Screen.Host.Key(Key.BackQuote);
        Assert.True(c.Console.goldInput!.IsFocused);
        c.Screen.Host.Key(Key.BackQuote);
        Assert.False(c.Console.IsOpen);

        c.Screen.Host.Key(Key.BackQuote);
        // With the key field focused the backquote is text, so it must not close the console as it
        // did from the gold field.
        c.Console.keyInput!.Focus();
        // A backquote press in the window: the key goes down and its character is typed.
        c.Screen.Host.Input.KeyPressed(Key.BackQuote, false);
        c.Screen.Host.Input.TextTyped('`');
        c.Screen.Host.Step();
        Assert.True(c.Console.IsOpen);
        Assert.Equal("`", c.Console.keyInput.Value);
    }

    [Fact]
    public void The_banner_buttons_reach_the_ad_manager_and_the_share_button_writes_the_warning_line()
    {
        var c = new ConsoleHost();
        c.Console.OnRequestCommonBannerBtn();
        c.Screen.Host.Fakes.Ads.FinishNativeLoad();
        c.Console.OnSetCommonBannerBtn(false);
        Assert.Single(c.Screen.Host.Fakes.Ads.BannersShown);

        c.Screen.Settings.OnShareBtn();
        // The console was never opened here, yet the line is written; "False" is the text of a
        // false bool.
        Assert.Equal("False", c.Console.warningTxt!.Value);
    }

    [Fact]
    public void Without_dev_nothing_of_the_console_can_be_reached()
    {
        var s = new ScreenHost();
        s.Host.Key(Key.F12);
        s.Host.Key(Key.BackQuote);
        s.Host.Type("`");

        Assert.Null(ConsoleManager.Instance);
        // Looks for the canvas itself, as a missing Instance alone would not rule out objects left
        // in the scene.
        Assert.DoesNotContain(s.Host.Runtime.Canvases, canvas => canvas.GameObject.Name == "DevCanvas");
        Assert.Empty(s.Host.Fakes.Toast.Texts);
    }
}

/*
 * Plays scripted keys into the game and then opens its preference store to see what was saved. A
 * script line gives the frame, the event and its argument, so the --frames count must lie beyond
 * the last event. The store is opened by the test only before the game starts or after it has
 * ended. Two tests run with --dev; the third leaves it out to show that the keys then have no
 * effect.
 */
using FruitToss.Desktop.Tests.Support;
using FruitToss.Engine.Storage;
using FruitToss.Game.Data;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>The developer console in the real window, as a developer new to it would use it.</summary>
public sealed class ConsoleWindowTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public ConsoleWindowTests() => ProgramRun.RequireDisplay();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void With_dev_F12_opens_the_console_and_500_typed_in_the_gold_field_with_Enter_adds_500_gold_to_the_store()
    {
        var data = _temp.File("data");
        Directory.CreateDirectory(data);
        // The block closes the store before the game starts on the same folder.
        using (var store = SqlitePreferenceStore.Open(data))
        {
            // Starting from 250 tells adding from replacing: 250 + 500 gives 750, while an
            // overwrite would leave 500.
            store.SetString(SaveManager.GOLD, "250");
        }
        var script = _temp.File("console.txt");
        File.WriteAllLines(script, ["30 key F12", "40 text 500", "45 key Enter"]);

        var run = ProgramRun.Run("--dev", "--frames", "90", "--data-dir", data, "--seed", "1", "--input-script", script, "--ads", "none");
        Assert.True(run.ExitCode == 0, run.ToString());

        using var after = SqlitePreferenceStore.Open(data);
        Assert.Equal("750", after.GetString(SaveManager.GOLD, ""));
    }

    /// <summary>
    /// What a reader sees as one character may be several code points: the accented e is two, and
    /// so is the thumb with its skin tone. Left must step over the whole thumb and Backspace must
    /// remove both parts of the e, or the saved key would differ.
    /// </summary>
    [Fact]
    public void An_emoji_and_an_accented_letter_typed_into_the_key_field_are_saved_whole_and_drawn_without_stopping_the_game()
    {
        var data = _temp.File("data");
        var script = _temp.File("console.txt");
        // Tab three times from the gold field to the key field; Enter there moves to the value field, Enter again saves.
        File.WriteAllLines(script, ["30 key F12", "31 key Tab", "32 key Tab", "33 key Tab", "40 text k😀e\u0301👍🏽", "41 key Left",
            "42 key Backspace", "43 key Enter", "44 text 7", "45 key Enter"]);
        var shot = _temp.File("console.png");

        var run = ProgramRun.Run("--dev", "--frames", "60", "--data-dir", data, "--seed", "1", "--input-script", script, "--ads", "none",
            "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.ToString());

        using var after = SqlitePreferenceStore.Open(data);
        Assert.Equal("7", after.GetString("k😀👍🏽", "")); // Left and Backspace took the accented e whole
        Assert.True(File.Exists(shot));
    }

    [Fact]
    public void Without_dev_the_same_keys_change_nothing()
    {
        var data = _temp.File("data");
        var script = _temp.File("console.txt");
        // BackQuote is tried as well as F12, so neither key may open the console here.
        File.WriteAllLines(script, ["30 key F12", "35 key BackQuote", "40 text 500", "45 key Enter"]);

        var run = ProgramRun.Run("--frames", "90", "--data-dir", data, "--seed", "1", "--input-script", script, "--ads", "none");
        Assert.True(run.ExitCode == 0, run.ToString());

        using var after = SqlitePreferenceStore.Open(data);
        // The default is "0", so the check passes whether the game saved no gold entry or saved a
        // zero.
        Assert.Equal("0", after.GetString(SaveManager.GOLD, "0"));
    }
}

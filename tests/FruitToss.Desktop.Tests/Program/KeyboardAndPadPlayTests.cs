using System.Globalization;
using System.Text;
using FruitToss.Desktop.Tests.Support;
using Microsoft.Data.Sqlite;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>
/// A player without a mouse: the first level started, played, won and collected, then the settings
/// opened, a switch flipped and the screen closed again, once with the keyboard only and once with a
/// (scripted) gamepad only. The player has bought reload and capacity upgrades, so knives thrown
/// blind up the middle are enough to win.
/// </summary>
public sealed class KeyboardAndPadPlayTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public KeyboardAndPadPlayTests() => ProgramRun.RequireDisplay();

    public void Dispose() => _temp.Dispose();

    /// <summary>One device's events: a press (down, and up on the next frame), the marker pushed left or right and let go, and its keys.</summary>
    private sealed record Device(Func<string, string> Press, Func<string, string> Push, Func<string, string> LetGo,
        string Throw, string Confirm, string Up, string Back);

    private static readonly Device Keyboard = new(key => $"key {key}", dir => $"key {dir} down", dir => $"key {dir} up",
        Throw: "Space", Confirm: "Enter", Up: "Up", Back: "Escape");

    private static readonly Device Pad = new(button => $"pad {button} down\n{{next}} pad {button} up", dir => $"pad stick {(dir == "Right" ? 1 : -1)} 0",
        _ => "pad stick 0 0", Throw: "A", Confirm: "A", Up: "Up", Back: "B");

    [Theory]
    [InlineData("keyboard")]
    [InlineData("pad")]
    public void A_first_level_is_won_and_the_settings_visited_without_the_mouse(string device)
    {
        var d = device == "pad" ? Pad : Keyboard;
        var script = new StringBuilder();
        void At(int frame, string ev) => script.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ')
            .Append(ev.Replace("{next}", (frame + 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)).Append('\n');

        // The first press shows the focus on the start button, the second presses it.
        At(30, d.Press(d.Confirm));
        At(33, d.Press(d.Confirm));
        // The marker over to the right and back, then a knife every third of a second.
        At(100, d.Push("Right"));
        At(110, d.LetGo("Right"));
        At(111, d.Push("Left"));
        At(121, d.LetGo("Left"));
        for (int frame = 150; frame <= 560; frame += 10)
        {
            At(frame, d.Press(d.Throw));
        }
        // The summary's focus starts on its collect button.
        At(700, d.Press(d.Confirm));
        // Back on the main screen the focus is on the start button again: up four buttons to the settings.
        for (int i = 0; i < 4; i++)
        {
            At(820 + 3 * i, d.Press(d.Up));
        }
        At(840, d.Press(d.Confirm));
        // The settings open with the focus on the sound switch.
        At(880, d.Press(d.Confirm));
        At(900, d.Press(d.Back));

        var path = _temp.File(device + ".txt");
        File.WriteAllText(path, script.ToString());
        var data = _temp.File(device + "-data");
        var fresh = ProgramRun.Run("--frames", "2", "--window", "540x960", "--data-dir", data);
        Assert.True(fresh.ExitCode == 0, fresh.ToString());
        Upgrade(Path.Combine(data, "prefs.db"), level: 20);
        var run = ProgramRun.Run("--frames", "960", "--seed", "21", "--window", "540x960", "--data-dir", data, "--input-script", path, "--verbose");
        Assert.True(run.ExitCode == 0, run.ToString());

        Assert.Contains("Win!!", run.Output, StringComparison.Ordinal);
        var store = ReadStore(Path.Combine(data, "prefs.db"));
        Assert.Equal("2", store["level"]);
        Assert.True(long.Parse(store["gold"], CultureInfo.InvariantCulture) > 0, "the level's gold was not collected");
        Assert.Equal("1", store.GetValueOrDefault("sound"));
    }

    /// <summary>The reload and capacity upgrades at <paramref name="level"/>, written as the game saves them.</summary>
    private static void Upgrade(string path, int level)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE prefs SET int_value = $level WHERE key IN ('ability_reload', 'ability_capacity');";
        command.Parameters.AddWithValue("$level", level);
        Assert.Equal(2, command.ExecuteNonQuery());
    }

    private static Dictionary<string, string> ReadStore(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, coalesce(int_value, text_value) FROM prefs;";
        using var reader = command.ExecuteReader();
        var rows = new Dictionary<string, string>();
        while (reader.Read())
        {
            rows[reader.GetString(0)] = Convert.ToString(reader.GetValue(1), CultureInfo.InvariantCulture)!;
        }
        return rows;
    }
}

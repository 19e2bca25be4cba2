/*
 * Plays a scripted session in the real program while recording it, then feeds the recording back
 * as the input script and compares saved rows and last frames. Run starts the program with a fixed
 * seed and frame count and hands back the screenshot path with the rows ReadStore takes from
 * prefs.db. The first run has to end before the second starts, because its recording is the second
 * one's input.
 */
using FruitToss.Desktop.Tests.Support;
using Microsoft.Data.Sqlite;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>A session written with --record plays again from its file to the same saves and the same last frame.</summary>
public sealed class SessionRecordingTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public SessionRecordingTests() => ProgramRun.RequireDisplay();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_recorded_scripted_session_replays_to_the_same_saves_and_pixels()
    {
        // Start a level, tap, slide, pause with P and go on with a click, lose and regain the focus, type.
        var script = _temp.File("session.txt");
        File.WriteAllText(script, """
            60 tap 270 265
            140 tap 150 300
            150 down 100 300
            151 move 160 300
            152 move 230.5 301.25
            153 move 330 302
            154 up
            170 key P
            200 tap 400 500
            230 focus off
            260 focus on
            262 tap 380 420
            280 key R
            300 text a b
            320 tap 260 310
            330 wheel -1.5
            335 key Shift+Tab
            340 pad on
            345 pad Start down
            346 pad Start up
            350 key Space down
            352 pad stick 0.25 -0.5
            355 key Space up
            360 pad A down
            362 pad A up
            370 pad off
            """);
        var recording = _temp.File("recorded.txt");
        var first = Run("first", "--input-script", script, "--record", recording);
        // The newlines on both sides make this a match of a whole line, so frame number and event
        // text must both come back exactly as scripted. Checks that span several lines also prove
        // that nothing was recorded between those events.
        Assert.Contains("\n170 key P\n", File.ReadAllText(recording));
        Assert.Contains("\n230 focus off\n", File.ReadAllText(recording));
        Assert.Contains("\n330 wheel -1.5\n335 key Shift+Tab\n", File.ReadAllText(recording));
        Assert.Contains("\n345 pad Start down\n346 pad Start up\n350 key Space down\n352 pad stick 0.25 -0.5\n355 key Space up\n", File.ReadAllText(recording));
        Assert.Contains("\n370 pad off\n", File.ReadAllText(recording));

        var replay = Run("replay", "--input-script", recording);

        Assert.Equal(first.Store, replay.Store);
        Assert.Equal(PngImage.Load(first.Shot).Rgba, PngImage.Load(replay.Shot).Rgba);
        // Two sessions in which nothing happened would also be equal, so the script must have led
        // to at least one counted shot.
        Assert.Contains(first.Store, row => row.StartsWith("total_shoots=", StringComparison.Ordinal) && row != "total_shoots=0");
    }

    private (string Shot, List<string> Store) Run(string name, params string[] args)
    {
        var shot = _temp.File(name + ".png");
        var data = _temp.File(name + "-data");
        // Seed and frame count are the same for both runs, while each name gets its own data
        // folder, so the replay starts from fresh saves and not from the first run's progress.
        var run = ProgramRun.Run(["--frames", "420", "--seed", "21", "--data-dir", data, "--screenshot", shot, .. args]);
        Assert.True(run.ExitCode == 0, run.ToString());
        return (shot, ReadStore(Path.Combine(data, "prefs.db")));
    }

    private static List<string> ReadStore(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // The order by key lets the two lists be compared position by position. A row's value is
        // int_value, or text_value where int_value is NULL.
        command.CommandText = "SELECT key, coalesce(int_value, text_value) FROM prefs ORDER BY key;";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            rows.Add(reader.GetString(0) + "=" + reader.GetValue(1));
        }
        return rows;
    }
}

using FruitToss.Desktop.Tests.Support;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>The game itself in the real window: it opens on the main screen and the built-in player can play.</summary>
public sealed class GameWindowTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public GameWindowTests() => ProgramRun.RequireDisplay();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_fresh_start_shows_the_main_screen_and_the_built_in_player_wins_the_first_level()
    {
        var shot = _temp.File("main.png");
        var data = _temp.File("data");
        var first = ProgramRun.Run("--frames", "60", "--screenshot", shot, "--data-dir", data, "--seed", "3");
        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.True(PngImage.Load(shot).DistinctColors(step: 2) > 200, "the main screen looks blank");
        Assert.True(File.Exists(Path.Combine(data, "prefs.db")), "the fresh progress should be saved at once");
        // The terminal shows warnings and errors only; the log file has every line, headed by the session's.
        Assert.Equal("", first.Output);
        var log = File.ReadAllLines(Path.Combine(data, "fruit-toss.log"));
        Assert.Matches(@"^\S+ \S+ INFO  Fruit Toss \S+, data folder .+, window 540x960, renderer \S.*$", log[0]);
        Assert.Contains(log, l => l.Contains(" DEBUG overHeadY: 6", StringComparison.Ordinal));

        var played = ProgramRun.Run("--frames", "900", "--data-dir", data, "--seed", "3", "--autoplay", "--verbose");
        Assert.True(played.ExitCode == 0, played.ToString());
        Assert.Contains("Win!!", played.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("<color", played.Output, StringComparison.Ordinal); // colour tags are stripped when piped
    }
}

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

        var played = ProgramRun.Run("--frames", "900", "--data-dir", data, "--seed", "3", "--autoplay");
        Assert.True(played.ExitCode == 0, played.ToString());
        Assert.Contains("Win!!", played.Output);
        Assert.DoesNotContain("<color", played.Output); // colour tags are stripped when piped
    }
}

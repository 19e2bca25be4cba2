using FruitToss.Desktop.Tests.Support;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>The real program on screens of several sizes: without --window its first window fits the screen.</summary>
public sealed class FirstWindowTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData(1366, 768, "387x688")]
    [InlineData(800, 600, "297x528")]
    [InlineData(1080, 1920, "972x1728")]
    public void The_first_window_is_9_16_in_90_percent_of_the_screen_height(int width, int height, string expected)
    {
        using var screen = new VirtualDisplay(width, height);
        var data = _temp.File($"data-{width}x{height}");

        var first = FirstLine(screen, data);

        Assert.Contains($", window {expected}, ", first);
    }

    [Fact]
    public void The_window_option_still_wins()
    {
        using var screen = new VirtualDisplay(1366, 768);
        var data = _temp.File("data");

        Assert.Contains(", window 500x900, ", FirstLine(screen, data, "--window", "500x900"));
    }

    /// <summary>Runs the game on <paramref name="screen"/> until its window is open, closes it as a signal would, and returns the log's first line.</summary>
    private static string FirstLine(VirtualDisplay screen, string data, params string[] args)
    {
        using var game = ProgramRun.StartOn(screen.Name, ["--data-dir", data, .. args]);
        game.WaitForLog(data, ", renderer ");
        game.Signal("TERM");
        var run = game.WaitForExit();
        Assert.True(run.ExitCode == 0, run.ToString());
        return File.ReadLines(Path.Combine(data, "fruit-toss.log")).First();
    }
}

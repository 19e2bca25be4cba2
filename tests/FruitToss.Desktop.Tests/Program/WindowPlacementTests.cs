using FruitToss.Desktop.Tests.Support;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>
/// The real program on screens of its own sizes: without --window its first window fits the
/// screen, and a window left last time comes back as it was, or fitted when it no longer can.
/// </summary>
public sealed class WindowPlacementTests : IDisposable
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
        var data = _temp.File("data");

        var log = Run(screen, data);

        Assert.Contains($", window {expected}, ", log[0]);
        Assert.False(File.Exists(Path.Combine(data, "window.txt")), "a window nobody changed needs no saving");
    }

    [Fact]
    public void The_window_option_still_wins_and_leaves_the_saved_window_alone()
    {
        using var screen = new VirtualDisplay(1366, 768);
        var data = _temp.File("data");
        var saved = Save(data, "x 100\ny 50\nwidth 300\nheight 500\nmaximised no\nfull_screen yes\n");

        Assert.Contains(", window 500x700, ", Run(screen, data, "--window", "500x700")[0]);
        Assert.Equal(saved, File.ReadAllText(Path.Combine(data, "window.txt")));
    }

    [Theory]
    [InlineData("x 100\ny 50\nwidth 300\nheight 500\nmaximised no\nfull_screen no", "window 300x500", "Window 300x500 at 100,50 ")]
    [InlineData("x 5000\ny 5000\nwidth 300\nheight 500\nmaximised no\nfull_screen no", "window 300x500", "Window 300x500 at 533,134 ")]
    [InlineData("x 0\ny 0\nwidth 2000\nheight 3000\nmaximised no\nfull_screen no", "window 387x688", "Window 387x688 at 489,40 ")]
    [InlineData("x 100\ny 50\nwidth 300\nheight 500\nmaximised no\nfull_screen yes", "window 1366x768", "Window 300x500 at 100,50 ")]
    [InlineData("x 100\ny 50\nwidth 300", "window 387x688", "The saved window in ")]
    public void A_saved_window_comes_back_as_it_was_or_fitted_to_the_screen(string saved, string firstLine, string placement)
    {
        using var screen = new VirtualDisplay(1366, 768);
        var data = _temp.File("data");
        Save(data, saved);

        var log = Run(screen, data);

        Assert.Contains($", {firstLine}, ", log[0]);
        Assert.Contains(log, l => l.Contains(placement, StringComparison.Ordinal));
    }

    [Fact]
    public void Full_screen_switched_on_in_the_settings_is_saved_and_the_next_start_opens_full_screen()
    {
        using var screen = new VirtualDisplay(1280, 1024);
        var data = _temp.File("data");
        Save(data, "x 100\ny 40\nwidth 540\nheight 960\nmaximised no\nfull_screen no\n");
        // View pixels of the 540 × 960 window: the settings button, then the full-screen switch.
        var script = _temp.File("full-screen.txt");
        File.WriteAllText(script, "60 tap 492 915\n120 tap 345 534\n");
        var file = Path.Combine(data, "window.txt");

        using (var game = ProgramRun.StartOn(screen.Name, "--data-dir", data, "--input-script", script))
        {
            var until = DateTime.UtcNow + ProgramRun.Timeout;
            while (!File.ReadAllText(file).Contains("full_screen yes", StringComparison.Ordinal) && DateTime.UtcNow < until)
            {
                Thread.Sleep(50);
            }
            game.Signal("TERM");
            var run = game.WaitForExit();
            Assert.True(run.ExitCode == 0, run.ToString());
        }
        // The window it leaves full screen for is the one it had.
        Assert.Contains("x 100\ny 40\nwidth 540\nheight 960\nmaximised no\nfull_screen yes\n", File.ReadAllText(file));

        var next = Run(screen, data);
        Assert.Contains(", window 1280x1024, ", next[0]);
    }

    private static string Save(string data, string text)
    {
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "window.txt"), text);
        return text;
    }

    /// <summary>Runs the game on <paramref name="screen"/> until its window is open, closes it as a signal would, and returns its log.</summary>
    private static string[] Run(VirtualDisplay screen, string data, params string[] args)
    {
        if (Directory.Exists(data))
        {
            File.Delete(Path.Combine(data, "fruit-toss.log")); // a log of an earlier run would answer the wait below
        }
        using var game = ProgramRun.StartOn(screen.Name, ["--data-dir", data, .. args]);
        game.WaitForLog(data, ", renderer ");
        game.Signal("TERM");
        var run = game.WaitForExit();
        Assert.True(run.ExitCode == 0, run.ToString());
        return File.ReadAllLines(Path.Combine(data, "fruit-toss.log"));
    }
}

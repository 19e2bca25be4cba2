/*
 * Starts the demo scene as a separate process with a fixed number of frames, so each run ends by
 * itself, and judges it by exit code, terminal output and screenshot. Input scripts stand in for
 * the player where a tap is needed. Each test object has its own temp folder for scripts, pictures
 * and the data folder.
 */
using FruitToss.Desktop.CommandLine;
using FruitToss.Desktop.Demo;
using FruitToss.Desktop.Tests.Support;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>The real program in a real window: it runs the demo scene unattended and shows what it should.</summary>
public sealed class WindowRunTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public WindowRunTests() => ProgramRun.RequireDisplay();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Demo_runs_its_frames_and_writes_a_screenshot_that_is_not_blank()
    {
        var shot = _temp.File("out.png");
        var run = ProgramRun.RunDemo("--frames", "120", "--screenshot", shot, "--data-dir", _temp.File("data"), "--seed", "5", "--verbose");

        Assert.True(run.ExitCode == 0, run.ToString());
        // The picture is taken at the last of the 120 frames, when the scene has had time to fill.
        Assert.Contains("Screenshot of frame 120", run.Output);
        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // Sprites, text edges and particles make hundreds of colours; a blank or flat frame has one or two.
        Assert.True(image.DistinctColors(step: 2) > 200, $"only {image.DistinctColors(2)} colours");
        // The background (camera colour) is at the very top, the floor at the very bottom.
        Assert.NotEqual(image.Rgb(270, 2), image.Rgb(270, 957));
    }

    [Fact]
    public void A_window_wider_than_square_gets_black_bars_at_the_sides()
    {
        var shot = _temp.File("wide.png");
        var run = ProgramRun.RunDemo("--frames", "10", "--screenshot", shot, "--window", "1200x900", "--data-dir", _temp.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Load(shot);
        Assert.Equal((1200, 900), (image.Width, image.Height));
        // The view is the 900 × 900 square in the middle: 150 px of bar on each side.
        foreach (int y in new[] { 5, 450, 895 })
        {
            // The view covers columns 150 to 1049, so 148 and 152 lie two pixels either side of
            // its left edge and 1047 is just inside its right one. The three heights show that the
            // bars run from top to bottom.
            Assert.Equal(0, image.Rgb(5, y));
            Assert.Equal(0, image.Rgb(148, y));
            Assert.Equal(0, image.Rgb(1194, y));
            Assert.NotEqual(0, image.Rgb(152, y));
            Assert.NotEqual(0, image.Rgb(1047, y));
        }
    }

    [Fact]
    public void The_same_seed_draws_the_same_frames()
    {
        // Both runs use the same data folder, one after the other, so the second starts with
        // whatever the first left there and must still draw the same picture.
        var args = new[] { "--frames", "90", "--seed", "11", "--data-dir", _temp.File("data") };
        var first = ProgramRun.RunDemo([.. args, "--screenshot", _temp.File("a.png")]);
        var second = ProgramRun.RunDemo([.. args, "--screenshot", _temp.File("b.png")]);

        // Exit codes come first, so a failed run is reported with both outputs and not as a
        // missing picture.
        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, first + "\n" + second);
        Assert.Equal(PngImage.Load(_temp.File("a.png")).Rgba, PngImage.Load(_temp.File("b.png")).Rgba);
    }

    [Fact]
    public void Tapping_the_demo_button_from_an_input_script_shows_a_toast()
    {
        // No --window is passed below, so this centre is right only while the default window is
        // 540 × 960, the size the first test checks.
        var centre = DemoUi.ButtonCentre(540, 960);
        var script = _temp.File("tap.txt");
        File.WriteAllText(script, $"# press and release on the button\n20 down {centre.X} {centre.Y}\n22 up\n");
        var shot = _temp.File("toast.png");
        var run = ProgramRun.RunDemo("--frames", "40", "--input-script", script, "--screenshot", shot, "--data-dir", _temp.File("data"), "--verbose");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Toast: " + DemoUi.ToastText, run.Output);
        // One press and release must give one toast, so a toast repeated on the held frames or
        // again on release fails here.
        Assert.Single(run.Output.Split('\n'), l => l.StartsWith("Toast:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_is_refused_before_the_window_opens()
    {
        // The path is a folder, so no file can be made there.
        var run = ProgramRun.RunDemo("--frames", "3", "--screenshot", _temp.Path, "--data-dir", _temp.File("data"));

        // The exit code tells a refused command line from a crash, and the error output must begin
        // with the refusal, with nothing printed before it.
        Assert.True(run.ExitCode == HostCommand.UsageError, run.ToString());
        Assert.StartsWith($"--screenshot: '{_temp.Path}' cannot be written: it is a folder", run.Errors, StringComparison.Ordinal);
        // The data folder was named on the command line, so its absence shows that the run ended
        // before the game set it up.
        Assert.False(Directory.Exists(_temp.File("data")), "the game did not start");
    }

    [Fact]
    public void A_tap_beside_the_button_shows_no_toast()
    {
        var script = _temp.File("miss.txt");
        File.WriteAllText(script, "5 tap 20 20\n");
        // --verbose matters although no toast is expected: it brings the toast lines to the
        // terminal, and without it their absence would prove nothing.
        var run = ProgramRun.RunDemo("--frames", "15", "--input-script", script, "--data-dir", _temp.File("data"), "--verbose");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("Toast:", run.Output);
    }
}

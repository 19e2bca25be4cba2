/*
 * Covers how the window's place and state are kept between runs: `WindowStateFile` writes, reads
 * and parses the text file, and `WindowKeeper` decides when to write it. The keeper is told the
 * window's state through `Observe`, writes a change once it has stayed the same for the settle
 * time, and writes the last state on `Flush`. Reading gives null with a reason when the text is
 * unusable. The tests use real files in a temporary folder, made anew for each test because xUnit
 * builds a new instance of the class for each.
 */
using FruitToss.Desktop.Hosting;
using FruitToss.Desktop.Services;
using FruitToss.Desktop.Tests.Support;
using FruitToss.Testing.Fakes;

namespace FruitToss.Desktop.Tests.Units;

public sealed class WindowStateFileTests : IDisposable
{
    /// <summary>
    /// The negative x stands for a window left of the main display's origin, so the sign has to
    /// survive the file.
    /// </summary>
    private static readonly SavedWindow Left = new(new PixelRect(-1200, 40, 540, 960), Maximised: true, FullScreen: false);
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_window_written_reads_back_the_same()
    {
        var path = _temp.File(WindowStateFile.FileName);

        WindowStateFile.Write(path, Left);

        Assert.Equal(Left, WindowStateFile.Read(path, out string problem));
        Assert.Equal("", problem);
        Assert.False(File.Exists(path + ".tmp"));
    }

    /// <summary>
    /// The reason names the field and quotes the value as written. "9e2" is refused although it
    /// equals 900, and 20 because widths start at 64.
    /// </summary>
    [Theory]
    [InlineData("x 1\ny 2\nwidth 540\nmaximised no\nfull_screen no", "it has no height")]
    [InlineData("x 1\ny 2\nwidth 540\nheight 9e2\nmaximised no\nfull_screen no", "height \"9e2\" is not a whole number")]
    [InlineData("x 1\ny 2\nwidth 20\nheight 960\nmaximised no\nfull_screen no", "width \"20\" is not a whole number from 64")]
    [InlineData("x 1\ny 2\nwidth 540\nheight 960\nmaximised no\nfull_screen maybe", "full_screen \"maybe\" is neither yes nor no")]
    [InlineData("x=1", "\"x=1\" is not a name and a value")]
    public void A_file_that_cannot_be_used_says_why(string text, string why)
    {
        Assert.Null(WindowStateFile.Parse(text, out string problem));
        Assert.Contains(why, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void No_file_is_no_window_and_no_problem()
    {
        // A missing file gives null with an empty problem, which tells it apart from a file that
        // is there but unusable.
        Assert.Null(WindowStateFile.Read(_temp.File("none.txt"), out string problem));
        Assert.Equal("", problem);
    }

    [Fact]
    public void A_change_is_written_off_the_frame_once_it_has_settled_and_the_last_one_when_the_game_closes()
    {
        var path = _temp.File(WindowStateFile.FileName);
        var opened = Left with { Maximised = false };
        // The keeper starts from the state the window opened in, so seeing that state is no
        // change; `Left` differs from it by being maximised.
        var keeper = new WindowKeeper(path, opened, TimeSpan.FromMilliseconds(100));

        keeper.Observe(opened);
        keeper.Observe(Left);
        Assert.False(File.Exists(path), "nothing is written while the window still changes");

        var until = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        // The write happens away from the calling thread, so the test polls and keeps reporting
        // the same state until the file holds it. The ten seconds only bound the wait on a slow
        // machine.
        while (WindowStateFile.Read(path, out _) != Left && DateTime.UtcNow < until)
        {
            Thread.Sleep(20);
            keeper.Observe(Left);
        }
        Assert.Equal(Left, WindowStateFile.Read(path, out _));

        var closed = Left with { FullScreen = true };
        // Read back straight after, with no polling: the file must hold the state by the time
        // `Flush` returns.
        keeper.Flush(closed);
        Assert.Equal(closed, WindowStateFile.Read(path, out _));
    }

    [Fact]
    public void A_window_that_cannot_be_saved_is_a_warning_and_the_game_goes_on()
    {
        using var fakes = FakeServices.Install();
        // Nothing creates this folder, so the write fails. Neither call may throw; the failure
        // shows only as a warning in the log.
        var path = Path.Combine(_temp.File("missing-folder"), WindowStateFile.FileName);
        var keeper = new WindowKeeper(path, Left, TimeSpan.Zero);

        keeper.Observe(Left with { FullScreen = true });
        keeper.Flush(Left with { FullScreen = true });

        Assert.Contains(fakes.Log.Warnings, l => l.Contains("The window could not be saved in", StringComparison.Ordinal));
    }
}

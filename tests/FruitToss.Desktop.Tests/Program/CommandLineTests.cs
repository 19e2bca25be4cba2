/*
 * Starts the game with one command line per case and reads back its exit code and both output
 * streams. Refusals of bad options and bad scripts go through AssertUsageError, which holds the
 * form they share. A data folder that cannot be created is a failure of another kind, with exit
 * code 1 and no hint about help, and a request for help ends with 0.
 */
using FruitToss.Desktop.Tests.Support;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>
/// A command line the program cannot use is refused before any window opens: one line on standard
/// error naming the option and what it takes, then "Try --help", exit code 2, and no stack trace.
/// </summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// Holds the scripts and gives the data path. The tests never create the data folder
    /// themselves, so its absence shows that the program did not either.
    /// </summary>
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Two rows mark borders between messages: 99999999999 is a whole number too large for an int,
    /// so it is "out of range" and not "not a whole number", and in "--frames --dev" the second
    /// option is not swallowed as the value of the first.
    /// </summary>
    [Theory]
    [InlineData("--frames abc", "--frames: 'abc' is not a whole number; it takes a number of frames from 1 to 2147483647")]
    [InlineData("--frames 99999999999", "--frames: 99999999999 is out of range; it takes a number of frames from 1")]
    [InlineData("--frames 0", "--frames: 0 is out of range")]
    [InlineData("--frames --dev", "--frames: no value given; it takes a number of frames")]
    [InlineData("--seed abc", "--seed: 'abc' is not a whole number; it takes a whole number from -2147483648 to 2147483647")]
    [InlineData("--seed 1.5", "--seed: '1.5' is not a whole number")]
    [InlineData("--window 540", "--window: '540' is not WIDTHxHEIGHT; it takes a size in pixels such as 540x960")]
    [InlineData("--window 20x20", "--window: 20x20 is out of range; it takes a size in pixels")]
    [InlineData("--screenshot shot.png", "--screenshot: it works only with --frames N")]
    [InlineData("--frames 5 --screenshot /proc/shot.png", "--screenshot: '/proc/shot.png' cannot be written: ")]
    [InlineData("--frames 5 --record /proc/session.txt", "--record: '/proc/session.txt' cannot be written: ")]
    [InlineData("--ad-seconds 1e308", "--ad-seconds: 1e308 is out of range; it takes a clip length in seconds, above 0 and up to 600")]
    [InlineData("--no-such-option", "--no-such-option: there is no such option")]
    [InlineData("--dev yes", "'yes': unexpected argument")]
    public void A_bad_option_is_refused_in_one_line_with_exit_code_2(string args, string expected)
    {
        // The data folder is added after the row's own arguments, which keeps the run away from a
        // player's real saves and leaves the row's wording in front.
        var run = ProgramRun.Run([.. args.Split(' '), "--data-dir", _temp.File("data")]);

        AssertUsageError(run, expected);
        Assert.False(Directory.Exists(_temp.File("data")), "nothing is written for a refused command line");
    }

    [Fact]
    public void A_bad_input_script_is_refused_naming_its_line()
    {
        var script = _temp.File("bad.txt");
        File.WriteAllText(script, "1 down 10 10\n3 jump 5 5\n");
        var run = ProgramRun.Run("--frames", "5", "--input-script", script, "--data-dir", _temp.File("data"));

        AssertUsageError(run, "--input-script: ");
        Assert.Contains("line 2", run.Errors, StringComparison.Ordinal);
        Assert.Contains("unknown event 'jump'", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_input_script_is_refused()
    {
        var run = ProgramRun.Run("--frames", "5", "--input-script", _temp.File("none.txt"), "--data-dir", _temp.File("data"));

        // These words stand in the middle of the message, which works because the helper searches
        // the first line instead of comparing its start.
        AssertUsageError(run, "could not be read");
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_a_failure_said_once_with_exit_code_1()
    {
        // An ordinary file stands where the parent folder should be. No account can create a
        // folder beneath it, so the failure does not depend on the permissions of whoever runs the
        // tests.
        var blocker = _temp.File("a-file");
        File.WriteAllText(blocker, "");
        var run = ProgramRun.Run("--frames", "5", "--data-dir", Path.Combine(blocker, "data"));

        Assert.True(run.ExitCode == 1, run.ToString());
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot be created", line, StringComparison.Ordinal);
        // The hint belongs to usage errors; here the command line itself was well formed.
        Assert.DoesNotContain("--help", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_lists_every_option_and_exits_0()
    {
        var run = ProgramRun.Run("--help");

        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var option in new[] { "--data-dir", "--seed", "--frames", "--screenshot", "--input-script", "--window", "--dev", "--autoplay", "--demo" })
        {
            // The name may stand anywhere in the text, so the order and layout of the help are
            // free to change.
            Assert.Contains(option, run.Output, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Checks what usage refusals share. Line endings are made equal and empty lines dropped before
    /// counting, so the final line break does not count as a third line.
    /// </summary>
    private static void AssertUsageError(ProgramRun.Result run, string expected)
    {
        Assert.True(run.ExitCode == 2, run.ToString());
        var lines = run.Errors.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 2, run.ToString());
        Assert.Contains(expected, lines[0], StringComparison.Ordinal);
        Assert.Equal("Try --help for the list of options.", lines[1]);
        Assert.Equal("", run.Output);
        // A .NET stack trace starts its frames with "   at ", and the "System." check below
        // catches the full name of a framework exception even when no trace is printed.
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("System.", run.Errors, StringComparison.Ordinal);
    }
}

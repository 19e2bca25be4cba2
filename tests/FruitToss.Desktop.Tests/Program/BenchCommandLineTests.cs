/*
 * Starts the benchmark program once per row and checks its exit code, its two error lines and its
 * empty standard output. A row holds a whole command line as one string, paired with the words its
 * first error line has to begin with.
 */
using FruitToss.Desktop.Tests.Support;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>The frame-time harness refuses arguments it cannot use as the game does: one line, "Try --help", exit 2.</summary>
public sealed class BenchCommandLineTests
{
    /// <summary>
    /// A minus sign alone does not make an option: "-5" is read as a number and found out of range,
    /// while "--frames" is reported as an unknown option.
    /// </summary>
    [Theory]
    [InlineData("abc", "BODIES: 'abc' is not a whole number; it takes level, played, allocations, main, achievements, saves, shop, window, startup, widgets, or BODIES [WIDGETS]")]
    [InlineData("300 lots", "WIDGETS: 'lots' is not a whole number")]
    [InlineData("99999999999", "BODIES: 99999999999 is out of range")]
    [InlineData("-5", "BODIES: -5 is out of range")]
    [InlineData("--frames", "--frames: there is no such option")]
    [InlineData("200000", "BODIES: 200000 is out of range")]
    [InlineData("level 3", "'3': unexpected argument after level")]
    [InlineData("1 2 3", "'3': unexpected argument")]
    [InlineData("window 10x960", "'10x960': a window side is from 64 to 8192 pixels")]
    [InlineData("window 540x960 big", "'big': unexpected argument after window")]
    [InlineData("startup /no/such/fruit-toss", "'/no/such/fruit-toss': there is no such program to start")]
    [InlineData("startup /bin/sh /no/such/fruit-toss", "'/no/such/fruit-toss': there is no such program to start")]
    public void Bad_arguments_are_refused_in_one_line_with_exit_code_2(string args, string expected)
    {
        // Splitting on spaces turns "1 2 3" into three arguments, so no row can hold an argument
        // that itself contains a space.
        var run = ProgramRun.RunProgram(ProgramRun.BenchPath, args.Split(' '));

        Assert.True(run.ExitCode == 2, run.ToString());
        var lines = run.Errors.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        // Only the start is compared, so a row may stop at "is out of range" and leave out
        // whatever follows.
        Assert.StartsWith(expected, lines[0], StringComparison.Ordinal);
        Assert.Equal("Try --help for the usage.", lines[1]);
        Assert.Equal("", run.Output);
    }
}

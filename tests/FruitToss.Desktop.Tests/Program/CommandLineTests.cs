using FruitToss.Desktop.Tests.Support;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>A command line the program cannot use is refused before any window opens, saying why.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("--frames 0", "--frames must be 1 or more")]
    [InlineData("--frames ten", "ten")]
    [InlineData("--window 540", "is not WIDTHxHEIGHT")]
    [InlineData("--window 20x20", "out of range")]
    [InlineData("--screenshot shot.png", "--screenshot needs --frames")]
    [InlineData("--no-such-option", "--no-such-option")]
    public void Bad_options_are_refused_with_a_message(string args, string expected)
    {
        var run = ProgramRun.Run([.. args.Split(' '), "--data-dir", _temp.File("data")]);

        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains(expected, run.Errors + run.Output);
        Assert.DoesNotContain("Screenshot", run.Output);
    }

    [Fact]
    public void A_bad_input_script_is_refused_naming_its_line()
    {
        var script = _temp.File("bad.txt");
        File.WriteAllText(script, "1 down 10 10\n3 jump 5 5\n");
        var run = ProgramRun.Run("--frames", "5", "--input-script", script, "--data-dir", _temp.File("data"));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("line 2", run.Errors);
        Assert.Contains("unknown event 'jump'", run.Errors);
    }

    [Fact]
    public void A_missing_input_script_is_refused()
    {
        var run = ProgramRun.Run("--frames", "5", "--input-script", _temp.File("none.txt"), "--data-dir", _temp.File("data"));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("could not be read", run.Errors);
    }
}

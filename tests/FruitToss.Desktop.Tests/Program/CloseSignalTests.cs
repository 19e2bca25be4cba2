using FruitToss.Desktop.Tests.Support;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>The signals that ask a program to end close the game as its window's close button does.</summary>
public sealed class CloseSignalTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public CloseSignalTests() => ProgramRun.RequireDisplay();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_to_end_closes_the_store_with_its_log_folded_back_and_exits_0(string signal)
    {
        var data = _temp.File("data");
        using var game = ProgramRun.Start("--data-dir", data, "--frames", "1000000", "--autoplay");
        game.WaitForLog(data, "overHeadY");
        Assert.True(File.Exists(Path.Combine(data, "prefs.db-wal"))); // open, with its write-ahead log

        game.Signal(signal);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.False(File.Exists(Path.Combine(data, "prefs.db-wal")), "the write-ahead log was not folded back");
        Assert.Contains($"SIG{signal}: closing as for a window close", File.ReadAllText(Path.Combine(data, "fruit-toss.log")));
        // Closed, not killed: the lock is free and the next start finds a whole store.
        var next = ProgramRun.Run("--data-dir", data, "--frames", "5");
        Assert.True(next.ExitCode == 0, next.ToString());
    }
}

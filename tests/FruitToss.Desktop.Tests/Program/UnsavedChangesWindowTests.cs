using FruitToss.Desktop.Tests.Support;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>A game whose store can never be written says, as its last word, what is lost: in the terminal and in the log file.</summary>
public sealed class UnsavedChangesWindowTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public UnsavedChangesWindowTests() => ProgramRun.RequireDisplay();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Changes_that_cannot_be_saved_at_the_exit_are_reported_in_the_terminal_and_the_log_file()
    {
        var data = _temp.File("data");
        // A folder where the save file should be: the store can neither open nor move it.
        Directory.CreateDirectory(Path.Combine(data, "prefs.db"));

        var run = ProgramRun.Run("--data-dir", data, "--frames", "5");

        Assert.True(run.ExitCode == 0, run.ToString());
        const string lost = "changes could not be saved (the save file cannot be opened) and are lost.";
        Assert.Contains(lost, run.Errors, StringComparison.Ordinal);
        Assert.Contains(lost, File.ReadAllText(Path.Combine(data, "fruit-toss.log")), StringComparison.Ordinal);
    }
}

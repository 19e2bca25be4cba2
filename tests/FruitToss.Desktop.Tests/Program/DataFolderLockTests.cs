using FruitToss.Desktop.Tests.Support;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>Two games on one data folder would overwrite each other's saves: the second is refused.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public DataFolderLockTests() => ProgramRun.RequireDisplay();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_game_on_the_same_folder_exits_1_touching_nothing_and_the_lock_is_freed_by_a_kill(bool lockFileDeleted)
    {
        var data = _temp.File("data");
        using var first = ProgramRun.Start("--data-dir", data, "--frames", "1000000");
        first.WaitForLog(data, "overHeadY");
        if (lockFileDeleted)
        {
            // As a player tidying the folder might: the running game still holds the folder.
            File.Delete(Path.Combine(data, "fruit-toss.lock"));
        }
        var before = Snapshot(data);

        var second = ProgramRun.Run("--data-dir", data, "--frames", "5");

        Assert.True(second.ExitCode == 1, second.ToString());
        Assert.Equal($"Fruit Toss is already running with data folder {data}\n", second.Errors.ReplaceLineEndings("\n"));
        Assert.Equal("", second.Output);
        Assert.Equal(before, Snapshot(data));

        first.KillHard();
        var third = ProgramRun.Run("--data-dir", data, "--frames", "5");
        Assert.True(third.ExitCode == 0, third.ToString());
    }

    [Fact]
    public void Games_on_different_folders_run_side_by_side()
    {
        using var first = ProgramRun.Start("--data-dir", _temp.File("one"), "--frames", "1000000");
        first.WaitForLog(_temp.File("one"), "overHeadY");

        var other = ProgramRun.Run("--data-dir", _temp.File("two"), "--frames", "5");

        Assert.True(other.ExitCode == 0, other.ToString());
    }

    /// <summary>Every file of the folder with its size and last write: what "touching nothing" means.</summary>
    private static List<string> Snapshot(string folder) =>
        Directory.GetFiles(folder).Order(StringComparer.Ordinal)
            .Where(f => !f.EndsWith("-shm", StringComparison.Ordinal) && !f.EndsWith("-wal", StringComparison.Ordinal))
            .Select(f => $"{Path.GetFileName(f)} {new FileInfo(f).Length} {File.GetLastWriteTimeUtc(f):O}")
            .ToList();
}

/*
 * Runs the separate ad watcher program on the temp folder, once watching the clip and once giving
 * up. The figures it prints on its result line are checked against each other, then against the
 * store it left behind.
 */
using System.Globalization;
using FruitToss.Desktop.Tests.Support;
using FruitToss.Engine.Storage;
using FruitToss.Game.Data;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>The tripled collect in the real window: the house clip watched to its end, or closed early.</summary>
public sealed class RewardedAdWindowTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public RewardedAdWindowTests() => ProgramRun.RequireDisplay();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("watch", 3, 1)]
    [InlineData("give-up", 1, 0)]
    public void After_a_won_level_the_x3_clip_watched_to_the_end_pays_three_times_and_one_closed_early_nothing_extra(string how, int times, int watched)
    {
        var run = ProgramRun.RunProgram(ProgramRun.Beside("FruitToss.AdWatcher.dll"), _temp.Path, "0.4", how);
        Assert.True(run.ExitCode == 0, run.ToString());

        // Single fails unless there is exactly one result line; Trim drops a carriage return
        // before the split.
        var line = run.Output.Split('\n').Single(l => l.StartsWith("result ", StringComparison.Ordinal)).Trim().Split(' ');
        Assert.True(line[1] == "Done", run.ToString());
        // Picks the six amounts by position: shown at 3 and 4, before at 6 and 7, after at 9 and
        // 10.
        long[] n = [.. line.Where((_, i) => i is 3 or 4 or 6 or 7 or 9 or 10).Select(s => long.Parse(s, CultureInfo.InvariantCulture))];
        var (shownGold, shownDiamonds, goldBefore, diamondsBefore, goldAfter, diamondsAfter) = (n[0], n[1], n[2], n[3], n[4], n[5]);
        Assert.True(shownGold > 0, "the level should have earned gold");
        // With 20 shown and 100 before, watching must end at 160 and giving up at 120, so the
        // plain reward is still paid.
        Assert.Equal(goldBefore + times * shownGold, goldAfter);
        Assert.Equal(diamondsBefore + times * shownDiamonds, diamondsAfter);

        using var store = SqlitePreferenceStore.Open(_temp.Path);
        Assert.Equal(watched, store.GetInt(SaveManager.TOTAL_WATCHED_ADS, 0));
        Assert.Equal(goldAfter.ToString(CultureInfo.InvariantCulture), store.GetString(SaveManager.GOLD, ""));
    }
}

/*
 * Kills a game as soon as its log reports a win, then starts it twice more on the same folder.
 * Read takes level, gold and pending gold from the store after each run, so the test can follow
 * the payout from pending to paid.
 */
using FruitToss.Desktop.Tests.Support;
using FruitToss.Engine.Storage;

namespace FruitToss.Desktop.Tests.Program;

/// <summary>A game killed on the level summary, before its collect, is paid at the next start.</summary>
public sealed class PendingPayoutWindowTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public PendingPayoutWindowTests() => ProgramRun.RequireDisplay();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_level_won_and_killed_before_the_collect_is_paid_once_at_the_next_start()
    {
        var data = _temp.File("data");
        using (var game = ProgramRun.Start("--data-dir", data, "--frames", "1000000", "--autoplay", "--seed", "3"))
        {
            game.WaitForLog(data, "Win!!");
            game.KillHard();
        }
        var (level, gold, pendingGold) = Read(data);
        Assert.Equal(2, level);
        Assert.True(pendingGold > 0, "the win did not keep its payout");

        var next = ProgramRun.Run("--data-dir", data, "--frames", "30");
        Assert.True(next.ExitCode == 0, next.ToString());
        // The whole pending amount moves into gold: 10 gold with 40 pending must become 50 and 0.
        Assert.Equal((2, gold + pendingGold, 0L), Read(data));

        // A further start must find nothing pending and leave the gold alone.
        ProgramRun.Run("--data-dir", data, "--frames", "30");
        Assert.Equal((2, gold + pendingGold, 0L), Read(data));
    }

    private static (int Level, long Gold, long PendingGold) Read(string data)
    {
        using var store = SqlitePreferenceStore.Open(data);
        // Both amounts are stored as text, and a missing entry reads as zero.
        return (store.GetInt("level"), long.Parse(store.GetString("gold", "0"), System.Globalization.CultureInfo.InvariantCulture),
            long.Parse(store.GetString("pending_gold", "0"), System.Globalization.CultureInfo.InvariantCulture));
    }
}

/*
 * Replays a game that dies between earning a reward and crediting it, by starting more games over
 * the same SQLite file. StartGame opens a new store and makes it PlayerPrefs.Store, after which
 * the static managers speak for the newest game. Each test takes a first game to a chosen moment,
 * expects the second to hold the full amount, and starts a third to show that nothing is paid
 * twice.
 */
using System.Numerics;
using FruitToss.Engine.Storage;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Tests.Support;
using FruitToss.Testing;
using FruitToss.Testing.Fakes;

namespace FruitToss.Game.Tests.UI;

/// <summary>
/// A level's payout survives the game ending before it reaches the balances. Each game runs on its
/// own connection to one store file, and none is closed before the next opens: what a killed
/// process leaves behind.
/// </summary>
public sealed class PendingPayoutTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly List<SqlitePreferenceStore> _stores = new();

    public void Dispose()
    {
        foreach (var store in _stores)
        {
            // The stores close before the folder goes, since their database file lies in it and an
            // open file can block the deletion.
            store.Dispose();
        }
        _folder.Dispose();
    }

    /// <summary>
    /// The texts also steer the test, which looks for "level failed", "collect", "tripled" and
    /// "collected" in them, so rewording one changes what is played. The tripled row expects 3 x 40
    /// = 120 gold and 3 x 2 = 6 diamonds.
    /// </summary>
    public static TheoryData<string, long, long> EndsOfTheGame => new()
    {
        // where the game ends, the gold and diamonds credited once the next game has started
        { "level just won", 40, 2 },
        { "summary open", 40, 2 },
        { "collect pressed, before the credit", 40, 2 },
        { "tripled collect, before the credit", 120, 6 },
        { "collected", 40, 2 },
        { "level failed, summary open", 40, 2 },
    };

    [Theory]
    [MemberData(nameof(EndsOfTheGame))]
    public void The_payout_of_a_finished_level_is_credited_once_whenever_the_game_ends(string end, long gold, long diamond)
    {
        var first = StartGame();
        var levels = GameManager.Instance!.levelManager!;
        GameManager.Instance.OnGame();
        first.Step();
        levels.AddGold(40, Vector2.Zero, false);
        levels.AddDiamond(2, Vector2.Zero);
        if (end.StartsWith("level failed", StringComparison.Ordinal))
        {
            levels.Fail();
        }
        else
        {
            levels.Win();
        }
        if (end != "level just won")
        {
            first.StepSeconds(1.5f);
            var panel = GameManager.Instance.uiManager!.game!.summaryPanel!;
            Assert.True(panel.GameObject.ActiveSelf);
            if (end.Contains("collect", StringComparison.Ordinal))
            {
                panel.Collect(end.StartsWith("tripled", StringComparison.Ordinal));
                // The credit comes a second after the press: 0.7 seconds ends the game before it,
                // 1.5 seconds after it.
                first.StepSeconds(end == "collected" ? 1.5f : 0.7f);
            }
        }
        // These must be read before the second game starts, because DataManager is static and will
        // then show that game's values.
        long creditedInFirst = DataManager.gold;
        int level = DataManager.level;

        var second = StartGame();

        Assert.Equal((gold, diamond), (DataManager.gold, DataManager.diamond));
        Assert.Equal(level, DataManager.level);
        Assert.False(PendingPayout.IsPending);
        // No gold in the first game means the second had to pay at its start, which it must log
        // and show with flying rewards. In the "collected" row it must do neither.
        bool paidAtStart = creditedInFirst == 0;
        Assert.Equal(paidAtStart, second.Fakes.Log.Infos.Any(l => l.Contains("payout was collected", StringComparison.Ordinal)));
        var flying = GameManager.Instance!.uiEffectTsf!.Children.Select(c => c.GameObject.Name).ToList();
        Assert.Equal(paidAtStart, flying.Any(n => n.StartsWith("Fx_FlyingGold", StringComparison.Ordinal)));
        Assert.Equal(paidAtStart, flying.Any(n => n.StartsWith("Fx_FlyingDiamond", StringComparison.Ordinal)));

        // A payout left on record would be paid again here, giving 80 gold instead of 40.
        StartGame();
        Assert.Equal((gold, diamond), (DataManager.gold, DataManager.diamond));
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.5f, false)]
    public void An_achievement_reward_collected_just_before_the_game_ends_is_credited_once(float secondsAfterCollect, bool paidAtStart)
    {
        var first = StartGame();
        SaveManager.SetTotalKills(60);
        var screen = GameManager.Instance!.uiManager!.achievement!;
        screen.Open();
        first.StepSeconds(1f);
        // Single throws unless exactly one bar carries achievement 31.
        screen.Bars.Single(b => b.achievement!.ID == 31).OnCollectBtn();
        first.StepSeconds(secondsAfterCollect);
        long reward = ConfigManager.Instance.GetAchievementByID(31)!.reward;
        // Half a second after collecting the diamonds are still on their way, after 1.5 seconds
        // they have arrived.
        Assert.Equal(paidAtStart ? 0 : reward, DataManager.diamond);

        var second = StartGame();
        Assert.Equal(reward, DataManager.diamond);
        // The collected state is saved on both rows, whichever of the two games credited the
        // diamonds.
        Assert.Equal(2, SaveManager.GetAchievement(31));
        Assert.Equal(paidAtStart, second.Fakes.Log.Infos.Any(l => l.Contains("achievement rewards", StringComparison.Ordinal)));

        StartGame();
        Assert.Equal(reward, DataManager.diamond);
    }

    /// <summary>A new game on a new connection to the same file, past its start-up.</summary>
    private TestHost StartGame()
    {
        var host = GameHosts.Scene();
        var store = SqlitePreferenceStore.Open(_folder.Path);
        _stores.Add(store);
        // The store has to be in place before the two steps, in which the game starts up and pays
        // what is pending.
        PlayerPrefs.Store = store;
        host.Step(2);
        return host;
    }
}

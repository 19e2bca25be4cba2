/*
 * Lets the built-in player play by itself and checks that it wins at least eight of the first ten
 * levels and finds its own way between main screen and levels. The tests only enable it and run
 * frames until the level or game state changes.
 */
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Tests.Gameplay;

public sealed class AutoPlayerTests
{
    [Fact]
    public void WithTheStartingUpgradesItWinsMostOfTheFirstTenLevels()
    {
        var results = new List<string>();
        int wins = 0;
        for (int level = 1; level <= 10; level++)
        {
            // A fixed seed for each level, 1001 to 1010, makes wins and losses repeatable.
            var g = new GameplayHost(seed: 1000 + level);
            g.Player.Enabled = true;
            g.StartLevel(level);

            // The limit counts frames: 60 × 120 is two minutes of play.
            Assert.True(g.Host.RunUntil(() => !g.Level.isLevelStart, 60 * 120), $"level {level} did not end");

            wins += g.Level.Status == 1 ? 1 : 0;
            results.Add($"{level}:{(g.Level.Status == 1 ? "won" : "lost")}");
            // Every knife went through the pointer, as a player's would: each throw left a tap mark.
            Assert.Equal(SaveManager.GetTotalShoot() + RefusedThrows(g), g.Effects.Taps.Count);
        }
        Assert.True(wins >= 8, string.Join(" ", results));
    }

    [Fact]
    public void ItStartsTheNextLevelFromTheMainScreenAndLeavesAFinishedOne()
    {
        var g = new GameplayHost(seed: 5);
        g.Player.Enabled = true;

        Assert.True(g.Host.RunUntil(() => g.Level.isLevelStart, 60 * 3));
        Assert.True(g.Host.RunUntil(() => !g.Level.isLevelStart, 60 * 60));
        Assert.True(g.Host.RunUntil(() => g.Game.status == GameManager.Status.Main, 60 * 5));
        Assert.True(g.Host.RunUntil(() => g.Level.isLevelStart, 60 * 3));
    }

    /// <summary>
    /// A refused throw leaves a tap mark but is not in the total of shots; it is known by its
    /// reloading sound.
    /// </summary>
    private static int RefusedThrows(GameplayHost g) => g.Host.Fakes.Audio.Paths.Count(p => p == "Sounds/game_reloading");
}

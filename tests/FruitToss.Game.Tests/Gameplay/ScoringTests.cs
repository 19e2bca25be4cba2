using System.Globalization;
using System.Numerics;
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;
using FruitToss.Game.Tests.Support;
using FruitToss.Testing;

namespace FruitToss.Game.Tests.Gameplay;

public sealed class ScoringTests
{
    /// <summary>
    /// Hits at the given game times (seconds from the first, taken at the first frame on or after each);
    /// the combo reports that follow, each with its delay after the last hit before it.
    /// </summary>
    private static List<(int Value, float At)> Reports(GameplayHost g, params float[] hitTimes) =>
        Reports(g, hitTimes, out _);

    private static List<(int Value, float At)> Reports(GameplayHost g, float[] hitTimes, out List<float> hitsAt)
    {
        float start = g.Now;
        hitsAt = new List<float>();
        foreach (float t in hitTimes)
        {
            while (g.Now - start < t - 1e-4f)
            {
                g.Host.Step();
            }
            hitsAt.Add(g.Now);
            g.Level.Hit(new Vector2(0, 1));
        }
        g.StepGameSeconds(0.3f);
        return g.Effects.Combos.Select(c => (c.Value, c.Time)).ToList();
    }

    [Theory]
    // Hit times; the reports: the count, and which hit (0-based) it follows by 0.05 s.
    [InlineData("0 0.03 0.10", "2@1 3@2")]
    [InlineData("0 0.02 0.04", "3@2")]
    [InlineData("0", "")]
    public void HitsLessThanAFiftiethApartMakeOneReportWithTheLastCount(string hits, string expected)
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        g.Host.Fakes.Vibrator.Vibrations.Clear();
        var times = hits.Split(' ').Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray();

        var reports = Reports(g, times, out var hitsAt);

        var wanted = expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(e => e.Split('@'))
            .Select(p => (Value: int.Parse(p[0], CultureInfo.InvariantCulture), After: int.Parse(p[1], CultureInfo.InvariantCulture))).ToList();
        Assert.Equal(wanted.Select(w => w.Value), reports.Select(r => r.Value));
        // Each report follows the hit it names by 0.05 s, to the next frame.
        for (int i = 0; i < wanted.Count; i++)
        {
            Assert.InRange(reports[i].At - hitsAt[wanted[i].After], 0.05f - 1e-4f, 0.05f + TestHost.FrameTime);
        }
        Assert.Equal(wanted.Count, g.Host.Fakes.Vibrator.Vibrations.Count(v => v == 1));
        Assert.Equal(wanted.Count == 0 ? 0 : wanted[^1].Value, g.Level.TotalCombo);
        Assert.Equal(g.Level.TotalCombo, SaveManager.GetBestCombo());
    }

    [Theory]
    // Nine hits reported one by one, then the tenth alone, or the tenth and eleventh together.
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void TheTenthComboPaysADiamondButAJumpPastItDoesNot(int lastBurst, long diamonds)
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        var times = Enumerable.Range(0, 9).Select(i => i * 0.1f).ToList();
        for (int i = 0; i < lastBurst; i++)
        {
            times.Add(0.9f + i * 0.02f);
        }

        var reports = Reports(g, times.ToArray());

        Assert.Equal(9 + lastBurst, reports[^1].Value);
        Assert.Equal(diamonds, g.Level.diamond);
    }

    [Theory]
    // A combo counts knife hits; the summary's fruits count whole fruits, once each, as cleared.
    [InlineData(1, 2)] // an apple takes two hits
    [InlineData(10, 3)] // a banana splits at the first, then each half takes one
    public void The_summary_counts_a_fruit_taking_several_hits_once_and_each_hit_in_the_combo(int fruitId, int hits)
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        g.Place(fruitId, new Vector2(0, 1));
        int made = 0;
        while (g.FruitCount > 0 && made < 10)
        {
            var fruit = g.Fruits.Children.Select(c => c.GameObject.GetComponent<FruitController>()!).First(f => !f.GameObject.IsDestroyed);
            fruit.Hit(new Vector3(fruit.Transform.Position.X + 0.4f, 1, 0), 240);
            made++;
            g.Host.Step();
        }
        g.StepGameSeconds(0.1f);
        g.Level.Win();
        g.StepGameSeconds(1.2f);

        Assert.Equal(hits, made);
        Assert.Equal("Fruits cleared x1", g.Summary.killsTxt!.Value);
        Assert.Equal($"Best combo x{hits}", g.Summary.bestComboTxt!.Value);
    }

    [Fact]
    public void AMissEndsTheStreak()
    {
        var g = new GameplayHost();
        g.StartEmptyLevel(6);

        g.Level.Hit(Vector2.Zero);
        g.Level.Hit(Vector2.Zero);
        g.Level.Miss();
        g.Level.Hit(Vector2.Zero);
        g.StepGameSeconds(0.2f);

        // The report already pending still comes; the streak itself starts again from the miss.
        Assert.Equal(1, g.Level.ComboCount);
        Assert.Equal([2], g.Effects.Combos.Select(c => c.Value));
        g.Host.Step(4);
        Assert.Contains("Sounds/game_miss", g.Host.Fakes.Audio.Paths);
    }

    [Theory]
    [InlineData(5, 8, "5 1.5 7.5")]
    [InlineData(3, 4, "3 1.5 4.5")]
    public void FruitValueRoundsHalvesToTheEvenNeighbour(int price, long paid, string logLine)
    {
        using var tables = ShippedPlayWith("ID,value,cost\n1,1.5,10\n2,2,0\n");
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        tables.Install();

        g.Level.AddGold(price, Vector2.Zero, false);

        Assert.Equal(paid, g.Level.gold);
        Assert.Contains(logLine, g.Host.Fakes.Log.Infos);
    }

    [Theory]
    [InlineData("1", 2_000_000_000, 999_999)] // a price the cell can hold, far past the most a kill pays
    [InlineData("1e30", 10, 999_999)] // a multiplier that would overflow a whole number
    [InlineData("2", 499_999, 999_998)] // just under the bound, paid as it is
    [InlineData("2", 500_000, 999_999)]
    public void A_kill_pays_at_most_the_bound_and_says_so_once(string factor, int price, long paid)
    {
        using var tables = ShippedPlayWith($"ID,value,cost\n1,{factor},10\n2,2,0\n");
        var g = new GameplayHost();
        g.StartEmptyLevel(6);
        tables.Install();

        g.Level.AddGold(price, Vector2.Zero, false);
        g.Level.AddGold(price, Vector2.Zero, true);

        Assert.Equal(2 * paid, g.Level.gold);
        var bounded = g.Host.Fakes.Log.Warnings.Where(w => w.Contains("more than 999999 gold", StringComparison.Ordinal)).ToList();
        Assert.Equal(paid == FruitToss.Game.Gameplay.LevelManager.MaxKillGold ? 1 : 0, bounded.Count);
    }

    /// <summary>The shipped fruits, knives and levels, with a fruit value ladder of the test's own.</summary>
    private static FixtureTables ShippedPlayWith(string fruitValue)
    {
        var tables = new FixtureTables();
        foreach (var name in new[] { "Fruit", "Knife", "Level", "LevelCommon" })
        {
            tables.Write(name, File.ReadAllText(Path.Combine(ConfigManager.TablesFolder, name + ".csv")));
        }
        return tables.Write("FruitValue", fruitValue);
    }
}

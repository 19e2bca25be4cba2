/*
 * Checks the launch schedule a level builds at its start and the moments at which its entries are
 * played. Bonus, scripted and boss levels fill the same LevelList, so the tests read that list
 * right after StartLevel and compare it with the rules or the ConfigManager tables. Two tests go
 * on to step the host and compare LevelTime with the entry times as fruits appear.
 */
using FruitToss.Game.Data;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Tests.Gameplay;

public sealed class ScheduleTests
{
    [Theory]
    [InlineData(15, 11)]
    [InlineData(25, 12)]
    [InlineData(35, 13)]
    public void AGeneratedBonusLevelStreamsRandomFruitsFromThreeSecondsOn(int level, int fruits)
    {
        var g = new GameplayHost(seed: level);

        g.StartLevel(level);

        var list = g.Level.LevelList;
        Assert.True(g.Level.IsBonusLevel);
        Assert.Equal(fruits, list.Count);
        Assert.Equal(fruits, g.Level.MaxFruitAmount);
        // The first fruit comes at 3 s and the gaps after it are at most 0.2 s; the extra 1e-5 is
        // for float subtraction.
        Assert.Equal(3f, list[0].time);
        for (int i = 1; i < list.Count; i++)
        {
            Assert.InRange(list[i].time - list[i - 1].time, 0f, 0.2f + 1e-5f);
        }
        // Entries of a generated bonus level carry nothing but a time; direction, angle, force and
        // fruit stay zero.
        Assert.All(list, e => Assert.Equal(new LevelManager.Level(e.time, 0, 0, 0, 0), e));
    }

    [Fact]
    public void AScriptedLevelCopiesItsTableRowsAndCountsOnlyTheFruits()
    {
        var g = new GameplayHost();

        g.StartLevel(4);

        var rows = ConfigManager.Instance.GetLevelListByID(4)!;
        Assert.Equal(rows.Select(r => new LevelManager.Level(r.time, r.direction, r.angle, r.force, r.fruitID)), g.Level.LevelList);
        // Level 4 must contain a row with fruit -1, or the count below could not tell rows from
        // fruits.
        Assert.Contains(rows, r => r.fruitID == -1);
        Assert.Equal(rows.Count(r => r.fruitID >= 0), g.Level.MaxFruitAmount);
    }

    [Fact]
    public void ScriptedLaunchesLeaveOnTimeFromTheirSideLeaningToTheMiddle()
    {
        var g = new GameplayHost();
        g.StartLevel(5);
        var rows = ConfigManager.Instance.GetLevelListByID(5)!;
        var first = rows[0];

        g.Host.RunUntil(() => g.FruitCount > 0, 300);

        Assert.InRange(g.Level.LevelTime, first.time, first.time + 0.02f);
        var fruit = g.Fruits.GetChild(0).GameObject.GetComponent<FruitController>()!;
        // Direction -1 stands for the left side, where x is negative.
        Assert.True(fruit.Transform.Position.X < 0 == (first.direction == -1));
        g.Host.Step(3);
        // From the left point a fruit leans right, by the entry's angle from vertical.
        var v = fruit.Rb.Velocity;
        // Multiplying by the negated direction makes a lean towards the middle positive from
        // either side. From the left, direction -1 and velocity (1, 1) give +45 degrees. The 1.5
        // degree margin covers the turn that gravity causes in three frames.
        float angle = MathF.Atan2(-v.X * first.direction, v.Y) * 180 / MathF.PI;
        Assert.InRange(angle, first.angle - 1.5f, first.angle + 1.5f);
        Assert.Contains("Sounds/game_throw_fruit", g.Host.Fakes.Audio.Paths);
    }

    [Fact]
    public void ABossLevelAddsItsBossesTogetherThreeSecondsAfterTheLastFruitWithANoticeAhead()
    {
        // Level 30 draws from the 30th row: two bosses.
        var g = new GameplayHost(seed: 4);
        g.StartLevel(30);
        var list = g.Level.LevelList;
        int bosses = ConfigManager.Instance.GetLevelCommonByID(30)!.bossAmount;
        var interval = ConfigManager.Instance.GetLevelCommonByID(30)!.interval;

        Assert.True(g.Level.IsBossLevel);
        Assert.Equal(2, bosses);
        Assert.Contains("BOSS关", g.Host.Fakes.Log.Infos);
        Assert.Contains("加入了老板！", g.Host.Fakes.Log.Infos);
        // Bosses are at the end of the list, so with two of them the last ordinary fruit is third
        // from the end.
        var lastFruit = list[^(bosses + 1)];
        var bossEntries = list.Skip(list.Count - bosses).ToList();
        Assert.All(bossEntries, b => Assert.True(ConfigManager.Instance.GetFruitByID(b.fruitID)!.isBoss));
        Assert.All(bossEntries, b => Assert.Equal(bossEntries[0].time, b.time));
        // The gap is 3 s plus one ordinary interval, which may lie anywhere between the level's
        // two interval limits.
        Assert.InRange(bossEntries[0].time - lastFruit.time, 3 + interval[0] - 1e-4f, 3 + interval[1] + 1e-4f);
        // Bosses count towards the fruit total, unlike the -1 rows of a scripted level.
        Assert.Equal(list.Count, g.Level.MaxFruitAmount);

        // Nothing is lost meanwhile: the notice goes 3 s before the bosses, who leave on consecutive frames.
        float noticeAt = -1;
        var seen = new HashSet<FruitController>();
        var bossFrames = new List<int>();
        for (int frame = 0; frame < 60 * 60 && bossFrames.Count < bosses; frame++)
        {
            // The notice is caught by its pending call: waiting before the step and no longer
            // waiting after it means it fired in that frame.
            bool pending = g.Level.IsInvoking(nameof(LevelManager.OpenBossTip));
            g.StepFrozen(1);
            if (pending && !g.Level.IsInvoking(nameof(LevelManager.OpenBossTip)))
            {
                noticeAt = g.Level.LevelTime;
            }
            foreach (var child in g.Fruits.Children)
            {
                var fruit = child.GameObject.GetComponent<FruitController>()!;
                // Add returns true only at the first sight of a fruit, so a boss is recorded once,
                // in the frame it appeared.
                if (seen.Add(fruit) && ConfigManager.Instance.GetFruitByID(fruit.Id)!.isBoss)
                {
                    bossFrames.Add(frame);
                }
            }
        }
        Assert.Equal(bosses, bossFrames.Count);
        // Both bosses share one entry time, yet they leave one frame apart, so a single frame
        // launches no more than one of them.
        Assert.Equal(bossFrames[0] + 1, bossFrames[1]);
        // The loop stops when the second boss appears, so LevelTime here is the moment of that
        // launch.
        Assert.InRange(g.Level.LevelTime, bossEntries[0].time, bossEntries[0].time + 0.05f);
        Assert.InRange(noticeAt, bossEntries[0].time - 3 - 0.05f, bossEntries[0].time - 3 + 0.05f);
    }
}

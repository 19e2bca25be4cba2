/*
 * Pins the game's real content tables: tests read them through ConfigManager and compare them with
 * literal IDs, names and limits, so an edit to the tables may need a matching edit here. Table
 * reads go through the Registry property, which prepares a bare host before it hands out the
 * shared instance. The checks cover fruits, knives, upgrade ladders, levels, achievements and
 * texts, with AssertStrictlyRising shared by the ladder and level tests. The deployment settings
 * are checked separately, through their own two loaders.
 */
using FruitToss.Game.Data;
using FruitToss.Game.DeviceServices;
using FruitToss.Game.Progression;
using FruitToss.Game.Scene;
using FruitToss.Game.Tests.Support;

namespace FruitToss.Game.Tests.Data;

/// <summary>The shipped tables: they load, and the rows other parts rely on are there and consistent.</summary>
public class ShippedContentTests
{
    /// <summary>
    /// Each read runs GameHosts.Bare() again before fetching the instance, so a test that compares
    /// several tables keeps the result in a local and stays on one registry.
    /// </summary>
    private static ConfigManager Registry
    {
        get
        {
            GameHosts.Bare();
            return ConfigManager.Instance;
        }
    }

    [Fact]
    public void Fruits_have_the_resource_names_the_art_and_templates_use()
    {
        // Keyed by the row's own ID rather than the dictionary key; ToDictionary throws if two
        // rows carry the same ID.
        var names = Registry.fruitDic.Values.ToDictionary(f => f.ID, f => f.name);

        // Dictionaries compare by content, not order, so a renamed, added or removed fruit fails
        // here.
        Assert.Equal(new Dictionary<int, string>
        {
            [1] = "Apple",
            [2] = "Orange",
            [3] = "Lemon",
            [4] = "Peach",
            [5] = "Pear",
            [6] = "Kiwi",
            [7] = "Plum",
            [8] = "Strawberry",
            [9] = "Mango",
            [10] = "Banana",
            [11] = "Watermelon",
            [12] = "Pineapple",
            [13] = "Coconut",
            [-1] = "Poo",
        }, names);
        // There is no sorting on this line, so the boss rows must also come out of the dictionary
        // in the order 11, 12, 13.
        Assert.Equal([11, 12, 13], Registry.fruitDic.Values.Where(f => f.isBoss).Select(f => f.ID));
        Assert.All(Registry.fruitDic.Values.Where(f => f.ID is >= 1 and <= 4), f => Assert.Equal(1, f.level));
        // The row with ID -1 is exempt from the positive weight and price that the other fruits
        // need.
        Assert.All(Registry.fruitDic.Values.Where(f => f.ID > 0), f => Assert.True(f.weight > 0 && f.price > 0));
    }

    [Fact]
    public void Knives_1_to_14_with_the_boomerangs_and_rare_ones_in_place()
    {
        var knives = Registry.knifeDic.Values.ToList();

        // Comparing the sorted IDs with the whole range catches a gap, a duplicate and an extra
        // knife alike.
        Assert.Equal(Enumerable.Range(1, 14), knives.Select(k => k.ID).Order());
        Assert.Equal([10, 12, 13, 14], knives.Where(k => k.isRare).Select(k => k.ID).Order());
        Assert.Equal([6, 11, 14], knives.Where(k => k.lockedRotation).Select(k => k.ID).Order());
        Assert.All(knives, k => Assert.True(k.weight > 0));
    }

    [Fact]
    public void Every_ladder_runs_from_level_1_without_gaps_for_at_least_20_levels()
    {
        var registry = Registry;
        IEnumerable<int>[] ladders =
        [
            registry.fruitValueDic.Keys, registry.knifeReloadDic.Keys, registry.knifeAmountDic.Keys, registry.knifeSpeedDic.Keys,
        ];

        foreach (var ids in ladders)
        {
            var levels = ids.Order().ToList();
            Assert.True(levels.Count >= 20);
            // The expected range is as long as the ladder itself: keys 1, 2, 4 are compared with
            // 1, 2, 3 and fail at the third.
            Assert.Equal(Enumerable.Range(1, levels.Count), levels);
        }
        Assert.Equal(1f, registry.GetKnifeReloadByLevel(1)!.value);
        Assert.Equal(3, registry.GetKnifeAmountByLevel(1)!.value);
        // Each purchase must buy something: values strictly improve and prices rise.
        AssertStrictlyRising(registry.fruitValueDic.Values.OrderBy(r => r.ID).Select(r => r.value));
        // Reload values must fall as the level goes up, so they are negated first: 1 then 0.9
        // becomes -1 then -0.9, which rises.
        AssertStrictlyRising(registry.knifeReloadDic.Values.OrderBy(r => r.ID).Select(r => -r.value));
        AssertStrictlyRising(registry.knifeAmountDic.Values.OrderBy(r => r.ID).Select(r => (float)r.value));
        // The top level's cost is left out, so it may be lower than the one before it, even 0.
        AssertStrictlyRising(registry.fruitValueDic.Values.OrderBy(r => r.ID).SkipLast(1).Select(r => (float)r.cost));
    }

    [Fact]
    public void Levels_1_to_5_are_scripted_and_generated_rows_rise_to_level_100_and_beyond()
    {
        var registry = Registry;

        Assert.All(Enumerable.Range(1, 5), level => Assert.NotNull(registry.GetLevelListByID(level)));
        // A level without scripted launches yields null, not an empty list.
        Assert.Null(registry.GetLevelListByID(6));
        // A launch with fruitID 0 needs no fruit row; any other ID, -1 included, has to resolve to
        // one.
        Assert.All(registry.levelListDic.Values.SelectMany(l => l), launch =>
            Assert.True(launch.fruitID == 0 || registry.GetFruitByID(launch.fruitID) != null));
        // Launches with a negative fruitID don't count for level 5, while level 1 counts them all.
        // With 4 launches in level 1, level 5 would need at least 13.
        Assert.True(registry.GetLevelListByID(5)!.Count(l => l.fruitID >= 0) > 3 * registry.GetLevelListByID(1)!.Count);

        var rows = registry.levelCommonList;
        Assert.True(rows[^1].level > 100);
        AssertStrictlyRising(rows.Select(r => (float)r.level));
        // Neighbours may be equal: both ends of the amount and the boss count must not drop, and
        // the upper end of the interval must not grow.
        for (int i = 1; i < rows.Count; i++)
        {
            Assert.True(rows[i].amount[0] >= rows[i - 1].amount[0] && rows[i].amount[1] >= rows[i - 1].amount[1]);
            Assert.True(rows[i].interval[1] <= rows[i - 1].interval[1]);
            Assert.True(rows[i].bossAmount >= rows[i - 1].bossAmount);
        }
        Assert.All(rows, r => Assert.True(r.amount.Length == 2 && r.interval.Length == 2 && r.angle.Length == 2 && r.force.Length == 2));
    }

    [Fact]
    public void Every_achievement_id_of_the_rules_has_a_row_with_a_target_and_a_reward()
    {
        int[] ids =
        [
            .. AchievementManager.achievementIDs_fruitValueLevel, .. AchievementManager.achievementIDs_knifeReloadLevel,
            .. AchievementManager.achievementIDs_knifeCapacityLevel, .. AchievementManager.achievementIDs_totalKill,
            .. AchievementManager.achievementIDs_unlockedWeapon, .. AchievementManager.achievementIDs_collectedFruit,
            .. AchievementManager.achievementIDs_critical, .. AchievementManager.achievementIDs_combo,
            .. AchievementManager.achievementIDs_totalWatchAd, 91, 92, 101, 102, 103,
        ];

        // Duplicates are kept on the left while dictionary keys are unique, so an ID listed in two
        // groups fails, as does a row that no group mentions.
        Assert.Equal(ids.Order(), Registry.achievementDic.Keys.Order());
        Assert.All(Registry.achievementDic.Values, a => Assert.True(a.value >= 1 && a.reward > 0));
    }

    [Fact]
    public void Every_text_key_the_code_and_the_tables_use_exists_in_both_languages()
    {
        var registry = Registry;
        // Copies the fixed keys into a new list, so the additions below leave TextKeys.Fixed
        // untouched.
        var keys = new List<string>(TextKeys.Fixed);
        keys.AddRange(SceneKeywords.All.Select(k => TextKeys.KeywordPrefix + k));
        // Keys are built from table IDs, so a new fruit, knife or achievement row needs its texts
        // in both languages before this passes.
        keys.AddRange(registry.fruitDic.Keys.Select(id => TextKeys.FruitNamePrefix + id));
        keys.AddRange(registry.knifeDic.Keys.Select(id => TextKeys.KnifeNamePrefix + id));
        keys.AddRange(registry.achievementDic.Keys.Select(id => TextKeys.AchievementNamePrefix + id));
        keys.AddRange(registry.achievementDic.Keys.Select(id => TextKeys.AchievementDescribePrefix + id));

        foreach (var language in new[] { registry.localizationDic_EN, registry.localizationDic_CN })
        {
            // Blank text counts as missing. All gaps are collected first, so one failure lists
            // every key a language lacks.
            var missing = keys.Where(k => !language.ContainsKey(k) || string.IsNullOrWhiteSpace(language[k])).ToList();
            Assert.True(missing.Count == 0, "missing texts: " + string.Join(", ", missing));
        }
        Assert.Equal(registry.localizationDic_EN.Keys.Order(), registry.localizationDic_CN.Keys.Order());
        // Both languages have equal key sets by now, so absence from the English one proves
        // absence from the other.
        Assert.DoesNotContain(TextKeys.UnknownFruit, registry.localizationDic_EN.Keys);
    }

    [Fact]
    public void The_deployment_settings_hold_the_ad_slots_the_profile_pages_and_the_application_id()
    {
        var config = DeploymentConfig.Instance;
        var codes = AdSlotCodes.Load(DeploymentConfig.DefaultPath);

        Assert.Equal("com.fruittoss.game", config.applicationId);
        string[] slots = [codes.levelRewardVideo, codes.nativeBanner, codes.nativeInterstitial, codes.fullScreenVideo];
        Assert.All(slots, s => Assert.Matches("^[0-9]{9}$", s));
        // Four distinct codes: no two ad slots may share one.
        Assert.Equal(4, slots.Distinct().Count());
        Assert.StartsWith("https://weibo.com/", config.profilePages.weibo);
        Assert.StartsWith("https://space.bilibili.com/", config.profilePages.bilibili);
        Assert.StartsWith("https://kg.qq.com/", config.profilePages.wesing);
    }

    /// <summary>
    /// Equal neighbours fail, and a sequence of fewer than two values passes. The message counts
    /// from 1: for 1, 1.2, 1.2 it names value 3.
    /// </summary>
    private static void AssertStrictlyRising(IEnumerable<float> values)
    {
        var list = values.ToList();
        for (int i = 1; i < list.Count; i++)
        {
            Assert.True(list[i] > list[i - 1], $"value {i + 1} ({list[i]}) does not rise above {list[i - 1]}");
        }
    }
}

/*
 * Checks how saved progress is read, repaired and written back through DataManager, SaveManager
 * and PendingPayout, with the fake preferences of a test host as the store. Tests of the start-up
 * build GameHosts.Scene, put the saved values in first and then call Step, which runs the start-up
 * that loads them. The others take GameHosts.Bare and call the managers directly, after installing
 * fixture tables where the numbers matter. DataManager and SaveManager are static, so the results
 * are read from them and not from the host.
 */
using FruitToss.Engine.Storage;
using FruitToss.Game.Data;
using FruitToss.Game.Tests.Support;
using FruitToss.Testing;

namespace FruitToss.Game.Tests.Data;

public class SavedProgressTests
{
    /// <summary>The keys the first start of a fresh install writes, through the setters of the start-up.</summary>
    private static readonly string[] WrittenAtFirstStart =
    [
        "level", "equippted_knife_id", "gold", "diamond", "ability_value", "ability_reload", "ability_capacity",
    ];

    /// <summary>
    /// Reading one of these at start-up must give its default without storing it, so HasKey still
    /// tells whether the player or the game ever set it.
    /// </summary>
    private static readonly string[] NotWrittenAtFirstStart =
    [
        "ability_speed", "old_player", "knife_1", "knife_2", "shop_ad_draw", "total_kills", "total_watched_ads",
        "total_shoots", "total_criticals", "total_best_combo", "share", "rate", "subscribe_weibo", "subscribe_bilibili",
        "subscribe_wesing", "sound", "vibration", "language", "basic_unlocked_fruit", "achievement_1", "collection_1",
    ];

    [Fact]
    public void A_fresh_install_starts_with_the_defaults_and_stores_exactly_the_start_up_keys()
    {
        var host = GameHosts.Scene();
        host.Step();

        Assert.Equal((1, 0L, 0L, 1, 1, 1, 1), (DataManager.level, DataManager.gold, DataManager.diamond,
            DataManager.fruitValueLevel, DataManager.knifeReloadLevel, DataManager.knifeCapacitytLevel, DataManager.equippedKnifeID));
        Assert.True(SaveManager.IsKnifeUnlocked(1));
        Assert.False(SaveManager.IsKnifeUnlocked(2));
        Assert.True(SaveManager.GetSound() && SaveManager.GetVibration());
        Assert.All(WrittenAtFirstStart, key => Assert.True(host.Fakes.Prefs.HasKey(key), key));
        Assert.All(NotWrittenAtFirstStart, key => Assert.False(host.Fakes.Prefs.HasKey(key), key));
        // Gold is a long kept as text, while the knife ID is kept as an int.
        Assert.Equal("0", host.Fakes.Prefs.GetString("gold"));
        Assert.Equal(1, host.Fakes.Prefs.GetInt("equippted_knife_id"));
    }

    /// <summary>
    /// Saved values as start-up meets them: key, stored value (an int or a text), the value loaded,
    /// words of the log line (none when nothing is wrong), and whether the stored value is set aside.
    /// </summary>
    public static TheoryData<string, object, long, string?, bool> StoredValues => new()
    {
        { "gold", "12345678901234", 12345678901234L, null, false },
        { "diamond", "9223372036854775807", long.MaxValue, null, false },
        { "gold", 5000, 5000L, null, false },
        { "level", "7", 7L, null, false },
        { "level", 12, 12L, null, false },
        { "gold", "-5", 0L, "which is below 0; the value is kept aside and 0 is used instead", true },
        { "gold", "-100", 0L, "below 0", true },
        { "level", -3, 1L, "below 1", true },
        { "level", "-5", 1L, "which is below 1; the value is kept aside and 1 is used instead", true },
        { "ability_value", 0, 1L, "below 1", true },
        { "ability_reload", -3, 1L, "below 1", true },
        { "gold", "12abc", 0L, "not a whole number", true },
        { "diamond", "99999999999999999999", 0L, "\"99999999999999999999\", which is out of range", true },
        { "level", "9223372036854775807", 1L, "\"9223372036854775807\", which is out of range", true },
        { "level", "-2147483649", 1L, "out of range", true },
        { "diamond", "", 0L, "not a whole number", true },
        { "level", "seven", 1L, "not a whole number", true },
        { "level", "7.0", 1L, "not a whole number", true },
        { "ability_reload", " 2", 1L, "not a whole number", true },
    };

    /// <summary>
    /// The limits depend on the key: balances start at 0 and levels at 1, and 9223372036854775807
    /// loads as diamonds but is out of range for the level, which is an int. Conversion is strict,
    /// so "7.0" and " 2" are refused although they resemble numbers.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_stored_value_loads_as_what_it_converts_to_exactly_or_is_set_aside_before_the_default_replaces_it(
        string key, object stored, long expected, string? logWords, bool setAside)
    {
        var host = GameHosts.Scene();
        var prefs = host.Fakes.Prefs;
        // The type of the test value picks the setter, so a key is met both as an int and as text:
        // the level as 12 and as "7".
        if (stored is int i)
        {
            prefs.SetInt(key, i);
        }
        else
        {
            prefs.SetString(key, (string)stored);
        }
        // The other balance gets a good value, to show that a bad entry does not spoil its
        // neighbour.
        prefs.SetString(key == "gold" ? "diamond" : "gold", "77");

        host.Step();

        // The last arm stands for "ability_reload", the one key of StoredValues not named above
        // it.
        long loaded = key switch
        {
            "gold" => DataManager.gold,
            "diamond" => DataManager.diamond,
            "level" => DataManager.level,
            "ability_value" => DataManager.fruitValueLevel,
            _ => DataManager.knifeReloadLevel,
        };
        Assert.Equal(expected, loaded);
        Assert.Equal(77L, key == "gold" ? DataManager.diamond : DataManager.gold);
        // What start-up wrote back is the loaded value, in the key's own kind.
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), prefs.GetString(key));
        // Errors are picked by the quoted key, so lines about other keys cannot satisfy or fail
        // the check.
        var lines = host.Fakes.Log.Errors.Where(l => l.Contains($"\"{key}\"")).ToList();
        if (logWords == null)
        {
            Assert.Empty(lines);
        }
        else
        {
            Assert.Contains(logWords, Assert.Single(lines));
        }
        // The value set aside must be what was stored, as text: the int -3 is kept as "-3", not as
        // the 1 that replaces it.
        var kept = prefs.SetAsideValues.Where(v => v.Key == key).Select(v => v.Raw).ToList();
        Assert.Equal(setAside ? [Convert.ToString(stored, System.Globalization.CultureInfo.InvariantCulture)!] : [], kept);
    }

    [Fact]
    public void A_pending_payout_below_0_pays_nothing_and_is_kept_aside()
    {
        var host = GameHosts.Scene();
        host.Fakes.Prefs.SetString("gold", "500");
        host.Fakes.Prefs.SetString(PendingPayout.PENDING_GOLD, "-40");
        // A good amount beside the bad one: the 3 diamonds are still paid, on top of 0, while the
        // gold stays at 500.
        host.Fakes.Prefs.SetString(PendingPayout.PENDING_DIAMOND, "3");

        host.Step();

        Assert.Equal((500L, 3L), (DataManager.gold, DataManager.diamond));
        // The refused amount is cleared too, so it is not met again on the next start.
        Assert.False(PendingPayout.IsPending);
        var kept = Assert.Single(host.Fakes.Prefs.SetAsideValues);
        Assert.Equal((PendingPayout.PENDING_GOLD, "-40"), (kept.Key, kept.Raw));
        Assert.Contains("\"pending_gold\" holds \"-40\", which is below 0", Assert.Single(host.Fakes.Log.Errors));
    }

    [Fact]
    public void Balances_never_go_negative_and_never_wrap_around()
    {
        var host = GameHosts.Bare();

        // The balance stops at 0, and with true as the second argument the corrected 0 is stored,
        // not the -5.
        DataManager.SetGold(-5, true);
        Assert.Equal((0L, "0"), (DataManager.gold, host.Fakes.Prefs.GetString("gold")));

        DataManager.SetDiamond(50, true);
        // 50 - 100 would be -50; the balance stops at 0.
        DataManager.ChangeDiamond(-100);
        Assert.Equal(0L, DataManager.diamond);

        // Adding 10 here would pass long.MaxValue by 9 and wrap to a negative number in plain
        // arithmetic, so the sum has to stop at the maximum.
        DataManager.SetGold(long.MaxValue - 1, false);
        DataManager.ChangeGold(10);
        Assert.Equal(long.MaxValue, DataManager.gold);
    }

    /// <summary>
    /// A null means the key is not in the save at all. The flag old_player decides on the refund; a
    /// speed level of 0 or none still counts as handled, with nothing to pay.
    /// </summary>
    [Theory]
    [InlineData(1, 3, true)]
    [InlineData(1, 0, true)]
    [InlineData(1, null, true)]
    [InlineData(0, 3, false)]
    [InlineData(null, 3, false)]
    public void The_retired_speed_upgrade_is_refunded_once_to_old_saves(int? oldPlayer, int? speedLevel, bool refunded)
    {
        var host = GameHosts.Scene();
        if (oldPlayer is { } flag)
        {
            host.Fakes.Prefs.SetInt("old_player", flag);
        }
        if (speedLevel is { } level)
        {
            host.Fakes.Prefs.SetInt("ability_speed", level);
        }
        host.Fakes.Prefs.SetString("gold", "1000");
        // The costs of levels 1 up to the saved one are added up from the loaded table. A level of
        // 0 or null gives an empty range and a refund of 0.
        long refund = Enumerable.Range(1, speedLevel ?? 0).Sum(l => (long)ConfigManager.Instance.GetKnifeSpeedByLevel(l)!.cost);

        host.Step();

        Assert.Equal(1000 + (refunded ? refund : 0), DataManager.gold);
        // A refund turns the flag from 1 to 0. Otherwise it stays as it was, and a missing key
        // stays missing.
        Assert.Equal(refunded ? 0 : oldPlayer, host.Fakes.Prefs.HasKey("old_player") ? host.Fakes.Prefs.GetInt("old_player") : null);
        // The speed level remains in the save, so it is the cleared flag that keeps the refund
        // from being paid twice.
        Assert.Equal(speedLevel.HasValue, host.Fakes.Prefs.HasKey("ability_speed"));

        // The next start of the same save pays nothing more.
        var prefs = host.Fakes.Prefs;
        var again = GameHosts.Scene();
        // The new host comes with its own preferences, so the old store has to be put back before
        // Step loads from it.
        PlayerPrefs.Store = prefs;
        again.Step();
        Assert.Equal(1000 + (refunded ? refund : 0), DataManager.gold);
    }

    [Fact]
    public void The_refund_of_three_speed_levels_is_the_sum_of_their_costs()
    {
        // Level 3 pays back 100 + 250 + 700 = 1050. The 5000 of row 4 was not spent and stays out,
        // and no gold is stored, so the balance starts from 0.
        using var tables = new FixtureTables().Write("KnifeSpeed", "ID,value,cost\n1,1,100\n2,2,250\n3,3,700\n4,4,5000\n");
        var host = GameHosts.Bare();
        tables.Install();
        host.Fakes.Prefs.SetInt("old_player", 1);
        host.Fakes.Prefs.SetInt("ability_speed", 3);

        DataManager.Load();

        Assert.Equal(1050L, DataManager.gold);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void An_upgrade_tells_the_next_price_and_stops_at_the_top_of_its_ladder(int type)
    {
        using var tables = new FixtureTables();
        var host = GameHosts.Bare();
        tables.Install();
        // The type is the index here, in the same order as in LevelOf.
        string key = new[] { "ability_value", "ability_reload", "ability_capacity" }[type];

        // One step below the top of the fixture's ladder. The two calls that follow take the level
        // from 4 to 5 between them, and -1 says that there is no further price.
        DataManager.SetUpgradeLevel(type, 4);
        Assert.Equal(40, DataManager.UpgradeLevel(type, false));
        Assert.Equal(-1, DataManager.UpgradeLevel(type, true));
        Assert.Equal(5, host.Fakes.Prefs.GetInt(key));

        // At the top both forms of the call return -1, and neither the stored level nor the one in
        // memory moves past 5.
        Assert.Equal(-1, DataManager.UpgradeLevel(type, false));
        Assert.Equal(-1, DataManager.UpgradeLevel(type, true));
        Assert.Equal(5, host.Fakes.Prefs.GetInt(key));
        Assert.Equal(5, LevelOf(type));
    }

    [Fact]
    public void An_unknown_upgrade_type_has_no_price_and_changes_nothing()
    {
        var host = GameHosts.Bare();

        // The types run from 0 to 2, so 3 is the first unknown one. The setter ignores it as well,
        // which the unchanged levels below show.
        Assert.Equal(-1, DataManager.UpgradeLevel(3, false));
        Assert.Equal(-1, DataManager.UpgradeLevel(3, true));
        DataManager.SetUpgradeLevel(3, 9);

        Assert.Equal((1, 1, 1), (DataManager.fruitValueLevel, DataManager.knifeReloadLevel, DataManager.knifeCapacitytLevel));
        Assert.False(host.Fakes.Prefs.HasKey("ability_value"));
    }

    [Fact]
    public void The_fruit_lists_hold_the_fruits_of_the_level_split_by_boss_and_never_the_hazard()
    {
        // At level 3 fruit 4 is left out because it needs level 4, and ID -1 because it is the
        // hazard, despite its level 1 and weight 9. Fruit 3 is a boss, which leaves 1 and 5 as
        // common fruits.
        using var tables = new FixtureTables().Write("Fruit",
            "ID,name,describe,price,level,weight,sort,isBoss\n-1,Poo,,0,1,9,1,false\n4,D,,1,4,1,2,false\n3,C,,1,3,1,3,true\n1,A,,1,1,1,4,false\n5,E,,1,3,1,5,false\n");
        GameHosts.Bare();
        tables.Install();

        DataManager.SetLevel(3, false);
        // The lists are built from the current level, so this call comes after SetLevel.
        DataManager.CheckFruitList();

        Assert.Equal([1, 5], DataManager.commonFruitList.Select(f => f.ID));
        Assert.Equal([3], DataManager.bossFruitList.Select(f => f.ID));
    }

    [Fact]
    public void Weighted_picks_never_take_a_zero_weight_and_fall_back_to_fruit_1()
    {
        using var tables = new FixtureTables().Write("Fruit",
            "ID,name,describe,price,level,weight,sort,isBoss\n7,A,,1,1,1,1,false\n8,B,,1,1,0,2,false\n9,C,,1,1,3,3,false\n");
        GameHosts.Bare(seed: 3);
        tables.Install();

        // No list has been built yet, so both picks fall back to ID 1, although this table has no
        // such fruit.
        Assert.Equal(1, DataManager.GetFruitIDRandomly());
        Assert.Equal(1, DataManager.GetBossFruitIDRandomly());

        DataManager.CheckFruitList();
        // The fixed seed makes the picks repeatable. Weights 1 and 3 give fruit 7 a quarter of
        // 4000, about 1000, and the range below allows 100 either way.
        var picks = Enumerable.Range(0, 4000).Select(_ => DataManager.GetFruitIDRandomly()).ToList();

        Assert.DoesNotContain(8, picks);
        Assert.InRange(picks.Count(id => id == 7), 900, 1100);
        Assert.Equal(4000, picks.Count(id => id is 7 or 9));
    }

    [Fact]
    public void The_basic_fruit_list_keeps_distinct_ids_and_skips_pieces_that_are_not_ids()
    {
        var host = GameHosts.Bare();

        // Nothing is stored yet, so this is the default list.
        Assert.Equal([1, 2, 3, 4], SaveManager.GetBasicUnlockedFruit());
        SaveManager.SetBasicUnlockedFruit([1, 2, 2, 5]);
        Assert.Equal("1,2,5", host.Fakes.Prefs.GetString("basic_unlocked_fruit"));

        // The piece "x" is dropped and logged by key and text, while the IDs around it still load.
        host.Fakes.Prefs.SetString("basic_unlocked_fruit", "1,x,3");
        Assert.Equal([1, 3], SaveManager.GetBasicUnlockedFruit());
        Assert.Contains(host.Fakes.Log.Errors, line => line.Contains("\"basic_unlocked_fruit\"") && line.Contains("\"x\""));
    }

    [Fact]
    public void Sound_and_vibration_are_stored_inverted()
    {
        var host = GameHosts.Bare();

        SaveManager.SetSound(false);
        SaveManager.SetVibration(true);

        // A stored 1 means off and 0 means on. This agrees with a fresh install, where neither key
        // exists and both settings read as on.
        Assert.Equal((1, 0), (host.Fakes.Prefs.GetInt("sound"), host.Fakes.Prefs.GetInt("vibration")));
        Assert.False(SaveManager.GetSound());
    }

    /// <summary>
    /// Reads the level in memory for an upgrade type. Types other than 0 and 1 give the capacity,
    /// so callers must pass 0 to 2.
    /// </summary>
    private static int LevelOf(int type) => type switch
    {
        0 => DataManager.fruitValueLevel,
        1 => DataManager.knifeReloadLevel,
        _ => DataManager.knifeCapacitytLevel,
    };
}

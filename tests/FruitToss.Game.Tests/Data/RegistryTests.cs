/*
 * Checks how the loaded tables are turned into lookups: level rows, sorted maps, texts by
 * language, scripted launches and fruits by id. Most tests write only the tables they need through
 * FixtureTables and query the registry that Load returns. The last one draws from the configured
 * tables through ConfigManager on a seeded host.
 */
using FruitToss.Game.Data;
using FruitToss.Game.Tests.Support;

namespace FruitToss.Game.Tests.Data;

public class RegistryTests
{
    /// <summary>
    /// The ids 7 to 9 differ from the levels 10 to 30, so a lookup that matched on id instead of
    /// level would fail.
    /// </summary>
    private const string LevelCommonAt10_20_30 =
        "ID,level,amount,interval,angle,force,bossAmount\n7,10,1;1,1;1,1;1,1;1,1\n8,20,2;2,1;1,1;1,1;1,2\n9,30,3;3,1;1,1;1,1;1,3\n";

    /// <summary>
    /// The match is the first row whose level is at least the one asked for: 11 passes over 10 and
    /// takes the row of 20. Above 30 no row reaches, so the last one serves.
    /// </summary>
    [Theory]
    [InlineData(-5, 7)]
    [InlineData(1, 7)]
    [InlineData(10, 7)]
    [InlineData(11, 8)]
    [InlineData(20, 8)]
    [InlineData(21, 9)]
    [InlineData(30, 9)]
    [InlineData(31, 9)]
    [InlineData(5000, 9)]
    public void The_generation_row_of_a_level_is_the_first_reaching_it_or_else_the_last(int level, int expectedId)
    {
        using var tables = new FixtureTables().Write("LevelCommon", LevelCommonAt10_20_30);

        Assert.Equal(expectedId, tables.Load().GetLevelCommonByID(level)!.ID);
    }

    [Fact]
    public void Ordered_maps_iterate_by_sort_whatever_the_stored_order()
    {
        // Stored order, id order and sort order all differ in the fruit table, so only sorting by
        // the sort column gives 2 (10), -1 (20), 1 (30), 3 (40).
        using var tables = new FixtureTables()
            .Write("Fruit", "ID,name,describe,price,level,weight,sort,isBoss\n1,A,,1,1,1,30,false\n2,B,,1,1,1,10,false\n-1,Poo,,0,1,0,20,false\n3,C,,1,1,1,40,false\n")
            .Write("Knife", "ID,name,describe,weight,sort,isRare,lockedRotation\n5,a,,1,3,false,false\n1,b,,1,1,false,false\n9,c,,1,2,true,true\n")
            .Write("Achievement", "ID,name,describe,iconPath,value,reward,sort\n1,a,,,1,1,50\n92,b,,,1,1,5\n31,c,,,1,1,20\n");

        var registry = tables.Load();

        Assert.Equal([2, -1, 1, 3], registry.fruitDic.Keys);
        Assert.Equal([2, -1, 1, 3], registry.fruitDic.Values.Select(f => f.ID));
        Assert.Equal([1, 9, 5], registry.knifeDic.Keys);
        Assert.Equal([92, 31, 1], registry.achievementDic.Values.Select(a => a.ID));
    }

    [Fact]
    public void The_first_text_of_a_key_wins_and_empty_keys_are_ignored()
    {
        using var tables = new FixtureTables()
            .Write("LocalizationEN", "ID,key,value\n1,greet,Hello\n2,greet,Hi\n3,,orphan\n")
            .Write("LocalizationCN", "ID,key,value\n1,greet,你好\n");

        var registry = tables.Load();

        Assert.Equal("Hello", registry.GetLocalizationByID(0)["greet"]);
        // Only 1 selects Chinese; other numbers, negative ones included, give English instead of
        // failing.
        Assert.Equal("Hello", registry.GetLocalizationByID(2)["greet"]);
        Assert.Equal("Hello", registry.GetLocalizationByID(-1)["greet"]);
        Assert.Equal("你好", registry.GetLocalizationByID(1)["greet"]);
        Assert.DoesNotContain("", registry.localizationDic_EN.Keys);
        // Three rows leave one entry: the repeated key keeps its first value and the empty key is
        // dropped.
        Assert.Single(registry.localizationDic_EN);
    }

    [Fact]
    public void Scripted_launches_are_grouped_by_level_in_stored_order_and_a_level_without_any_has_none()
    {
        using var tables = new FixtureTables().Write("Level",
            "ID,level,time,direction,angle,force,fruitID\n1,2,1.5,1,0,0,0\n2,1,0.5,-1,0,0,0\n3,2,0.5,0,0,0,-1\n");

        var registry = tables.Load();

        // Row 1 has the later time (1.5 against 0.5) and still comes first: launches keep their
        // table order and are not sorted by time.
        Assert.Equal([1, 3], registry.GetLevelListByID(2)!.Select(l => l.ID));
        Assert.Equal([2], registry.GetLevelListByID(1)!.Select(l => l.ID));
        // Callers get null, not an empty list, so they have to check before they iterate.
        Assert.Null(registry.GetLevelListByID(3));
    }

    [Fact]
    public void Fruit_0_is_a_basic_fruit_drawn_evenly_and_minus_1_is_the_hazard()
    {
        // The fixed seed makes the draws repeatable.
        GameHosts.Bare(seed: 7);
        var registry = ConfigManager.Instance;

        var counts = Enumerable.Range(0, 4000).Select(_ => registry.GetFruitByID(0)!.ID).GroupBy(id => id).ToDictionary(g => g.Key, g => g.Count());

        Assert.Equal([1, 2, 3, 4], counts.Keys.Order());
        // An even draw gives about 1000 of 4000 to each of the four fruits; the range allows 12
        // percent either way.
        Assert.All(counts.Values, n => Assert.InRange(n, 880, 1120));
        Assert.Equal("Poo", registry.GetFruitByID(-1)!.name);
    }
}

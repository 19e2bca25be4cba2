/*
 * Checks how saved statistics become achievement progress and when reaching a goal is recorded.
 * Setters in SaveManager and DataManager change a statistic, and some of them also run the
 * achievement check. That check marks the achievement as reached in the save and adds it to
 * AchievementManager.unlockedQueue. Tests start with GameHosts.Bare and install fixture tables
 * only after it.
 */
using FruitToss.Game.Data;
using FruitToss.Game.Progression;
using FruitToss.Game.Tests.Support;

namespace FruitToss.Game.Tests.Progression;

public class AchievementTests
{
    /// <summary>
    /// Each change is a delegate, run only after the test has created its host. For 41 one unlock
    /// measures 2, because the starting knife counts too. For 54 two collection entries measure 2,
    /// not the sum 3 of their values. ID 95 stays at 0 although share is set.
    /// </summary>
    public static TheoryData<int, Action, int> Statistics => new()
    {
        // achievement ID, a change of its statistic, the value it then measures
        { 9, () => DataManager.SetUpgradeLevel(0, 7), 7 },
        { 12, () => DataManager.SetUpgradeLevel(1, 4), 4 },
        { 23, () => DataManager.SetUpgradeLevel(2, 6), 6 },
        { 37, () => SaveManager.SetTotalKills(321), 321 },
        { 41, () => SaveManager.UnlockKnife(5), 2 },
        { 54, () => { SaveManager.SetCollection(3, 1); SaveManager.SetCollection(-1, 2); }, 2 },
        { 63, () => SaveManager.SetTotalCriticals(17), 17 },
        { 74, () => SaveManager.SetBestCombo(33), 33 },
        { 81, () => SaveManager.SetTotalWatchAd(4), 4 },
        { 91, () => SaveManager.SetValue("share", 1), 1 },
        { 92, () => SaveManager.SetValue("rate", 1), 1 },
        { 101, () => SaveManager.SetValue("subscribe_weibo", 1), 1 },
        { 102, () => SaveManager.SetValue("subscribe_bilibili", 1), 1 },
        { 103, () => SaveManager.SetValue("subscribe_wesing", 1), 1 },
        { 95, () => SaveManager.SetValue("share", 1), 0 },
    };

    [Theory]
    [MemberData(nameof(Statistics))]
    public void Each_id_measures_its_own_statistic(int id, Action change, int expected)
    {
        GameHosts.Bare();

        change();

        Assert.Equal(expected, AchievementManager.GetAchievementValue(id));
    }

    [Fact]
    public void The_starting_knife_counts_as_unlocked_and_upgrade_levels_start_at_1()
    {
        GameHosts.Bare();

        Assert.Equal(1, AchievementManager.GetAchievementValue(41));
        Assert.Equal(1, AchievementManager.GetAchievementValue(1));
    }

    [Fact]
    public void One_save_reaching_two_achievements_queues_both_in_table_order()
    {
        using var tables = new FixtureTables().Write("Achievement",
            "ID,name,describe,iconPath,value,reward,sort\n31,a,,,50,10,20\n32,b,,,200,20,10\n33,c,,,500,30,30\n");
        GameHosts.Bare();
        tables.Install();

        // 250 kills pass the goals of 50 and 200 in one save but not the goal of 500.
        SaveManager.SetTotalKills(250);

        // The order follows the sort column, not the rows: 32 has sort 10 and 31 has sort 20.
        Assert.Equal([32, 31], AchievementManager.unlockedQueue.Select(a => a.ID));
        Assert.Equal((1, 1, 0), (SaveManager.GetAchievement(31), SaveManager.GetAchievement(32), SaveManager.GetAchievement(33)));
    }

    [Fact]
    public void An_achievement_is_reached_once_and_never_taken_back()
    {
        using var tables = new FixtureTables();
        GameHosts.Bare();
        tables.Install();

        SaveManager.SetTotalKills(60);
        SaveManager.SetTotalKills(70);
        SaveManager.SetAchievement(31, 2);
        // State 2 was stored by hand, and neither falling back to 10 kills nor the check may lower
        // it.
        SaveManager.SetTotalKills(10);

        Assert.Single(AchievementManager.unlockedQueue);
        Assert.Equal(2, SaveManager.GetAchievement(31));
    }

    [Fact]
    public void A_flag_saved_through_SetValue_counts_from_the_next_check_on()
    {
        GameHosts.Bare();

        // SetValue stores the flag without running a check, so the achievement stays at 0 until
        // one is run.
        SaveManager.SetValue("share", 1);
        Assert.Equal(0, SaveManager.GetAchievement(91));

        AchievementManager.CheckAchievement();
        Assert.Equal(1, SaveManager.GetAchievement(91));
        Assert.Equal(91, AchievementManager.unlockedQueue.Last().ID);
    }

    [Fact]
    public void Setters_outside_the_list_run_no_check()
    {
        GameHosts.Bare();
        SaveManager.SetValue("rate", 1);

        SaveManager.SetCollection(1, 1);
        SaveManager.SetSound(false);
        SaveManager.SetEquipedKnifeID(3);
        Assert.Equal(0, SaveManager.GetAchievement(92));

        // This setter does run the check, which also picks up the rate flag stored earlier.
        SaveManager.SetShopAdsDraw(1);
        Assert.Equal(1, SaveManager.GetAchievement(92));
    }
}

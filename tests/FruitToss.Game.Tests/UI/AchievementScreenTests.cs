/*
 * Exercises the achievement screen inside a complete headless scene: its red dots, list order,
 * scrolling, reward payment and unlock notices. Each test builds its own ScreenHost, puts totals
 * into SaveManager or DataManager, opens the list, steps time forward and then reads the bars,
 * sounds and diamonds. Tests that need exact thresholds or rewards write a replacement Achievement
 * table first and hand it to the host, because the scene is built over those tables. The private
 * Open helper only lets time pass, so the screen must already have been opened by a tap or by
 * Achievements.Open().
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Input;
using FruitToss.Engine.UI;
using FruitToss.Game.Data;
using FruitToss.Game.Feedback;
using FruitToss.Game.Progression;
using FruitToss.Game.Tests.Support;
using FruitToss.Game.UI;

namespace FruitToss.Game.Tests.UI;

public sealed class AchievementScreenTests
{
    /// <summary>
    /// Rows written under this header must keep its column order. In "31,a,,,5,10,1" the
    /// description and icon path are empty, the goal is 5, the reward 10 and the sort key 1.
    /// </summary>
    private const string Header = "ID,name,describe,iconPath,value,reward,sort\n";
    private const string UnlockedSound = "Sounds/ui_unlocked_achievement";

    [Fact]
    public void The_main_button_opens_the_list_in_table_order_and_its_red_dot_follows_waiting_rewards()
    {
        var s = new ScreenHost();
        var dot = s.Main.redPoint_AchievementBtn!;
        Assert.False(dot.ActiveSelf);

        // Sixty kills serve two rows at once: achievement 31 is already reached and lights the
        // dot, while 32 needs 200 and so stands at 60 / 200 = 30%.
        SaveManager.SetTotalKills(60);
        Assert.True(dot.ActiveSelf);
        s.Tap(ScreenHost.Find(s.Main, "AchievementButton/Button"));
        Open(s);

        Assert.True(s.Achievements.IsOpen);
        Assert.Empty(s.Host.Fakes.Toast.Texts);
        Assert.Contains("Sounds/ui_open_achievement", s.Sounds);
        // Both sequences are compared in order, so a bar that is missing, extra or out of place
        // fails here.
        Assert.Equal(ConfigManager.Instance.achievementDic.Keys, s.Achievements.Bars.Select(b => b.achievement!.ID));
        var bar = BarOf(s, 32);
        Assert.Equal("FRUIT CUTTER", bar.nameTxt!.Value);
        Assert.Equal("Slice 200 fruits", bar.describeTxt!.Value);
        Assert.Equal("30%", bar.progressTxt!.Value);
        Assert.Equal(0.3f, bar.progressFill!.FillAmount, 3);
        Assert.Equal(Color.Lerp(UI_AchievementBar.EmptyColor, UI_AchievementBar.FullColor, 0.3f), bar.progressTxt.Color);
        Assert.False(bar.redPoint!.ActiveSelf);
        Assert.Same(bar.gridSprs[0], bar.gridImg!.Sprite);

        // A reached row that still waits for its reward switches to the second grid sprite and
        // shows its own dot, unlike the unfinished row above.
        var reached = BarOf(s, 31);
        Assert.Equal("100%", reached.progressTxt!.Value);
        Assert.Same(reached.gridSprs[1], reached.gridImg!.Sprite);
        Assert.True(reached.redPoint!.ActiveSelf);

        reached.OnCollectBtn();
        Assert.False(dot.ActiveSelf);
        // The stored state moves from 1, reached but unpaid, to 2, collected. The main button's
        // dot goes out with it because no other reward is waiting.
        Assert.Equal(2, SaveManager.GetAchievement(31));
        AssertClaimed(reached);

        // The back key closes the screen and counts nothing towards quitting.
        s.Host.Key(Key.Escape);
        Assert.False(s.Achievements.IsOpen);
        Assert.Empty(s.Host.Fakes.Toast.Texts);

        // Shown again, the finished row looks as it did right after collecting.
        s.Achievements.Open();
        Open(s);
        AssertClaimed(reached);
    }

    /// <summary>
    /// A collected row returns to the first grid sprite, the one an unfinished row uses, so the
    /// sprite alone cannot tell the two apart. The hidden reward and the claimed mark make the
    /// difference.
    /// </summary>
    private static void AssertClaimed(UI_AchievementBar bar)
    {
        Assert.True(bar.gridImg!.Enabled);
        Assert.Same(bar.gridSprs[0], bar.gridImg.Sprite);
        Assert.False(bar.rewardTxt!.Enabled);
        Assert.False(bar.rewardIconImg!.Enabled);
        Assert.False(bar.redPoint!.ActiveSelf);
        Assert.True(bar.claimedMark!.ActiveSelf);
        Assert.Equal("CLAIMED", bar.claimedMark.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_list_opens_at_the_top_or_at_the_first_waiting_reward()
    {
        var s = new ScreenHost();
        s.Achievements.Open();
        Open(s);
        // A normalized position of 1 is the top of the list and smaller values lie further down,
        // which is why the later check expects less than 0.9.
        Assert.Equal(1f, s.Achievements.scrollRect!.VerticalNormalizedPosition, 3);
        s.Achievements.Close();

        // Reached further down the table: the four video achievements (81 first), then share.
        SaveManager.SetTotalWatchAd(50);
        SaveManager.SetValue(SaveManager.SHARE, 1);
        // The check has to run before the screen opens, since the opening position depends on
        // which rewards are waiting by then.
        AchievementManager.CheckAchievement();
        s.Achievements.Open();
        Open(s);

        var scroll = s.Achievements.scrollRect;
        Assert.True(scroll.VerticalNormalizedPosition < 0.9f);
        var (viewMin, viewMax) = ScreenHost.Bounds(scroll.Viewport!);
        var (barMin, barMax) = ScreenHost.Bounds((RectTransform)BarOf(s, 81).Transform);
        // Both edges of the bar must lie inside the viewport, with one unit of slack for rounding,
        // so a bar that is only partly scrolled into view fails.
        Assert.InRange(barMin.Y, viewMin.Y - 1, viewMax.Y + 1);
        Assert.InRange(barMax.Y, viewMin.Y - 1, viewMax.Y + 1);

        // The bar is on screen: a tap on its reward button pays.
        long before = DataManager.diamond;
        s.Tap(BarOf(s, 81).gridImg!);
        // Payment comes RewardDelay after the press, about one second, so 1.1 seconds is just
        // enough for the diamonds to arrive.
        s.StepSeconds(1.1f);
        Assert.Equal(before + ConfigManager.Instance.GetAchievementByID(81)!.reward, DataManager.diamond);
    }

    [Theory]
    [InlineData(540, 1260)]
    [InlineData(540, 960)]
    [InlineData(720, 720)]
    public void Nothing_covers_the_reward_button_and_red_dot_of_the_first_bar(int width, int height)
    {
        var s = new ScreenHost(width, height);
        // Gives the first bar a waiting reward. Without one its red dot would be off and the dot's
        // position would prove nothing.
        DataManager.SetUpgradeLevel(0, 5);
        s.Achievements.Open();
        Open(s);
        var bar = s.Achievements.Bars[0];
        Assert.True(bar.redPoint!.ActiveSelf);

        var (min, max) = ScreenHost.Bounds(bar.gridImg!.GameObject.RectTransform!);
        var dot = ScreenHost.Centre(bar.redPoint.RectTransform!);
        // Probes the four corners of the reward button, each moved 2 units inwards so that the
        // point is surely inside, and the centre of the dot. A cover over just one corner is
        // therefore noticed too.
        foreach (var point in new[] { min + new Vector2(2), max - new Vector2(2), new Vector2(min.X + 2, max.Y - 2), new Vector2(max.X - 2, min.Y + 2), dot })
        {
            var hit = s.Host.Runtime.Events.Raycast(point);
            Assert.True(Within(hit, bar.Transform), $"{point} reaches {hit?.Name ?? "nothing"}");
        }
    }

    /// <summary>
    /// A third of the reward becomes icons, with at least one and at most ten: 30 gives 10, 2 would
    /// give none but shows 1, and 100 would give 33 but stops at 10.
    /// </summary>
    [Theory]
    [InlineData(30, 10)]
    [InlineData(2, 1)]
    [InlineData(100, 10)]
    public void A_collected_reward_flies_a_third_of_its_diamonds_and_is_paid_whole_a_second_after_the_press(int reward, int icons)
    {
        using var tables = FixtureTables.Shipped().Write("Achievement", Header + $"31,a,,,1,{reward},1\n");
        var s = new ScreenHost(tables: tables);
        SaveManager.SetTotalKills(1);
        s.Achievements.Open();
        Open(s);
        long before = DataManager.diamond;

        float pressed = s.Now;
        s.Achievements.Bars[0].OnCollectBtn();
        // Halfway through the delay the icons are in flight and the balance must not have moved
        // yet.
        s.StepSeconds(0.5f);
        Assert.Equal(icons, FlyingDiamonds(s));
        Assert.Equal(before, DataManager.diamond);

        s.Host.RunUntil(() => DataManager.diamond != before, 120);
        Assert.Equal(before + reward, DataManager.diamond);
        // The balance is only looked at between frames, so the payment may be seen slightly late.
        // The lower margin merely absorbs float rounding.
        Assert.InRange(s.Now - pressed, UI_AchievementManager.RewardDelay - 0.001f, UI_AchievementManager.RewardDelay + 0.02f);
        Assert.Contains("Sounds/ui_collect", s.Sounds);
    }

    [Fact]
    public void Two_rewards_collected_within_a_second_are_paid_separately_oldest_first()
    {
        using var tables = FixtureTables.Shipped().Write("Achievement", Header + "31,a,,,1,10,1\n32,b,,,1,20,2\n");
        var s = new ScreenHost(tables: tables);
        SaveManager.SetTotalKills(1);
        s.Achievements.Open();
        Open(s);
        long before = DataManager.diamond;

        s.Achievements.Bars[0].OnCollectBtn();
        s.StepSeconds(0.5f);
        s.Achievements.Bars[1].OnCollectBtn();
        // The first press is now 1.02 seconds old and paid, while the second is 0.52 seconds old
        // and still pending. The next half second brings the second to 1.02 as well, for 10 + 20 =
        // 30 in total.
        s.StepSeconds(0.52f);
        Assert.Equal(before + 10, DataManager.diamond);
        Assert.Equal(1, s.Achievements.PendingRewards);

        // Closing the screen does not stop a payment already scheduled.
        s.Achievements.Close();
        s.StepSeconds(0.5f);
        Assert.Equal(before + 30, DataManager.diamond);
    }

    [Fact]
    public void An_unreached_share_achievement_sends_the_player_to_settings_and_pays_once_reached()
    {
        var s = new ScreenHost();
        s.Achievements.Open();
        Open(s);
        long before = DataManager.diamond;

        // Pressing the button of the unreached share row pays nothing; it swaps the achievement
        // screen for the settings, where sharing is done.
        BarOf(s, AchievementManager.ShareID).OnCollectBtn();
        s.StepSeconds(0.1f);
        Assert.False(s.Achievements.IsOpen);
        Assert.True(s.Settings.IsOpen);

        s.Settings.OnShareBtn();
        s.Settings.Close();
        // Sharing only marks the achievement as reached. The diamonds need a second press on the
        // same row, which this time leaves the list open.
        Assert.Equal(1, SaveManager.GetAchievement(AchievementManager.ShareID));
        s.Achievements.Open();
        s.StepSeconds(0.2f);
        BarOf(s, AchievementManager.ShareID).OnCollectBtn();
        s.StepSeconds(1.1f);
        Assert.True(s.Achievements.IsOpen);
        Assert.False(s.Settings.IsOpen);
        Assert.Equal(before + ConfigManager.Instance.GetAchievementByID(AchievementManager.ShareID)!.reward, DataManager.diamond);
    }

    [Fact]
    public void Two_achievements_reached_by_one_save_are_announced_one_after_the_other_with_the_sound_each_time()
    {
        // With goals of 5, 10 and 50, a single save of 20 kills reaches the first two and leaves
        // the third out, so exactly two notices are due.
        using var tables = FixtureTables.Shipped().Write("Achievement", Header + "31,a,,,5,10,1\n32,b,,,10,20,2\n33,c,,,50,20,3\n");
        var s = new ScreenHost(tables: tables);
        var notice = s.Achievements.unlockedBar!;
        s.StepSeconds(0.1f);
        // Drops the sounds played so far, so that the counts below start from zero.
        s.Host.Fakes.Audio.Clear();

        SaveManager.SetTotalKills(20);
        s.StepSeconds(0.1f);
        Assert.Equal([UnlockedSound, UnlockedSound], Announcements(s));
        // The notice shows a name that belongs to the ID, not the "a" written in the table's name
        // column.
        Assert.Equal("First Slices", notice.nameTxt!.Value);
        Assert.False(notice.IsIdle);

        Assert.True(s.Host.RunUntil(() => Announcements(s).Count() == 3, 600));
        Assert.Equal("Fruit Cutter", notice.nameTxt.Value);
        // An achievement stays at the head of the queue while its notice is showing and leaves it
        // afterwards, so the queue is empty once the bar is idle.
        Assert.Equal(32, AchievementManager.unlockedQueue.Peek().ID);

        Assert.True(s.Host.RunUntil(() => notice.IsIdle, 600));
        Assert.Empty(AchievementManager.unlockedQueue);
        Assert.Equal(3, Announcements(s).Count());
    }

    [Fact]
    public void The_share_bar_counts_paid_and_waiting_rewards_alike()
    {
        // Builds twelve rows with IDs 31 to 37 and 61 to 65: i = 6 gives 31 + 6 + 0 = 37 and i = 7
        // gives 31 + 0 + 30 = 61. The first three have goals of 1, 2 and 3, the others 1000.
        var rows = string.Concat(Enumerable.Range(0, 12).Select(i => $"{31 + i % 7 + i / 7 * 30},n,,,{(i < 3 ? i + 1 : 1000)},5,{i}\n"));
        using var tables = FixtureTables.Shipped().Write("Achievement", Header + rows);
        var s = new ScreenHost(tables: tables);
        SaveManager.SetTotalKills(3);
        // Three kills reach 31, 32 and 33; marking 31 as collected leaves one paid and two
        // waiting. All three count, so the share is 3 / 12 = 25%.
        SaveManager.SetAchievement(31, 2);
        s.Achievements.Open();
        s.StepSeconds(0.25f);
        // A quarter of a second after opening, the fill is still growing towards its target, so it
        // must be above zero but short of 0.25.
        Assert.InRange(s.Achievements.totalProgressFill!.FillAmount, 0.01f, 0.24f);

        s.StepSeconds(0.4f);
        Assert.Equal(12, s.Achievements.Bars.Count);
        Assert.Equal("25%", s.Achievements.totalProgressTxt!.Value);
        Assert.Equal(0.25f, s.Achievements.totalProgressFill.FillAmount);
    }

    /// <summary>The screen's first frame builds the bars; the pop-in and share bar run for well under a second.</summary>
    private static void Open(ScreenHost s) => s.StepSeconds(1f);

    /// <summary>
    /// Climbs from the hit object through its parents, so a hit on any child of the bar counts as
    /// the bar. A ray that hits nothing gives false.
    /// </summary>
    private static bool Within(GameObject? hit, Transform root)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            if (t == root)
            {
                return true;
            }
        }
        return false;
    }

    private static IEnumerable<string> Announcements(ScreenHost s) => s.Sounds.Where(p => p == UnlockedSound);

    /// <summary>
    /// Single makes the test fail at once if no bar, or more than one, carries this ID.
    /// </summary>
    private static UI_AchievementBar BarOf(ScreenHost s, int id) => s.Achievements.Bars.Single(b => b.achievement!.ID == id);

    private static int FlyingDiamonds(ScreenHost s) =>
        s.Game.uiEffectTsf!.GameObject.GetComponentsInChildren<FlyingObjectController>().Count;
}

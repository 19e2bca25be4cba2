/*
 * Covers the fruit collection in a complete headless scene: the notice at a fruit's first kill,
 * the red dots, the carousel and the share bar. Tests set a fruit's state through SaveManager,
 * where 0 is not collected, 1 is new and 2 is viewed, and then open the screen and step time.
 * Opening picks a card, and centring a new fruit changes its saved state to viewed, so states must
 * be set before Open. Cell indexes match positions in FruitIds, not the fruit IDs themselves.
 */
using System.Numerics;
using FruitToss.Engine.Assets;
using FruitToss.Game.Data;
using FruitToss.Game.Tests.Support;
using FruitToss.Game.UI;

namespace FruitToss.Game.Tests.UI;

public sealed class CollectionTests
{
    private const string UnlockedSound = "Sounds/" + UI_CollectionManager.UnlockedSound;

    [Fact]
    public void Two_first_kills_in_a_row_restart_the_notice_with_the_second_fruit_and_sound_twice()
    {
        var s = new ScreenHost();
        s.Main.OnStartGame();
        s.StepSeconds(0.5f);
        var level = s.Game.levelManager!;
        var bar = Collection(s).unlockedBar!;
        Assert.False(bar.anim!.IsPlaying);

        level.AddKill(1);
        // The second kill has to come while the first notice is still playing, or there would be
        // nothing to restart.
        s.StepSeconds(0.3f);
        level.AddKill(2);
        s.StepSeconds(0.2f);

        // Restarted by the second kill: it is still sliding in, so it stays up a whole showing from now.
        Assert.True(bar.anim.IsPlaying);
        Assert.True(bar.GameObject.ActiveInHierarchy);
        Assert.Same(s.Host.Runtime.Resources.Load<Sprite>("Icons/Fruits/Orange"), bar.icon!.Sprite);
        Assert.Equal(2, s.Sounds.Count(p => p == UnlockedSound));
        // Each first kill stores state 1, new, since nobody has looked at the fruit in the
        // collection yet.
        Assert.Equal((1, 1), (SaveManager.GetCollection(1), SaveManager.GetCollection(2)));

        // A kill of a fruit already collected shows nothing new.
        level.AddKill(2);
        s.StepSeconds(0.2f);
        Assert.Equal(2, s.Sounds.Count(p => p == UnlockedSound));
        // 0.4 s have passed since the second first kill.
        s.StepSeconds(bar.anim.TotalTime - 0.5f);
        Assert.True(bar.anim.IsPlaying);
        s.StepSeconds(0.2f);
        Assert.False(bar.anim.IsPlaying);
    }

    /// <summary>
    /// The notice shows while the player reads the counters, so it keeps clear of them, of the
    /// fruits-left count and the level's progress bar, and of an achievement's notice that comes at
    /// the same kill, at every supported shape of the view.
    /// </summary>
    [Theory]
    [InlineData(540, 1260)]
    [InlineData(540, 960)]
    [InlineData(720, 720)]
    public void The_first_kill_notice_covers_no_counter_and_not_the_other_notice(int width, int height)
    {
        var s = new ScreenHost(width, height);
        // One kill short of 50, so the kill below reaches an achievement and is also the first of
        // fruit 1, which brings up both notices together.
        SaveManager.SetTotalKills(49);
        s.Main.OnStartGame();
        s.StepSeconds(0.5f);
        s.Game.levelManager!.AddKill(1);
        s.StepSeconds(0.6f);

        var notice = ScreenHost.Bounds(Collection(s).unlockedBar!.GameObject.RectTransform!);
        var achievement = s.Achievements.unlockedBar!;
        // Makes sure the other notice is really showing; otherwise the comparison with its box
        // would mean little.
        Assert.True(achievement.GameObject.ActiveInHierarchy);
        Assert.True(notice.Min.X >= 0 && notice.Max.X <= width && notice.Max.Y <= height, $"{notice} leaves the view");
        foreach (var other in new[] { ScreenHost.Find(s.Hud, "GoldCounter"), ScreenHost.Find(s.Hud, "DiamondCounter"), ScreenHost.Find(s.Hud, "Remaining"), ScreenHost.Find(s.Hud, "Progress"), achievement.GameObject.RectTransform! })
        {
            var box = ScreenHost.Bounds(other);
            // Two boxes overlap only if their ranges cross on both axes. The comparisons are
            // strict, so boxes that merely share an edge pass.
            Assert.False(notice.Min.X < box.Max.X && box.Min.X < notice.Max.X && notice.Min.Y < box.Max.Y && box.Min.Y < notice.Max.Y,
                $"{notice} covers {other.GameObject.Name} {box}");
        }
    }

    [Fact]
    public void The_hazard_has_no_place_in_the_collection_so_cutting_it_lights_no_red_dot()
    {
        var s = new ScreenHost();
        // State 1 would light the dot for a fruit, as the same call with ID 4 shows further down.
        // For the hazard's ID, -1, it must be ignored.
        SaveManager.SetCollection(-1, 1);
        s.Main.UpdateRedPoints();
        Assert.False(s.Main.redPoint_CollectionBtn!.ActiveSelf);

        SaveManager.SetCollection(4, 1);
        s.Main.UpdateRedPoints();
        Assert.True(s.Main.redPoint_CollectionBtn.ActiveSelf);
    }

    [Theory]
    [InlineData(new[] { 2, 0, 1, 2, 1 }, 2)] // the first new fruit, although a later one is new too
    [InlineData(new[] { 2, 0, 2, 0, 0 }, 2)] // no new fruit: the last collected one
    [InlineData(new int[0], 0)] // nothing collected: the first cell
    public void The_collection_opens_on_the_first_new_fruit_else_the_last_collected_else_the_first(int[] states, int expected)
    {
        var s = new ScreenHost();
        var ids = FruitIds();
        // Sets only as many fruits as the case lists; the rest stay uncollected. For { 2, 0, 1, 2,
        // 1 } the new fruits are at 2 and 4, and the carousel opens at 2.
        for (int i = 0; i < states.Length; i++)
        {
            SaveManager.SetCollection(ids[i], states[i]);
        }
        var c = Open(s);

        Assert.Equal(expected, c.carousel!.ClosestIndex);
        // ClosestIndex tells where the carousel stands and CurrentIndex which fruit the texts
        // describe, so the two must agree once it has settled.
        Assert.Equal(expected, c.CurrentIndex);
        if (states.Length == 0)
        {
            // An uncollected fruit gives nothing away: its name is masked, its count hidden and
            // its icon blackened.
            Assert.Equal("???", c.nameTxt!.Value);
            Assert.False(c.killAmountTxt!.GameObject.ActiveSelf);
            Assert.Equal(Engine.Color.Black, c.Cells[0].iconImg!.Color);
        }
        else
        {
            Assert.Equal(LocalizationManager.Instance.GetValue("fruit_name_" + ids[expected]), c.nameTxt!.Value);
            Assert.True(c.killAmountTxt!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void Centring_the_last_new_fruit_marks_it_viewed_and_clears_the_main_red_dot_its_own_dot_goes_at_the_next_opening()
    {
        var s = new ScreenHost();
        var ids = FruitIds();
        // Two new fruits are needed to tell apart viewing one of them, which leaves the main dot
        // on, from viewing the last, which clears it.
        SaveManager.SetCollection(ids[1], 1);
        SaveManager.SetCollection(ids[4], 1);
        SaveManager.SetCollectionKilledAmount(ids[1], 7);
        s.Main.UpdateRedPoints();
        Assert.True(s.Main.redPoint_CollectionBtn!.ActiveSelf);

        var c = Open(s);
        Assert.Equal(1, c.CurrentIndex);
        // Opening alone was enough to mark this fruit viewed, because the carousel came to rest on
        // it.
        Assert.Equal(2, SaveManager.GetCollection(ids[1]));
        Assert.Equal("Times sliced: 7", c.killAmountTxt!.Value);
        Assert.True(s.Main.redPoint_CollectionBtn.ActiveSelf); // the other new fruit is still waiting
        Assert.True(c.Cells[1].redPoint!.ActiveSelf);

        c.carousel!.ScrollTo(4, 0.3f);
        // Waits a little longer than the 0.3 second scroll, so that the card has arrived and been
        // marked.
        s.StepSeconds(0.4f);
        Assert.Equal(2, SaveManager.GetCollection(ids[4]));
        Assert.False(s.Main.redPoint_CollectionBtn.ActiveSelf);
        // The cell keeps its dot although the saved state is already 2, so the player can still
        // see which fruits were new on this visit.
        Assert.True(c.Cells[4].redPoint!.ActiveSelf);

        c.Close();
        s.StepSeconds(0.1f);
        c.Open();
        s.StepSeconds(0.1f);
        Assert.False(c.Cells[1].redPoint!.ActiveSelf);
        Assert.False(c.Cells[4].redPoint!.ActiveSelf);
    }

    [Fact]
    public void A_press_exactly_between_two_cards_scrolls_to_the_earlier_and_a_press_on_a_card_brings_it_to_the_middle()
    {
        var s = new ScreenHost();
        var ids = FruitIds();
        // A fruit already viewed makes the carousel open at index 1, with a card to its left to
        // scroll back to.
        SaveManager.SetCollection(ids[1], 2);
        var c = Open(s);
        Assert.Equal(1, c.CurrentIndex);
        float y = CellCentre(c, 1).Y;

        // The midpoint is equally far from both cards. Card 1 is the current one, so ending on 0
        // shows that the tie was decided by order and not by staying put.
        float between = (CellCentre(c, 0).X + CellCentre(c, 1).X) / 2;
        s.Host.Tap(between, y);
        s.StepSeconds(0.6f);
        Assert.Equal(0, c.CurrentIndex);

        // The next card, half size at the right.
        s.Host.Tap(CellCentre(c, 1).X + 30, y);
        s.StepSeconds(0.6f);
        Assert.Equal(1, c.CurrentIndex);
        Assert.Equal(LocalizationManager.Instance.GetValue("fruit_name_" + ids[1]), c.nameTxt!.Value);
    }

    [Fact]
    public void A_fling_carries_the_carousel_past_several_cards_and_it_settles_on_one()
    {
        var s = new ScreenHost();
        var c = Open(s);
        var from = CellCentre(c, 0);

        s.Host.Drag(from, from - new Vector2(300, 0), 6);
        // Waits for the carousel to stop by itself, with a limit so that endless motion cannot
        // hang the test.
        s.Host.RunUntil(() => !c.carousel!.IsMoving, 120);

        Assert.True(c.CurrentIndex >= 3, $"stopped at {c.CurrentIndex}");
        Assert.Equal(c.CurrentIndex, c.carousel!.ClosestIndex);
        // Coming to rest near a card is not enough: its centre must match the middle of the view
        // to one decimal place.
        Assert.Equal(CellCentre(c, c.CurrentIndex).X, s.Host.Runtime.Screen.Width / 2f, 1);
    }

    [Fact]
    public void Three_of_twelve_fruits_collected_fill_the_bar_to_a_quarter_new_or_viewed()
    {
        // Leaves out the row with ID 13 so that twelve cards remain and three collected fruits
        // make exactly 3 / 12 = 0.25.
        var rows = File.ReadAllLines(Path.Combine(ConfigManager.TablesFolder, "Fruit.csv"))
            .Where(l => !l.StartsWith("13,", StringComparison.Ordinal));
        using var tables = FixtureTables.Shipped().Write("Fruit", string.Join("\n", rows) + "\n");
        var s = new ScreenHost(tables: tables);
        SaveManager.SetCollection(1, 1);
        SaveManager.SetCollection(2, 2);
        SaveManager.SetCollection(9, 2);
        SaveManager.SetCollection(-1, 1); // the hazard has no card and does not count

        var c = Open(s, 0.2f);
        Assert.Equal(12, c.Cells.Count);
        // After 0.2 seconds the fill is still on its way; half a second later it must have reached
        // the full quarter.
        Assert.InRange(c.totalProgressFill!.FillAmount, 0.01f, 0.24f);
        s.StepSeconds(0.5f);
        Assert.Equal(0.25f, c.totalProgressFill.FillAmount, 4);
        Assert.Equal("25%", c.totalProgressTxt!.Value);
    }

    /// <summary>Opens the collection for the first time and lets its carousel settle.</summary>
    private static UI_CollectionManager Open(ScreenHost s, float seconds = 1.2f)
    {
        var c = Collection(s);
        c.Open();
        s.StepSeconds(seconds);
        return c;
    }

    private static Vector2 CellCentre(UI_CollectionManager c, int index) => ScreenHost.Centre(c.Cells[index].GameObject.RectTransform!);

    /// <summary>
    /// Filters out entries without a card, such as the hazard, and keeps table order, so that
    /// position i here is cell i in the carousel. It reads the loaded tables, so tests call it
    /// after building the host.
    /// </summary>
    private static int[] FruitIds() => ConfigManager.Instance.fruitDic.Keys.Where(UI_CollectionManager.IsCollectable).ToArray();

    private static UI_CollectionManager Collection(ScreenHost s) => (UI_CollectionManager)s.Screens.collection!;
}

/*
 * Checks the weighted knife draw and the look of the buttons that start it. KnifeDraw.Pick chooses
 * from given knives by a given number, while Draw chooses among the locked knives, unlocks its
 * choice and returns null when none is left. Draws depend on the host's seed and on the saved
 * unlocks, so each test starts from a new host. DrawButtonsLook.For is tested by its arguments
 * alone.
 */
using FruitToss.Engine;
using FruitToss.Game.Data;
using FruitToss.Game.Progression;
using FruitToss.Game.Tests.Support;
using FruitToss.Game.UI;

namespace FruitToss.Game.Tests.Progression;

public class KnifeDrawTests
{
    /// <summary>
    /// With weights 1 and 3, numbers from 0 up to but not including 1 pick knife 2, and those from
    /// 1 to 4 pick knife 3.
    /// </summary>
    private static readonly Knife Light = new() { ID = 2, weight = 1 };
    private static readonly Knife Heavy = new() { ID = 3, weight = 3 };

    [Theory]
    [InlineData(0f, 2)]
    [InlineData(0.999f, 2)]
    [InlineData(1f, 3)]
    [InlineData(3.999f, 3)]
    [InlineData(4f, 3)] // the top of the range falls through to the last knife
    [InlineData(4.5f, 3)] // as does anything rounding leaves past it
    public void The_pick_walks_the_weights_in_order_and_falls_through_to_the_last(float r, int expected)
    {
        Assert.Equal(expected, KnifeDraw.Pick([Light, Heavy], r)!.ID);
    }

    [Fact]
    public void The_draw_takes_only_locked_knives_unlocks_its_pick_and_ends_with_nothing_left()
    {
        GameHosts.Bare();
        // Knife 1 has the largest weight but is unlocked from the start, so it must not be drawn.
        using var tables = new FixtureTables()
            .Write("Knife", "ID,name,describe,weight,sort,isRare,lockedRotation\n1,a,,5,1,false,false\n2,b,,1,2,false,false\n3,c,,0.01,3,true,false\n");
        tables.Install();
        var scratch = new List<Knife>();

        var first = KnifeDraw.Draw(scratch)!;
        var second = KnifeDraw.Draw(scratch)!;

        // Either knife may come first, so the IDs are sorted before comparing.
        Assert.Equal([2, 3], new[] { first.ID, second.ID }.Order());
        Assert.True(SaveManager.IsKnifeUnlocked(first.ID) && SaveManager.IsKnifeUnlocked(second.ID));
        Assert.False(KnifeDraw.AnyLocked());
        Assert.Null(KnifeDraw.Draw(scratch));
    }

    [Fact]
    public void A_seed_replays_the_same_draws()
    {
        int[] DrawAll(int seed)
        {
            var host = GameHosts.Bare(seed);
            // Makes the newly seeded runtime the current one before drawing.
            Runtime.Current = host.Runtime;
            var scratch = new List<Knife>();
            var ids = new List<int>();
            // Each draw unlocks its knife, so the loop ends once none is locked.
            while (KnifeDraw.Draw(scratch) is { } knife)
            {
                ids.Add(knife.ID);
            }
            return [.. ids];
        }

        var once = DrawAll(7);
        Assert.Equal(13, once.Length);
        Assert.Equal(once, DrawAll(7));
        // Both runs empty the same set of 13 knives, so only the order can differ.
        Assert.NotEqual(once, DrawAll(8));
    }

    /// <summary>
    /// Diamonds are enough from 100 up. The ad button works with five ads counted or one loaded,
    /// but its dot needs the five. The caption keeps the count within 0 to 5, so 7 shows as 5 and
    /// -3 as 0.
    /// </summary>
    public static TheoryData<long, int, bool, (bool Dot, bool Interactable), string, (bool Interactable, bool Dot)> Buttons => new()
    {
        // diamonds, ads counted, ad loaded → diamond button (dot, interactable), ad caption, ad button (interactable, dot)
        { 99, 0, false, (false, false), "<color=red>0</color>/5", (false, false) },
        { 100, 0, false, (true, true), "<color=red>0</color>/5", (false, false) },
        { 0, 4, false, (false, false), "<color=red>4</color>/5", (false, false) },
        { 0, 4, true, (false, false), "<color=red>4</color>/5", (true, false) },
        { 0, 5, false, (false, false), "<color=white>5</color>/5", (true, true) },
        { 0, 7, false, (false, false), "<color=white>5</color>/5", (true, true) },
        { 0, -3, false, (false, false), "<color=red>0</color>/5", (false, false) },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void The_draw_buttons_follow_the_balance_the_ads_counted_and_a_ready_ad(long diamonds, int ads, bool loaded,
        (bool Dot, bool Interactable) diamond, string adCaption, (bool Interactable, bool Dot) ad)
    {
        var look = DrawButtonsLook.For(true, diamonds, ads, loaded);

        Assert.True(look.Shown);
        Assert.Equal(diamond, (look.DiamondDot, look.DiamondInteractable));
        Assert.Equal(diamond.Interactable ? Color.White : Color.Red, look.DiamondCaptionColor);
        Assert.Equal(adCaption, look.AdCaption);
        Assert.Equal(ad, (look.AdInteractable, look.AdDot));
        Assert.Equal("100", DrawButtonsLook.DiamondCaption);
    }
}

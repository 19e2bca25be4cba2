/*
 * Measures the drawn boxes of named blocks on the main screen, the HUD, the summary card and the
 * settings card, for each view size in Views. DrawnBounds joins the boxes of the enabled graphics
 * below a block, AssertInside holds a box against the view, and AssertFitAndApart adds a
 * comparison of each pair. Time is stepped before the main screen, HUD and summary are measured,
 * so that their opening animations do not distort the boxes.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.UI;
using FruitToss.Game.Gameplay;

namespace FruitToss.Game.Tests.UI;

/// <summary>On every view shape the game allows, the screens' blocks stay inside the view and clear of each other.</summary>
public sealed class LayoutTests
{
    public static TheoryData<int, int> Views => new()
    {
        { 540, 1260 }, // 9:21, the tallest
        { 540, 960 },  // 9:16
        { 720, 960 },  // 3:4
        { 960, 960 },  // 1:1, the widest
        { 1080, 1920 },
    };

    /// <summary>
    /// These are object names looked up below the screen, so renaming an object means changing its
    /// entry here. A new block is checked only once it is listed.
    /// </summary>
    private static readonly string[] MainBlocks =
    [
        "GoldCounter", "DiamondCounter", "SettingsButton", "Title", "Level", "LevelPoints", "Knife", "ShopButton",
        "AchievementButton", "CollectionButton", "OfflineGold", "StartButton",
        "Upgrade_upgrade_value", "Upgrade_upgrade_reload", "Upgrade_upgrade_capacity",
    ];

    private static readonly string[] HudBlocks = ["GoldCounter", "DiamondCounter", "Remaining", "Progress", "KnifeStore", "ReloadGauge"];

    [Theory]
    [MemberData(nameof(Views))]
    public void The_main_screen_blocks_fit_the_view_without_touching(int width, int height)
    {
        var s = new ScreenHost(width, height);
        s.StepSeconds(1.2f);
        AssertFitAndApart(s.Main, MainBlocks, width, height);
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void The_hud_blocks_fit_the_view_without_touching(int width, int height)
    {
        var s = new ScreenHost(width, height);
        // Five is the number of knife icons the HUD has, so the store is measured with its full
        // row in use.
        s.Game.knifeManager!.maxAmount = 5;
        s.Game.OnGame();
        s.StepSeconds(1f);
        AssertFitAndApart(s.Hud, HudBlocks, width, height);
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void The_summary_and_settings_cards_fit_the_view(int width, int height)
    {
        var s = new ScreenHost(width, height);
        s.Game.OnGame();
        s.Hud.OpenSummeryPanel(new LevelManager.LevelSummary(1, true, 10, 1, 1, 1, 1));
        s.StepSeconds(0.6f);
        AssertInside(DrawnBounds(ScreenHost.Find(s.Summary, "Card")), width, height, "summary card");

        // The level state is left first, so that the settings are opened from the main screen.
        s.Game.OnMain();
        s.OpenSettings();
        AssertInside(DrawnBounds(ScreenHost.Find(s.Settings, "Card")), width, height, "settings card");
    }

    private static void AssertFitAndApart(Component screen, string[] blocks, int width, int height)
    {
        var bounds = blocks.Select(b => (Name: b, Box: DrawnBounds(ScreenHost.Find(screen, b)))).ToList();
        foreach (var (name, box) in bounds)
        {
            AssertInside(box, width, height, name);
        }
        for (int i = 0; i < bounds.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no block with itself: the 15 main
            // blocks give 105 pairs.
            for (int j = i + 1; j < bounds.Count; j++)
            {
                Assert.False(Overlap(bounds[i].Box, bounds[j].Box), $"{bounds[i].Name} {bounds[i].Box} touches {bounds[j].Name} {bounds[j].Box}");
            }
        }
    }

    private static void AssertInside((Vector2 Min, Vector2 Max) box, int width, int height, string name)
    {
        Assert.True(box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= width && box.Max.Y <= height, $"{name} {box} leaves the {width}x{height} view");
    }

    /// <summary>
    /// Strict comparisons let blocks share an edge: one ending at x = 100 and one starting there do
    /// not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>The box around everything drawn in the subtree (pictures and labels that are shown).</summary>
    private static (Vector2 Min, Vector2 Max) DrawnBounds(RectTransform root)
    {
        // The limits start reversed, so the first graphic replaces both. If nothing is enabled
        // below the root they stay reversed, and such a box lies inside any view and overlaps
        // nothing.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var graphic in root.GameObject.GetComponentsInChildren<Graphic>())
        {
            // Disabled graphics are not drawn, so they must not widen the box.
            if (!graphic.Enabled)
            {
                continue;
            }
            var (a, b) = ScreenHost.Bounds(graphic.Rect);
            min = Vector2.Min(min, a);
            max = Vector2.Max(max, b);
        }
        return (min, max);
    }
}

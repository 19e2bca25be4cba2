/*
 * Builds the main screen's object tree once and hands back the UI_Main that runs it. Build creates
 * the root and its UI_Main, then passes both to one helper per block; each helper adds nodes
 * through the ScreenKit and stores the widgets the screen needs later in UI_Main's fields, which
 * are the state the helpers share. Presses reach UI_Main's own handlers for start, upgrades and
 * free gold, while the settings and menu buttons are made without a handler and returned in a
 * Buttons record for the caller to bind. RoundButton is also used by the knife shop's layout for
 * its close button.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.UI;
using FruitToss.Game.Gameplay;
using FruitToss.Game.UI;
using V = FruitToss.Game.Scene.Screens.ScreenValues;

namespace FruitToss.Game.Scene.Screens;

/// <summary>
/// The main screen. Top: the counters and the settings button, the title, the level and its points.
/// Middle: the equipped knife between the menu buttons (left) and the free gold button (right).
/// Bottom: the start button over the three upgrade cards. Each block is anchored to its own edge,
/// so a taller view opens space between them and a wider one around them.
/// </summary>
internal static class MainScreenLayout
{
    /// <summary>
    /// The last of these points is the larger marker, so the row holds four small points and one
    /// marker.
    /// </summary>
    public const int LevelPointCount = 5;
    public const float LevelPointSmall = 64;
    /// <summary>
    /// Not used to size anything here: Build only hands it to UI_Main, and the points are created
    /// at the small or the marker size.
    /// </summary>
    public const float LevelPointBig = 96;
    public const float LevelMarkerSize = 124;
    public const float LevelPointSpacing = 180;

    public static readonly Vector2 StartButtonSize = new(620, 176);
    /// <summary>
    /// The height, 360, is repeated as a plain number in StartButtonBottom; change both together or
    /// the start button overlaps the cards or drifts from them.
    /// </summary>
    public static readonly Vector2 UpgradeCardSize = new(320, 360);
    public const float UpgradeCardGap = 22;
    public const float UpgradeCardsBottom = 36;
    /// <summary>
    /// Cards' bottom margin, card height and a gap of 40: 36 + 360 + 40 = 436 units above the
    /// screen's bottom edge.
    /// </summary>
    public const float StartButtonBottom = UpgradeCardsBottom + 360 + 40;
    public const float RoundButtonSize = 150;
    /// <summary>The side columns' distance from the centre line: at the reference width they sit 130 in from the edges, and on a wider view they stay by the knife.</summary>
    public const float SideColumnX = 410;
    /// <summary>
    /// Vertical step between menu rows, placed at 215, 0 and -215; each row's holder is 200 tall,
    /// which leaves 15 units between them.
    /// </summary>
    public const float MenuSpacing = 215;

    /// <summary>The screen's buttons that open other screens; the screens setup binds them.</summary>
    public sealed record Buttons(Button Settings, Button Shop, Button Achievement, Button Collection);

    /// <summary>
    /// Needs BuildBottom to run before the FocusScope is added, because that is where main.startBtn
    /// gets the button used as the default focus.
    /// </summary>
    public static UI_Main Build(ScreenKit kit, Transform canvas, out Buttons buttons)
    {
        var root = kit.Stretched("UI_Main", canvas);
        root.AddComponent<PanelAnimator>();
        var main = root.AddComponent<UI_Main>();
        main.levelPointSmall = LevelPointSmall;
        main.levelPointBig = LevelPointBig;
        main.levelPointCurColor = V.LevelPointCurrent;

        var settings = BuildTop(kit, main, root.Transform);
        BuildLevel(kit, main, root.Transform);
        var (shop, achievement, collection) = BuildMiddle(kit, main, root.Transform);
        BuildBottom(kit, main, root.Transform);
        buttons = new Buttons(settings, shop, achievement, collection);
        root.AddComponent(new FocusScope { Default = main.startBtn });
        return main;
    }

    /// <summary>
    /// The settings button gets a null handler, so a press only punches it until the caller binds
    /// the returned button.
    /// </summary>
    private static Button BuildTop(ScreenKit kit, UI_Main main, Transform root)
    {
        var gold = CounterBar.Build(kit, root, CounterBar.Gold);
        var diamond = CounterBar.Build(kit, root, CounterBar.Diamond);
        main.goldIconAnim = gold.IconAnim;
        main.goldTxt = gold.Amount;
        main.diamondIconAnim = diamond.IconAnim;
        main.diamondTxt = diamond.Amount;

        // Pivot and anchor are both the top-right corner, so the negative offsets move it inwards;
        // the + 14 lifts it a little above the counters' top margin.
        var settings = RoundButton(kit, root, "SettingsButton", "button_round_purple", "icon_settings",
            new Vector2(1, 1), new Vector2(-V.CounterSide, -V.CounterTop + 14), new Vector2(1, 1), 136, null);

        var title = kit.Node("Title", root, new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(1000, 190));
        kit.Label(title, V.Title, SceneKeywords.Title);
        return settings;
    }

    /// <summary>
    /// The row is centred on its anchor, so point positions are offsets from the middle: with five
    /// points 180 apart they fall at -360, -180, 0, 180 and 360.
    /// </summary>
    private static void BuildLevel(ScreenKit kit, UI_Main main, Transform root)
    {
        var caption = kit.Node("Level", root, new Vector2(0.5f, 1), new Vector2(0, -395), new Vector2(700, 90));
        main.levelTxt = kit.Label(caption, V.Heading.With(70));

        var row = kit.Node("LevelPoints", root, new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(LevelPointSpacing * 4 + LevelMarkerSize, 130),
            new Vector2(0.5f, 0.5f));
        var dot = kit.Art.Sprite("level_path_dot");
        float first = -LevelPointSpacing * (LevelPointCount - 1) / 2f;
        for (int gap = 0; gap < LevelPointCount - 1; gap++)
        {
            for (int d = 1; d <= 2; d++)
            {
                // Two dots split each gap into thirds: the first gap, from -360 to -180, gets dots
                // at -300 and -240. The 3f matters, since integer division would put both on the
                // point itself.
                float x = first + LevelPointSpacing * (gap + d / 3f);
                kit.Icon("PathDot", row.Transform, dot, new Vector2(x, 0), 22).Color = Color.White.WithAlpha(0.8f);
            }
        }
        // Index order is left to right, with the marker last; UI_Main receives the rectangles, not
        // the images.
        main.levelPoints = new RectTransform?[LevelPointCount];
        var locked = kit.Art.Sprite("level_point_locked");
        for (int i = 0; i < LevelPointCount; i++)
        {
            bool marker = i == LevelPointCount - 1;
            float side = marker ? LevelMarkerSize : LevelPointSmall;
            // Every point starts with the locked picture; the done, current, bonus and boss
            // sprites are handed to UI_Main below.
            var point = kit.Icon(marker ? "Marker" : "Point" + i, row.Transform, locked, new Vector2(first + LevelPointSpacing * i, 0), side);
            main.levelPoints[i] = point.Rect;
        }
        // Order matters to whoever indexes it: bonus is 0, boss is 1.
        main.levelPointSprs = [kit.Art.Sprite("level_point_bonus"), kit.Art.Sprite("level_point_boss")];
        main.levelPointDoneSpr = kit.Art.Sprite("level_point_done");
        main.levelPointCurrentSpr = kit.Art.Sprite("level_point_current");
        main.levelPointLockedSpr = locked;
    }

    private static (Button Shop, Button Achievement, Button Collection) BuildMiddle(ScreenKit kit, UI_Main main, Transform root)
    {
        var stage = kit.Centred("Knife", root, new Vector2(0, 40), new Vector2(420, 420));
        var glow = kit.Art.Require("Sprites/Common/circle");
        kit.Icon("Glow", stage.Transform, glow, Vector2.Zero, 440).Color = Color.White.WithAlpha(0.07f);
        kit.Icon("Halo", stage.Transform, glow, Vector2.Zero, 320).Color = new Color(1f, 0.9f, 0.6f, 0.1f);
        var knife = kit.Centred("KnifeImage", stage.Transform, Vector2.Zero, new Vector2(128, 128));
        // Created without a sprite, since the layout does not know which knife is equipped.
        main.knifeImg = kit.Picture(knife, null);
        main.knifeImg.PreserveAspect = true;
        knife.Transform.LocalScale = new Vector3(2.6f, 2.6f, 1);
        knife.AddComponent(new TipPulse { amplitude = 0.025f, period = 2.4f });

        // Despite its name this is the centre of the screen; MenuButton moves the column left by
        // SideColumnX.
        var left = new Vector2(0.5f, 0.5f);
        var shop = MenuButton(kit, root, main, "ShopButton", "button_round_orange", "icon_shop", SceneKeywords.Shop, left, MenuSpacing, out main.redPoint_ShopBtn);
        var achievement = MenuButton(kit, root, main, "AchievementButton", "button_round_blue", "icon_achievement", SceneKeywords.Achievement, left, 0,
            out main.redPoint_AchievementBtn);
        var collection = MenuButton(kit, root, main, "CollectionButton", "button_round_green", "icon_collection", SceneKeywords.Collection, left, -MenuSpacing,
            out main.redPoint_CollectionBtn);

        BuildOffline(kit, main, root);
        return (shop, achievement, collection);
    }

    /// <summary>The free gold button: the cooldown fills a ring around it, which is full when it is ready.</summary>
    private static void BuildOffline(ScreenKit kit, UI_Main main, Transform root)
    {
        // Mirrors the menu column on the right, at a height of 107.5, halfway between the shop and
        // achievement rows.
        var holder = kit.Node("OfflineGold", root, new Vector2(0.5f, 0.5f), new Vector2(SideColumnX, MenuSpacing / 2f), new Vector2(200, 200),
            new Vector2(0.5f, 0.5f));
        kit.Picture(holder, kit.Art.Sprite("ring_bg"));
        var fillObj = kit.Stretched("Fill", holder.Transform);
        main.offlineFill = kit.Picture(fillObj, kit.Art.Sprite("ring_fill"));
        // Must follow Picture, which picks Simple or Sliced from the sprite's borders; only a
        // Filled image can show part of the ring.
        main.offlineFill.Type = ImageType.Filled;
        main.offlineFill.FillMethod = FillMethod.Radial360;
        var button = kit.Centred("Button", holder.Transform, new Vector2(0, 4), new Vector2(140, 150));
        var face = kit.Picture(button, kit.Art.Sprite("button_round_orange"));
        main.offlineBtn = kit.Button(face, main.OnOfflineBtn);
        var icon = kit.Icon("Icon", button.Transform, kit.Art.Icon("icon_offline_gold"), new Vector2(0, 8), 104);
        // While it cools down the button is not interactable: its icon greys with the face.
        icon.GameObject.AddComponent(new FaceTint { Button = main.offlineBtn });
        // Anchored to the ring's bottom edge by its own top, so the caption hangs 8 units below
        // the ring.
        var caption = kit.Node("Caption", holder.Transform, new Vector2(0.5f, 0), new Vector2(0, -8), new Vector2(250, 70), new Vector2(0.5f, 1));
        kit.Label(caption, V.Caption, SceneKeywords.FreeGold);
    }

    private static void BuildBottom(ScreenKit kit, UI_Main main, Transform root)
    {
        var start = kit.Node("StartButton", root, new Vector2(0.5f, 0), new Vector2(0, StartButtonBottom), StartButtonSize, new Vector2(0.5f, 0));
        var face = kit.Picture(start, kit.Art.Sprite("button_green"));
        main.startBtn = kit.Button(face, main.OnStartGame);
        var label = kit.Stretched("Label", start.Transform, 40, 26, 40, 14);
        kit.Label(label, V.ButtonText.With(66), SceneKeywords.Start);
        start.AddComponent(new TipPulse { amplitude = 0.035f, period = 1.4f });

        // Both arrays are indexed by upgrade type, so they need an entry for each type below
        // UI_Main.UpgradeCount, in the same order.
        string[] keywords = [SceneKeywords.UpgradeValue, SceneKeywords.UpgradeReload, SceneKeywords.UpgradeCapacity];
        string[] icons = ["icon_upgrade_value", "icon_upgrade_reload", "icon_upgrade_capacity"];
        for (int type = 0; type < UI_Main.UpgradeCount; type++)
        {
            // Type 1 is the middle card: with a step of 320 + 22 the centres are at -342, 0 and
            // 342. The - 1 centres the row only for three cards.
            float x = (type - 1) * (UpgradeCardSize.X + UpgradeCardGap);
            // A for loop has one variable shared by all its lambdas; without this copy every card
            // would call OnUpgradeLevelBtn with the loop's final value.
            int captured = type;
            main.upgradeBtns[type] = UpgradeCard.Build(kit, root, new Vector2(x, UpgradeCardsBottom), UpgradeCardSize, keywords[type], icons[type],
                () => main.OnUpgradeLevelBtn(captured));
        }
    }

    /// <summary>
    /// The holder carries the position, and the button and caption hang from its top and bottom, so
    /// both move together. The red dot is a child of the button and starts hidden.
    /// </summary>
    private static Button MenuButton(ScreenKit kit, Transform root, UI_Main main, string name, string face, string icon, string keyword,
        Vector2 anchor, float y, out GameObject redDot)
    {
        var holder = kit.Node(name, root, anchor, new Vector2(-SideColumnX, y), new Vector2(240, 200), new Vector2(0.5f, 0.5f));
        var button = RoundButton(kit, holder.Transform, "Button", face, icon, new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(0.5f, 1), RoundButtonSize,
            null);
        redDot = kit.RedDot(button.Transform, new Vector2(22, 18));
        var caption = kit.Node("Caption", holder.Transform, new Vector2(0.5f, 0), new Vector2(0, -6), new Vector2(240, 56), new Vector2(0.5f, 0));
        kit.Label(caption, V.Caption.With(30), keyword);
        // The ring goes round the button and its caption, so it cuts through neither.
        button.FocusFrame = holder.RectTransform;
        return button;
    }

    /// <summary>A round glossy button with an icon on its disc (the disc sits a little above the picture's centre).</summary>
    internal static Button RoundButton(ScreenKit kit, Transform parent, string name, string face, string icon, Vector2 anchor, Vector2 pos,
        Vector2 pivot, float width, Action? onClick)
    {
        // Height follows the width at 172 to 160, so a width of 150 gives 161.25.
        var obj = kit.Node(name, parent, anchor, pos, new Vector2(width, width * 172f / 160f), pivot);
        var image = kit.Picture(obj, kit.Art.Sprite(face));
        var button = kit.Button(image, onClick);
        // Offset and size scale with the width: at 150 the icon is 108 across and sits 8.625 above
        // the centre.
        kit.Icon("Icon", obj.Transform, kit.Art.Icon(icon), new Vector2(0, width * 6f / 160f + width * 0.02f), width * 0.72f);
        return button;
    }
}

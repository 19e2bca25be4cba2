using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Game.Gameplay;
using FruitToss.Game.UI;
using V = FruitToss.Game.Scene.Screens.ScreenValues;

namespace FruitToss.Game.Scene.Screens;

/// <summary>
/// The HUD, kept to the edges so the arena stays clear: the level's gold and diamonds top-left, the
/// fruits left top-right over a progress bar across the top, the knife store and its reload gauge
/// bottom-left; the bonus and boss banners and the tutorial tips show over the arena when called.
/// Nothing on it catches the pointer, so every touch reaches the knives.
/// </summary>
internal static class HudLayout
{
    public const int StorageIcons = 5;
    public const float KnifeIcon = 116;
    public const float KnifeSpacing = 84;
    public const float StoreSide = 30;
    public const float StoreBottom = 70;
    public const float NoticeShowTime = 2.4f;

    public static UI_Game Build(ScreenKit kit, Transform canvas)
    {
        var root = kit.Stretched("UI_Game", canvas);
        root.AddComponent(new PanelAnimator { HiddenOffset = new Vector2(0, 60) });
        var hud = root.AddComponent<UI_Game>();

        var gold = CounterBar.Build(kit, root.Transform, CounterBar.Gold);
        var diamond = CounterBar.Build(kit, root.Transform, CounterBar.Diamond);
        hud.goldImgAnim = gold.IconAnim;
        hud.goldTxt = gold.Amount;
        hud.diamondImgAnim = diamond.IconAnim;
        hud.diamondTxt = diamond.Amount;

        BuildProgress(kit, hud, root.Transform);
        // Under the knives in store, which stay readable when the marker passes them; its line shows above.
        BuildThrowMarker(kit, root);
        BuildStore(kit, hud, root.Transform);
        hud.bonus = Notice(kit, root.Transform, "Bonus", "ribbon_gold", SceneKeywords.Bonus);
        hud.boss = Notice(kit, root.Transform, "Boss", "ribbon_red", SceneKeywords.Boss);
        hud.tapTip = Tip(kit, root.Transform, "TapTip", SceneKeywords.TapTip);
        hud.slideTip = Tip(kit, root.Transform, "SlideTip", SceneKeywords.SlideTip);
        return hud;
    }

    private static void BuildProgress(ScreenKit kit, UI_Game hud, Transform root)
    {
        var left = kit.Node("Remaining", root, new Vector2(1, 1), new Vector2(-V.CounterSide, -V.CounterTop), new Vector2(350, V.CounterHeight));
        hud.remainingTxt = kit.Label(left, V.Body.With(48).Aligned(TextAnchor.MiddleRight) with { Color = Color.White, Outline = 4 });

        var bar = kit.Node("Progress", root, new Vector2(0.5f, 1), new Vector2(0, -V.CounterTop - V.CounterHeight - 24), new Vector2(0, 40),
            new Vector2(0.5f, 1));
        bar.RectTransform!.AnchorMin = new Vector2(0, 1);
        bar.RectTransform.AnchorMax = new Vector2(1, 1);
        bar.RectTransform.SizeDelta = new Vector2(-2 * V.CounterSide, 40);
        kit.Picture(bar, kit.Art.Sprite("progress_bg"));
        var fill = kit.Stretched("Fill", bar.Transform);
        hud.progressFill = kit.Picture(fill, kit.Art.Sprite("progress_fill"));
        hud.progressFill.Type = ImageType.Filled;
        hud.progressFill.FillMethod = FillMethod.Horizontal;
        hud.progressFill.FillAmount = 0;
    }

    /// <summary>The knives ready to throw, each over its empty place, with the gauge of the next one below.</summary>
    private static void BuildStore(ScreenKit kit, UI_Game hud, Transform root)
    {
        var store = kit.Node("KnifeStore", root, new Vector2(0, 0), new Vector2(StoreSide, StoreBottom),
            new Vector2(KnifeSpacing * (StorageIcons - 1) + KnifeIcon, KnifeIcon), new Vector2(0, 0));
        var empty = kit.Art.Icon("icon_knife_slot_empty");
        var ready = kit.Art.Icon("icon_knife_slot");
        hud.knifeSlots = new GameObject?[StorageIcons];
        hud.knifeStorageImgs = new Image?[StorageIcons];
        for (int i = 0; i < StorageIcons; i++)
        {
            var at = new Vector2(KnifeIcon / 2 + KnifeSpacing * i, KnifeIcon / 2);
            var slot = kit.Icon("Slot" + i, store.Transform, empty, at, KnifeIcon, Vector2.Zero);
            slot.Color = Color.White.WithAlpha(0.7f);
            hud.knifeSlots[i] = slot.GameObject;
            hud.knifeStorageImgs[i] = kit.Icon("Knife" + i, store.Transform, ready, at, KnifeIcon, Vector2.Zero);
        }
        var count = kit.Node("Count", store.Transform, new Vector2(1, 0.5f), new Vector2(10, 0), new Vector2(150, 80), new Vector2(0, 0.5f));
        hud.remainingKnifeTxt = kit.Number(count, V.Counter.With(56));
        count.AddComponent(new TweenAnimation { Kind = TweenKind.PunchScale, Punch = new Vector3(0.35f, 0.35f, 0), Duration = 0.3f, Vibrato = 4 });
        count.SetActive(false);

        var gauge = kit.Node("ReloadGauge", root, new Vector2(0, 0), new Vector2(StoreSide + 8, StoreBottom - 40),
            new Vector2(KnifeSpacing * (StorageIcons - 1) + KnifeIcon - 16, 28), new Vector2(0, 0));
        kit.Picture(gauge, kit.Art.Sprite("gauge_bg"));
        var fill = kit.Stretched("Fill", gauge.Transform);
        hud.reloadingKnifeFill = kit.Picture(fill, kit.Art.Sprite("gauge_fill"));
        hud.reloadingKnifeFill.Type = ImageType.Filled;
        hud.reloadGauge = gauge;
    }

    /// <summary>The knife of the keyboard and the pad: an upright knife at the bottom of the arena with a faint line up from it, in the gold of the keyboard's focus.</summary>
    private static void BuildThrowMarker(ScreenKit kit, GameObject root)
    {
        var marker = kit.Node("ThrowMarker", root.Transform, new Vector2(0.5f, 0), new Vector2(0, MarkerBottom), new Vector2(MarkerSize, MarkerSize + MarkerLine),
            new Vector2(0.5f, 0));
        var line = kit.Node("Line", marker.Transform, new Vector2(0.5f, 0), new Vector2(0, MarkerSize), new Vector2(MarkerLineWidth, MarkerLine), new Vector2(0.5f, 0));
        kit.Picture(line, null, MarkerGold.WithAlpha(0.45f));
        kit.Icon("Knife", marker.Transform, kit.Art.Icon("icon_knife_slot"), new Vector2(0, MarkerSize / 2), MarkerSize, new Vector2(0.5f, 0)).Color = MarkerGold;
        marker.SetActive(false);
        root.AddComponent(new ThrowMarker { marker = marker.RectTransform });
    }

    /// <summary>The throw marker's knife, the line above it and its height above the bottom, in canvas units.</summary>
    public const float MarkerSize = 130;
    public const float MarkerLine = 260;
    public const float MarkerLineWidth = 10;
    public const float MarkerBottom = 8;

    public static readonly Color MarkerGold = new(1f, 0.84f, 0.15f);

    /// <summary>A banner over the arena that grows in, holds a moment and goes by itself.</summary>
    private static GameObject Notice(ScreenKit kit, Transform root, string name, string ribbon, string keyword)
    {
        var banner = kit.Centred(name, root, new Vector2(0, 330), new Vector2(760, 211));
        kit.Picture(banner, kit.Art.Sprite(ribbon));
        // The band is the upper part of the picture: its middle is 18/200 above the centre.
        var label = kit.Node("Label", banner.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 19), new Vector2(540, 110));
        kit.Label(label, V.ButtonText.With(64), keyword);
        banner.AddComponent(new TweenAnimation { Kind = TweenKind.Grow, Duration = 0.35f, PlayOnEnable = true, Unscaled = true });
        banner.AddComponent(new AutoHide { after = NoticeShowTime });
        banner.SetActive(false);
        return banner;
    }

    /// <summary>A tutorial tip low over the arena, beating gently while it shows.</summary>
    private static GameObject Tip(ScreenKit kit, Transform root, string name, string keyword)
    {
        var tip = kit.Node(name, root, new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(760, 120), new Vector2(0.5f, 0));
        kit.Picture(tip, kit.Art.Sprite("panel_shade"), Color.White.WithAlpha(0.85f));
        var label = kit.Stretched("Label", tip.Transform, 30, 10, 30, 10);
        kit.Label(label, V.Caption.With(46), keyword);
        tip.AddComponent(new TipPulse { amplitude = 0.03f, period = 1f });
        tip.SetActive(false);
        return tip;
    }
}

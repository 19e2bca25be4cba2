/*
 * Builds the level summary under the HUD's transform and returns the UI_Game_SummaryPanel that
 * drives it. Build makes the root, the card and the banner, then passes the panel to BuildRewards,
 * BuildStats and BuildButtons, each of which fills its own fields on it. The texts that depend on
 * the level get no keyword here and are reached through those fields. The buttons have to exist
 * before the focus scope is added, since it takes one of them as its default.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Game.UI;
using V = FruitToss.Game.Scene.Screens.ScreenValues;

namespace FruitToss.Game.Scene.Screens;

/// <summary>
/// The level summary, over a dimmed arena: a card with the level on a banner (gold for a win, red
/// for a fail), the outcome, the gold and diamonds earned on a cream plate, the level's numbers,
/// and the two collect buttons. The flying rewards start at the plate's icons and end where the
/// main screen's counters rest.
/// </summary>
internal static class SummaryPanelLayout
{
    /// <summary>
    /// The buttons, 170 high and 70 above the bottom edge, reach up to 240, or 890 below the card's
    /// top. The stats box ends at 550 + 280 = 830, so 60 stay free between them.
    /// </summary>
    public static readonly Vector2 CardSize = new(920, 1130);

    public static UI_Game_SummaryPanel Build(ScreenKit kit, Transform hud)
    {
        var root = kit.Stretched("SummaryPanel", hud);
        var dim = kit.Picture(root, null, V.Dim);
        // Keeps presses beside the card from reaching the arena and the HUD beneath.
        dim.RaycastTarget = true;
        root.AddComponent(new CanvasGroup());
        root.AddComponent(new TweenAnimation { Kind = TweenKind.Fade, FromAlpha = 0, ToAlpha = 1, Duration = V.OverlayFade, PlayOnEnable = true, Unscaled = true });
        var panel = root.AddComponent<UI_Game_SummaryPanel>();

        var card = kit.Centred("Card", root.Transform, new Vector2(0, -20), CardSize);
        kit.Picture(card, kit.Art.Sprite("panel_dark"));
        card.AddComponent(new TweenAnimation { Kind = TweenKind.Grow, Duration = 0.4f, PlayOnEnable = true, Unscaled = true });

        var banner = kit.Node("Banner", card.Transform, new Vector2(0.5f, 1), new Vector2(0, 70), new Vector2(800, 222), new Vector2(0.5f, 1));
        // Both ribbons are loaded now, so a missing one stops start-up and not the first failed
        // level. The banner begins with the winning one.
        panel.winBannerSpr = kit.Art.Sprite("ribbon_gold");
        panel.failBannerSpr = kit.Art.Sprite("ribbon_red");
        panel.bannerImg = kit.Picture(banner, panel.winBannerSpr);
        var level = kit.Node("Level", banner.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(560, 118));
        panel.levelTxt = kit.Label(level, V.ButtonText.With(76));

        var status = kit.Node("Status", card.Transform, new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(820, 120));
        panel.statusTxt = kit.Label(status, V.Heading.With(84) with { Outline = 6 });

        BuildRewards(kit, panel, card.Transform, root.Transform);
        BuildStats(kit, panel, card.Transform);
        BuildButtons(kit, panel, card.Transform);
        // Focus starts on the plain collect button, not on the one that plays an ad.
        root.AddComponent(new FocusScope { Default = panel.collectBtn });
        return panel;
    }

    /// <summary>
    /// Takes the card for what is drawn and the root for where the flights end: points under the
    /// root do not move or grow with the card.
    /// </summary>
    private static void BuildRewards(ScreenKit kit, UI_Game_SummaryPanel panel, Transform card, Transform root)
    {
        var plate = kit.Node("Rewards", card, new Vector2(0.5f, 1), new Vector2(0, -320), new Vector2(800, 200));
        kit.Picture(plate, kit.Art.Sprite("panel_cream"));
        var goldIcon = kit.Icon("GoldIcon", plate.Transform, kit.Art.Icon("icon_gold"), new Vector2(110, 0), 120, new Vector2(0, 0.5f));
        // Placed by its left edge, so the left-aligned number starts at 185 beside its icon,
        // whatever its length, and has until 415.
        var goldObj = kit.Node("Gold", plate.Transform, new Vector2(0, 0.5f), new Vector2(185, 0), new Vector2(230, 110), new Vector2(0, 0.5f));
        panel.goldTxt = kit.Number(goldObj, V.OnCream);
        var gemIcon = kit.Icon("DiamondIcon", plate.Transform, kit.Art.Icon("icon_diamond"), new Vector2(-290, 0), 110, new Vector2(1, 0.5f));
        // Anchored to the plate's right edge but placed by its own left edge: it runs from 800 -
        // 215 = 585 to 765.
        var gemObj = kit.Node("Diamond", plate.Transform, new Vector2(1, 0.5f), new Vector2(-215, 0), new Vector2(180, 110), new Vector2(0, 0.5f));
        panel.diamondTxt = kit.Number(gemObj, V.OnCream);

        // The icons themselves serve as starting points, so moving one on the plate moves the
        // start of its flight.
        panel.flyingGoldBornPoint = goldIcon.Transform;
        panel.flyingDiamondBornPoint = gemIcon.Transform;
        // Where the main screen's counters rest (that screen is still sliding in when the icons leave).
        panel.flyingGoldEndPoint = CounterBar.IconPoint(kit, root, CounterBar.Gold, "GoldEnd");
        panel.flyingDiamondEndPoint = CounterBar.IconPoint(kit, root, CounterBar.Diamond, "DiamondEnd");
    }

    private static void BuildStats(ScreenKit kit, UI_Game_SummaryPanel panel, Transform card)
    {
        var box = kit.Node("Stats", card, new Vector2(0.5f, 1), new Vector2(0, -550), new Vector2(800, 280), new Vector2(0.5f, 1));
        kit.Picture(box, kit.Art.Sprite("panel_shade"));
        Text Line(string name, int row)
        {
            // Lines are 72 high at a step of 76, so their tops lie at -30, -106 and -182. The
            // third ends at -254 within the box's 280; a fourth would end at -330 and needs a
            // taller box.
            var obj = kit.Node(name, box.Transform, new Vector2(0.5f, 1), new Vector2(0, -30 - row * 76), new Vector2(700, 72), new Vector2(0.5f, 1));
            return kit.Label(obj, V.Body.With(48));
        }
        panel.killsTxt = Line("Kills", 0);
        panel.criticalsTxt = Line("Criticals", 1);
        panel.bestComboTxt = Line("BestCombo", 2);
    }

    private static void BuildButtons(ScreenKit kit, UI_Game_SummaryPanel panel, Transform card)
    {
        // Shared by both buttons. With centres at -205 and 205 they leave 20 between them and span
        // 800 together, as wide as the plate and the stats box.
        var size = new Vector2(390, 170);
        var ad = kit.Node("AdCollect", card, new Vector2(0.5f, 0), new Vector2(-205, 70), size, new Vector2(0.5f, 0));
        var adFace = kit.Picture(ad, kit.Art.Sprite("button_orange"));
        // Made before the icon and the label, whose tints below need this button.
        panel.adCollectBtn = kit.Button(adFace, panel.OnAdCollectBtn);
        var adIcon = kit.Icon("Icon", ad.Transform, kit.Art.Icon("icon_ad"), new Vector2(70, 8), 96, new Vector2(0, 0.5f));
        var adLabelObj = kit.Stretched("Label", ad.Transform, 120, 24, 24, 10);
        var adLabel = kit.Label(adLabelObj, V.ButtonText.With(50), SceneKeywords.CollectTriple);
        // A button the player cannot use looks it: the whole face greys out, its label and icon with it.
        panel.adCollectBtn.DisabledColor = new Color(0.5f, 0.5f, 0.5f, 0.75f);
        adIcon.GameObject.AddComponent(new FaceTint { Button = panel.adCollectBtn });
        adLabel.GameObject.AddComponent(new FaceTint { Button = panel.adCollectBtn });

        var collect = kit.Node("Collect", card, new Vector2(0.5f, 0), new Vector2(205, 70), size, new Vector2(0.5f, 0));
        var face = kit.Picture(collect, kit.Art.Sprite("button_green"));
        // Has no greyed look of its own set up here, unlike the ad button.
        panel.collectBtn = kit.Button(face, panel.OnCollectBtn);
        var label = kit.Stretched("Label", collect.Transform, 24, 24, 24, 10);
        kit.Label(label, V.ButtonText.With(58), SceneKeywords.Collect);
    }
}

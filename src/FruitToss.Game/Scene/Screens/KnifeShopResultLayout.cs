using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Game.Gameplay;
using FruitToss.Game.UI;
using V = FruitToss.Game.Scene.Screens.ScreenValues;

namespace FruitToss.Game.Scene.Screens;

/// <summary>
/// The draw result, over the whole shop: the drawn knife in a burst of light under its title, the
/// rare badge, the button that takes it, and confetti falling over everything. Hidden until a draw.
/// </summary>
internal static class KnifeShopResultLayout
{
    public const int RibbonCount = 28;
    public const float RibbonSpeed = 420;
    public const float RibbonFade = 0.6f;
    public const float KnifeScale = 2.8f;

    /// <summary>Darker than the overlays' dim: the result is the only thing to look at.</summary>
    public static readonly Color ResultDim = new(0.04f, 0.02f, 0.08f, 0.88f);

    public static void Build(ScreenKit kit, UI_KnifeShopManager shop, Transform root)
    {
        var panel = kit.Stretched("DrawPanel", root);
        var dim = kit.Picture(panel, null, ResultDim);
        dim.RaycastTarget = true;
        panel.AddComponent(new CanvasGroup());
        panel.AddComponent(new TweenAnimation { Kind = TweenKind.Fade, FromAlpha = 0, ToAlpha = 1, Duration = V.OverlayFade, PlayOnEnable = true, Unscaled = true });
        shop.drawPanel = panel;

        var stage = kit.Centred("Stage", panel.Transform, new Vector2(0, 60), new Vector2(900, 1300));
        stage.AddComponent(new TweenAnimation { Kind = TweenKind.Grow, Duration = 0.35f, PlayOnEnable = true, Unscaled = true });
        var title = kit.Node("Title", stage.Transform, new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(900, 150), new Vector2(0.5f, 1));
        kit.Label(title, V.Title.With(110), SceneKeywords.NewKnife);

        var rays = kit.Icon("Rays", stage.Transform, kit.Art.Sprite("shop_result_rays"), new Vector2(0, 130), 820);
        rays.GameObject.AddComponent(new TipPulse { amplitude = 0.04f, period = 2f });
        var knife = kit.Centred("DrawKnife", stage.Transform, new Vector2(0, 130), new Vector2(128, 128));
        shop.drawKnifeImg = kit.Picture(knife, null);
        shop.drawKnifeImg.PreserveAspect = true;
        knife.Transform.LocalScale = new Vector3(KnifeScale, KnifeScale, 1);

        var name = kit.Centred("DrawKnifeName", stage.Transform, new Vector2(0, -140), new Vector2(860, 110));
        shop.drawKnifeNameTxt = kit.Label(name, V.Heading.With(80));

        var badge = kit.Centred("RareBadge", stage.Transform, new Vector2(0, -300), new Vector2(320, 120));
        kit.Picture(badge, kit.Art.Sprite("badge_rare"));
        var caption = kit.Stretched("Caption", badge.Transform, 60, 16, 60, 10);
        shop.rareTxt = kit.Label(caption, V.ButtonText.With(52) with { Color = KnifeShopLayout.RareColor }, SceneKeywords.Rare);
        shop.rareBadge = badge;
        badge.AddComponent(new TipPulse { amplitude = 0.06f, period = 0.8f });

        var ok = kit.Node("Close", stage.Transform, new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(440, 160), new Vector2(0.5f, 0));
        var okButton = kit.Button(kit.Picture(ok, kit.Art.Sprite("button_green")), shop.OnCloseDrawBtn);
        panel.AddComponent(new FocusScope { Default = okButton });
        var label = kit.Stretched("Label", ok.Transform, 30, 24, 30, 12);
        kit.Label(label, V.ButtonText.With(64), SceneKeywords.Ok);

        BuildRibbons(kit, panel.Transform);
        panel.SetActive(false);
    }

    /// <summary>
    /// Confetti scattered over the top half and above the view: each piece moves up to the panel
    /// when it first shows, takes its random look there, and falls on every showing.
    /// </summary>
    private static void BuildRibbons(ScreenKit kit, Transform panel)
    {
        var holder = kit.Stretched("Ribbons", panel);
        var sprites = new Engine.Assets.Sprite?[4];
        for (int i = 0; i < sprites.Length; i++)
        {
            sprites[i] = kit.Art.Sprite("ribbon_piece_" + i);
        }
        for (int i = 0; i < RibbonCount; i++)
        {
            // A fixed scatter: columns across the width, rows staggered up to above the view's top.
            float x = -480 + (i % 7) * 160 + (i / 7 % 2) * 80;
            float y = 200 + (i / 7) * 260 + (i * 37 % 90);
            var piece = kit.Centred("Ribbon" + i, holder.Transform, new Vector2(x, y), new Vector2(40, 80));
            kit.Picture(piece, sprites[0]);
            piece.AddComponent(new FadeAway { duration = RibbonFade });
            piece.AddComponent(new UI_KnifeShop_Ribbon { sprs = sprites, moveSpeed = RibbonSpeed });
        }
    }
}

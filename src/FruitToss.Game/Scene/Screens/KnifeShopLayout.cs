using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Game.UI;
using V = FruitToss.Game.Scene.Screens.ScreenValues;

namespace FruitToss.Game.Scene.Screens;

/// <summary>
/// The knife shop: a card over the dimmed main screen, as tall as the view allows. At its top the
/// title banner, the close button and the share of knives owned; below, the equipped knife in large
/// with its name; in the middle the scrolling grid of cells, which takes whatever height is left;
/// at the bottom the tip and the two draw buttons. The draw result covers it all (its own file).
/// </summary>
internal static class KnifeShopLayout
{
    public const float CardWidth = 1000;
    public const float CardTopMargin = 100;
    public const float CardBottomMargin = 50;

    /// <summary>
    /// Four cells and three gaps take 4 * 200 + 3 * 24 = 872 of the 896 left inside the card (1000
    /// less 40 and 12 on each side), so there is little room for a larger cell or gap.
    /// </summary>
    public const int Columns = 4;
    public static readonly Vector2 CellSize = new(200, 200);
    public const float CellGap = 24;

    /// <summary>Where the grid's viewport starts below the card's top, and ends above its bottom.</summary>
    public const float GridTop = 690;
    /// <summary>
    /// The knife's name ends 675 below the card's top and the draw tip ends 320 above its bottom;
    /// the grid's two limits, 690 and 350, have to stay clear of them.
    /// </summary>
    public const float GridBottom = 350;

    public static readonly Vector2 DrawButtonSize = new(430, 180);

    /// <summary>Dark slate: a locked cell's background, under its black silhouette.</summary>
    public static readonly Color LockedColor = new(0.32f, 0.3f, 0.42f);

    /// <summary>Rare knives' names and the rare badge's caption.</summary>
    public static readonly Color RareColor = new(1f, 0.8f, 0.2f);

    public static UI_KnifeShopManager Build(ScreenKit kit, Transform canvas)
    {
        var root = kit.Stretched("UI_KnifeShop", canvas);
        var dim = kit.Picture(root, null, V.Dim);
        dim.RaycastTarget = true;
        root.AddComponent(new CanvasGroup());
        root.AddComponent(new TweenAnimation { Kind = TweenKind.Fade, FromAlpha = 0, ToAlpha = 1, Duration = V.OverlayFade, PlayOnEnable = true, Unscaled = true });
        var shop = root.AddComponent<UI_KnifeShopManager>();

        var card = kit.Stretched("Card", root.Transform, 0, CardBottomMargin, 0, CardTopMargin);
        var rect = card.RectTransform!;
        rect.AnchorMin = new Vector2(0.5f, 0);
        rect.AnchorMax = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(CardWidth, -(CardTopMargin + CardBottomMargin));
        rect.AnchoredPosition = new Vector2(0, (CardBottomMargin - CardTopMargin) / 2f);
        kit.Picture(card, kit.Art.Sprite("panel_dark"));

        var banner = kit.Node("Banner", card.Transform, new Vector2(0.5f, 1), new Vector2(-20, 70), new Vector2(680, 200), new Vector2(0.5f, 1));
        kit.Picture(banner, kit.Art.Sprite("ribbon_gold"));
        var title = kit.Node("Title", banner.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(460, 104));
        kit.Label(title, V.ButtonText.With(68), SceneKeywords.ShopTitle);
        MainScreenLayout.RoundButton(kit, card.Transform, "Close", "button_round_red", "icon_close", new Vector2(1, 1), new Vector2(34, 44),
            new Vector2(1, 1), 124, shop.Close);

        BuildProgress(kit, shop, card.Transform);
        BuildEquipped(kit, shop, card.Transform);
        BuildGrid(kit, shop, card.Transform);
        BuildDrawButtons(kit, shop, card.Transform);
        KnifeShopResultLayout.Build(kit, shop, root.Transform);
        root.AddComponent(new FocusScope { Default = shop.draw_diamondBtn });

        root.SetActive(false);
        return shop;
    }

    private static void BuildProgress(ScreenKit kit, UI_KnifeShopManager shop, Transform card)
    {
        var bar = kit.Node("Progress", card, new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(720, 64), new Vector2(0.5f, 1));
        kit.Picture(bar, kit.Art.Sprite("progress_bg"));
        var fill = kit.Stretched("Fill", bar.Transform);
        shop.totalProgressFill = kit.Picture(fill, kit.Art.Sprite("progress_fill"));
        shop.totalProgressFill.Type = ImageType.Filled;
        shop.totalProgressFill.FillMethod = FillMethod.Horizontal;
        shop.totalProgressFill.FillAmount = 0;
        // The inset of 4 at the bottom lifts the centred text 2 above the bar's middle.
        var label = kit.Stretched("Percent", bar.Transform, 0, 4, 0, 0);
        shop.totalProgressTxt = kit.Number(label, V.Counter.With(44).Aligned(TextAnchor.MiddleCenter));
    }

    private static void BuildEquipped(ScreenKit kit, UI_KnifeShopManager shop, Transform card)
    {
        var stage = kit.Node("Equipped", card, new Vector2(0.5f, 1), new Vector2(0, -265), new Vector2(340, 320), new Vector2(0.5f, 1));
        var glow = kit.Art.Require("Sprites/Common/circle");
        kit.Icon("Glow", stage.Transform, glow, Vector2.Zero, 340).Color = Color.White.WithAlpha(0.08f);
        kit.Icon("Halo", stage.Transform, glow, Vector2.Zero, 240).Color = new Color(1f, 0.9f, 0.6f, 0.12f);
        var knife = kit.Centred("KnifeImage", stage.Transform, Vector2.Zero, new Vector2(128, 128));
        shop.knifeImg = kit.Picture(knife, null);
        shop.knifeImg.PreserveAspect = true;
        // Off until the shop gives it the equipped knife's picture; without one it would draw a
        // plain white square through the shop's first frames.
        shop.knifeImg.Enabled = false;
        knife.Transform.LocalScale = new Vector3(2.1f, 2.1f, 1);
        kit.Punch(knife, 0.25f);

        var name = kit.Node("KnifeName", card, new Vector2(0.5f, 1), new Vector2(0, -595), new Vector2(800, 80), new Vector2(0.5f, 1));
        shop.knifeNameTxt = kit.Label(name, V.Heading.With(56));
        kit.Punch(name, 0.2f);
    }

    private static void BuildGrid(ScreenKit kit, UI_KnifeShopManager shop, Transform card)
    {
        var frame = kit.Stretched("GridFrame", card, 40, GridBottom, 40, GridTop);
        kit.Picture(frame, kit.Art.Sprite("panel_shade"), Color.White.WithAlpha(0.85f));
        var scroll = ScrollRect.Create(frame.Transform, "Scroll", Vector2.Zero);
        scroll.Rect.Stretch(12, 12, 12, 12);
        var content = scroll.Content!;
        content.GameObject.AddComponent(new GridLayoutGroup
        {
            CellSize = CellSize,
            Spacing = new Vector2(CellGap, CellGap),
            ColumnCount = Columns,
            ChildAlignment = TextAnchor.UpperCenter,
            Padding = new LayoutPadding(0, 0, (int)CellGap, (int)CellGap),
        });
        content.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        // On a view where the grid ends just into the fourth row, a sliver of its tops would show.
        scroll.Viewport!.GameObject.AddComponent(new RowPeekTrim { TopPadding = CellGap, RowPitch = CellSize.Y + CellGap, MinPeek = CellSize.Y * 0.4f });
        shop.scrollRect = scroll;
        shop.gridTsf = content;
        shop.grid = KnifeShopCellTemplate.Create(kit);
    }

    private static void BuildDrawButtons(ScreenKit kit, UI_KnifeShopManager shop, Transform card)
    {
        var tip = kit.Node("DrawTip", card, new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(880, 70), new Vector2(0.5f, 0));
        shop.drawTipTxt = kit.Label(tip, V.Caption.With(38), SceneKeywords.DrawTip);
        // This text lies 120 to 230 above the card's bottom, within the band of the draw buttons
        // (50 to 230), so it starts hidden.
        var allOwned = kit.Node("AllOwned", card, new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(880, 110), new Vector2(0.5f, 0));
        shop.allOwnedTxt = kit.Label(allOwned, V.Heading.With(56) with { Color = RareColor }, SceneKeywords.AllOwned);
        allOwned.SetActive(false);

        (shop.draw_diamondBtn, shop.draw_diamondTxt, shop.redPoint_diamondBtn) = DrawButton(kit, card, "DiamondDraw", "button_blue", "icon_diamond",
            SceneKeywords.DrawDiamond, -1, shop.OnDraw_Diamond);
        (shop.draw_adBtn, shop.draw_adsTxt, shop.redPoint_adBtn) = DrawButton(kit, card, "AdDraw", "button_orange", "icon_ad",
            SceneKeywords.DrawAd, 1, shop.OnDraw_Ads);
        // The text exists only once DrawButton has returned, so this has to follow the assignment
        // above. It lets the ad button's line carry markup.
        shop.draw_adsTxt.RichText = true;
    }

    /// <summary>A draw button: its icon on the left, its caption and its price (or ad count) on the right, a red dot on its corner.</summary>
    private static (Button Button, Text Price, GameObject Dot) DrawButton(ScreenKit kit, Transform card, string name, string face, string icon,
        string keyword, int side, Action onClick)
    {
        // A side of -1 or 1 gives x = -235 or 235. With buttons 430 wide that leaves 40 between
        // them and 50 to each edge of the card.
        float x = side * (DrawButtonSize.X / 2 + 20);
        var obj = kit.Node(name, card, new Vector2(0.5f, 0), new Vector2(x, 50), DrawButtonSize, new Vector2(0.5f, 0));
        var button = kit.Button(kit.Picture(obj, kit.Art.Sprite(face)), onClick);
        // Carries the manager's id so that it can be told apart from other animations, and is not
        // set to play on enable as the shop's fade is.
        obj.AddComponent(new TweenAnimation { Id = UI_KnifeShopManager.EnableAnimId, Kind = TweenKind.Grow, Duration = 0.3f, Unscaled = true });
        var iconImg = kit.Icon("Icon", obj.Transform, kit.Art.Icon(icon), new Vector2(80, 10), 100, new Vector2(0, 0.5f));
        var captionObj = kit.Node("Caption", obj.Transform, new Vector2(0, 0.5f), new Vector2(140, 36), new Vector2(270, 64), new Vector2(0, 0.5f));
        var caption = kit.Label(captionObj, V.ButtonText.With(40), keyword);
        var priceObj = kit.Node("Price", obj.Transform, new Vector2(0, 0.5f), new Vector2(140, -28), new Vector2(270, 68), new Vector2(0, 0.5f));
        var price = kit.Number(priceObj, V.Counter.With(54).Aligned(TextAnchor.MiddleCenter));
        // A button the player cannot use greys as a whole; the price keeps the colour its screen gives it.
        iconImg.GameObject.AddComponent(new FaceTint { Button = button });
        caption.GameObject.AddComponent(new FaceTint { Button = button });
        var dot = kit.RedDot(obj.Transform, new Vector2(26, 22));
        return (button, price, dot);
    }
}

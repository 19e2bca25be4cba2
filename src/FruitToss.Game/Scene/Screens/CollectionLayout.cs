using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Game.UI;
using V = FruitToss.Game.Scene.Screens.ScreenValues;

namespace FruitToss.Game.Scene.Screens;

/// <summary>
/// The fruit collection overlay: over the dimmed main screen, a bar hangs from the top with the
/// title, the collected share and the close button; the carousel of fruit cards runs across the
/// middle of the view, and the centred fruit's name and kill count sit under it. The first-kill
/// notice lives on the HUD, in the counters' row at the top right.
/// </summary>
internal static class CollectionLayout
{
    /// <summary>
    /// The cards are laid side by side, so one card is also the distance from one centre to the next:
    /// the neighbours, 360 from the middle, are at half size with a clear gap to the centred card.
    /// </summary>
    public static readonly Vector2 CellSize = new(360, 360);

    /// <summary>The fruit icons are drawn at 128 pixels; the card shows them this much larger.</summary>
    public const float IconScale = 2f;

    public const float TopBarHeight = 330;
    public const float CarouselHeight = 560;
    public const float CarouselY = 90;

    /// <summary>Darker than the other overlays' dim: the cards sit straight on it, with no panel of their own.</summary>
    public static readonly Color Backdrop = V.Dim.WithAlpha(0.97f);

    /// <summary>As wide as the counters' row leaves free right of the diamonds on the narrowest view.</summary>
    public static readonly Vector2 NoticeSize = new(330, 116);

    public const float NoticeIcon = 92;

    /// <summary>
    /// Where the notice shows: on the right, just below the counters and the level's progress bar,
    /// where it hides no count; the achievement notice, which may come at the same kill, takes the
    /// left of the same band.
    /// </summary>
    public static readonly Vector2 NoticeShown = new(-V.CounterSide, -AchievementNoticeLayout.Top);

    /// <summary>Past the right edge of the view, wherever the edge is.</summary>
    public static readonly Vector2 NoticeHidden = new(NoticeSize.X + 60, NoticeShown.Y);

    public const float NoticeHoldTime = 2.2f;

    public static UI_CollectionManager Build(ScreenKit kit, Transform canvas, Transform hud)
    {
        var root = kit.Stretched("UI_Collection", canvas);
        var dim = kit.Picture(root, null, Backdrop);
        dim.RaycastTarget = true;
        root.AddComponent(new CanvasGroup());
        root.AddComponent(new TweenAnimation { Kind = TweenKind.Fade, FromAlpha = 0, ToAlpha = 1, Duration = V.OverlayFade, PlayOnEnable = true, Unscaled = true });
        var collection = root.AddComponent<UI_CollectionManager>();

        BuildTopBar(kit, root.Transform, collection);
        BuildCarousel(kit, root.Transform, collection);
        BuildInfo(kit, root.Transform, collection);
        collection.unlockedBar = BuildNotice(kit, hud);
        // The focus starts on the fruit in the middle.
        root.AddComponent(new FocusScope { DefaultFrom = () => collection.CentredCell?.GetComponent<Button>() });

        root.SetActive(false);
        return collection;
    }

    private static void BuildTopBar(ScreenKit kit, Transform root, UI_CollectionManager collection)
    {
        var bar = kit.Node("TopBar", root, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, TopBarHeight), new Vector2(0.5f, 1));
        bar.RectTransform!.AnchorMin = new Vector2(0, 1);
        bar.RectTransform.AnchorMax = new Vector2(1, 1);
        kit.Picture(bar, kit.Art.Sprite("collection_top_bar"));

        var title = kit.Node("Title", bar.Transform, new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(720, 110), new Vector2(0.5f, 1));
        kit.Label(title, V.Heading.With(72) with { Color = V.Gold }, SceneKeywords.CollectionTitle);
        MainScreenLayout.RoundButton(kit, bar.Transform, "Close", "button_round_red", "icon_close", new Vector2(1, 1), new Vector2(-V.CounterSide, -30),
            new Vector2(1, 1), 124, collection.Close);

        var progress = kit.Node("Progress", bar.Transform, new Vector2(0.5f, 1), new Vector2(0, -214), new Vector2(760, 64), new Vector2(0.5f, 0.5f));
        kit.Icon("Basket", progress.Transform, kit.Art.Icon("icon_collection"), new Vector2(40, 0), 104, new Vector2(0, 0.5f));
        var track = kit.Node("Track", progress.Transform, new Vector2(0, 0.5f), new Vector2(104, 0), new Vector2(470, 48), new Vector2(0, 0.5f));
        kit.Picture(track, kit.Art.Sprite("progress_bg"));
        var fill = kit.Stretched("Fill", track.Transform);
        collection.totalProgressFill = kit.Picture(fill, kit.Art.Sprite("progress_fill"));
        collection.totalProgressFill.Type = ImageType.Filled;
        collection.totalProgressFill.FillMethod = FillMethod.Horizontal;
        collection.totalProgressFill.FillAmount = 0;
        var percent = kit.Node("Percent", progress.Transform, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(170, 64), new Vector2(1, 0.5f));
        collection.totalProgressTxt = kit.Number(percent, V.Counter.With(50).Aligned(TextAnchor.MiddleRight));
        collection.totalProgressTxt.Value = "0%";
    }

    private static void BuildCarousel(ScreenKit kit, Transform root, UI_CollectionManager collection)
    {
        // Across the whole view, so the neighbours run out at its edges on every shape of window.
        var carousel = SnapCarousel.Create(root, "Carousel", new Vector2(0, CarouselHeight));
        var band = carousel.Rect;
        band.AnchorMin = new Vector2(0, 0.5f);
        band.AnchorMax = new Vector2(1, 0.5f);
        band.AnchoredPosition = new Vector2(0, CarouselY);
        carousel.Enabled = false;
        collection.carousel = carousel;
        collection.gridTsf = carousel.Content;
        collection.grid = new Template("CollectionGrid", (_, parent) => BuildCell(kit, parent));
    }

    /// <summary>One card: its face catches the pointer and casts the soft shadow; the fruit sits on it, the red dot on its corner.</summary>
    private static GameObject BuildCell(ScreenKit kit, Transform? parent)
    {
        var cell = kit.Node("CollectionGrid", parent!, new Vector2(0.5f, 0.5f), Vector2.Zero, CellSize, new Vector2(0.5f, 0.5f));
        var face = kit.Picture(cell, kit.Art.Sprite("collection_cell"));
        face.RaycastTarget = true;
        cell.AddComponent(new Shadow
        {
            Sprite = kit.Art.Sprite("collection_cell_shadow"),
            EffectColor = CarouselLook.ShadowNear,
            EffectDistance = new Vector2(0, CarouselLook.ShadowDropNear),
        });
        var button = cell.AddComponent(new Button { TargetGraphic = face });
        cell.AddComponent(new TweenAnimation { Kind = TweenKind.PunchScale, Punch = new Vector3(0.12f, 0.12f, 0), Duration = 0.3f, Vibrato = 4 });

        var holder = kit.Centred("Icon", cell.Transform, new Vector2(0, 12), new Vector2(128, 128));
        holder.Transform.LocalScale = new Vector3(IconScale, IconScale, 1);
        var icon = kit.Picture(holder, null);
        icon.PreserveAspect = true;
        var dot = kit.RedDot(cell.Transform, new Vector2(50, 50));

        var grid = cell.AddComponent(new UI_CollectionGrid { iconImg = icon, redPoint = dot });
        button.OnClick += grid.OnClick;
        return cell;
    }

    private static void BuildInfo(ScreenKit kit, Transform root, UI_CollectionManager collection)
    {
        float top = CarouselY - CarouselHeight / 2;
        var name = kit.Node("Name", root, new Vector2(0.5f, 0.5f), new Vector2(0, top - 20), new Vector2(900, 120), new Vector2(0.5f, 1));
        collection.nameTxt = kit.Label(name, V.Heading.With(84));
        name.AddComponent(new TweenAnimation { Kind = TweenKind.PunchScale, Punch = new Vector3(0.15f, 0.15f, 0), Duration = 0.3f, Vibrato = 4, Elasticity = 0.5f });

        var kills = kit.Node("Kills", root, new Vector2(0.5f, 0.5f), new Vector2(0, top - 150), new Vector2(760, 84), new Vector2(0.5f, 1));
        collection.killAmountTxt = kit.Label(kills, V.Body.With(54).Aligned(TextAnchor.MiddleCenter) with { Color = V.Cream, Outline = 4 });
        kills.AddComponent(new TweenAnimation { Kind = TweenKind.PunchScale, Punch = new Vector3(0.12f, 0.12f, 0), Duration = 0.3f, Vibrato = 4, Elasticity = 0.5f });
    }

    /// <summary>The notice: a plate with the new fruit's icon and "new fruit", waiting past the right edge until a first kill.</summary>
    private static UI_CollectionUnlockedBar BuildNotice(ScreenKit kit, Transform hud)
    {
        var notice = kit.Node("UI_CollectionUnlockedBar", hud, new Vector2(1, 1), NoticeHidden, NoticeSize, new Vector2(1, 1));
        var plate = kit.Stretched("Plate", notice.Transform);
        kit.Picture(plate, kit.Art.Sprite("collection_notice"));
        var icon = kit.Icon("Icon", notice.Transform, kit.Art.Require("Icons/Fruits/Apple"), new Vector2(66, 0), NoticeIcon, new Vector2(0, 0.5f));
        var caption = kit.Stretched("Caption", notice.Transform, 110, 10, 26, 10);
        kit.Label(caption, V.OnCream.With(36).Aligned(TextAnchor.MiddleCenter), SceneKeywords.NewFruit);
        var anim = notice.AddComponent(new NoticeAnimation { HiddenPosition = NoticeHidden, ShownPosition = NoticeShown, HoldTime = NoticeHoldTime });
        var bar = notice.AddComponent(new UI_CollectionUnlockedBar { icon = icon, anim = anim });
        return bar;
    }
}

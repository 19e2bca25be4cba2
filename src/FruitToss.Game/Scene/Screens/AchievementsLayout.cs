using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Game.UI;
using V = FruitToss.Game.Scene.Screens.ScreenValues;

namespace FruitToss.Game.Scene.Screens;

/// <summary>
/// The achievements overlay over the dimmed main screen: a header with the trophy, the title and
/// the share reached; below it a card holding the scrolling list of bars, with the close button on
/// the header's corner. The header sits where the reach notice shows, so the notice never covers a button.
/// </summary>
internal static class AchievementsLayout
{
    public const float Width = 960;
    public const float HeaderTop = 170;
    public const float HeaderHeight = 230;
    public const float CardTop = HeaderTop + HeaderHeight;
    public const float CardBottom = 60;
    public const float ListPadding = 26;
    public const float BarSpacing = 18;

    public static UI_AchievementManager Build(ScreenKit kit, Transform canvas)
    {
        var root = kit.Stretched("UI_Achievement", canvas);
        kit.Picture(root, null, V.Dim).RaycastTarget = true;
        root.AddComponent(new CanvasGroup());
        root.AddComponent(new TweenAnimation { Kind = TweenKind.Fade, FromAlpha = 0, ToAlpha = 1, Duration = V.OverlayFade, PlayOnEnable = true, Unscaled = true });
        var screen = root.AddComponent<UI_AchievementManager>();

        var header = BuildHeader(kit, root.Transform, screen);
        var card = kit.Node("Card", root.Transform, new Vector2(0.5f, 0), new Vector2(0, CardBottom), Vector2.Zero, new Vector2(0.5f, 0));
        card.RectTransform!.AnchorMax = new Vector2(0.5f, 1);
        card.RectTransform.SizeDelta = new Vector2(Width, -(CardTop + CardBottom));
        kit.Picture(card, kit.Art.Sprite("panel_dark"));
        card.AddComponent(new TweenAnimation { Kind = TweenKind.Grow, Duration = 0.3f, PlayOnEnable = true, Unscaled = true });

        var scroll = ScrollRect.Create(card.Transform, "List", Vector2.Zero);
        scroll.Rect.Stretch(ListPadding, ListPadding + 8, ListPadding, ListPadding);
        var content = scroll.Content!.GameObject;
        content.AddComponent(new VerticalLayoutGroup { Spacing = BarSpacing, ChildControlWidth = true });
        content.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        // On a tall view the list ends a few units into a bar, whose top would show as a sliver.
        scroll.Viewport!.GameObject.AddComponent(new RowPeekTrim
        {
            RowPitch = AchievementBarLayout.Height + BarSpacing,
            MinPeek = AchievementBarLayout.Height * 0.4f,
        });
        screen.scrollRect = scroll;
        screen.barTsf = content.Transform;
        screen.bar = AchievementBarLayout.Template(kit);

        // On the header's corner, not the card's: there it would cover the first bar's reward button.
        MainScreenLayout.RoundButton(kit, header, "Close", "button_round_red", "icon_close", new Vector2(1, 1), new Vector2(34, 44),
            new Vector2(1, 1), 124, screen.Close);
        // The focus starts on the first row's reward button.
        root.AddComponent(new FocusScope { DefaultFrom = () => screen.Bars.Count > 0 ? screen.Bars[0].gridImg?.GetComponent<Button>() : null });

        root.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Returns the header's transform because Build hangs the close button on it. The title and the
    /// share bar start 230 from the left, past the trophy, and end 60 short of the right edge.
    /// </summary>
    private static Transform BuildHeader(ScreenKit kit, Transform root, UI_AchievementManager screen)
    {
        var header = kit.Node("TopBar", root, new Vector2(0.5f, 1), new Vector2(0, -HeaderTop), new Vector2(Width, HeaderHeight), new Vector2(0.5f, 1));
        kit.Picture(header, kit.Art.Sprite("achievement_top"));
        kit.Icon("Trophy", header.Transform, kit.Art.Icon("icon_achievement"), new Vector2(118, 0), 170, new Vector2(0, 0.5f));

        var title = kit.Node("Title", header.Transform, new Vector2(0, 1), new Vector2(230, -26), new Vector2(Width - 290, 90), new Vector2(0, 1));
        kit.Label(title, V.Heading.With(66).Aligned(TextAnchor.MiddleLeft) with { Color = V.Gold }, SceneKeywords.Achievement);

        var bar = kit.Node("Share", header.Transform, new Vector2(0, 0), new Vector2(230, 42), new Vector2(Width - 290, 56), new Vector2(0, 0));
        kit.Picture(bar, kit.Art.Sprite("progress_bg"));
        var fill = kit.Stretched("Fill", bar.Transform);
        screen.totalProgressFill = kit.Picture(fill, kit.Art.Sprite("progress_fill"));
        screen.totalProgressFill.Type = ImageType.Filled;
        screen.totalProgressFill.FillMethod = FillMethod.Horizontal;
        // Empty until the manager sets the share, so a full bar is not shown first.
        screen.totalProgressFill.FillAmount = 0;
        var label = kit.Stretched("Percent", bar.Transform, 10, 0, 10, 0);
        screen.totalProgressTxt = kit.Number(label, V.Counter.With(40).Aligned(TextAnchor.MiddleCenter));
        return header.Transform;
    }
}

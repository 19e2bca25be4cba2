using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.UI;
using FruitToss.Game.UI;
using V = FruitToss.Game.Scene.Screens.ScreenValues;

namespace FruitToss.Game.Scene.Screens;

/// <summary>
/// The reach notice: a banner with the trophy, "ACHIEVEMENT UNLOCKED" and the achievement's name.
/// It slides in from the left edge, stays a moment and slides back. It sits on the left, below the
/// counters and the level's progress bar, where no screen has a button (the first-kill notice of
/// the collection takes the right), and it catches no pointer.
/// </summary>
internal static class AchievementNoticeLayout
{
    public const float Top = V.CounterTop + V.CounterHeight + 74;
    public static readonly Vector2 Size = new(580, 126);

    /// <summary>Left of the view's edge, wherever the view's edge is.</summary>
    public static readonly Vector2 Hidden = new(-Size.X - 60, -Top);

    public static readonly Vector2 Shown = new(V.CounterSide, -Top);

    public static UI_AchievementUnlockedBar Build(ScreenKit kit, Transform canvas)
    {
        var banner = kit.Node("UI_AchievementUnlockedBar", canvas, new Vector2(0, 1), Hidden, Size, new Vector2(0, 1));
        kit.Picture(banner, kit.Art.Sprite("achievement_notice"));
        kit.Icon("Trophy", banner.Transform, kit.Art.Icon("icon_achievement"), new Vector2(70, 3), 110, new Vector2(0, 0.5f));
        var caption = kit.Node("Caption", banner.Transform, new Vector2(0, 1), new Vector2(140, -14), new Vector2(Size.X - 180, 40), new Vector2(0, 1));
        kit.Label(caption, V.Caption.With(30).Aligned(TextAnchor.MiddleLeft) with { Color = V.Gold }, SceneKeywords.AchievementUnlocked);
        var name = kit.Node("Name", banner.Transform, new Vector2(0, 0), new Vector2(140, 16), new Vector2(Size.X - 180, 60), new Vector2(0, 0));

        var notice = banner.AddComponent<UI_AchievementUnlockedBar>();
        notice.nameTxt = kit.Label(name, V.Heading.With(46).Aligned(TextAnchor.MiddleLeft));
        notice.anim = banner.AddComponent(new NoticeAnimation { HiddenPosition = Hidden, ShownPosition = Shown });
        notice.anim.Completed += notice.UnlockedAchievement;
        return notice;
    }
}

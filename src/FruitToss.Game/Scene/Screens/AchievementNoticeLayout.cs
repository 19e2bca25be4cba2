using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Game.UI;
using V = FruitToss.Game.Scene.Screens.ScreenValues;

namespace FruitToss.Game.Scene.Screens;

/// <summary>
/// The reach notice: a banner with the trophy, "ACHIEVEMENT UNLOCKED" and the achievement's name.
/// It drops in from the top edge, stays a moment and leaves the way it came. It sits below the
/// counters and the level's progress bar, where no screen has a button, and catches no pointer.
/// </summary>
internal static class AchievementNoticeLayout
{
    public const float Top = 206;
    public static readonly Vector2 Size = new(820, 124);

    public static UI_AchievementUnlockedBar Build(ScreenKit kit, Transform canvas)
    {
        var holder = kit.Node("UI_AchievementUnlockedBar", canvas, new Vector2(0.5f, 1), new Vector2(0, -Top), Size, new Vector2(0.5f, 1));
        var notice = holder.AddComponent<UI_AchievementUnlockedBar>();

        var banner = kit.Node("Banner", holder.Transform, new Vector2(0.5f, 0.5f), HiddenPosition, Size);
        kit.Picture(banner, kit.Art.Sprite("achievement_notice"));
        kit.Icon("Trophy", banner.Transform, kit.Art.Icon("icon_achievement"), new Vector2(72, 4), 118, new Vector2(0, 0.5f));
        var caption = kit.Node("Caption", banner.Transform, new Vector2(0, 1), new Vector2(150, -14), new Vector2(Size.X - 200, 42), new Vector2(0, 1));
        kit.Label(caption, V.Caption.With(32).Aligned(TextAnchor.MiddleLeft) with { Color = V.Gold }, SceneKeywords.AchievementUnlocked);
        var name = kit.Node("Name", banner.Transform, new Vector2(0, 0), new Vector2(150, 14), new Vector2(Size.X - 200, 62), new Vector2(0, 0));
        notice.nameTxt = kit.Label(name, V.Heading.With(50).Aligned(TextAnchor.MiddleLeft));

        notice.anim = banner.AddComponent(new TweenAnimation
        {
            Kind = TweenKind.Move,
            From = new Vector3(HiddenPosition, 0),
            To = Vector3.Zero,
            Duration = ShowTime,
            Unscaled = true,
        });
        notice.anim.Completed += notice.UnlockedAchievement;
        return notice;
    }

    /// <summary>Above the top edge of the view, wherever the notice rests.</summary>
    public static readonly Vector2 HiddenPosition = new(0, Top + Size.Y + 40);

    public const float ShowTime = 2.4f;
}

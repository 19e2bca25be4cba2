/*
 * Builds the node tree of one achievement row and hands its pictures and texts to the row's
 * UI_AchievementBar component. The template wraps the build in a delegate, so each instantiation
 * makes a fresh tree under the given parent with the same kit. The build goes from left to right:
 * icon, the stretching middle column, then the reward button. The component is added before those
 * parts because the button's click handler is one of its methods, and its fields are filled as
 * each part is made.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.UI;
using FruitToss.Game.UI;
using V = FruitToss.Game.Scene.Screens.ScreenValues;

namespace FruitToss.Game.Scene.Screens;

/// <summary>
/// One bar of the achievements list: the icon on a round plate, the name and the description,
/// the progress with its percentage, and the reward button on the right (the diamond over the
/// amount, the red dot on its corner).
/// </summary>
internal static class AchievementBarLayout
{
    public const float Height = 230;
    public static readonly Vector2 RewardSize = new(196, 156);
    public const float TextLeft = 224;
    /// <summary>
    /// The reward button's width plus 48: its 26 inset from the right edge and a gap of 22 before
    /// the text. The 196 repeats RewardSize.X, which a constant can't read, so the two must change
    /// together.
    /// </summary>
    public const float TextRight = 196 + 48;

    /// <summary>The recipe the screen builds each bar from.</summary>
    public static Template Template(ScreenKit kit) => new("UI_AchievementBar", (_, parent) => Build(kit, parent));

    private static GameObject Build(ScreenKit kit, Transform? parent)
    {
        var root = new GameObject(kit.Runtime, "UI_AchievementBar", parent, isUi: true);
        var rect = root.RectTransform!;
        // Both anchors lie on the parent's top edge and span its width, so a SizeDelta of 0 by
        // Height means as wide as the parent and exactly 230 tall, hanging down from the pivot at
        // the top.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, Height);
        kit.Picture(root, kit.Art.Sprite("achievement_bar"));
        root.AddComponent(new PopIn { duration = 0.25f });
        var bar = root.AddComponent<UI_AchievementBar>();

        // Plate and icon share one position and anchor, so move them together; the plate is made
        // first to lie behind the icon.
        var plate = kit.Icon("Plate", root.Transform, kit.Art.Require("Sprites/Common/circle"), new Vector2(112, 4), 168, new Vector2(0, 0.5f));
        plate.Color = new Color(0.42f, 0.26f, 0.66f, 0.9f);
        bar.iconImg = kit.Icon("Icon", root.Transform, kit.Art.Icon("icon_achievement"), new Vector2(112, 4), 150, new Vector2(0, 0.5f));

        // The column's lines are stacked by hand: the name covers 22 to 86 below the top, the
        // description 88 to 140 and the progress 154 to 200, which leaves 30 of the 230 free. A
        // taller line has to push down those after it.
        var name = TextNode(kit, root.Transform, "Name", -22, 64);
        bar.nameTxt = kit.Label(name, V.OnCream.With(50));
        var describe = TextNode(kit, root.Transform, "Describe", -88, 52);
        // The with expression copies the style, so the fainter ink applies to this label alone.
        bar.describeTxt = kit.Label(describe, V.OnCream.With(36) with { Color = V.Ink.WithAlpha(0.78f) });

        var track = TextNode(kit, root.Transform, "Progress", -154, 46);
        kit.Picture(track, kit.Art.Sprite("progress_bg"));
        var fill = kit.Stretched("Fill", track.Transform);
        bar.progressFill = kit.Picture(fill, kit.Art.Sprite("progress_fill"));
        // Progress shows as the filled share of the picture, so the node itself keeps the full
        // size of the track.
        bar.progressFill.Type = ImageType.Filled;
        bar.progressFill.FillMethod = FillMethod.Horizontal;
        var percent = kit.Stretched("Percent", track.Transform, 10, 0, 10, 0);
        bar.progressTxt = kit.Number(percent, V.Counter.With(34).Aligned(TextAnchor.MiddleCenter));

        BuildReward(kit, root.Transform, bar);
        return root;
    }

    private static void BuildReward(ScreenKit kit, Transform root, UI_AchievementBar bar)
    {
        var button = kit.Node("Reward", root, new Vector2(1, 0.5f), new Vector2(-26, 4), RewardSize, new Vector2(1, 0.5f));
        // The order matters: index 0 is the plain plate, which the button starts with, and index 1
        // the ready one.
        bar.gridSprs = [kit.Art.Sprite("achievement_reward"), kit.Art.Sprite("achievement_reward_ready")];
        bar.gridImg = kit.Picture(button, bar.gridSprs[0]);
        kit.Button(bar.gridImg, bar.OnCollectBtn);
        bar.rewardIconImg = kit.Icon("Diamond", button.Transform, kit.Art.Icon("icon_diamond"), new Vector2(0, 30), 72, new Vector2(0.5f, 0.5f));
        var amount = kit.Node("Amount", button.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(RewardSize.X - 24, 56));
        bar.rewardTxt = kit.Number(amount, V.Counter.With(44).Aligned(TextAnchor.MiddleCenter));
        var claimed = kit.Stretched("Claimed", button.Transform, 14, 12, 14, 12);
        kit.Label(claimed, V.ButtonText.With(38), SceneKeywords.Claimed);
        // Starts hidden, and the component gets the reference to show it.
        claimed.SetActive(false);
        bar.claimedMark = claimed;
        bar.redPoint = kit.RedDot(button.Transform, new Vector2(14, 12));
    }

    /// <summary>A line of the bar's middle column, <paramref name="top"/> below the bar's top edge.</summary>
    private static GameObject TextNode(ScreenKit kit, Transform root, string name, float top, float height)
    {
        var obj = kit.Node(name, root, new Vector2(0, 1), new Vector2(TextLeft, top), new Vector2(0, height), new Vector2(0, 1));
        obj.RectTransform!.AnchorMax = new Vector2(1, 1);
        obj.RectTransform.AnchorMin = new Vector2(0, 1);
        // With the anchors stretched, the width is the parent's minus 468, and the centre shifts
        // by (224 − 244) / 2 = −10. In a bar 1000 wide the line is 532 wide and runs from 224 to
        // 756, which is 244 short of the right edge.
        obj.RectTransform.SizeDelta = new Vector2(-(TextLeft + TextRight), height);
        obj.RectTransform.AnchoredPosition = new Vector2((TextLeft - TextRight) / 2f, top);
        obj.RectTransform.Pivot = new Vector2(0.5f, 1);
        return obj;
    }
}

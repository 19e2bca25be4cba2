/*
 * Builds three short-lived canvas effects: a ring that spreads and fades at a tap, a number that
 * rises and fades, and an icon that flies to a counter. Each public method fetches its sprite or
 * font first and returns a Template whose recipe captures it, so the copies share one asset and
 * the lookup is not repeated per copy. The recipe makes its objects through Node and adds the
 * tweens or the controller that drive them. The tap and the number animate a child and leave the
 * root still, so the root can be placed without a tween moving it.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Tweening;
using FruitToss.Engine.UI;
using FruitToss.Game.Feedback;
using V = FruitToss.Game.Scene.EffectValues;

namespace FruitToss.Game.Scene;

/// <summary>
/// The screen-space effect templates, laid out in canvas units. None of them catches the pointer,
/// so taps go through a flying coin or a pop-up to the arena below.
/// </summary>
internal static class ScreenEffectTemplates
{
    public static Template Tap(Runtime runtime)
    {
        var ring = EffectSprites.Require(runtime, "Sprites/Effects/tap");
        return new Template("Fx_Tap", (rt, parent) =>
        {
            var root = Node(rt, "Fx_Tap", parent, new Vector2(V.TapSize, V.TapSize));
            var picture = Node(rt, "Picture", root.Transform, new Vector2(V.TapSize, V.TapSize));
            // The image starts at the alpha the fade starts from, so the ring does not jump in
            // brightness when TapFadeDelay runs out and the fade begins.
            picture.AddComponent(new Image { Sprite = ring, Color = Color.White.WithAlpha(V.TapAlpha), RaycastTarget = false });
            picture.AddComponent(new TweenAnimation { Kind = TweenKind.Grow, Duration = V.TapGrow, Ease = Ease.OutQuad, PlayOnEnable = true });
            picture.AddComponent(new TweenAnimation
            {
                Kind = TweenKind.Fade,
                FromAlpha = V.TapAlpha,
                ToAlpha = 0,
                Delay = V.TapFadeDelay,
                Duration = V.TapFade,
                PlayOnEnable = true,
            });
            return root;
        });
    }

    /// <summary>
    /// The value is left unset here: the recipe only hands the label to PopNumberController through
    /// valueTxt, which must be filled for each copy.
    /// </summary>
    public static Template PopNumber(Runtime runtime)
    {
        var font = SceneFonts.Latin(runtime);
        return new Template("Fx_PopNumber", (rt, parent) =>
        {
            var root = Node(rt, "Fx_PopNumber", parent, V.PopNumberSize);
            var pop = root.AddComponent<PopNumberController>();
            var label = Node(rt, "Value", root.Transform, V.PopNumberSize);
            pop.valueTxt = label.AddComponent(new Text
            {
                Font = font,
                FontSize = V.PopNumberFontSize,
                OutlineWidth = V.PopNumberOutline,
                Wrap = false,
                RichText = false,
            });
            // The text does not switch off its own raycast target, so this group is what lets taps
            // through the number.
            label.AddComponent(new CanvasGroup { Interactable = false, BlocksRaycasts = false });
            label.AddComponent(new TweenAnimation
            {
                Kind = TweenKind.Move,
                From = Vector3.Zero,
                To = new Vector3(0, V.PopNumberRise, 0),
                Duration = V.PopNumberRiseTime,
                Ease = Ease.OutCubic,
                PlayOnEnable = true,
            });
            // Rise and fade both start on enable; the delay keeps the number fully opaque for the
            // first PopNumberFadeDelay of its rise.
            label.AddComponent(new TweenAnimation
            {
                Kind = TweenKind.Fade,
                FromAlpha = 1,
                ToAlpha = 0,
                Delay = V.PopNumberFadeDelay,
                Duration = V.PopNumberFade,
                PlayOnEnable = true,
            });
            return root;
        });
    }

    /// <summary>A coin or a diamond that flies to its counter.</summary>
    public static Template FlyingIcon(Runtime runtime, string name, string spritePath)
    {
        var sprite = EffectSprites.Require(runtime, spritePath);
        // The name serves both the template and the object built from it. No tween is added, so
        // the movement is left to FlyingObjectController on the root.
        return new Template(name, (rt, parent) =>
        {
            var root = Node(rt, name, parent, new Vector2(V.FlyingIconSize, V.FlyingIconSize));
            root.AddComponent(new Image { Sprite = sprite, PreserveAspect = true, RaycastTarget = false });
            root.AddComponent<FlyingObjectController>();
            return root;
        });
    }

    private static GameObject Node(Runtime runtime, string name, Transform? parent, Vector2 size)
    {
        var obj = new GameObject(runtime, name, parent, isUi: true);
        obj.RectTransform!.SizeDelta = size;
        return obj;
    }
}

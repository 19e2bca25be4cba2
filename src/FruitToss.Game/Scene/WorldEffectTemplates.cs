/*
 * Builds the Template objects for the splash, blade, critical, combo and marker effects, each a
 * name paired with a factory that makes the object tree under a given parent. Sprites are loaded
 * when the template is made and captured by its factory, so every spawn of that template shares
 * them; the splash alone loads none. The factories put the visible parts together from Picture,
 * Grow and Fade, which place their tweens on a child and never on the root. Scales, sorting orders
 * and timings come from EffectValues, here called V.
 */
using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.Assets;
using FruitToss.Engine.Particles;
using FruitToss.Engine.Rendering;
using FruitToss.Engine.Tweening;
using FruitToss.Game.Feedback;
using FruitToss.Game.Gameplay;
using V = FruitToss.Game.Scene.EffectValues;

namespace FruitToss.Game.Scene;

/// <summary>
/// The world-space effect templates. Each animates a child "Picture" (or "Body"), so the root keeps
/// the place, turn and size the effect manager gives it.
/// </summary>
internal static class WorldEffectTemplates
{
    public static Template Splash() => new("Fx_Splash", (runtime, parent) =>
    {
        var root = new GameObject(runtime, "Fx_Splash", parent);
        var splash = root.AddComponent<SplashController>();
        // The picture is made without a sprite, and the controller reaches its renderer through
        // splashSp. The starting alpha equals the one the fade starts from, so there is no jump in
        // opacity when the fade begins.
        var picture = Picture(runtime, root, null, V.SplashScale, V.SplashOrder, V.SplashAlpha);
        splash.splashSp = picture.GetComponent<SpriteRenderer>();
        Grow(picture, V.SplashGrow);
        // The end of the fade drives the removal: Completed calls the controller's DestroyMe, so
        // changing the fade's delay or duration also changes how long the splash exists.
        Fade(picture, V.SplashAlpha, V.SplashFadeDelay, V.SplashFade).Completed += splash.DestroyMe;
        return root;
    });

    public static Template Blade(Runtime runtime)
    {
        // Loaded outside the factory, so the lookup happens once per template and not at each
        // spawn. The factory then builds in the runtime it is handed, rt, not in the one captured
        // here.
        var sprite = Load(runtime, "Sprites/Effects/blade");
        return new Template("Fx_Blade", (rt, parent) =>
        {
            var root = new GameObject(rt, "Fx_Blade", parent);
            var picture = Picture(rt, root, sprite, V.BladeScale, V.BladeOrder);
            Grow(picture, V.BladeGrow);
            Fade(picture, 1f, V.BladeFadeDelay, V.BladeFade);
            return root;
        });
    }

    public static Template Critical(Runtime runtime)
    {
        var mark = Load(runtime, "Sprites/Effects/critical");
        var spark = Load(runtime, "Sprites/Effects/spark");
        return new Template("Fx_Critical", (rt, parent) =>
        {
            var root = new GameObject(rt, "Fx_Critical", parent);
            var picture = Picture(rt, root, mark, V.CriticalScale, V.CriticalOrder);
            Grow(picture, V.CriticalGrow);
            Fade(picture, 1f, V.CriticalFadeDelay, V.CriticalFade);
            // The sparks hang from the root beside the mark, not under it, so the mark's scale and
            // its growing do not carry over to them.
            var sparks = new GameObject(rt, "Sparks", root.Transform);
            var burst = new ParticleBurst
            {
                Count = V.SparkCount,
                Lifetime = V.SparkLifetime,
                Speed = V.SparkSpeed,
                StartSize = V.SparkSize,
                EndSizeFactor = 0.2f,
                Gravity = V.SparkGravity,
                StartGradient = V.SparkColors,
                SortingOrder = V.SparkOrder,
                // The mark removes the whole effect; the sparks are long gone by then.
                DestroyWhenDone = false,
            };
            // The sprite goes in before AddComponent, so the burst is fully set up by the time it
            // is attached.
            burst.Sprites.Add(spark);
            sparks.AddComponent(burst);
            return root;
        });
    }

    public static Template Combo(Runtime runtime)
    {
        // The index is the digit itself: digits[7] holds "combo_7". The controller receives this
        // array as numberSprs, so the order must stay 0 to 9.
        var digits = new Sprite[10];
        for (int d = 0; d < digits.Length; d++)
        {
            digits[d] = Load(runtime, "Sprites/Effects/combo_" + d);
        }
        return new Template("Fx_Combo", (rt, parent) =>
        {
            var root = new GameObject(rt, "Fx_Combo", parent);
            var combo = root.AddComponent<ComboController>();
            // The digits share one body, so growing and rising move the row as a whole, while each
            // digit keeps its own scale and offset inside it.
            var body = new GameObject(rt, "Body", root.Transform);
            var positions = new SpriteRenderer[V.ComboDigits];
            for (int i = 0; i < positions.Length; i++)
            {
                var digit = Picture(rt, body, null, V.ComboDigitScale, V.ComboOrder);
                digit.Name = "Digit" + i;
                // Slots are laid out from the first digit's x in equal steps: slot 0 sits at
                // ComboFirstDigitX, slot 2 at ComboFirstDigitX + 2 * ComboDigitSpacing. The
                // positions array keeps the same order for the controller.
                digit.Transform.LocalPosition = new Vector3(V.ComboFirstDigitX + i * V.ComboDigitSpacing, 0, 0);
                // The fade is added to each digit because each has its own renderer; the body has
                // none.
                Fade(digit, 1f, V.ComboFadeDelay, V.ComboFade);
                positions[i] = digit.GetComponent<SpriteRenderer>()!;
            }
            combo.numberSRs = positions;
            combo.numberSprs = digits;
            Grow(body, V.ComboGrow);
            body.AddComponent(new TweenAnimation
            {
                Kind = TweenKind.Move,
                From = Vector3.Zero,
                To = new Vector3(0, V.ComboRise, 0),
                Duration = V.ComboRiseTime,
                PlayOnEnable = true,
            });
            return root;
        });
    }

    /// <summary>A beating marker picture: the lost-fruit arrow and the two top-edge markers.</summary>
    public static Template Marker(Runtime runtime, string name, string spritePath, float pulse, float period)
    {
        var sprite = Load(runtime, spritePath);
        return new Template(name, (rt, parent) =>
        {
            var root = new GameObject(rt, name, parent);
            // No Grow or Fade here: the marker has only its pulse, and nothing in this template
            // ends it.
            var picture = Picture(rt, root, sprite, V.MarkerScale, V.MarkerOrder);
            picture.AddComponent(new TipPulse { amplitude = pulse, period = period });
            return root;
        });
    }

    /// <summary>
    /// Makes a child of the given object with a scaled renderer, tinted white at the given alpha.
    /// The scale sits on the child, so the parent's own scale multiplies it. A null sprite is
    /// allowed for pictures that get theirs later.
    /// </summary>
    private static GameObject Picture(Runtime runtime, GameObject root, Sprite? sprite, float scale, int order, float alpha = 1f)
    {
        var picture = new GameObject(runtime, "Picture", root.Transform);
        picture.Transform.LocalScale = new Vector3(scale, scale, 1);
        picture.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order, Color = Color.White.WithAlpha(alpha) });
        return picture;
    }

    private static void Grow(GameObject obj, float duration) =>
        obj.AddComponent(new TweenAnimation { Kind = TweenKind.Grow, Duration = duration, PlayOnEnable = true });

    /// <summary>
    /// Fades to zero alpha and returns the animation so that a caller can hook Completed. InQuad
    /// starts slowly: from alpha 1, half the duration leaves about 0.75, so the picture stays
    /// readable for longer.
    /// </summary>
    private static TweenAnimation Fade(GameObject obj, float from, float delay, float duration) =>
        obj.AddComponent(new TweenAnimation
        {
            Kind = TweenKind.Fade,
            FromAlpha = from,
            ToAlpha = 0f,
            Delay = delay,
            Duration = duration,
            Ease = Ease.InQuad,
            PlayOnEnable = true,
        });

    private static Sprite Load(Runtime runtime, string path) => EffectSprites.Require(runtime, path);
}

using System.Numerics;
using FruitToss.Engine;

namespace FruitToss.Game.Scene;

/// <summary>
/// The looks of the effects: pictures, sizes, draw order, animation timings, particle settings and
/// the background's scroll. World sizes are scales of 100-pixels-per-unit pictures; screen sizes are
/// canvas units.
/// </summary>
public static class EffectValues
{
    public const string EffectsPrefix = "Prefabs/Effects/";

    // Draw order in the world. Fruits draw at 10 and knives at 20 on the default layer; the splash
    // stays under the fruits like juice on the wall, the marks and numbers above everything.
    public const int BackgroundLayer = -10;
    public const int BackdropOrder = 0;
    public const int ScrollingOrder = 1;
    public const int SplashOrder = 5;
    public const int BladeOrder = 30;
    public const int CriticalOrder = 31;
    public const int SparkOrder = 32;
    public const int MarkerOrder = 45;
    public const int ComboOrder = 50;

    // Splash: pops in, rests, fades; the fade's end removes it.
    public const float SplashScale = 1f;
    public const float SplashAlpha = 1f;
    public const float SplashGrow = 0.12f;
    public const float SplashFadeDelay = 0.6f;
    public const float SplashFade = 0.9f;

    // Blade mark: a quick swipe that fades.
    public const float BladeScale = 0.9f;
    public const float BladeGrow = 0.08f;
    public const float BladeFadeDelay = 0.2f;
    public const float BladeFade = 0.45f;

    // Critical mark: a starburst that pops, plus golden sparks.
    public const float CriticalScale = 0.65f;
    public const float CriticalGrow = 0.22f;
    public const float CriticalFadeDelay = 0.45f;
    public const float CriticalFade = 0.5f;
    public const int SparkCount = 16;
    public static readonly Vector2 SparkLifetime = new(0.3f, 0.65f);
    public static readonly Vector2 SparkSpeed = new(3f, 8f);
    public static readonly Vector2 SparkSize = new(0.16f, 0.36f);
    public const float SparkGravity = 3f;
    public static readonly Gradient SparkColors = new((0f, new Color(1f, 0.97f, 0.7f)), (0.5f, new Color(1f, 0.85f, 0.25f)), (1f, new Color(1f, 0.55f, 0.15f)));

    // Combo number: three digit positions, left to right, so that two digits sit centred.
    public const int ComboDigits = 3;
    public const float ComboDigitScale = 0.85f;
    public const float ComboDigitSpacing = 0.5f;
    public const float ComboFirstDigitX = -0.25f;
    public const float ComboGrow = 0.25f;
    // Quick hits (a boss, a slide) stack numbers at one spot, so each one rises clear and goes soon.
    public const float ComboRise = 1f;
    public const float ComboRiseTime = 1f;
    public const float ComboFadeDelay = 0.6f;
    public const float ComboFade = 0.4f;

    // Edge markers beat to catch the eye (on real time, so they keep beating in slow motion).
    public const float MarkerScale = 1f;
    public const float MarkerPulse = 0.12f;
    public const float MarkerPulsePeriod = 0.5f;
    public const float WarningPulse = 0.2f;
    public const float WarningPulsePeriod = 0.3f;
    public const float DeadTipsPulse = 0.15f;
    public const float DeadTipsPulsePeriod = 0.6f;

    // Screen effects, in canvas units (1080 × 1920 reference).
    public const float TapSize = 150f;
    public const float TapAlpha = 0.85f;
    public const float TapGrow = 0.18f;
    public const float TapFadeDelay = 0.08f;
    public const float TapFade = 0.35f;

    public static readonly Vector2 PopNumberSize = new(500, 110);
    public const int PopNumberFontSize = 76;
    public const float PopNumberOutline = 5f;
    public const float PopNumberRise = 160f;
    public const float PopNumberRiseTime = 0.9f;
    public const float PopNumberFadeDelay = 0.45f;
    public const float PopNumberFade = 0.6f;

    public const float FlyingIconSize = 90f;

    // Background: a static wall, scaled to cover the view (ViewCover), and a layer of faint shapes
    // drifting up over it; the scrolling tiles repeat sideways.
    public const float ScrollingScale = 1.1f;
    public const float ScrollingSpeed = 0.33f;
    public const int ScrollingTilesAcross = 3;
    public const float ScrollingAlpha = 0.55f;
}

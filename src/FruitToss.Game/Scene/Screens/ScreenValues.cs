using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.UI;

namespace FruitToss.Game.Scene.Screens;

/// <summary>
/// The look of the screens: colours, text styles and the sizes shared by several of them, in
/// canvas units (the reference screen is 1080 × 1920; a view of another shape widens or heightens it).
/// </summary>
internal static class ScreenValues
{
    /// <summary>The warm dark of the art's outlines, for text outlines.</summary>
    public static readonly Color Ink = new(0.23f, 0.12f, 0.18f);

    public static readonly Color TextShadow = new(0.1f, 0.04f, 0.12f, 0.55f);
    public static readonly Color Cream = new(1f, 0.97f, 0.88f);
    public static readonly Color Gold = new(1f, 0.84f, 0.25f);
    public static readonly Color SoftWhite = new(0.93f, 0.9f, 1f);
    public static readonly Color Dim = new(0.05f, 0.02f, 0.1f, 0.68f);

    /// <summary>Tint of the current level's point (its own picture already glows).</summary>
    public static readonly Color LevelPointCurrent = new(1f, 0.97f, 0.82f);

    public static readonly Vector3 ButtonPunch = new(-0.08f, -0.08f, 0);
    public const float ButtonPunchTime = 0.25f;

    public const float RedDotSize = 52;

    /// <summary>
    /// The least size of a label in Chinese. A Chinese character is a dense square with no short
    /// letters beside it to read by, so the small captions that read well in Latin capitals need
    /// more: at the squarest view (1:1, 0.375 screen pixels to a canvas unit) a line of 46 is 17 px,
    /// its em 14 px, and a character about 12 px high.
    /// </summary>
    public const int ChineseLeastSize = 46;

    // Text styles: outlined white for captions over the arena, ink for text on cream.
    public static readonly TextStyle Title = new(150, Gold, Outline: 7, Shadow: true, Wrap: false);
    public static readonly TextStyle Heading = new(64, Color.White, Outline: 5, Shadow: true, Wrap: false);
    public static readonly TextStyle ButtonText = new(60, Color.White, Outline: 5, Wrap: false);
    public static readonly TextStyle Caption = new(34, Color.White, Outline: 4);
    public static readonly TextStyle Counter = new(52, Color.White, TextAnchor.MiddleLeft, Outline: 4, Wrap: false);
    public static readonly TextStyle Body = new(46, SoftWhite, TextAnchor.MiddleLeft, Outline: 3, Wrap: false);
    public static readonly TextStyle OnCream = new(64, Ink, TextAnchor.MiddleLeft, Wrap: false);

    // The counters at the top of the main screen and the HUD.
    public const float CounterTop = 36;
    public const float CounterSide = 28;
    public const float CounterHeight = 96;
    public const float CounterIcon = 104;
    public static readonly Vector2 GoldCounterSize = new(300, CounterHeight);
    public static readonly Vector2 DiamondCounterSize = new(250, CounterHeight);
    public const float CounterGap = 30;

    // The full-screen overlays' fade.
    public const float OverlayFade = 0.2f;
}

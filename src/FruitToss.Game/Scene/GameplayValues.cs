using System.Numerics;

namespace FruitToss.Game.Scene;

/// <summary>
/// The scene's values for play: launch points, launch ranges, the tutorial band and the slide step.
/// They are tuned together with the fruit templates (mass 1 and gravity scale 1 for an ordinary
/// fruit, as the level tables assume): a launch at 600 to 690 rises 7 to 9.5 units from below the
/// screen, so a fruit peaks between the middle and the top and is back down after about 2.5 s.
/// </summary>
public static class GameplayValues
{
    /// <summary>Launch points sit just below the bottom edge (y −5), above the lost line (y −6).</summary>
    public const float LaunchPointY = -5.5f;

    /// <summary>Distance of a launch point from the centre line, on a screen wide enough.</summary>
    public const float LaunchPointX = 2.1f;

    /// <summary>On narrow screens the points keep this far in from the walls.</summary>
    public const float LaunchPointWallInset = 0.6f;

    /// <summary>Launch force when an entry leaves it open (bonus levels, random entries).</summary>
    public static readonly Vector2 ForceRange = new(600, 690);

    /// <summary>Launch angle in degrees from vertical when an entry leaves it open.</summary>
    public static readonly Vector2 AngleRange = new(15, 20);

    /// <summary>World x band where a fruit earns its tutorial tip: the middle of the arena.</summary>
    public static readonly Vector2 TutorialRange = new(-1.2f, 1.2f);

    /// <summary>Sideways pointer travel between two knives of a slide, in canvas units (phone pixels of the 1080 × 1920 reference).</summary>
    public const float SliderDistance = 100f;
}

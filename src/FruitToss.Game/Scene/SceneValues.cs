namespace FruitToss.Game.Scene;

/// <summary>The numbers the scene is built with: collision layers, camera, walls, shake, fonts.</summary>
public static class SceneValues
{
    // Collision layers. Fruits bounce off the walls but pass each other; knives are triggers
    // that meet fruits (and the hazard, which is on the fruit layer) and nothing else.
    public const int DefaultLayer = 0;
    public const int WallLayer = 8;
    public const int FruitLayer = 9;
    public const int KnifeLayer = 10;

    /// <summary>World units from the view's centre to its top edge: the view is 10 units tall.</summary>
    public const float CameraSize = 5f;

    /// <summary>The walls stand outside the view: their inner face is on the screen edge.</summary>
    public const float WallThickness = 1f;

    /// <summary>Far taller than the view, so that fruits flying above the top still meet them.</summary>
    public const float WallHeight = 40f;

    // The camera shake on a critical hit and at a level's end.
    public const float ShakeDuration = 0.25f;
    public const float ShakeStrength = 0.12f;
    public const int ShakeVibrato = 12;

    public const string LatinFont = "Fonts/Lato-Black";

    /// <summary>The bold Chinese face cut to the tables' characters; the host falls back on Droid Sans Fallback for any other.</summary>
    public const string ChineseFont = "Fonts/NotoSansSC-Bold-Subset";
}

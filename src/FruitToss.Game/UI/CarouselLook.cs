using System.Numerics;
using FruitToss.Engine;
using FruitToss.Engine.UI;

namespace FruitToss.Game.UI;

/// <summary>
/// How a collection cell looks at a distance from the middle of the view: full size in the middle and
/// half size from <see cref="ShrinkDistance"/> on; a drop shadow that starts just below the cell,
/// slides sideways away from the middle up to <see cref="ShadowShift"/> and sinks lower, and fades
/// out by <see cref="ShadowFade"/>.
/// </summary>
/// <remarks>
/// The three distances were tuned as 300, 150 and 250 pixels of a phone screen 1080 pixels wide,
/// the screen our canvas reference (1080 × 1920) is modelled on. One such pixel is therefore one
/// canvas unit, and <see cref="UnitsPerPhonePixel"/> = 1080 / 1080. Distances are measured in canvas
/// units: a world (view pixel) distance is divided by the canvas scale before it is looked up here,
/// so a small window, a tall one and a square one all show the same look.
/// </remarks>
public static class CarouselLook
{
    public const float PhoneScreenWidth = 1080f;

    public static readonly float UnitsPerPhonePixel = Canvas.ReferenceResolution.X / PhoneScreenWidth;

    public static readonly float ShrinkDistance = 300 * UnitsPerPhonePixel;
    public static readonly float ShadowShift = 150 * UnitsPerPhonePixel;
    public static readonly float ShadowFade = 250 * UnitsPerPhonePixel;

    public const float SmallestScale = 0.5f;

    /// <summary>The shadow's drop below the cell, in the cell's own units: in the middle and from <see cref="ShrinkDistance"/> on.</summary>
    public const float ShadowDropNear = -10f;

    public const float ShadowDropFar = -50f;

    /// <summary>Opaque black taken 80 % of the way to clear: black at alpha 0.2.</summary>
    public static readonly Color ShadowNear = Color.Lerp(Color.Black, Color.Clear, 0.8f);

    /// <summary>The look of a cell <paramref name="dx"/> canvas units right (positive) or left of the middle.</summary>
    public static (float Scale, Vector2 ShadowOffset, Color ShadowColor) At(float dx)
    {
        float distance = MathF.Abs(dx);
        float shrink = Math.Clamp(distance / ShrinkDistance, 0f, 1f);
        float scale = Lerp(1f, SmallestScale, shrink);
        var offset = new Vector2(Math.Clamp(dx, -ShadowShift, ShadowShift), Lerp(ShadowDropNear, ShadowDropFar, shrink));
        var color = Color.Lerp(ShadowNear, Color.Clear, Math.Clamp(distance / ShadowFade, 0f, 1f));
        return (scale, offset, color);
    }

    /// <summary>
    /// The index of the position in <paramref name="xs"/> nearest to <paramref name="x"/>; on a tie
    /// the earlier one wins. 0 for an empty list.
    /// </summary>
    public static int Nearest(IReadOnlyList<float> xs, float x)
    {
        int best = 0;
        for (int i = 1; i < xs.Count; i++)
        {
            if (MathF.Abs(xs[i] - x) < MathF.Abs(xs[best] - x))
            {
                best = i;
            }
        }
        return best;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

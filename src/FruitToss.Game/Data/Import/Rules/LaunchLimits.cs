using System.Globalization;

namespace FruitToss.Game.Data;

/// <summary>
/// What a launch's numbers may be, for the scripted launches (Level.csv) and the ranges of the
/// generated levels (LevelCommon.csv) alike, and the words for a range that breaks them.
/// </summary>
public static class LaunchLimits
{
    /// <summary>Degrees from vertical, either way: past 90 a fruit would be launched downwards.</summary>
    public const float MaxAngle = 90f;

    /// <summary>
    /// The strongest launch: a fruit of mass 1 leaves at 40 units a second (speed = force × 0.02),
    /// rises about 80 units, eight screens above the arena, and is out of reach for 8 s. Beyond it
    /// a fruit leaves the arena for good in practice (1e30 throws it out of the world).
    /// </summary>
    public const float MaxForce = 2000f;

    public static bool IsAngle(float angle) => angle is >= -MaxAngle and <= MaxAngle;

    public static bool IsForce(float force) => force is >= 0 and <= MaxForce;

    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Range(float[] values) => string.Join(';', values.Select(Number));

    /// <summary>Why a [min;max] range of a generated level is not one, or null: its two ends in order, each allowed by <paramref name="allowed"/>.</summary>
    public static string? RangeProblem(float[] range, Func<float, bool> allowed, string bounds)
    {
        if (range.Length > 2)
        {
            return $"the range \"{Range(range)}\" has {range.Length} numbers; expected two, the lower first, each {bounds}.";
        }
        if (range.Any(v => !allowed(v)))
        {
            return $"the range \"{Range(range)}\" goes outside {bounds}; expected two numbers within it, the lower first.";
        }
        if (range.Length == 2 && range[0] > range[1])
        {
            return $"the range \"{Range(range)}\" has its lower end last; expected the lower end first, such as {Number(range[1])};{Number(range[0])}.";
        }
        return null;
    }
}

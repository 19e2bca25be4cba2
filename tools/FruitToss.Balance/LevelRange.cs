/*
 * Holds the levels to play and parses them from text, accepting only ranges that start at 1 or
 * higher and do not run backwards.
 */
using System.Globalization;

namespace FruitToss.Balance;

/// <summary>An inclusive range of levels, written "1-60" (or "7" for one level).</summary>
public readonly record struct LevelRange(int First, int Last)
{
    public static bool TryParse(string text, out LevelRange range)
    {
        range = default;
        var parts = text.Split('-');
        // For a single number parts[^1] is also parts[0], so "7" becomes 7 to 7. Signs and spaces
        // are refused, and "-5" fails on its empty first part.
        if (parts.Length is < 1 or > 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int first)
            || !int.TryParse(parts[^1], NumberStyles.None, CultureInfo.InvariantCulture, out int last)
            || first < 1 || last < first)
        {
            return false;
        }
        range = new LevelRange(first, last);
        return true;
    }

    public override string ToString() => First == Last ? First.ToString(CultureInfo.InvariantCulture) : $"{First}-{Last}";
}

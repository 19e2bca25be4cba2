using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace FruitToss.Engine.Storage;

/// <summary>
/// How a stored value reads as the kind a caller asks for. A value kept in the other kind is read
/// when it converts exactly: the int 5000 reads as the text "5000", the text "7" as the int 7.
/// </summary>
internal static class StoredValue
{
    /// <summary>The value as an int: an int, a whole number within range, or text that is exactly one ("7", "-3").</summary>
    public static bool TryAsInt(object stored, out int value)
    {
        switch (stored)
        {
            case int i:
                value = i;
                return true;
            case long l when l is >= int.MinValue and <= int.MaxValue:
                value = (int)l;
                return true;
            case string s when IsExactInteger(s) && int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value):
                return true;
            default:
                value = 0;
                return false;
        }
    }

    /// <summary>
    /// Keeps <paramref name="value"/> under <paramref name="key"/>. An int replaces an int in its
    /// box, so a statistic saved on every throw boxes nothing: a store's boxes never leave it (reads
    /// copy the number out), so no one else can see a box change.
    /// </summary>
    public static void SetInt(Dictionary<string, object> values, string key, int value)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(values, key, out _);
        if (slot is int)
        {
            Unsafe.Unbox<int>(slot) = value;
        }
        else
        {
            slot = value;
        }
    }

    /// <summary>The value as text: text as it is, a number in decimal digits.</summary>
    public static string AsString(object stored) => stored switch
    {
        string s => s,
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => stored.ToString() ?? "",
    };

    /// <summary>An optional minus and decimal digits, nothing else (no spaces, plus signs or leading zeros).</summary>
    public static bool IsExactInteger(string s)
    {
        var digits = s.StartsWith('-') ? s.AsSpan(1) : s.AsSpan();
        if (digits.Length == 0 || (digits[0] == '0' && digits.Length > 1))
        {
            return false;
        }
        foreach (var c in digits)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }
        return true;
    }
}

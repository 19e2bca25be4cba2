using System.Globalization;
using System.Numerics;
using System.Text;

namespace FruitToss.Game.Data;

/// <summary>
/// Short texts for amounts: below a million in full ("999,999"), above it the leading 4 to 6 digits
/// with a unit (K, M, B, T, then AA to GG). Lower digits are dropped, never rounded.
/// </summary>
public static class BigValueConverter
{
    /// <summary>From the largest band down: smallest digit count, digits dropped, unit.</summary>
    private static readonly (int MinDigits, int Cut, string Unit)[] Bands =
    [
        (37, 33, "GG"),
        (34, 30, "FF"),
        (31, 27, "EE"),
        (28, 24, "DD"),
        (25, 21, "CC"),
        (22, 18, "BB"),
        (19, 15, "AA"),
        (16, 12, "T"),
        (13, 9, "B"),
        (10, 6, "M"),
        (7, 3, "K"),
    ];

    /// <summary>
    /// The amount's short text, as the counters ask for it at every gain: written straight from the
    /// number into the one text it makes, without a big number, a digit string or a builder.
    /// </summary>
    public static string ToCashString(long value)
    {
        if (value < 0)
        {
            return GetCashStringBigInteger(value);
        }
        if (value < 1_000_000)
        {
            return value.ToString("#,0", CultureInfo.InvariantCulture);
        }
        int digits = 1;
        for (long rest = value / 10; rest > 0; rest /= 10)
        {
            digits++;
        }
        foreach (var (minDigits, cut, unit) in Bands)
        {
            if (digits >= minDigits)
            {
                long kept = value;
                for (int i = 0; i < cut; i++)
                {
                    kept /= 10;
                }
                return string.Create(CultureInfo.InvariantCulture, $"{kept:#,0}{unit}");
            }
        }
        return value.ToString("#,0", CultureInfo.InvariantCulture);
    }

    public static string ToCashString(int value) => ToCashString((long)value);

    /// <summary>Negative amounts (which balances never are) get the text of their size after a minus sign.</summary>
    public static string GetCashStringBigInteger(BigInteger cash)
    {
        if (cash.Sign < 0)
        {
            return "-" + GetCashStringBigInteger(BigInteger.Negate(cash));
        }
        string digits = cash.ToString(CultureInfo.InvariantCulture);
        foreach (var (minDigits, cut, unit) in Bands)
        {
            if (digits.Length >= minDigits)
            {
                return Group(digits[..^cut]) + unit;
            }
        }
        return Group(digits);
    }

    /// <summary>
    /// <paramref name="bigInteger"/> × trunc(<paramref name="mutiple"/> × <paramref name="_float"/>) / <paramref name="mutiple"/>,
    /// truncating toward zero: a float factor applied in fixed point.
    /// </summary>
#pragma warning disable IDE1006 // the parameter keeps the name callers know it by
    public static BigInteger FloatMultiplyBigInteger(BigInteger bigInteger, float _float, int mutiple)
#pragma warning restore IDE1006
    {
        int f = (int)(mutiple * _float);
        return BigInteger.Divide(bigInteger * f, mutiple);
    }

    /// <summary>Digits grouped by threes with ",", exactly, however many there are.</summary>
    private static string Group(string digits)
    {
        var sb = new StringBuilder(digits.Length + digits.Length / 3);
        int lead = digits.Length % 3 == 0 ? 3 : digits.Length % 3;
        sb.Append(digits, 0, lead);
        for (int i = lead; i < digits.Length; i += 3)
        {
            sb.Append(',').Append(digits, i, 3);
        }
        return sb.ToString();
    }
}

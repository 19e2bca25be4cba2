/*
 * Pins the short text form of cash amounts and the fixed-point product of an amount and a float.
 * The BigInteger formatter is checked against literal texts, then serves as the reference for the
 * int and long overloads, so a change of format has to be made in all three.
 */
using System.Globalization;
using System.Numerics;
using FruitToss.Game.Data;

namespace FruitToss.Game.Tests.Data;

public class BigValueConverterTests
{
    /// <summary>
    /// Below a million the whole number is written. From there each unit drops three more digits,
    /// cut off and not rounded: 2147483647 becomes 2,147M. GG is the last unit, so beyond it the
    /// number just grows.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("999", "999")]
    [InlineData("1000", "1,000")]
    [InlineData("999999", "999,999")]
    [InlineData("1000000", "1,000K")]
    [InlineData("999999999", "999,999K")]
    [InlineData("1000000000", "1,000M")]
    [InlineData("2147483647", "2,147M")]
    [InlineData("999999999999", "999,999M")]
    [InlineData("1000000000000", "1,000B")]
    [InlineData("1000000000000000", "1,000T")]
    [InlineData("1000000000000000000", "1,000AA")]
    [InlineData("9223372036854775807", "9,223AA")]
    [InlineData("100000000000000000000", "100,000AA")]
    [InlineData("1000000000000000000000", "1,000BB")]
    [InlineData("1000000000000000000000000", "1,000CC")]
    [InlineData("1000000000000000000000000000", "1,000DD")]
    [InlineData("1000000000000000000000000000000", "1,000EE")]
    [InlineData("1000000000000000000000000000000000", "1,000FF")]
    [InlineData("999999999999999999999999999999999999", "999,999FF")]
    [InlineData("1000000000000000000000000000000000000", "1,000GG")]
    [InlineData("1234567890123456789012345678901234567890123456", "1,234,567,890,123GG")]
    [InlineData("-1500000", "-1,500K")]
    public void Amounts_keep_their_leading_digits_and_get_the_unit_of_their_band(string amount, string expected)
    {
        // Parsed from text because many of the amounts do not fit in a long.
        Assert.Equal(expected, BigValueConverter.GetCashStringBigInteger(BigInteger.Parse(amount, CultureInfo.InvariantCulture)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(999)]
    [InlineData(1000)]
    [InlineData(12345)]
    [InlineData(999999)]
    [InlineData(1000000)]
    [InlineData(-1)]
    [InlineData(-999999)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Both_overloads_write_the_same_text_as_the_big_number_one(int value)
    {
        string big = BigValueConverter.GetCashStringBigInteger(value);
        // The cast selects the long overload; the next call takes the int one. int.MinValue
        // matters because its negation does not fit in an int.
        Assert.Equal(big, BigValueConverter.ToCashString((long)value));
        Assert.Equal(big, BigValueConverter.ToCashString(value));
    }

    /// <summary>
    /// Values on both sides of the unit changes, plus both ends of the long range, where
    /// long.MinValue has no positive counterpart.
    /// </summary>
    [Theory]
    [InlineData(9_999_999L)]
    [InlineData(999_999_999L)]
    [InlineData(1_000_000_000L)]
    [InlineData(123_456_789_012L)]
    [InlineData(999_999_999_999L)]
    [InlineData(1_000_000_000_000L)]
    [InlineData(999_999_999_999_999L)]
    [InlineData(1_000_000_000_000_000L)]
    [InlineData(999_999_999_999_999_999L)]
    [InlineData(1_000_000_000_000_000_000L)]
    [InlineData(long.MaxValue)]
    [InlineData(-1_500_000L)]
    [InlineData(long.MinValue)]
    public void A_long_amount_in_every_band_writes_the_same_text_as_the_big_number_one(long value)
    {
        Assert.Equal(BigValueConverter.GetCashStringBigInteger(value), BigValueConverter.ToCashString(value));
    }

    /// <summary>
    /// The multiple is the fixed-point scale. For 7 and 0.333 the factor becomes 333, and 7 * 333 /
    /// 1000 = 2. For -7 and 0.5 it is -35 / 10 = -3, cut towards zero where rounding down would
    /// give -4.
    /// </summary>
    [Theory]
    [InlineData(1000, 1.5f, 100, 1500)]
    [InlineData(7, 0.333f, 1000, 2)]
    [InlineData(-7, 0.5f, 10, -3)]
    public void A_float_factor_is_applied_in_fixed_point_truncating(long amount, float factor, int multiple, long expected)
    {
        Assert.Equal(new BigInteger(expected), BigValueConverter.FloatMultiplyBigInteger(amount, factor, multiple));
    }
}

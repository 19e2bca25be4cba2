using System.Globalization;

namespace FruitToss.Game.Data;

/// <summary>
/// The tables' cell formats, which the cell converters (Import/Cells) read with. Numbers use the
/// invariant culture ("1.5"); arrays are written "5;8"; flags are true/false (or 1/0). A cell that
/// does not fit yields false; <see cref="Expected"/> gives the words for what was expected.
/// </summary>
internal static class CellParser
{
    private const char ArraySeparator = ';';

    public static string Expected(Type type) => type switch
    {
        _ when type == typeof(int) => "a whole number",
        _ when type == typeof(float) => "a number such as 1.5",
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(int[]) => "whole numbers separated by ';' such as 5;8 (or an empty cell)",
        _ when type == typeof(float[]) => "numbers separated by ';' such as 0.5;1.2 (or an empty cell)",
        _ => "a text",
    };

    /// <summary>
    /// For a cell that did not read as its column's kind: what the column takes, with its range,
    /// when the cell holds numbers of that kind and some are too large or too small for it
    /// ("99999999999" in an int column, "1e39" in a float one); null when the cell is not such numbers.
    /// </summary>
    public static string? OutOfRange(string cell, Type type)
    {
        var element = type.IsArray ? type.GetElementType()! : type;
        Func<string, bool>? isNumber = element == typeof(int) ? IsWholeNumber : element == typeof(float) ? IsNumber : null;
        if (isNumber == null)
        {
            return null;
        }
        var pieces = type.IsArray ? cell.Split(ArraySeparator) : [cell];
        if (!pieces.All(p => isNumber(p.Trim())))
        {
            return null;
        }
        var range = element == typeof(int)
            ? $"from {int.MinValue.ToString(CultureInfo.InvariantCulture)} to {int.MaxValue.ToString(CultureInfo.InvariantCulture)}"
            : $"from {float.MinValue.ToString(CultureInfo.InvariantCulture)} to {float.MaxValue.ToString(CultureInfo.InvariantCulture)}";
        return (element == typeof(int), type.IsArray) switch
        {
            (true, false) => $"a whole number {range}",
            (true, true) => $"whole numbers {range} separated by ';'",
            (false, false) => $"a number {range}",
            (false, true) => $"numbers {range} separated by ';'",
        };
    }

    private static bool IsWholeNumber(string text)
    {
        var digits = text.StartsWith('-') || text.StartsWith('+') ? text.AsSpan(1) : text.AsSpan();
        return digits.Length > 0 && !digits.ContainsAnyExcept("0123456789");
    }

    private static bool IsNumber(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && !double.IsNaN(value);

    public static bool TryInt(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public static bool TryFloat(string text, out float value) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public static bool TryBool(string text, out bool value)
    {
        var t = text.Trim();
        value = t == "1" || t.Equals("true", StringComparison.OrdinalIgnoreCase);
        return value || t == "0" || t.Equals("false", StringComparison.OrdinalIgnoreCase);
    }

    public delegate bool TryPiece<T>(string text, out T value);

    public static bool TryArray<T>(string cell, TryPiece<T> tryPiece, out T[] values)
    {
        values = [];
        if (cell.Trim().Length == 0)
        {
            return true;
        }
        var pieces = cell.Split(ArraySeparator);
        var result = new T[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!tryPiece(pieces[i], out result[i]))
            {
                return false;
            }
        }
        values = result;
        return true;
    }
}

namespace FruitToss.Engine.Storage;

/// <summary>Why a saved value is not the number it should be, in the words of its set-aside line ("Saved "level" holds "x", which ...").</summary>
public static class SavedNumberWords
{
    public const string NotWhole = "which is not a whole number";
    public const string OutOfRange = "which is out of range";

    /// <summary>
    /// For a value that did not read as the whole number asked for: out of range when it is one
    /// (too large or too small for the kind asked for: 9223372036854775807 for an int), else not one.
    /// </summary>
    public static string NotReadable(string stored) => StoredValue.IsExactInteger(stored) ? OutOfRange : NotWhole;

    /// <summary>A whole number under the least the game takes for it (a level of -5).</summary>
    public static string Below(long lowest) => $"which is below {lowest}";
}

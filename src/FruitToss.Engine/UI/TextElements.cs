using System.Globalization;

namespace FruitToss.Engine.UI;

/// <summary>
/// Whole characters as a reader sees them (text elements): a character outside the basic plane is
/// two chars, and a letter with its combining marks is one element. Editing and line breaking step
/// by these, so no text is ever cut between the halves of a pair or a letter and its accent.
/// </summary>
public static class TextElements
{
    /// <summary>What a half of a pair alone is drawn as: the replacement character.</summary>
    public const char Replacement = '\uFFFD';

    /// <summary>Where the element that starts at <paramref name="index"/> ends (the text's length at its end).</summary>
    public static int Next(string text, int index) =>
        index >= text.Length ? text.Length : index + Math.Max(1, StringInfo.GetNextTextElementLength(text, index));

    /// <summary>Where the element before <paramref name="index"/> starts (0 at the start).</summary>
    public static int Previous(string text, int index)
    {
        int start = 0;
        for (int i = 0; i < index && i < text.Length; i = Next(text, i))
        {
            start = i;
        }
        return Math.Min(start, index);
    }

    /// <summary>The element boundary at or before <paramref name="index"/>.</summary>
    public static int BoundaryAtOrBefore(string text, int index)
    {
        int at = 0;
        for (int i = 0; i <= index && i <= text.Length; i = i == text.Length ? i + 1 : Next(text, i))
        {
            at = i;
        }
        return at;
    }

    /// <summary>The element boundary at or after <paramref name="index"/>.</summary>
    public static int BoundaryAtOrAfter(string text, int index)
    {
        int i = 0;
        while (i < index && i < text.Length)
        {
            i = Next(text, i);
        }
        return i;
    }

    /// <summary>The elements of <paramref name="text"/>, in order.</summary>
    public static IEnumerable<string> Of(string text)
    {
        for (int i = 0; i < text.Length;)
        {
            int end = Next(text, i);
            yield return text[i..end];
            i = end;
        }
    }

    /// <summary>Whether the element is half of a pair with its other half missing: no character at all.</summary>
    public static bool IsLoneSurrogate(string element) => element.Length == 1 && char.IsSurrogate(element[0]);

    /// <summary>
    /// The text with every half of a pair that stands alone replaced by <see cref="Replacement"/>,
    /// so the fonts can measure and draw it; the same string when there is none (nothing allocated).
    /// </summary>
    public static string Drawable(string text)
    {
        int bad = FirstLoneSurrogate(text);
        if (bad < 0)
        {
            return text;
        }
        var chars = text.ToCharArray();
        for (int i = bad; i < chars.Length; i++)
        {
            if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(chars[i]))
            {
                chars[i] = Replacement;
            }
        }
        return new string(chars);
    }

    private static int FirstLoneSurrogate(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (!char.IsSurrogate(c))
            {
                continue;
            }
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }
            return i;
        }
        return -1;
    }
}

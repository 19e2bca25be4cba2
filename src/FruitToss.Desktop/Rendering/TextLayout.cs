namespace FruitToss.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines no wider than a width: between words, and between any two Chinese
/// (or other CJK) characters, which need no spaces; a word longer than the line breaks where it
/// must. '\n' always breaks. Widths come from the caller's measure, so the rules are tested alone.
/// </summary>
public static class TextLayout
{
    /// <summary>A line as a range of the text, without the spaces it ends with.</summary>
    public readonly record struct Line(int Start, int Length);

    public static List<Line> Wrap(string text, Func<string, float> measure, float maxWidth)
    {
        var lines = new List<Line>();
        int paragraphStart = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                WrapParagraph(text, paragraphStart, i, measure, maxWidth, lines);
                paragraphStart = i + 1;
            }
        }
        return lines;
    }

    public static bool IsCjk(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    private static void WrapParagraph(string text, int start, int end, Func<string, float> measure, float maxWidth, List<Line> lines)
    {
        if (float.IsPositiveInfinity(maxWidth))
        {
            lines.Add(new Line(start, TrimEnd(text, start, end) - start));
            return;
        }
        int lineStart = start;
        int lineEnd = start; // end of the line's content so far, spaces after it excluded
        int pos = start;
        bool empty = true;
        while (pos < end)
        {
            int tokenEnd = TokenEnd(text, pos, end);
            int contentEnd = TrimEnd(text, pos, tokenEnd);
            float width = measure(text[lineStart..contentEnd]);
            if (empty || width <= maxWidth)
            {
                if (empty && width > maxWidth && contentEnd - lineStart > 1)
                {
                    // A word wider than the whole line: as many characters as fit, then the rest.
                    int cut = lineStart + 1;
                    while (cut < contentEnd && measure(text[lineStart..(cut + 1)]) <= maxWidth)
                    {
                        cut++;
                    }
                    lines.Add(new Line(lineStart, cut - lineStart));
                    lineStart = cut;
                    pos = cut;
                    continue;
                }
                lineEnd = contentEnd;
                empty = contentEnd == lineStart && empty;
                pos = tokenEnd;
                continue;
            }
            lines.Add(new Line(lineStart, lineEnd - lineStart));
            lineStart = SkipSpaces(text, pos, end);
            lineEnd = lineStart;
            pos = lineStart;
            empty = true;
        }
        lines.Add(new Line(lineStart, lineEnd - lineStart));
    }

    /// <summary>Where the token at <paramref name="pos"/> ends: a word or one CJK character, with the spaces after it.</summary>
    private static int TokenEnd(string text, int pos, int end)
    {
        int i = pos;
        if (IsCjk(text[i]))
        {
            i++;
        }
        else
        {
            while (i < end && text[i] != ' ' && !IsCjk(text[i]))
            {
                i++;
            }
        }
        while (i < end && text[i] == ' ')
        {
            i++;
        }
        return i;
    }

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && (text[end - 1] == ' ' || text[end - 1] == '\r'))
        {
            end--;
        }
        return end;
    }

    private static int SkipSpaces(string text, int pos, int end)
    {
        while (pos < end && text[pos] == ' ')
        {
            pos++;
        }
        return pos;
    }
}

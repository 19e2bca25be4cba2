using FruitToss.Engine.UI;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines no wider than a width: between words, and between any two Chinese
/// (or other CJK) characters, which need no spaces; a word longer than the line breaks where it
/// must, between whole characters. '\n' always breaks. Widths come from the caller's measure, so the rules are tested alone.
/// </summary>
public static class TextLayout
{
    /// <summary>A line as a range of the text, without the spaces it ends with.</summary>
    public readonly record struct Line(int Start, int Length);

    /// <summary>Measures the range <paramref name="startIndex"/> to <paramref name="endIndex"/> of a text without cutting it out.</summary>
    public interface IWidths
    {
        float Measure(string text, int startIndex, int endIndex);
    }

    /// <summary>The lines of <paramref name="text"/> for a measure of whole strings.</summary>
    public static List<Line> Wrap(string text, Func<string, float> measure, float maxWidth)
    {
        var lines = new List<Line>();
        Wrap(text, new CutWidths(measure), maxWidth, lines);
        return lines;
    }

    /// <summary>Puts the lines of <paramref name="text"/> into <paramref name="lines"/> (emptied first); a struct measure costs no allocation.</summary>
    public static void Wrap<TWidths>(string text, TWidths widths, float maxWidth, List<Line> lines)
        where TWidths : IWidths
    {
        lines.Clear();
        int paragraphStart = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                WrapParagraph(text, paragraphStart, i, widths, maxWidth, lines);
                paragraphStart = i + 1;
            }
        }
    }

    public static bool IsCjk(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    private static void WrapParagraph<TWidths>(string text, int start, int end, TWidths widths, float maxWidth, List<Line> lines)
        where TWidths : IWidths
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
            float width = widths.Measure(text, lineStart, contentEnd);
            if (empty || width <= maxWidth)
            {
                if (empty && width > maxWidth && contentEnd - lineStart > 1)
                {
                    // A word wider than the whole line: as many whole characters as fit, then the rest.
                    int cut = NextElement(text, lineStart, contentEnd);
                    while (cut < contentEnd && widths.Measure(text, lineStart, NextElement(text, cut, contentEnd)) <= maxWidth)
                    {
                        cut = NextElement(text, cut, contentEnd);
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
            i = NextElement(text, i, end);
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

    /// <summary>The end of the text element at <paramref name="pos"/> (a pair, or a letter with its marks), no further than <paramref name="end"/>.</summary>
    private static int NextElement(string text, int pos, int end) => Math.Min(end, TextElements.Next(text, pos));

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

    private readonly struct CutWidths : IWidths
    {
        private readonly Func<string, float> _measure;

        public CutWidths(Func<string, float> measure)
        {
            _measure = measure;
        }

        public float Measure(string text, int startIndex, int endIndex) => _measure(text[startIndex..endIndex]);
    }
}

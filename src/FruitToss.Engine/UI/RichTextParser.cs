/*
 * Turns text with colour tags into a flat list of runs in one left-to-right pass. Parse gathers
 * characters in a buffer and, at each tag it accepts, has Flush emit them before the colour stack
 * changes. Strip joins the text of those runs, while UpperOutsideTags scans by itself. No state is
 * kept between calls.
 */
using System.Text;

namespace FruitToss.Engine.UI;

/// <summary>Splits text with &lt;color=...&gt; tags into coloured runs; other text stays as it is.</summary>
public static class RichTextParser
{
    /// <summary>
    /// Color is null for text outside any open colour tag.
    /// </summary>
    public readonly record struct Run(string Text, Color? Color);

    public static List<Run> Parse(string text)
    {
        var runs = new List<Run>();
        var colors = new Stack<Color>();
        var current = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i);
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1);
                    // The slice skips the six characters of "color="; if Color.Parse yields null,
                    // the tag stays in the text, character by character.
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && Color.Parse(tag[6..]) is { } c)
                    {
                        Flush(runs, current, colors);
                        colors.Push(c);
                        i = close + 1;
                        continue;
                    }
                    // With no colour open, a closing tag is kept as plain text, so Pop never meets
                    // an empty stack.
                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && colors.Count > 0)
                    {
                        Flush(runs, current, colors);
                        colors.Pop();
                        i = close + 1;
                        continue;
                    }
                }
            }
            current.Append(text[i]);
            i++;
        }
        Flush(runs, current, colors);
        return runs;
    }

    /// <summary>The text without its colour tags.</summary>
    public static string Strip(string text)
    {
        // Without a '<' there can be no tag, so the same string goes back unparsed.
        if (!text.Contains('<'))
        {
            return text;
        }
        var sb = new StringBuilder();
        foreach (var run in Parse(text))
        {
            sb.Append(run.Text);
        }
        return sb.ToString();
    }

    /// <summary>Upper-cases the text but not the tags, so colours keep working.</summary>
    public static string UpperOutsideTags(string text)
    {
        var sb = new StringBuilder(text.Length);
        bool inTag = false;
        foreach (var ch in text)
        {
            if (ch == '<')
            {
                inTag = true;
            }
            // Any '<' counts as a tag start here, known or not: "a<b>c" gives "A<b>C".
            sb.Append(inTag ? ch : char.ToUpperInvariant(ch));
            if (ch == '>')
            {
                inTag = false;
            }
        }
        return sb.ToString();
    }

    private static void Flush(List<Run> runs, StringBuilder current, Stack<Color> colors)
    {
        // Skipping an empty buffer means adjacent tags yield no empty runs.
        if (current.Length > 0)
        {
            runs.Add(new Run(current.ToString(), colors.Count > 0 ? colors.Peek() : null));
            current.Clear();
        }
    }
}

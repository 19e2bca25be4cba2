/*
 * Splits a line into runs with RichTextParser and wraps each coloured run in a terminal colour
 * sequence, leaving the other runs as plain text.
 */
using System.Globalization;
using System.Text;
using FruitToss.Engine.UI;

namespace FruitToss.Desktop.Services;

/// <summary>Turns the log's &lt;color=...&gt; tags into 24-bit ANSI terminal colours.</summary>
public static class AnsiText
{
    public const string Escape = "\u001b[";
    public const string DefaultForeground = Escape + "39m";

    public static string FromRichText(string text)
    {
        if (!text.Contains('<'))
        {
            return text;
        }
        var sb = new StringBuilder(text.Length + 32);
        foreach (var run in RichTextParser.Parse(text))
        {
            if (run.Color is { } c)
            {
                sb.Append(CultureInfo.InvariantCulture, $"{Escape}38;2;{Channel(c.R)};{Channel(c.G)};{Channel(c.B)}m");
                sb.Append(run.Text);
                // Goes back to the terminal's default foreground, so the colour does not run on
                // into the text that follows.
                sb.Append(DefaultForeground);
            }
            else
            {
                sb.Append(run.Text);
            }
        }
        return sb.ToString();
    }

    /// <summary>
    /// Clamping comes first, so 1.2 gives 255 instead of 306; 0.5 gives 128.
    /// </summary>
    private static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}

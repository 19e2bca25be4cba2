using FruitToss.Engine.UI;

namespace FruitToss.Desktop.Rendering;

/// <summary>A label's text broken into lines at the size it is drawn at; sizes in the label's local units.</summary>
public sealed class TextBlock
{
    public TextBlock(string plain, List<RichTextParser.Run> runs, List<TextLayout.Line> lines, float[] lineWidths, float fontSize, int pixelSize)
    {
        Plain = plain;
        Runs = runs;
        Lines = lines;
        LineWidths = lineWidths;
        FontSize = fontSize;
        PixelSize = pixelSize;
    }

    /// <summary>The text without colour tags.</summary>
    public string Plain { get; }

    /// <summary>The coloured runs <see cref="Plain"/> is made of, in order.</summary>
    public List<RichTextParser.Run> Runs { get; }

    public List<TextLayout.Line> Lines { get; }
    public float[] LineWidths { get; }

    /// <summary>The size chosen (after best fit), in local units.</summary>
    public float FontSize { get; }

    /// <summary>The glyph size in view pixels.</summary>
    public int PixelSize { get; }

    /// <summary>How far, in glyph pixels, the text from <paramref name="start"/> reaches until <paramref name="end"/>: where a run that starts mid-line is drawn. Measured once.</summary>
    public float Advance(FontStashSharp.SpriteFontBase font, int start, int end)
    {
        _advances ??= new Dictionary<(int, int), float>();
        if (!_advances.TryGetValue((start, end), out float x))
        {
            x = font.MeasureString(Plain[start..end]).X;
            _advances[(start, end)] = x;
        }
        return x;
    }

    private Dictionary<(int, int), float>? _advances;
}

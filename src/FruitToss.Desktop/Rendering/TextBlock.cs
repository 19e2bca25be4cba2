using System.Text;
using FontStashSharp;
using FruitToss.Engine.UI;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// A label's text broken into lines at the size it is drawn at; sizes in the label's local units.
/// The layout cache keeps a fixed set of these and fills one again for each new layout, so its
/// lists keep their room and laying out a new text makes no garbage.
/// </summary>
public sealed class TextBlock
{
    private readonly List<RichTextParser.Run> _runs = new(1);
    private readonly List<TextLayout.Line> _lines = new(4);
    private readonly List<float> _lineWidths = new(4);
    private readonly List<(int Start, int End, float X)> _advances = new();

    /// <summary>The text without colour tags.</summary>
    public string Plain { get; private set; } = "";

    /// <summary>The coloured runs <see cref="Plain"/> is made of, in order.</summary>
    public IReadOnlyList<RichTextParser.Run> Runs => _runs;

    public IReadOnlyList<TextLayout.Line> Lines => _lines;
    public IReadOnlyList<float> LineWidths => _lineWidths;

    /// <summary>The size chosen (after best fit), in local units.</summary>
    public float FontSize { get; private set; }

    /// <summary>The glyph size in view pixels.</summary>
    public int PixelSize { get; private set; }

    /// <summary>
    /// Lays <paramref name="plain"/> out at <paramref name="size"/> (local units) with glyphs of
    /// <paramref name="pixelSize"/> pixels from <paramref name="font"/>, in lines no wider than
    /// <paramref name="maxWidth"/>; what the block held before is gone, its runs too.
    /// </summary>
    public void LayOut(string plain, SpriteFontBase font, int size, int pixelSize, float maxWidth, StringBuilder scratch)
    {
        Plain = plain;
        FontSize = size;
        PixelSize = pixelSize;
        _runs.Clear();
        _advances.Clear();
        var widths = new GlyphWidths(font, size / (float)pixelSize, scratch);
        TextLayout.Wrap(plain, widths, maxWidth, _lines);
        _lineWidths.Clear();
        foreach (var line in _lines)
        {
            _lineWidths.Add(widths.Measure(plain, line.Start, line.Start + line.Length));
        }
    }

    /// <summary>Sets the coloured runs the laid-out text is made of.</summary>
    public void SetRuns(List<RichTextParser.Run> runs)
    {
        _runs.Clear();
        _runs.AddRange(runs);
    }

    /// <summary>Sets the whole text as one run in the label's own colour.</summary>
    public void SetOneRun()
    {
        _runs.Clear();
        _runs.Add(new RichTextParser.Run(Plain, null));
    }

    /// <summary>How far, in glyph pixels, the text from <paramref name="start"/> reaches until <paramref name="end"/>: where a run that starts mid-line is drawn. Measured once.</summary>
    public float Advance(SpriteFontBase font, int start, int end, StringBuilder scratch)
    {
        foreach (var known in _advances)
        {
            if (known.Start == start && known.End == end)
            {
                return known.X;
            }
        }
        float x = new GlyphWidths(font, 1f, scratch).Measure(Plain, start, end);
        _advances.Add((start, end, x));
        return x;
    }
}

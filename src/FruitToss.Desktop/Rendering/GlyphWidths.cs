using System.Text;
using FontStashSharp;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// Widths of ranges of a text in one font, scaled to the label's local units. A range is copied
/// into a kept builder and measured there, so no piece of the text is cut out as a new string.
/// </summary>
public readonly struct GlyphWidths : TextLayout.IWidths
{
    private readonly SpriteFontBase _font;
    private readonly float _scale;
    private readonly StringBuilder _scratch;

    public GlyphWidths(SpriteFontBase font, float scale, StringBuilder scratch)
    {
        _font = font;
        _scale = scale;
        _scratch = scratch;
    }

    public float Measure(string text, int startIndex, int endIndex)
    {
        if (endIndex <= startIndex)
        {
            return 0;
        }
        _scratch.Clear().Append(text, startIndex, endIndex - startIndex);
        return _font.MeasureString(_scratch).X * _scale;
    }
}

using FruitToss.Engine.Assets;

namespace FruitToss.Engine.UI;

/// <summary>
/// A text label. With <see cref="RichText"/> the tag &lt;color=...&gt;…&lt;/color&gt; colours a span.
/// Text wraps at the rectangle's width and shrinks down to <see cref="MinFontSize"/> when
/// <see cref="BestFit"/> is set and it would not fit.
/// </summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";
    public FontAsset? Font { get; set; }
    public int FontSize { get; set; } = 40;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool UpperCase { get; set; }
    public bool RichText { get; set; } = true;
    public bool Wrap { get; set; } = true;
    public bool BestFit { get; set; } = true;
    public int MinFontSize { get; set; } = 12;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.1f;

    /// <summary>An outline drawn around the glyphs (zero width: none).</summary>
    public Color OutlineColor { get; set; } = new(0.17f, 0.08f, 0.12f, 1f);

    public float OutlineWidth { get; set; }

    public Text() => RaycastTarget = false;

    private string? _upperOf;
    private string _upper = "";

    /// <summary>
    /// What is drawn: the value, upper-cased if asked (tags are left as they are). The upper-cased
    /// text is made once per value, not at every draw.
    /// </summary>
    public string DisplayValue
    {
        get
        {
            if (!UpperCase)
            {
                return Value;
            }
            if (!ReferenceEquals(_upperOf, Value))
            {
                _upper = RichTextParser.UpperOutsideTags(Value);
                _upperOf = Value;
            }
            return _upper;
        }
    }
}

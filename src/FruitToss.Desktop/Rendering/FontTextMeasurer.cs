using FruitToss.Engine.Assets;
using FruitToss.Engine.Platform;
using FruitToss.Engine.UI;

namespace FruitToss.Desktop.Rendering;

/// <summary>Measures a line of text with the fonts the UI is drawn with.</summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary _fonts;

    public FontTextMeasurer(FontLibrary fonts)
    {
        _fonts = fonts;
    }

    public float Width(FontAsset? font, int fontSize, string text)
    {
        if (text.Length == 0 || fontSize <= 0 || _fonts.Get(font) is not { } system)
        {
            return 0;
        }
        return system.GetFont(fontSize).MeasureString(TextElements.Drawable(text)).X;
    }
}

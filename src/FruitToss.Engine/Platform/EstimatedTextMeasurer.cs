using FruitToss.Engine.Assets;

namespace FruitToss.Engine.Platform;

/// <summary>A font-free estimate: half the font size a character, a full size for wide (CJK) ones.</summary>
internal sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public static readonly EstimatedTextMeasurer Instance = new();

    public float Width(FontAsset? font, int fontSize, string text)
    {
        float width = 0;
        foreach (var c in text)
        {
            width += c >= 0x2E80 ? fontSize : fontSize * 0.5f;
        }
        return width;
    }
}

using FruitToss.Engine.Assets;

namespace FruitToss.Engine.Platform;

/// <summary>
/// How wide a line of text is drawn, in the units of its font size (canvas units for UI text):
/// the host measures with its real fonts; without a host an estimate serves.
/// </summary>
public interface ITextMeasurer
{
    float Width(FontAsset? font, int fontSize, string text);
}

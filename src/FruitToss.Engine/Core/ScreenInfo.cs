namespace FruitToss.Engine;

/// <summary>The size of the view in pixels (the window less any side bars).</summary>
public sealed class ScreenInfo
{
    public int Width { get; internal set; } = 540;
    public int Height { get; internal set; } = 960;
}

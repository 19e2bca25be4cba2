namespace FruitToss.Desktop.Hosting;

/// <summary>
/// Where the game's view sits in the window. The view keeps a portrait aspect between 9:21 (tall)
/// and 1:1 (square): a wider window gets bars at the sides, a taller one bars above and below.
/// </summary>
public readonly record struct ViewLayout(int X, int Y, int Width, int Height)
{
    public const float TallestAspect = 9f / 21f;
    public const float WidestAspect = 1f;

    /// <summary>The view for a window of that size, centred, in window pixels (origin top-left).</summary>
    public static ViewLayout Fit(int windowWidth, int windowHeight)
    {
        int w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        float aspect = w / (float)h;
        int viewW = w, viewH = h;
        if (aspect > WidestAspect)
        {
            viewW = Math.Max(1, (int)MathF.Round(h * WidestAspect));
        }
        else if (aspect < TallestAspect)
        {
            viewH = Math.Max(1, (int)MathF.Round(w / TallestAspect));
        }
        return new ViewLayout((w - viewW) / 2, (h - viewH) / 2, viewW, viewH);
    }

    /// <summary>A window point (origin top-left) as a view point (origin bottom-left).</summary>
    public System.Numerics.Vector2 ToView(float windowX, float windowY) =>
        new(windowX - X, Height - (windowY - Y));
}

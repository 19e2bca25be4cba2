using SkiaSharp;

namespace FruitToss.AssetGen.Style;

/// <summary>Shaders for the soft gradients of the style.</summary>
public static class Gradients
{
    /// <summary>A rounded body lit from the upper left: light spot, base colour, darker rim.</summary>
    public static SKShader Body(SKRect bounds, SKColor baseColor, float light = 0.45f, float dark = 0.3f)
    {
        var centre = new SKPoint(bounds.Left + bounds.Width * 0.36f, bounds.Top + bounds.Height * 0.32f);
        float radius = Math.Max(bounds.Width, bounds.Height) * 0.85f;
        return SKShader.CreateRadialGradient(
            centre,
            radius,
            [ColorMath.Lighten(baseColor, light), baseColor, ColorMath.Darken(baseColor, dark)],
            [0f, 0.55f, 1f],
            SKShaderTileMode.Clamp);
    }

    public static SKShader Radial(SKPoint centre, float radius, SKColor[] colors, float[]? stops = null) =>
        SKShader.CreateRadialGradient(centre, Math.Max(radius, 0.01f), colors, stops, SKShaderTileMode.Clamp);

    public static SKShader Linear(SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null) =>
        SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp);

    /// <summary>Top-to-bottom gradient over a rectangle.</summary>
    public static SKShader Vertical(SKRect r, SKColor top, SKColor bottom) =>
        Linear(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), [top, bottom]);

    /// <summary>Left-to-right gradient over a rectangle.</summary>
    public static SKShader Horizontal(SKRect r, SKColor[] colors, float[]? stops = null) =>
        Linear(new SKPoint(r.Left, r.MidY), new SKPoint(r.Right, r.MidY), colors, stops);
}

using XnaColor = Microsoft.Xna.Framework.Color;

namespace FruitToss.Desktop.Rendering;

/// <summary>Engine colours (straight alpha) to the premultiplied colours the batch draws with.</summary>
public static class ColorConvert
{
    public static XnaColor Premultiplied(Engine.Color c, float alpha)
    {
        float a = Math.Clamp(c.A * alpha, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    public static XnaColor Opaque(Engine.Color c) =>
        new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), 1f);
}

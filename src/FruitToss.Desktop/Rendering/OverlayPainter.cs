using System.Numerics;
using FontStashSharp;
using FruitToss.Engine.UI;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace FruitToss.Desktop.Rendering;

/// <summary>Drawing steps of the host's overlays, in view pixels with the origin top-left.</summary>
public static class OverlayPainter
{
    /// <summary>A picture centred on <paramref name="centre"/>, <paramref name="height"/> tall with its own aspect, turned by <paramref name="angle"/> radians.</summary>
    public static void Picture(QuadBatch batch, TextureRegion texture, Vector2 centre, float height, float angle, XnaColor color)
    {
        float w = height * Width(texture) / Height(texture);
        var (sin, cos) = MathF.SinCos(angle);
        var ax = new Vector2(cos, sin) * (w / 2);
        var ay = new Vector2(-sin, cos) * (height / 2);
        batch.Transform = Matrix3x2.Identity;
        batch.Quad(texture, centre - ax - ay, centre + ax - ay, centre + ax + ay, centre - ax + ay,
            new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1), color);
    }

    /// <summary>A picture stretched over the whole rectangle, keeping its aspect and cutting what overflows.</summary>
    public static void Cover(QuadBatch batch, TextureRegion texture, float width, float height, XnaColor color)
    {
        float tw = Width(texture), th = Height(texture);
        float scale = MathF.Max(width / tw, height / th);
        float u = width / (tw * scale), v = height / (th * scale);
        batch.Transform = Matrix3x2.Identity;
        batch.Rect(texture, 0, 0, width, height, (1 - u) / 2, (1 - v) / 2, (1 + u) / 2, (1 + v) / 2, color);
    }

    public static void Fill(QuadBatch batch, float x, float y, float w, float h, XnaColor color)
    {
        batch.Transform = Matrix3x2.Identity;
        batch.Rect(batch.White, x, y, x + w, y + h, 0, 0, 1, 1, color);
    }

    /// <summary>A rounded box (x, y, width, height) from the kit's bubble, corners of <paramref name="radius"/> pixels.</summary>
    public static void Rounded(QuadBatch batch, OverlayKit kit, Vector4 box, float radius, XnaColor color)
    {
        float r = MathF.Min(radius, MathF.Min(box.Z, box.W) / 2);
        float scale = MathF.Max(r, 1) / kit.BubbleRadius;
        batch.Transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(box.X, box.Y);
        ImageRenderer.Sliced(batch, kit.Bubble, new Vector4(kit.BubbleRadius), kit.Bubble.Texture.Width, kit.Bubble.Texture.Height, 0, 0, box.Z / scale, box.W / scale, color);
        batch.Transform = Matrix3x2.Identity;
    }

    /// <summary>A line of text centred on <paramref name="centre"/>, with a soft drop shadow when <paramref name="shadow"/> is set.</summary>
    public static void Text(QuadBatch batch, FontSystem? fonts, string text, int pixelSize, Vector2 centre, XnaColor color, bool shadow = false, float scale = 1f)
    {
        if (fonts == null || text.Length == 0)
        {
            return;
        }
        var font = fonts.GetFont(Math.Max(8, pixelSize));
        text = TextElements.Drawable(text);
        var size = font.MeasureString(text);
        var origin = new XnaVector2(size.X / 2, size.Y / 2);
        var at = new XnaVector2(MathF.Round(centre.X), MathF.Round(centre.Y));
        var s = new XnaVector2(scale, scale);
        batch.Transform = Matrix3x2.Identity;
        if (shadow)
        {
            var offset = new XnaVector2(0, MathF.Max(2, pixelSize * 0.06f));
            font.DrawText(batch, text, at + offset, new XnaColor(0.17f, 0.08f, 0.12f) * (color.A / 255f * 0.8f), 0f, origin, s);
        }
        font.DrawText(batch, text, at, color, 0f, origin, s);
    }

    /// <summary>A "×" of two bars through <paramref name="centre"/>.</summary>
    public static void Cross(QuadBatch batch, Vector2 centre, float size, float thickness, XnaColor color)
    {
        batch.Transform = Matrix3x2.Identity;
        for (int i = 0; i < 2; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI / 4 + i * MathF.PI / 2);
            var along = new Vector2(cos, sin) * (size / 2);
            var across = new Vector2(-sin, cos) * (thickness / 2);
            batch.Quad(batch.White, centre - along - across, centre + along - across, centre + along + across, centre - along + across,
                Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, color);
        }
    }

    private static float Width(TextureRegion region) => region.Texture.Width * MathF.Abs(region.U1 - region.U0);

    private static float Height(TextureRegion region) => region.Texture.Height * MathF.Abs(region.V1 - region.V0);
}

using FruitToss.Engine.UI;
using Vector2 = System.Numerics.Vector2;
using Vector4 = System.Numerics.Vector4;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// The geometry of UI images in their own local space (y up): a stretched sprite, a nine-slice by
/// the sprite's borders, or a partial fill (left/right, bottom/top, or a clockwise pie from the top).
/// The batch's transform takes the points on to the screen.
/// </summary>
public static class ImageRenderer
{
    /// <summary>Draws <paramref name="image"/>'s rectangle, moved by <paramref name="offset"/> local units (for shadows).</summary>
    public static void Draw(QuadBatch batch, Image image, TextureRegion? texture, XnaColor color, Vector2 offset)
    {
        var r = image.Rect.Rect;
        float x = r.X + offset.X, y = r.Y + offset.Y, w = r.Z, h = r.W;
        var sprite = image.Sprite;
        if (sprite == null || texture == null)
        {
            // No picture: a flat colour rectangle (a sprite that failed to load draws nothing).
            if (sprite == null)
            {
                Fill(batch, batch.Flat, image, x, y, w, h, color);
            }
            return;
        }
        if (image.PreserveAspect && sprite.Width > 0 && sprite.Height > 0)
        {
            float aspect = sprite.Width / (float)sprite.Height;
            if (w / h > aspect)
            {
                float fitted = h * aspect;
                x += (w - fitted) / 2f;
                w = fitted;
            }
            else
            {
                float fitted = w / aspect;
                y += (h - fitted) / 2f;
                h = fitted;
            }
        }
        if (image.Type == ImageType.Sliced && sprite.Border != Vector4.Zero)
        {
            Sliced(batch, texture, sprite.Border, sprite.Width, sprite.Height, x, y, w, h, color);
            return;
        }
        Fill(batch, texture, image, x, y, w, h, color);
    }

    private static void Fill(QuadBatch batch, TextureRegion texture, Image image, float x, float y, float w, float h, XnaColor color)
    {
        if (image.Type != ImageType.Filled || image.FillAmount >= 1f)
        {
            batch.Rect(texture, x, y, x + w, y + h, 0, 1, 1, 0, color);
            return;
        }
        float f = image.FillAmount;
        if (f <= 0f)
        {
            return;
        }
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal when image.FillOrigin == 1:
                batch.Rect(texture, x + w * (1 - f), y, x + w, y + h, 1 - f, 1, 1, 0, color);
                break;
            case FillMethod.Horizontal:
                batch.Rect(texture, x, y, x + w * f, y + h, 0, 1, f, 0, color);
                break;
            case FillMethod.Vertical when image.FillOrigin == 1:
                batch.Rect(texture, x, y + h * (1 - f), x + w, y + h, 0, f, 1, 0, color);
                break;
            case FillMethod.Vertical:
                batch.Rect(texture, x, y, x + w, y + h * f, 0, 1, 1, 1 - f, color);
                break;
            case FillMethod.Radial360:
                Radial(batch, texture, f, image.FillClockwise, x, y, w, h, color);
                break;
        }
    }

    /// <summary>Nine pieces: corners keep their size, edges stretch one way, the middle both.</summary>
    public static void Sliced(QuadBatch batch, TextureRegion texture, Vector4 border, int spriteW, int spriteH,
        float x, float y, float w, float h, XnaColor color)
    {
        float left = border.X, bottom = border.Y, right = border.Z, top = border.W;
        // Borders wider than the rectangle shrink together so the corners still meet.
        float sx = left + right > w && left + right > 0 ? w / (left + right) : 1f;
        float sy = bottom + top > h && bottom + top > 0 ? h / (bottom + top) : 1f;
        Span<float> xs = stackalloc float[] { x, x + left * sx, x + w - right * sx, x + w };
        Span<float> ys = stackalloc float[] { y, y + bottom * sy, y + h - top * sy, y + h };
        Span<float> us = stackalloc float[] { 0, left / spriteW, 1 - right / spriteW, 1 };
        Span<float> vs = stackalloc float[] { 1, 1 - bottom / spriteH, top / spriteH, 0 };
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] > 0 && ys[j + 1] - ys[j] > 0)
                {
                    batch.Rect(texture, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j], us[i + 1], vs[j + 1], color);
                }
            }
        }
    }

    /// <summary>A pie from the top edge's middle, clockwise (or not) over <paramref name="amount"/> of the turn.</summary>
    public static void Radial(QuadBatch batch, TextureRegion texture, float amount, bool clockwise, float x, float y, float w, float h, XnaColor color)
    {
        Span<Vector2> unit = stackalloc Vector2[7];
        int n = RadialOutline(amount, unit);
        Span<Vector2> points = stackalloc Vector2[n];
        Span<Vector2> uvs = stackalloc Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var p = unit[i];
            float s = clockwise ? p.X : 1 - p.X;
            points[i] = new Vector2(x + s * w, y + p.Y * h);
            uvs[i] = new Vector2(s, 1 - p.Y);
        }
        batch.Fan(texture, points, uvs, color);
    }

    /// <summary>
    /// The pie's outline in the unit square (y up), clockwise from the top: the centre, the top
    /// middle, every corner passed, and the point the fill reaches. Returns how many points.
    /// </summary>
    public static int RadialOutline(float amount, Span<Vector2> points)
    {
        float end = Math.Clamp(amount, 0f, 1f) * 360f;
        int n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);
        points[n++] = new Vector2(0.5f, 1f);
        ReadOnlySpan<float> cornerAngles = stackalloc float[] { 45, 135, 225, 315 };
        ReadOnlySpan<Vector2> corners = stackalloc Vector2[] { new(1, 1), new(1, 0), new(0, 0), new(0, 1) };
        for (int i = 0; i < 4 && cornerAngles[i] < end; i++)
        {
            points[n++] = corners[i];
        }
        float rad = end * MathF.PI / 180f;
        var dir = new Vector2(MathF.Sin(rad), MathF.Cos(rad));
        float t = 0.5f / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        points[n++] = new Vector2(0.5f, 0.5f) + dir * t;
        return n;
    }
}

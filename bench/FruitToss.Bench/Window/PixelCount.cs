using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace FruitToss.Bench.Window;

/// <summary>
/// What a frame's triangles cost the rasterizer, counted on the CPU from the recorded draw calls:
/// every pixel each triangle writes inside its clip (pixel centres, top-left fill rule, as the
/// rasterizer decides), and how many of those sample nothing but fully transparent texels with
/// bilinear filtering, so blending leaves the pixel as it was: work that draws nothing.
/// </summary>
public sealed class PixelCount(int width, int height)
{
    // Each texture's alpha, read back once per count.
    private readonly Dictionary<Texture2D, byte[]?> _alpha = new();

    public long Written { get; private set; }
    public long Transparent { get; private set; }

    /// <summary>Pixels written per frame as a multiple of the view's pixels.</summary>
    public double Overdraw => Written / (double)(width * height);

    /// <summary>The share of the pixels written that sample only fully transparent texels.</summary>
    public double TransparentShare => Written == 0 ? 0 : Transparent / (double)Written;

    public void Add(Texture2D texture, Viewport viewport, Rectangle scissor,
        ReadOnlySpan<VertexPositionColorTexture> vertices, ReadOnlySpan<short> indices)
    {
        var alpha = Alpha(texture);
        var clip = Rectangle.Intersect(scissor, viewport.Bounds);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            Triangle(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]], viewport, clip, alpha, texture.Width, texture.Height);
        }
    }

    private void Triangle(VertexPositionColorTexture a, VertexPositionColorTexture b, VertexPositionColorTexture c,
        Viewport viewport, Rectangle clip, byte[]? alpha, int texWidth, int texHeight)
    {
        float area = (b.Position.X - a.Position.X) * (c.Position.Y - a.Position.Y) - (b.Position.Y - a.Position.Y) * (c.Position.X - a.Position.X);
        if (area == 0 || float.IsNaN(area))
        {
            return;
        }
        if (area < 0)
        {
            (b, c) = (c, b);
            area = -area;
        }
        // Render-target pixels; the sprite shader maps view pixels straight onto the viewport.
        float ax = a.Position.X + viewport.X, ay = a.Position.Y + viewport.Y;
        float bx = b.Position.X + viewport.X, by = b.Position.Y + viewport.Y;
        float cx = c.Position.X + viewport.X, cy = c.Position.Y + viewport.Y;
        area = Edge(ax, ay, bx, by, cx, cy);
        float ub = b.TextureCoordinate.X, vb = b.TextureCoordinate.Y, uc = c.TextureCoordinate.X, vc = c.TextureCoordinate.Y;
        float ua = a.TextureCoordinate.X, va = a.TextureCoordinate.Y;
        int x0 = Math.Max(clip.Left, (int)MathF.Floor(MathF.Min(ax, MathF.Min(bx, cx))));
        int x1 = Math.Min(clip.Right - 1, (int)MathF.Ceiling(MathF.Max(ax, MathF.Max(bx, cx))));
        int y0 = Math.Max(clip.Top, (int)MathF.Floor(MathF.Min(ay, MathF.Min(by, cy))));
        int y1 = Math.Min(clip.Bottom - 1, (int)MathF.Ceiling(MathF.Max(ay, MathF.Max(by, cy))));
        for (int y = y0; y <= y1; y++)
        {
            float py = y + 0.5f;
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f;
                // Weights of a, b and c: each the edge function of the opposite edge.
                float wa = Edge(bx, by, cx, cy, px, py);
                float wb = Edge(cx, cy, ax, ay, px, py);
                float wc = Edge(ax, ay, bx, by, px, py);
                if (!Inside(wa, bx, by, cx, cy) || !Inside(wb, cx, cy, ax, ay) || !Inside(wc, ax, ay, bx, by))
                {
                    continue;
                }
                Written++;
                if (alpha != null)
                {
                    float u = (wa * ua + wb * ub + wc * uc) / area, v = (wa * va + wb * vb + wc * vc) / area;
                    if (Clear(alpha, texWidth, texHeight, u, v))
                    {
                        Transparent++;
                    }
                }
            }
        }
    }

    private static float Edge(float x0, float y0, float x1, float y1, float px, float py) =>
        (x1 - x0) * (py - y0) - (y1 - y0) * (px - x0);

    // A pixel centre on an edge belongs to the triangle when that edge is a top or a left edge.
    private static bool Inside(float w, float x0, float y0, float x1, float y1) =>
        w > 0 || (w == 0 && ((y0 == y1 && x1 < x0) || y1 < y0));

    /// <summary>Whether every texel the bilinear filter weighs at (u, v) has alpha 0 (the texture clamps at its edges).</summary>
    private static bool Clear(byte[] alpha, int w, int h, float u, float v)
    {
        float tx = u * w - 0.5f, ty = v * h - 0.5f;
        int x0 = (int)MathF.Floor(tx), y0 = (int)MathF.Floor(ty);
        bool needX1 = tx > x0, needY1 = ty > y0;
        for (int dy = 0; dy <= (needY1 ? 1 : 0); dy++)
        {
            int y = Math.Clamp(y0 + dy, 0, h - 1);
            for (int dx = 0; dx <= (needX1 ? 1 : 0); dx++)
            {
                int x = Math.Clamp(x0 + dx, 0, w - 1);
                if (alpha[y * w + x] != 0)
                {
                    return false;
                }
            }
        }
        return true;
    }

    private byte[]? Alpha(Texture2D texture)
    {
        if (_alpha.TryGetValue(texture, out var known))
        {
            return known;
        }
        byte[]? alpha = null;
        if (texture.Format == SurfaceFormat.Color)
        {
            var pixels = new Color[texture.Width * texture.Height];
            texture.GetData(pixels);
            alpha = new byte[pixels.Length];
            for (int i = 0; i < pixels.Length; i++)
            {
                alpha[i] = pixels[i].A;
            }
        }
        _alpha[texture] = alpha;
        return alpha;
    }
}

using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits;

/// <summary>Cracks that open from the skin towards the middle, showing the flesh.</summary>
public static class FruitDamage
{
    /// <summary>Draws the cracks of one damage stage; each stage keeps the cracks of the one before.</summary>
    public static void Draw(SKCanvas canvas, FruitArt art, SKPath body, int stage)
    {
        var b = body.Bounds;
        float size = Math.Min(b.Width, b.Height);
        var rng = SeededRandom.ForName("damage_" + art.Name);
        // Cracks start at spread-out points of the rim so later stages add new ones instead of overlapping.
        float[] startAngles = [-55f, 130f, 30f, -150f, 80f];
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        for (int i = 0; i < stage && i < startAngles.Length; i++)
        {
            float angle = (startAngles[i] + rng.Range(-12f, 12f)) * MathF.PI / 180f;
            var rim = new SKPoint(b.MidX + MathF.Cos(angle) * b.Width * 0.55f, b.MidY + MathF.Sin(angle) * b.Height * 0.55f);
            float depth = size * rng.Range(0.5f, 0.68f) * (i == 0 ? 1f : 0.85f);
            float width = size * (i == 0 ? 0.2f : 0.15f);
            DrawCrack(canvas, art, rim, new SKPoint(b.MidX, b.MidY), depth, width, rng);
        }
        canvas.Restore();
    }

    private static void DrawCrack(SKCanvas canvas, FruitArt art, SKPoint rim, SKPoint centre, float depth, float width, SeededRandom rng)
    {
        var dir = new SKPoint(centre.X - rim.X, centre.Y - rim.Y);
        float len = MathF.Sqrt(dir.X * dir.X + dir.Y * dir.Y);
        dir = new SKPoint(dir.X / len, dir.Y / len);
        // Bend the crack a little so it does not point straight at the centre.
        float bend = rng.Range(-0.35f, 0.35f);
        dir = new SKPoint(dir.X - dir.Y * bend, dir.Y + dir.X * bend);
        len = MathF.Sqrt(dir.X * dir.X + dir.Y * dir.Y);
        dir = new SKPoint(dir.X / len, dir.Y / len);
        var normal = new SKPoint(-dir.Y, dir.X);

        const int steps = 6;
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        for (int k = 0; k <= steps; k++)
        {
            float t = (float)k / steps;
            float w = width * 0.5f * MathF.Pow(1 - t, 0.9f);
            float zig = (k % 2 == 0 ? 1 : -1) * width * 0.18f * (1 - t);
            var c = new SKPoint(rim.X + dir.X * depth * t + normal.X * zig, rim.Y + dir.Y * depth * t + normal.Y * zig);
            left.Add(new SKPoint(c.X + normal.X * (w + rng.Range(-1f, 1f)), c.Y + normal.Y * (w + rng.Range(-1f, 1f))));
            right.Add(new SKPoint(c.X - normal.X * (w + rng.Range(-1f, 1f)), c.Y - normal.Y * (w + rng.Range(-1f, 1f))));
        }
        right.Reverse();
        using var crack = Ink.Polygon([.. left, .. right.Skip(1)]);
        var tip = left[^1];
        using (var fill = Ink.Fill(Gradients.Radial(rim, depth, [art.FleshCore, art.Flesh, ColorMath.Darken(art.Flesh, 0.15f)], [0f, 0.6f, 1f])))
        {
            canvas.DrawPath(crack, fill);
        }
        Ink.Line(canvas, crack, 3f);
        // A hairline that runs on past the opening.
        using var hairB = new SKPathBuilder();
        hairB.MoveTo(tip);
        hairB.LineTo(tip.X + (dir.X + normal.X * 0.5f) * depth * 0.22f, tip.Y + (dir.Y + normal.Y * 0.5f) * depth * 0.22f);
        using var hair = hairB.Detach();
        Ink.Line(canvas, hair, 2.2f);
        // A few drops of juice at the opening.
        using var drop = Ink.Fill(ColorMath.Lighten(art.Juice, 0.2f));
        canvas.DrawCircle(rim.X + dir.X * depth * 0.25f + normal.X * width * 0.05f, rim.Y + dir.Y * depth * 0.25f, width * 0.09f, drop);
    }
}

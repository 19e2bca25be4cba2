/*
 * Draws the two burst sprites of a fruit, a chunk of flesh and a juice splat, onto a canvas the
 * caller supplies. Both methods work in pixels around the middle of a square whose side is the
 * matching size constant, unlike the fruit outlines, which are laid out around 0,0. All shape
 * variation comes from a random generator keyed by fruit name and index, and colours come from the
 * FruitArt passed in. Nothing is kept between calls.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits;

/// <summary>The flying pieces of a burst fruit and the juice splats it leaves.</summary>
public static class JuiceArt
{
    public const int PieceSize = 40;
    public const int SplashSize = 220;

    /// <summary>A small chunk of flesh with a strip of skin on one side.</summary>
    public static void Piece(SKCanvas canvas, FruitArt art, int index)
    {
        // Draws are consumed in order: an angle and a radius per corner, then the skin angle, then
        // the pip rotation. An extra draw added early shifts all the later ones and so changes the
        // existing sprites.
        var rng = SeededRandom.ForName($"piece_{art.Name}_{index}");
        var c = new SKPoint(PieceSize / 2f, PieceSize / 2f);
        var points = new List<SKPoint>();
        // Even indexes give 5 corners and odd ones 6, so index 3 gives 6.
        int n = 5 + index % 2;
        for (int i = 0; i < n; i++)
        {
            // The jitter is smaller than half the spacing: with 6 corners the step is 1.05 rad, so
            // neighbours stay at least 0.55 apart and the corners keep their order.
            float a = i * MathF.Tau / n + rng.Range(-0.25f, 0.25f);
            float r = rng.Range(10f, 14.5f);
            points.Add(new SKPoint(c.X + MathF.Cos(a) * r, c.Y + MathF.Sin(a) * r * 0.9f));
        }
        using var blob = Ink.Smooth(points, 0.7f);
        Ink.Outlined(canvas, blob, Gradients.Radial(new SKPoint(c.X - 3, c.Y - 3), 16, [art.FleshCore, art.Flesh, ColorMath.Darken(art.Flesh, 0.12f)]), 3f);
        canvas.Save();
        // Keeps skin, pip and shine inside the chunk. The clip is lifted before the last outline,
        // which would otherwise lose its outer half.
        canvas.ClipPath(blob, SKClipOperation.Intersect, true);
        float skinAngle = rng.Range(0f, MathF.Tau);
        using (var skin = Ink.Fill(Gradients.Body(blob.Bounds, art.PieceSkin, 0.2f, 0.25f)))
        {
            // The centre lies 22 px out and the radius is 15, so the skin comes no nearer than 7
            // px to the middle and colours one side only.
            canvas.DrawCircle(c.X + MathF.Cos(skinAngle) * 22, c.Y + MathF.Sin(skinAngle) * 22, 15, skin);
        }
        if (art.PieceSeed is { } seed)
        {
            Seeds.Pip(canvas, new SKPoint(c.X - MathF.Cos(skinAngle) * 3, c.Y - MathF.Sin(skinAngle) * 3), 4, 6.5f, rng.Range(0f, 360f), seed, 1f);
        }
        using (var shine = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.7f)))
        {
            canvas.DrawCircle(c.X - 4, c.Y - 5, 2.4f, shine);
        }
        canvas.Restore();
        // Drawn again because the skin has painted over the inner edge of the first outline.
        Ink.Line(canvas, blob, 3f);
    }

    /// <summary>
    /// A juice splat: an irregular blob with arms that end in drops and a scatter of loose drops,
    /// in one flat colour with a lighter centre.
    /// </summary>
    public static void Splash(SKCanvas canvas, FruitArt art, int index)
    {
        var rng = SeededRandom.ForName($"splash_{art.Name}_{index}");
        var c = new SKPoint(SplashSize / 2f, SplashSize / 2f);
        // Body, arms and drops are merged into one path, so the translucent fill below has no
        // darker patches where they overlap.
        using var shape = new SKPath.OpBuilder();
        var blobPoints = new List<SKPoint>();
        const int n = 14;
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n + rng.Range(-0.1f, 0.1f);
            float r = 52f * rng.Range(0.72f, 1.12f);
            blobPoints.Add(new SKPoint(c.X + MathF.Cos(a) * r, c.Y + MathF.Sin(a) * r));
        }
        using var blob = Ink.Smooth(blobPoints);
        shape.Add(blob, SKPathOp.Union);

        int arms = 6 + index;
        for (int i = 0; i < arms; i++)
        {
            float a = i * MathF.Tau / arms + rng.Range(-0.3f, 0.3f);
            // The furthest arm ends at 96 + 10 = 106 px, inside the 110 px from centre to canvas
            // edge. Raise either limit only together with SplashSize.
            float reach = rng.Range(68f, 96f);
            float drop = rng.Range(5.5f, 10f);
            var dir = new SKPoint(MathF.Cos(a), MathF.Sin(a));
            var side = new SKPoint(-dir.Y, dir.X);
            var tip = new SKPoint(c.X + dir.X * reach, c.Y + dir.Y * reach);
            // The arm starts 34 px out, less than the smallest body point radius of 52 * 0.72 =
            // 37.4, so it is rooted in the body. Its half width shrinks from 1.3 to 0.5 times the
            // drop radius.
            var baseL = new SKPoint(c.X + dir.X * 34 + side.X * drop * 1.3f, c.Y + dir.Y * 34 + side.Y * drop * 1.3f);
            var baseR = new SKPoint(c.X + dir.X * 34 - side.X * drop * 1.3f, c.Y + dir.Y * 34 - side.Y * drop * 1.3f);
            using var arm = Ink.Polygon(baseL, new SKPoint(tip.X + side.X * drop * 0.5f, tip.Y + side.Y * drop * 0.5f),
                new SKPoint(tip.X - side.X * drop * 0.5f, tip.Y - side.Y * drop * 0.5f), baseR);
            using var end = Ink.Circle(tip.X, tip.Y, drop);
            shape.Add(arm, SKPathOp.Union);
            shape.Add(end, SKPathOp.Union);
        }
        for (int i = 0; i < 9; i++)
        {
            float a = rng.Range(0f, MathF.Tau);
            // At 70 px or more the loose drops clear the body points, which reach about 58 px,
            // though they may still merge with an arm.
            float d = rng.Range(70f, 102f);
            using var drop = Ink.Circle(c.X + MathF.Cos(a) * d, c.Y + MathF.Sin(a) * d, rng.Range(2.5f, 6.5f));
            shape.Add(drop, SKPathOp.Union);
        }
        using var splat = new SKPath();
        if (!shape.Resolve(splat))
        {
            throw new InvalidOperationException("Could not build the splash shape for " + art.Name);
        }

        using (var flat = Ink.Fill(ColorMath.WithAlpha(art.Juice, 0.9f)))
        {
            canvas.DrawPath(splat, flat);
        }
        canvas.Save();
        // Confines the light centre and also cuts off the outer half of the 5 px edge line, so the
        // splat does not grow.
        canvas.ClipPath(splat, SKClipOperation.Intersect, true);
        using (var centre = Ink.Fill(Gradients.Radial(c, 62, [ColorMath.WithAlpha(ColorMath.Lighten(art.Juice, 0.45f), 0.9f), ColorMath.Lighten(art.Juice, 0.45f).WithAlpha(0)])))
        {
            canvas.DrawCircle(c.X, c.Y, 62, centre);
        }
        Ink.Line(canvas, splat, 5f, ColorMath.WithAlpha(ColorMath.Darken(art.Juice, 0.2f), 0.7f));
        canvas.Restore();
    }
}

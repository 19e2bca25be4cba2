using SkiaSharp;

namespace FruitToss.AssetGen.Style;

/// <summary>
/// Outlined shapes. The outline is stroked at twice its width behind the fill, so it only grows
/// outwards and never eats into the coloured shape.
/// </summary>
public static class Ink
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint Fill(SKShader shader) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    public static void Outline(SKCanvas canvas, SKPath path, float width = Palette.OutlineWidth, SKColor? color = null)
    {
        using var paint = Stroke(color ?? Palette.Outline, width * 2f);
        canvas.DrawPath(path, paint);
    }

    public static void Outlined(SKCanvas canvas, SKPath path, SKColor fill, float width = Palette.OutlineWidth)
    {
        Outline(canvas, path, width);
        using var paint = Fill(fill);
        canvas.DrawPath(path, paint);
    }

    public static void Outlined(SKCanvas canvas, SKPath path, SKShader fill, float width = Palette.OutlineWidth)
    {
        Outline(canvas, path, width);
        using var paint = Fill(fill);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A line drawn in outline colour (creases, cracks, details inside a shape).</summary>
    public static void Line(SKCanvas canvas, SKPath path, float width, SKColor? color = null)
    {
        using var paint = Stroke(color ?? Palette.Outline, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A thick stroked line with its own outline around it (stems, handles).</summary>
    public static void OutlinedStroke(SKCanvas canvas, SKPath path, SKColor color, float width, float outline = Palette.OutlineWidth)
    {
        using (var back = Stroke(Palette.Outline, width + outline * 2))
        {
            canvas.DrawPath(path, back);
        }
        using var front = Stroke(color, width);
        canvas.DrawPath(path, front);
    }

    /// <summary>Builds a path with the builder API and hands back the finished path.</summary>
    public static SKPath Build(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return builder.Detach();
    }

    public static SKPath Circle(float cx, float cy, float r) => Build(b => b.AddCircle(cx, cy, r, SKPathDirection.Clockwise));

    public static SKPath Oval(SKRect r) => Build(b => b.AddOval(r, SKPathDirection.Clockwise));

    public static SKPath RoundRect(SKRect r, float radius) => Build(b => b.AddRoundRect(r, radius, radius, SKPathDirection.Clockwise));

    public static SKPath Rect(SKRect r) => Build(b => b.AddRect(r, SKPathDirection.Clockwise));

    /// <summary>A closed polygon through the given points.</summary>
    public static SKPath Polygon(params SKPoint[] points) => Build(b => b.AddPoly(points, true));

    /// <summary>
    /// A closed smooth curve through the points (Catmull-Rom turned into cubic Béziers), the base of
    /// every organic outline.
    /// </summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts, float tension = 1f) => Build(path =>
    {
        int n = pts.Count;
        path.MoveTo(pts[0]);
        for (int i = 0; i < n; i++)
        {
            SKPoint p0 = pts[(i - 1 + n) % n], p1 = pts[i], p2 = pts[(i + 1) % n], p3 = pts[(i + 2) % n];
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f * tension, p1.Y + (p2.Y - p0.Y) / 6f * tension);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f * tension, p2.Y - (p3.Y - p1.Y) / 6f * tension);
            path.CubicTo(c1, c2, p2);
        }
        path.Close();
    });

    /// <summary>A copy of a path moved and scaled by a matrix.</summary>
    public static SKPath Transformed(SKPath path, SKMatrix matrix)
    {
        var copy = new SKPath();
        path.Transform(matrix, copy);
        return copy;
    }

    /// <summary>The shape shrunk by a distance all round (unlike scaling, this keeps concave shapes right).</summary>
    public static SKPath Inset(SKPath path, float distance)
    {
        using var stroke = Stroke(SKColors.Black, distance * 2);
        stroke.StrokeCap = SKStrokeCap.Butt;
        using var band = stroke.GetFillPath(path);
        return path.Op(band, SKPathOp.Difference) ?? new SKPath(path);
    }
}

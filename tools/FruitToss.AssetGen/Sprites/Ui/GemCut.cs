using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui;

/// <summary>
/// Corners and line widths of the cut gem: a crown of two corners, a girdle (left, right), the table
/// corners on it, and the point at the bottom. Icons fit it in a box; the flying diamond keeps the
/// whole numbers it was drawn with.
/// </summary>
public readonly record struct GemCut
{
    public SKPoint CrownLeft { get; init; }
    public SKPoint CrownRight { get; init; }
    public SKPoint Left { get; init; }
    public SKPoint Right { get; init; }
    public SKPoint Bottom { get; init; }
    public SKPoint TableLeft { get; init; }
    public SKPoint TableRight { get; init; }
    public float Outline { get; init; }
    public float EdgeWidth { get; init; }
    public float InnerLine { get; init; }
    public SKPoint Sparkle { get; init; }
    public float SparkleSize { get; init; }

    /// <summary>The cut fitted in <paramref name="box"/> (wider than tall, like the flying diamond).</summary>
    public static GemCut InBox(SKRect box, float outline)
    {
        float W(float f) => box.Left + box.Width * f;
        float H(float f) => box.Top + box.Height * f;
        return new GemCut
        {
            CrownLeft = new(W(0.25f), H(0)),
            CrownRight = new(W(0.75f), H(0)),
            Left = new(W(0), H(0.31f)),
            Right = new(W(1), H(0.31f)),
            Bottom = new(W(0.5f), H(1)),
            TableLeft = new(W(0.375f), H(0.31f)),
            TableRight = new(W(0.625f), H(0.31f)),
            Outline = outline,
            EdgeWidth = Math.Max(1.2f, outline * 0.3f),
            InnerLine = outline * 0.5f,
            Sparkle = new(W(0.3f), H(0.2f)),
            SparkleSize = box.Width * 0.13f,
        };
    }
}

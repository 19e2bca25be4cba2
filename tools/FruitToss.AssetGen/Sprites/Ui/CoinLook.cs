using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui;

/// <summary>
/// Measures of a gold coin seen from the front. Icons take them in proportion to the radius; the
/// flying coin keeps the whole numbers it was drawn with.
/// </summary>
public readonly record struct CoinLook
{
    public SKPoint Centre { get; init; }
    public float Radius { get; init; }
    public float Outline { get; init; }
    public float FaceRadius { get; init; }
    public SKPoint LightCentre { get; init; }
    public float LightRadius { get; init; }
    public float FaceLine { get; init; }
    public SKPoint StarCentre { get; init; }
    public float StarOuter { get; init; }
    public float StarInner { get; init; }
    public float StarOutline { get; init; }

    public static CoinLook Proportional(float cx, float cy, float r, float outline) => new()
    {
        Centre = new SKPoint(cx, cy),
        Radius = r,
        Outline = outline,
        FaceRadius = r * 0.72f,
        LightCentre = new SKPoint(cx + r * 0.18f, cy + r * 0.22f),
        LightRadius = r * 0.9f,
        FaceLine = outline * 0.5f,
        StarCentre = new SKPoint(cx, cy + r * 0.03f),
        StarOuter = r * 0.46f,
        StarInner = r * 0.2f,
        StarOutline = outline * 0.45f,
    };
}

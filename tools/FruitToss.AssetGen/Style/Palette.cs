using SkiaSharp;

namespace FruitToss.AssetGen.Style;

/// <summary>The shared colours of the art style.</summary>
public static class Palette
{
    /// <summary>Every outline: a deep warm brown-purple, softer than black on bright colours.</summary>
    public static readonly SKColor Outline = new(0x3B, 0x1E, 0x2E);

    /// <summary>Tint of the shade on the lower side of shapes.</summary>
    public static readonly SKColor Shade = new(0x3B, 0x1E, 0x2E);

    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xDC);
    public static readonly SKColor LeafGreen = new(0x5C, 0xC2, 0x3A);
    public static readonly SKColor StemBrown = new(0x7A, 0x4A, 0x2A);
    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x2E);
    public static readonly SKColor GoldDark = new(0xD9, 0x8A, 0x0B);
    public static readonly SKColor Steel = new(0xD8, 0xE2, 0xEC);
    public static readonly SKColor SteelDark = new(0x8A, 0x9A, 0xAD);
    public static readonly SKColor Cyan = new(0x5F, 0xE6, 0xFF);
    public static readonly SKColor Red = new(0xF0, 0x3A, 0x3A);
    public static readonly SKColor Orange = new(0xFF, 0x8A, 0x1E);
    public static readonly SKColor Green = new(0x5B, 0xD1, 0x4B);

    /// <summary>Outline thickness for a sprite of about one world unit (100 px).</summary>
    public const float OutlineWidth = 5f;
}

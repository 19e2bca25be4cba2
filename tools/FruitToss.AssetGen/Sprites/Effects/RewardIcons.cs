/*
 * Saves two 80 by 80 icons by giving fixed measurements to the UiKit painters, so only proportions
 * live here. The numbers are canvas pixels, and a new canvas size means rescaling them.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Sprites.Ui;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Effects;

/// <summary>The flying reward icons: a gold coin and a cyan diamond.</summary>
public static class RewardIcons
{
    public static void DrawAll(OutputFolder output)
    {
        SpriteOutput.Save(output, "Sprites/Fly/coin.png", 80, 80, Coin);
        SpriteOutput.Save(output, "Sprites/Fly/diamond.png", 80, 80, Diamond);
    }

    /// <summary>
    /// Radius 34 about x = 40 spans 6 to 74, which leaves 6 pixels on each side for the outline.
    /// </summary>
    private static void Coin(SKCanvas canvas) => UiKit.Coin(canvas, new CoinLook
    {
        Centre = new(40, 40),
        Radius = 34,
        Outline = 4.5f,
        FaceRadius = 25,
        LightCentre = new(46, 48),
        LightRadius = 30,
        FaceLine = 2.5f,
        StarCentre = new(40, 41),
        StarOuter = 16,
        StarInner = 7,
        StarOutline = 2.2f,
    });

    /// <summary>
    /// Paired points mirror about x = 40, such as 8 and 72, so move both to keep the gem symmetric.
    /// </summary>
    private static void Diamond(SKCanvas canvas) => UiKit.Gem(canvas, new GemCut
    {
        CrownLeft = new(24, 10),
        CrownRight = new(56, 10),
        Left = new(8, 30),
        Right = new(72, 30),
        Bottom = new(40, 74),
        TableLeft = new(32, 30),
        TableRight = new(48, 30),
        Outline = 4.5f,
        EdgeWidth = 1.3f,
        InnerLine = 2.5f,
        Sparkle = new(25, 22),
        SparkleSize = 9,
    });
}

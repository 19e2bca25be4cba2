using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites;

/// <summary>Plain white shapes the game tints: the pixel, the particle disc, the 9-slice panel.</summary>
public static class CommonSprites
{
    public static void DrawAll(OutputFolder output)
    {
        SpriteOutput.Save(output, "Sprites/Common/white.png", 4, 4, c => c.Clear(SKColors.White));

        SpriteOutput.Save(output, "Sprites/Common/circle.png", 64, 64, c =>
        {
            using var paint = Ink.Fill(Gradients.Radial(new SKPoint(32, 32), 31,
                [SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)], [0f, 0.6f, 1f]));
            c.DrawCircle(32, 32, 31, paint);
        });

        // Corners of 24 px fit the 9-slice borders the UI uses; the edge is anti-aliased.
        SpriteOutput.Save(output, "Sprites/Common/rounded_panel.png", 96, 96, c =>
        {
            using var paint = Ink.Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(0, 0, 96, 96), 24, 24, paint);
        });
    }
}

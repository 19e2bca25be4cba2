using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites;

/// <summary>Plain white shapes the game tints: the pixel, the particle disc, the 9-slice panel.</summary>
public static class CommonSprites
{
    /// <summary>The disc a particle without a picture is drawn with; on the world page so a level's particles batch with its fruits.</summary>
    public const string ParticleDiscPath = "Sprites/Common/particle_disc.png";

    /// <summary>A white disc filling the square with a one-pixel soft edge, pixel for pixel as the game's host draws its own.</summary>
    private static byte[] ParticleDisc(int size)
    {
        var rgba = new byte[size * size * 4];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float a = Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                int i = (y * size + x) * 4;
                byte alpha = (byte)MathF.Round(a * 255f);
                rgba[i] = rgba[i + 1] = rgba[i + 2] = alpha == 0 ? (byte)0 : (byte)255;
                rgba[i + 3] = alpha;
            }
        }
        return PngWriter.EncodeStraight(rgba, size, size);
    }

    public static void DrawAll(OutputFolder output)
    {
        SpriteOutput.Save(output, "Sprites/Common/white.png", 4, 4, c => c.Clear(SKColors.White));

        SpriteOutput.Save(output, "Sprites/Common/circle.png", 64, 64, c =>
        {
            using var paint = Ink.Fill(Gradients.Radial(new SKPoint(32, 32), 31,
                [SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)], [0f, 0.6f, 1f]));
            c.DrawCircle(32, 32, 31, paint);
        });

        output.WriteBytes(ParticleDiscPath, ParticleDisc(64));

        // Corners of 24 px fit the 9-slice borders the UI uses; the edge is anti-aliased.
        SpriteOutput.Save(output, "Sprites/Common/rounded_panel.png", 96, 96, c =>
        {
            using var paint = Ink.Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(0, 0, 96, 96), 24, 24, paint);
        });
    }
}

using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui;

/// <summary>
/// The achievements screen and its notice: the cream card of one achievement, the reward button's
/// two faces (ordinary, and lit while the reward waits), the header band that carries the share
/// reached, and the banner of the notice that announces a reached achievement. All nine-slice;
/// drawn at the height they are used, so only their width stretches.
/// </summary>
public static class AchievementSprites
{
    private const float Outline = 6f;

    public static void DrawAll(OutputFolder output, UiSlices slices)
    {
        SpriteOutput.Save(output, "Sprites/UI/achievement_bar.png", 240, 240, Card);
        slices.Add("achievement_bar", 64, 64, 64, 64);

        SpriteOutput.Save(output, "Sprites/UI/achievement_reward.png", 200, 160,
            c => RewardFace(c, new SKColor(0x8E, 0x86, 0xB8), glow: false));
        SpriteOutput.Save(output, "Sprites/UI/achievement_reward_ready.png", 200, 160,
            c => RewardFace(c, new SKColor(0xFF, 0xB8, 0x1E), glow: true));
        slices.Add("achievement_reward", 56, 64, 56, 56);
        slices.Add("achievement_reward_ready", 56, 64, 56, 56);

        SpriteOutput.Save(output, "Sprites/UI/achievement_top.png", 320, 220, TopBand);
        slices.Add("achievement_top", 90, 80, 90, 80);

        SpriteOutput.Save(output, "Sprites/UI/achievement_notice.png", 320, 150, NoticeBanner);
        slices.Add("achievement_notice", 80, 60, 80, 60);
    }

    /// <summary>A cream card with a warm lip at the bottom and a soft bevel along the top.</summary>
    private static void Card(SKCanvas c)
    {
        var outer = new SKRect(Outline, Outline, 240 - Outline, 240 - Outline);
        const float radius = 38f;
        using var shape = Ink.RoundRect(outer, radius);
        Ink.Outlined(c, shape, Gradients.Vertical(outer, new SKColor(0xE8, 0xB8, 0x78), new SKColor(0xC8, 0x8C, 0x4E)), Outline);
        var face = new SKRect(outer.Left + 4, outer.Top + 4, outer.Right - 4, outer.Bottom - 12);
        using var facePath = Ink.RoundRect(face, radius - 4);
        using (var paint = Ink.Fill(Gradients.Vertical(face, new SKColor(0xFF, 0xFD, 0xF4), new SKColor(0xFC, 0xEB, 0xC8))))
        {
            c.DrawPath(facePath, paint);
        }
        using (var bevel = Ink.Stroke(SKColors.White, 4f))
        {
            bevel.Shader = Gradients.Linear(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom),
                [ColorMath.WithAlpha(SKColors.White, 0.95f), ColorMath.WithAlpha(SKColors.White, 0f)], [0f, 0.4f]);
            using var inset = Ink.RoundRect(new SKRect(face.Left + 4, face.Top + 4, face.Right - 4, face.Bottom - 4), radius - 8);
            c.DrawPath(inset, bevel);
        }
        using (var seam = Ink.Stroke(ColorMath.WithAlpha(new SKColor(0xD8, 0xA2, 0x62), 0.9f), 2.5f))
        {
            c.DrawPath(facePath, seam);
        }
        Ink.Line(c, shape, Outline * 0.5f);
    }

    /// <summary>
    /// The reward button: a rounded face on a darker lip with a gloss band; the waiting face is
    /// golden and haloed, the ordinary one a quiet lilac.
    /// </summary>
    private static void RewardFace(SKCanvas c, SKColor color, bool glow)
    {
        const float w = 200, h = 160, pad = 10, lip = 12, radius = 36;
        var outer = new SKRect(pad, pad, w - pad, h - pad);
        using var outerPath = Ink.RoundRect(outer, radius);
        if (glow)
        {
            using var halo = Ink.Fill(ColorMath.WithAlpha(new SKColor(0xFF, 0xF2, 0x7A), 0.85f));
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            halo.MaskFilter = blur;
            using var ring = Ink.RoundRect(new SKRect(outer.Left - 7, outer.Top - 7, outer.Right + 7, outer.Bottom + 7), radius + 7);
            c.DrawPath(ring, halo);
        }
        Ink.Outlined(c, outerPath, Gradients.Vertical(outer, ColorMath.Darken(color, 0.3f), ColorMath.Darken(color, 0.45f)), Outline);
        var face = new SKRect(outer.Left, outer.Top, outer.Right, outer.Bottom - lip);
        using var facePath = Ink.RoundRect(face, radius);
        using (var paint = Ink.Fill(Gradients.Linear(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom),
            [ColorMath.Lighten(color, 0.4f), color, ColorMath.Darken(color, 0.08f)], [0f, 0.55f, 1f])))
        {
            c.DrawPath(facePath, paint);
        }
        var gloss = new SKRect(face.Left + 12, face.Top + 6, face.Right - 12, face.MidY - 4);
        using (var paint = Ink.Fill(Gradients.Vertical(gloss, ColorMath.WithAlpha(SKColors.White, glow ? 0.75f : 0.5f), ColorMath.WithAlpha(SKColors.White, 0.08f))))
        {
            c.DrawRoundRect(gloss, radius - 14, radius - 14, paint);
        }
        Ink.Line(c, outerPath, Outline);
    }

    /// <summary>The header: a deep purple band with a gold rim, recessed where the share bar runs.</summary>
    private static void TopBand(SKCanvas c)
    {
        var outer = new SKRect(Outline, Outline, 320 - Outline, 220 - Outline);
        const float radius = 50f;
        using var shape = Ink.RoundRect(outer, radius);
        Ink.Outlined(c, shape, Gradients.Vertical(outer, new SKColor(0xFF, 0xE0, 0x6A), new SKColor(0xE0, 0x8E, 0x12)), Outline);
        var face = new SKRect(outer.Left + 9, outer.Top + 9, outer.Right - 9, outer.Bottom - 13);
        using var facePath = Ink.RoundRect(face, radius - 9);
        using (var paint = Ink.Fill(Gradients.Vertical(face, new SKColor(0x7A, 0x4C, 0xC0), new SKColor(0x3E, 0x22, 0x74))))
        {
            c.DrawPath(facePath, paint);
        }
        using (var line = Ink.Stroke(ColorMath.WithAlpha(Palette.Outline, 0.85f), 3f))
        {
            c.DrawPath(facePath, line);
        }
        c.Save();
        c.ClipPath(facePath, SKClipOperation.Intersect, true);
        using (var gloss = Ink.Fill(Gradients.Vertical(new SKRect(0, face.Top, 0, face.Top + 60), ColorMath.WithAlpha(SKColors.White, 0.28f), ColorMath.WithAlpha(SKColors.White, 0f))))
        {
            c.DrawRect(new SKRect(face.Left, face.Top, face.Right, face.Top + 60), gloss);
        }
        c.Restore();
        Ink.Line(c, shape, Outline * 0.5f);
    }

    /// <summary>The notice: a dark glossy pill with a gold rim, bright enough to read over the arena.</summary>
    private static void NoticeBanner(SKCanvas c)
    {
        var outer = new SKRect(Outline, Outline, 320 - Outline, 150 - Outline);
        float radius = outer.Height / 2f;
        using var shape = Ink.RoundRect(outer, radius);
        Ink.Outlined(c, shape, Gradients.Vertical(outer, new SKColor(0xFF, 0xEC, 0x8A), new SKColor(0xF2, 0xA0, 0x14)), Outline);
        var face = new SKRect(outer.Left + 8, outer.Top + 8, outer.Right - 8, outer.Bottom - 8);
        using var facePath = Ink.RoundRect(face, face.Height / 2f);
        using (var paint = Ink.Fill(Gradients.Vertical(face, new SKColor(0x5E, 0x34, 0xA4), new SKColor(0x2E, 0x16, 0x5A))))
        {
            c.DrawPath(facePath, paint);
        }
        using (var line = Ink.Stroke(ColorMath.WithAlpha(Palette.Outline, 0.85f), 3f))
        {
            c.DrawPath(facePath, line);
        }
        var gloss = new SKRect(face.Left + 30, face.Top + 6, face.Right - 30, face.MidY - 6);
        using (var paint = Ink.Fill(Gradients.Vertical(gloss, ColorMath.WithAlpha(SKColors.White, 0.35f), ColorMath.WithAlpha(SKColors.White, 0f))))
        {
            c.DrawRoundRect(gloss, gloss.Height / 2, gloss.Height / 2, paint);
        }
        Ink.Line(c, shape, Outline * 0.5f);
    }
}

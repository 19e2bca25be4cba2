using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui;

/// <summary>
/// The knife shop's cell backgrounds (ordinary, rare, selected: the game swaps them on one
/// image, so all three have the same body rectangle), and the draw result: the light burst behind
/// the drawn knife, the rare badge and the confetti strips.
/// </summary>
public static class ShopSprites
{
    private const int Size = 200;
    private const float Outline = 6f;
    private const float Radius = 34f;
    /// <summary>Room around the body for the selected cell's glow.</summary>
    private const float Pad = 12f;
    private const int Border = 58;

    public static void DrawAll(OutputFolder output, UiSlices slices)
    {
        Cell(output, slices, "shop_cell", new SKColor(0xF4, 0xF8, 0xFF), new SKColor(0xB8, 0xD4, 0xF2), Palette.Outline, null);
        Cell(output, slices, "shop_cell_rare", new SKColor(0xC8, 0x96, 0xFF), new SKColor(0x6A, 0x34, 0xC0), new SKColor(0xFF, 0xC8, 0x2E), null);
        Cell(output, slices, "shop_cell_selected", new SKColor(0xFF, 0xFC, 0xE0), new SKColor(0xFF, 0xE0, 0x7A), new SKColor(0x4C, 0xD1, 0x3C), new SKColor(0xF0, 0xFF, 0x7A));
        SKColor[] confetti = [new(0xFF, 0x4A, 0x6A), new(0xFF, 0xD0, 0x2E), new(0x3A, 0xB8, 0xFF), new(0x5B, 0xD1, 0x4B)];
        for (int i = 0; i < confetti.Length; i++)
        {
            int k = i;
            SpriteOutput.Save(output, $"Sprites/UI/ribbon_piece_{i}.png", 40, 80, c => Confetti(c, k, confetti[k]));
        }
        SpriteOutput.Save(output, "Sprites/UI/shop_result_rays.png", RaysSize, RaysSize, Rays);
        SpriteOutput.Save(output, "Sprites/UI/badge_rare.png", BadgeWidth, BadgeHeight, RareBadge);
        slices.Add("badge_rare", BadgeBorder, 0, BadgeBorder, 0);
    }

    private const int RaysSize = 512;
    private const int BadgeWidth = 240;
    private const int BadgeHeight = 96;
    private const int BadgeBorder = 56;

    /// <summary>A soft gold glow with sixteen rays fading outwards: the light the drawn knife is shown in.</summary>
    private static void Rays(SKCanvas c)
    {
        const float centre = RaysSize / 2f;
        using (var glow = Ink.Fill(Gradients.Radial(new SKPoint(centre, centre), centre,
            [new SKColor(0xFF, 0xF6, 0xC0, 0xE0), new SKColor(0xFF, 0xD8, 0x50, 0x70), new SKColor(0xFF, 0xC8, 0x2E, 0)], [0f, 0.35f, 1f])))
        {
            c.DrawCircle(centre, centre, centre, glow);
        }
        const int rays = 16;
        using var rayPaint = Ink.Fill(Gradients.Radial(new SKPoint(centre, centre), centre,
            [new SKColor(0xFF, 0xFF, 0xE8, 0xB0), new SKColor(0xFF, 0xE0, 0x70, 0x50), new SKColor(0xFF, 0xD0, 0x40, 0)], [0.1f, 0.6f, 1f]));
        for (int i = 0; i < rays; i++)
        {
            float a = i * MathF.Tau / rays;
            float half = MathF.Tau / rays * 0.22f;
            using var ray = Ink.Polygon(
                new SKPoint(centre, centre),
                new SKPoint(centre + MathF.Cos(a - half) * centre, centre + MathF.Sin(a - half) * centre),
                new SKPoint(centre + MathF.Cos(a + half) * centre, centre + MathF.Sin(a + half) * centre));
            c.DrawPath(ray, rayPaint);
        }
    }

    /// <summary>A purple pill with a gold rim and two little stars at its ends; its caption is a label the game puts on it.</summary>
    private static void RareBadge(SKCanvas c)
    {
        var body = new SKRect(6, 10, BadgeWidth - 6, BadgeHeight - 10);
        using var shape = Ink.RoundRect(body, body.Height / 2);
        Ink.Outlined(c, shape, Gradients.Vertical(body, new SKColor(0xB8, 0x7A, 0xFF), new SKColor(0x5A, 0x24, 0xB0)), Outline);
        using (var rim = Ink.Stroke(Palette.Gold, 5f))
        {
            using var inset = Ink.RoundRect(new SKRect(body.Left + 6, body.Top + 6, body.Right - 6, body.Bottom - 6), body.Height / 2 - 6);
            c.DrawPath(inset, rim);
        }
        Gloss.Highlight(c, shape, 0.6f);
        foreach (float x in new[] { body.Left + 30, body.Right - 30 })
        {
            using var star = UiKit.Star(x, body.MidY, 13, 5.5f);
            Ink.Outlined(c, star, Gradients.Vertical(star.Bounds, new SKColor(0xFF, 0xF4, 0xA0), Palette.Gold), 2.5f);
        }
        Ink.Line(c, shape, Outline * 0.5f);
    }

    /// <summary>
    /// A rounded square: a vertical gradient face with a bright bevel, framed by a rim band in the
    /// rim colour (the plain cell's rim is just its outline) and an optional outer glow.
    /// </summary>
    private static void Cell(OutputFolder output, UiSlices slices, string name, SKColor top, SKColor bottom, SKColor rim, SKColor? glow)
    {
        SpriteOutput.Save(output, $"Sprites/UI/{name}.png", Size, Size, c =>
        {
            var body = new SKRect(Pad, Pad, Size - Pad, Size - Pad);
            using var shape = Ink.RoundRect(body, Radius);
            if (glow is SKColor g)
            {
                using var paint = Ink.Fill(g);
                using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4.5f);
                paint.MaskFilter = blur;
                using var halo = Ink.RoundRect(new SKRect(body.Left - 8, body.Top - 8, body.Right + 8, body.Bottom + 8), Radius + 8);
                c.DrawPath(halo, paint);
                c.DrawPath(halo, paint);
            }
            Ink.Outlined(c, shape, Gradients.Vertical(body, top, bottom), Outline);
            bool banded = rim != Palette.Outline;
            if (banded)
            {
                using var band = Ink.Stroke(rim, 9f);
                band.Shader = Gradients.Vertical(body, ColorMath.Lighten(rim, 0.45f), ColorMath.Darken(rim, 0.15f));
                using var inset = Ink.RoundRect(new SKRect(body.Left + 4.5f, body.Top + 4.5f, body.Right - 4.5f, body.Bottom - 4.5f), Radius - 4.5f);
                c.DrawPath(inset, band);
                using var inner = Ink.RoundRect(new SKRect(body.Left + 9, body.Top + 9, body.Right - 9, body.Bottom - 9), Radius - 9);
                Ink.Line(c, inner, 2.5f, ColorMath.WithAlpha(Palette.Outline, 0.8f));
            }
            float bevelInset = banded ? 14f : 5f;
            using (var bevel = Ink.Stroke(SKColors.White, 3.5f))
            {
                bevel.Shader = Gradients.Linear(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                    [ColorMath.WithAlpha(SKColors.White, 0.8f), ColorMath.WithAlpha(SKColors.White, 0f)], [0f, 0.5f]);
                using var inset = Ink.RoundRect(new SKRect(body.Left + bevelInset, body.Top + bevelInset, body.Right - bevelInset, body.Bottom - bevelInset), Radius - bevelInset);
                c.DrawPath(inset, bevel);
            }
            Ink.Line(c, shape, Outline * 0.5f);
        });
        slices.Add(name, Border, Border, Border, Border);
    }

    /// <summary>A curled paper strip: straight, S-bent, twisted or zigzag, with a lighter stripe.</summary>
    private static void Confetti(SKCanvas c, int kind, SKColor color)
    {
        using var strip = kind switch
        {
            0 => Ink.RoundRect(new SKRect(12, 8, 28, 72), 3),
            1 => Wavy(0.9f),
            2 => Twist(),
            _ => Wavy(-1.4f),
        };
        Ink.Outlined(c, strip, Gradients.Horizontal(strip.Bounds, [ColorMath.Lighten(color, 0.55f), color, ColorMath.Darken(color, 0.25f)], [0f, 0.45f, 1f]), 3f);
        // A fold line across the strip, so it reads as paper and not as a pill.
        c.Save();
        c.ClipPath(strip, SKClipOperation.Intersect, true);
        using var fold = Ink.Stroke(ColorMath.WithAlpha(ColorMath.Darken(color, 0.45f), 0.55f), 2f);
        c.DrawLine(0, 30, 40, 26, fold);
        c.Restore();
        Ink.Line(c, strip, 2f);
    }

    private static SKPath Wavy(float bend) => Ink.Build(p =>
    {
        float a = 9 * bend;
        p.MoveTo(12, 8);
        p.CubicTo(12 + a, 28, 12 - a, 50, 12, 72);
        p.LineTo(28, 72);
        p.CubicTo(28 - a, 50, 28 + a, 28, 28, 8);
        p.Close();
    });

    /// <summary>A strip turned half over: wide, narrow in the middle, wide again.</summary>
    private static SKPath Twist() => Ink.Build(p =>
    {
        p.MoveTo(10, 8);
        p.LineTo(30, 8);
        p.CubicTo(30, 30, 22, 36, 22, 40);
        p.CubicTo(22, 44, 30, 50, 30, 72);
        p.LineTo(10, 72);
        p.CubicTo(10, 50, 18, 44, 18, 40);
        p.CubicTo(18, 36, 10, 30, 10, 8);
        p.Close();
    });
}

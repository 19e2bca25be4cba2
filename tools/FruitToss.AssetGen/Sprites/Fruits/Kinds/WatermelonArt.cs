/*
 * Describes the watermelon: its colours, an oval body on an enlarged canvas, striped skin, a stub
 * of stem and two rings of seeds on the cut face. Stripes and seeds get their irregularity from
 * generators seeded by fixed names, so the order of the random draws is part of the look.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits.Kinds;

public sealed class WatermelonArt : FruitArt
{
    private static readonly SKColor SeedBlack = new(0x2A, 0x18, 0x20);

    public override string Name => "Watermelon";

    public override int CanvasSize => 228;

    public override int DamageStages => 3;

    public override SKColor Skin => new(0x2F, 0x9E, 0x3C);

    public override SKColor Flesh => new(0xFF, 0x3A, 0x50);

    public override SKColor FleshCore => new(0xFF, 0x86, 0x90);

    public override SKColor Juice => new(0xFF, 0x46, 0x62);

    public override SKColor Rind => new(0xDC, 0xF6, 0xB8);

    public override float RindFraction => 0.1f;

    public override SKColor PieceSkin => new(0x9A, 0xDC, 0x6A);

    public override SKColor? PieceSeed => SeedBlack;

    public override SKPath Body() => Ink.Oval(new SKRect(-102, -86, 102, 86));

    public override void DrawSkinPattern(SKCanvas canvas, SKPath body)
    {
        // Wavy light stripes running pole to pole, bowed with the melon's curve.
        var rng = SeededRandom.ForName("watermelon_stripes");
        using var stripe = Ink.Stroke(new SKColor(0x8E, 0xD4, 0x52), 11f);
        foreach (float k in new[] { -0.82f, -0.48f, -0.14f, 0.2f, 0.54f, 0.86f })
        {
            using var path = Ink.Build(p =>
            {
                for (int i = 0; i <= 24; i++)
                {
                    float x = -104 + i * 208f / 24;
                    // Bow is 1 at the middle and 0 at x = ±104, so the stripes and their zigzag
                    // close up at the left and right poles. Max stops rounding at the ends from
                    // putting a negative number under the root, which would give NaN.
                    float bow = MathF.Sqrt(MathF.Max(0, 1 - x * x / (104f * 104f)));
                    float y = k * 86 * bow + (i % 2 == 0 ? 3.5f : -3.5f) * bow + rng.Range(-1.5f, 1.5f);
                    if (i == 0)
                    {
                        p.MoveTo(x, y);
                    }
                    else
                    {
                        p.LineTo(x, y);
                    }
                }
            });
            canvas.DrawPath(path, stripe);
        }
    }

    public override void DrawFront(SKCanvas canvas)
    {
        using var stem = Ink.Build(p =>
        {
            p.MoveTo(-2, -84);
            p.CubicTo(-4, -96, 8, -100, 12, -92);
        });
        Ink.OutlinedStroke(canvas, stem, new SKColor(0x8A, 0x9A, 0x3A), 6f, 3.5f);
    }

    public override void DrawCutFace(SKCanvas canvas, SKRect flesh)
    {
        var rng = SeededRandom.ForName("watermelon_seeds");
        for (int ring = 0; ring < 2; ring++)
        {
            int count = ring == 0 ? 9 : 14;
            float r = ring == 0 ? 0.38f : 0.66f;
            for (int i = 0; i < count; i++)
            {
                // The 0.2 radian turn keeps the outer ring from lining up with the inner one. The
                // jitter of 0.08 is small beside the 0.45 spacing of 14 seeds, so neighbours keep
                // their order.
                float a = i * MathF.Tau / count + ring * 0.2f + rng.Range(-0.08f, 0.08f);
                var at = new SKPoint(MathF.Cos(a) * flesh.Width / 2 * r, flesh.MidY + MathF.Sin(a) * flesh.Height / 2 * r);
                // A pip points up at 0 degrees, so adding 90 turns its tip outwards from the
                // centre: at a = 0 it points right.
                Seeds.Pip(canvas, at, 7, 12, a * 180 / MathF.PI + 90, SeedBlack, 1.2f);
            }
        }
    }
}

/*
 * Supplies the strawberry's colours, outline and artwork through FruitArt overrides. Skin seeds,
 * the leafy crown and the cut face are separate drawing steps, and they paint at fixed coordinates
 * around the origin, so reshaping Body() means refitting them by hand. SeedYellow ties the skin's
 * pips to the seed colour given for pieces.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits.Kinds;

public sealed class StrawberryArt : FruitArt
{
    private static readonly SKColor SeedYellow = new(0xFF, 0xE2, 0x5A);

    public override string Name => "Strawberry";

    public override SKColor Skin => new(0xF2, 0x26, 0x3A);

    public override SKColor Flesh => new(0xFF, 0x4E, 0x62);

    public override SKColor FleshCore => new(0xFF, 0xD8, 0xDE);

    public override SKColor Juice => new(0xE8, 0x1E, 0x3C);

    public override SKColor Rind => Skin;

    public override float RindFraction => 0.06f;

    public override bool FrontOnHalves => true;

    public override SKColor? PieceSeed => SeedYellow;

    public override SKPath Body() => Ink.Smooth(
    [
        new(0, -40), new(26, -46), new(48, -34), new(52, -8), new(42, 18), new(24, 41),
        new(6, 54), new(0, 56), new(-6, 54), new(-24, 41), new(-42, 18), new(-52, -8),
        new(-48, -34), new(-26, -46),
    ]);

    public override void DrawSkinPattern(SKCanvas canvas, SKPath body)
    {
        // Odd rows shift by half a column, 7.5, which staggers the seeds. The grid is wider than
        // the lower berry (x = 45 at y = 30, where the outline is about 33 out), so it relies on
        // the canvas being clipped to the body.
        using var dimple = Ink.Fill(ColorMath.WithAlpha(Palette.Outline, 0.25f));
        for (int row = 0; row < 6; row++)
        {
            float y = -30 + row * 15;
            for (int col = -3; col <= 3; col++)
            {
                float x = col * 15 + (row % 2 == 0 ? 0 : 7.5f);
                // The dimple goes down first and reaches lower than the pip, leaving a shadow
                // under each seed.
                canvas.DrawOval(new SKRect(x - 2.6f, y - 1.4f, x + 2.6f, y + 5), dimple);
                Seeds.Pip(canvas, new SKPoint(x, y), 3.4f, 5.2f, 0, SeedYellow, 0.9f);
            }
        }
    }

    public override void DrawFront(SKCanvas canvas)
    {
        var green = new SKColor(0x4C, 0xB8, 0x34);
        // A star of sepals: two to each side, bent down over the shoulders, and a short one upwards.
        float[] angles = [165, 205, -25, 15, -90];
        foreach (float a in angles)
        {
            // With y growing downwards, 15 and 165 droop while -25 and 205 rise, each pair
            // mirrored about the vertical.
            Stems.Leaf(canvas, new SKPoint(0, -42), a == -90 ? 16 : 28, a, green);
        }
        using var stem = Ink.Build(p =>
        {
            p.MoveTo(0, -42);
            p.QuadTo(-2, -54, 4, -60);
        });
        Ink.OutlinedStroke(canvas, stem, green, 5f, 3f);
    }

    public override void DrawCutFace(SKCanvas canvas, SKRect flesh)
    {
        using var heart = Ink.Smooth([new(0, -34), new(10, -22), new(12, 4), new(6, 28), new(0, 38), new(-6, 28), new(-12, 4), new(-10, -22)]);
        using var pale = Ink.Fill(ColorMath.WithAlpha(FleshCore, 0.9f));
        canvas.DrawPath(heart, pale);
        using var fibres = Ink.Stroke(ColorMath.WithAlpha(FleshCore, 0.55f), 1.5f);
        for (int i = 0; i < 8; i++)
        {
            // Fibres shorten away from the middle: they reach 40 out at y = 0 but 27.2 at y = 32.
            float y = -24 + i * 8;
            canvas.DrawLine(0, y, -40 + Math.Abs(y) * 0.4f, y - 6, fibres);
            canvas.DrawLine(0, y, 40 - Math.Abs(y) * 0.4f, y - 6, fibres);
        }
    }
}

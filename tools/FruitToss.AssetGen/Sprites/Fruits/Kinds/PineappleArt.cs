/*
 * Describes the pineapple: a tall body with a latticed skin, a crown of leaves behind it, and a
 * cut face with fibres, a core and rows of eyes. The crown and the outline are both placed
 * relative to BodyY, while the skin and cut face are measured mainly from the rectangles they are
 * given. Later layers are meant to cover earlier ones, so the drawing order matters throughout.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits.Kinds;

public sealed class PineappleArt : FruitArt
{
    /// <summary>
    /// Moves the body down to make room for the crown. The outline points then run from y -62 to
    /// 136.
    /// </summary>
    private const float BodyY = 36;
    private static readonly SKColor Crown = new(0x3E, 0xA8, 0x3A);

    public override string Name => "Pineapple";

    public override int CanvasWidth => 200;

    public override int CanvasHeight => 290;

    public override int DamageStages => 3;

    public override SKColor Skin => new(0xF4, 0xB0, 0x2E);

    public override SKColor Flesh => new(0xFF, 0xE0, 0x44);

    public override SKColor FleshCore => new(0xFF, 0xF6, 0xB4);

    public override SKColor Juice => new(0xFF, 0xD8, 0x30);

    public override SKColor Rind => new(0xE4, 0xA8, 0x36);

    public override float RindFraction => 0.07f;

    public override bool FrontOnHalves => true;

    public override SKPath Body() => Ink.Smooth(
    [
        new(0, BodyY - 98), new(52, BodyY - 84), new(78, BodyY - 40), new(82, BodyY + 10), new(72, BodyY + 60),
        new(40, BodyY + 92), new(0, BodyY + 100), new(-40, BodyY + 92), new(-72, BodyY + 60), new(-82, BodyY + 10),
        new(-78, BodyY - 40), new(-52, BodyY - 84),
    ]);

    public override void DrawBehind(SKCanvas canvas)
    {
        // Crown leaves fan out from the top; drawn from the outside in so the middle ones overlap.
        (float Angle, float Length)[] leaves = [(-150, 62), (-30, 62), (-130, 78), (-50, 78), (-110, 92), (-70, 92), (-90, 104)];
        // Angles are in degrees with y pointing down, so -90 is straight up. That leaf comes last
        // and is the longest.
        foreach (var (angle, length) in leaves)
        {
            // The root is at y -50, 12 px below the body's top, so the body hides the leaf bases.
            DrawCrownLeaf(canvas, new SKPoint(0, BodyY - 86), angle, length);
        }
    }

    /// <summary>
    /// Builds the leaf lying along the x axis from 0,0, then lets the canvas place it, so one shape
    /// serves for every angle.
    /// </summary>
    private static void DrawCrownLeaf(SKCanvas canvas, SKPoint root, float angle, float length)
    {
        canvas.Save();
        canvas.Translate(root.X, root.Y);
        // Must follow the translation, so that the leaf turns around its own root.
        canvas.RotateDegrees(angle);
        using var leaf = Ink.Build(p =>
        {
            p.MoveTo(0, -11);
            p.QuadTo(length * 0.55f, -9, length, 0);
            p.QuadTo(length * 0.55f, 9, 0, 11);
            p.Close();
        });
        // The gradient turns with the leaf: the light edge faces left on the upright one.
        Ink.Outlined(canvas, leaf, Gradients.Linear(new SKPoint(0, -10), new SKPoint(0, 10),
            [ColorMath.Lighten(Crown, 0.3f), Crown, ColorMath.Darken(Crown, 0.3f)]), 4f);
        using var vein = Ink.Stroke(ColorMath.WithAlpha(ColorMath.Darken(Crown, 0.4f), 0.7f), 1.6f);
        canvas.DrawLine(8, 0, length * 0.8f, 0, vein);
        canvas.Restore();
    }

    public override void DrawSkinPattern(SKCanvas canvas, SKPath body)
    {
        // A diamond lattice with a little spike in every cell.
        var b = body.Bounds;
        using var lattice = Ink.Stroke(ColorMath.WithAlpha(new SKColor(0x9E, 0x5A, 0x1A), 0.85f), 3f);
        const float step = 30;
        // Each pass draws one falling and one rising line across the full width. The range goes
        // well past the body's height of about 198 px at both ends, because a line shifts
        // vertically by 0.9 times the width on its way across.
        for (float o = -300; o <= 300; o += step)
        {
            canvas.DrawLine(b.Left, b.Top + o, b.Right, b.Top + o + b.Width * 0.9f, lattice);
            canvas.DrawLine(b.Right, b.Top + o, b.Left, b.Top + o + b.Width * 0.9f, lattice);
        }
        using var spike = Ink.Fill(ColorMath.WithAlpha(new SKColor(0x9E, 0x5A, 0x1A), 0.7f));
        using var shine = Ink.Fill(ColorMath.WithAlpha(new SKColor(0xFF, 0xE8, 0x8A), 0.7f));
        for (float y = b.Top; y < b.Bottom + step; y += step * 0.9f / 2)
        {
            // Rows are 13.5 px apart. Rounding recovers the row number despite float drift in y:
            // 27 px down gives row 2, which starts at the left edge, while row 3 starts 15 px
            // further in, so the marks are staggered.
            int row = (int)MathF.Round((y - b.Top) / (step * 0.9f / 2));
            for (float x = b.Left + (row % 2 == 0 ? 0 : step / 2); x < b.Right + step; x += step)
            {
                float cx = x + step / 2 - step / 2, cy = y + step * 0.9f / 4;
                canvas.DrawCircle(cx, cy + 3, 2.2f, spike);
                canvas.DrawOval(new SKRect(cx - 5, cy - 5, cx + 2, cy - 1), shine);
            }
        }
    }

    public override void DrawCutFace(SKCanvas canvas, SKRect flesh)
    {
        using var fibres = Ink.Stroke(ColorMath.WithAlpha(FleshCore, 0.6f), 1.6f);
        for (int i = 0; i < 18; i++)
        {
            // Dividing by 17 puts the first of 18 fibres 20 px below the top and the last 20 px
            // above the bottom. Each pair rises 14 px outwards from the middle, forming a V.
            float y = flesh.Top + 20 + i * (flesh.Height - 40) / 17;
            canvas.DrawLine(0, y, -80, y - 14, fibres);
            canvas.DrawLine(0, y, 80, y - 14, fibres);
        }
        using var core = Ink.Fill(Gradients.Horizontal(new SKRect(-16, 0, 16, 1), [ColorMath.WithAlpha(FleshCore, 0.3f), FleshCore, ColorMath.WithAlpha(FleshCore, 0.3f)]));
        // Covers the fibres' inner ends; the gradient is faint at the sides, so they show through
        // there.
        canvas.DrawRoundRect(new SKRect(-15, flesh.Top + 10, 15, flesh.Bottom - 10), 14, 14, core);
        using var eyes = Ink.Fill(ColorMath.WithAlpha(new SKColor(0xB8, 0x7A, 0x22), 0.7f));
        for (int i = 0; i < 12; i++)
        {
            float y = flesh.Top + 16 + i * (flesh.Height - 32) / 11;
            // Eyes sit 58 px out at mid height and move inwards by 0.35 px per pixel above or
            // below it, so 80 px away gives x 30. This follows the rounded ends.
            float x = 58 - MathF.Abs(y - flesh.MidY) * 0.35f;
            canvas.DrawOval(new SKRect(x - 3, y - 2, x + 3, y + 2), eyes);
            canvas.DrawOval(new SKRect(-x - 3, y - 2, -x + 3, y + 2), eyes);
        }
    }
}

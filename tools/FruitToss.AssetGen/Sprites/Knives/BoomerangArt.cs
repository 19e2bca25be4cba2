/*
 * Draws every boomerang from one centre line thickened into a closed shape, with the finish
 * choosing colours, decoration and extras. Draw paints glow, body, clipped decoration, shine and
 * gems in that order, and DrawDecoration depends on the clip Draw has set. The id and the finish
 * arrive together in the constructor and nothing here links them, so the caller must pair them
 * correctly.
 */
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Knives;

/// <summary>
/// Knives 6, 11 and 14: boomerangs, drawn as a V with the elbow up. One shape, three finishes:
/// plain wood, painted, and the rare royal gold one with gems and a glow.
/// </summary>
public sealed class BoomerangArt : KnifeArt
{
    public enum Finish
    {
        Wood,
        Painted,
        Royal,
    }

    private readonly int _id;
    private readonly Finish _finish;

    public BoomerangArt(int id, Finish finish)
    {
        _id = id;
        _finish = finish;
    }

    public override int Id => _id;

    /// <summary>
    /// The arms spread 88 across before the stroke's thickness is added, far more than the default
    /// knife width of 48.
    /// </summary>
    public override int Width => 116;

    public override int Height => 116;

    public override void Draw(SKCanvas canvas)
    {
        using var centreLine = Ink.Build(p =>
        {
            p.MoveTo(-44, 30);
            p.QuadTo(-22, -4, 0, -26);
            p.QuadTo(22, -4, 44, 30);
        });
        // Only the width matters here: the stroke is turned into a filled outline 20 thick and its
        // black is never painted.
        using var stroke = Ink.Stroke(SKColors.Black, 20f);
        using var shape = stroke.GetFillPath(centreLine);
        var (main, accent) = _finish switch
        {
            Finish.Wood => (new SKColor(0xC8, 0x80, 0x3A), new SKColor(0x7A, 0x3E, 0x1E)),
            Finish.Painted => (new SKColor(0x2E, 0xC4, 0xB6), new SKColor(0xFF, 0x8A, 0x1E)),
            _ => (Palette.Gold, new SKColor(0xC8, 0x1E, 0x5A)),
        };
        if (_finish == Finish.Royal)
        {
            // The glow must precede the body, which covers all but the halo outside the outline.
            KnifeKit.Glow(canvas, shape, Palette.Gold, 8f, 0.85f);
        }
        Ink.Outlined(canvas, shape, Gradients.Body(shape.Bounds, main, 0.4f, 0.25f), 4f);
        canvas.Save();
        // Bands and zigzags may run past the arms' edges, and this clip trims them to the shape.
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        DrawDecoration(canvas, accent);
        Gloss.Shade(canvas, shape, 0.2f, 0.12f);
        canvas.Restore();
        using var shine = Ink.Stroke(ColorMath.WithAlpha(SKColors.White, 0.7f), 3f);
        using var shineLine = Ink.Build(p =>
        {
            p.MoveTo(-36, 16);
            p.QuadTo(-18, -10, -2, -26);
        });
        // Drawn after the clip is lifted, along the left arm only, so the light seems to come from
        // one side.
        canvas.DrawPath(shineLine, shine);
        if (_finish == Finish.Royal)
        {
            KnifeKit.Gem(canvas, new SKPoint(0, -22), 7.5f, new SKColor(0xFF, 0x2E, 0x6A));
            KnifeKit.Gem(canvas, new SKPoint(-40, 26), 5.5f, Palette.Cyan);
            KnifeKit.Gem(canvas, new SKPoint(40, 26), 5.5f, Palette.Cyan);
        }
    }

    private void DrawDecoration(SKCanvas canvas, SKColor accent)
    {
        switch (_finish)
        {
            case Finish.Wood:
                // Burnt bands near the tips and grain lines.
                using (var band = Ink.Stroke(accent, 5f))
                {
                    canvas.DrawLine(-42, 12, -26, 24, band);
                    canvas.DrawLine(42, 12, 26, 24, band);
                }
                using (var grain = Ink.Stroke(ColorMath.WithAlpha(ColorMath.Darken(accent, 0.2f), 0.45f), 1.3f))
                {
                    canvas.DrawLine(-30, 4, -6, -18, grain);
                    canvas.DrawLine(6, -16, 32, 10, grain);
                }
                break;
            case Finish.Painted:
                using (var zig = Ink.Stroke(accent, 4f))
                {
                    using var path = Ink.Build(p =>
                    {
                        p.MoveTo(-44, 30);
                        for (int i = 1; i <= 8; i++)
                        {
                            float t = i / 8f;
                            // Steps along the straight line from the left tip to the elbow, pushed
                            // 4 right on odd steps and 4 left on even ones: i = 1 gives (-34.5,
                            // 23) and i = 8 gives (-4, -26). The second loop carries on down the
                            // right arm the same way.
                            p.LineTo(-44 + 44 * t + (i % 2 == 0 ? -4 : 4), 30 - 56 * t);
                        }
                        for (int i = 1; i <= 8; i++)
                        {
                            float t = i / 8f;
                            p.LineTo(44 * t + (i % 2 == 0 ? -4 : 4), -26 + 56 * t);
                        }
                    });
                    canvas.DrawPath(path, zig);
                }
                break;
            default:
                using (var trim = Ink.Stroke(accent, 3f))
                {
                    using var path = Ink.Build(p =>
                    {
                        // Repeats the centre line from Draw, so both must change together or the
                        // trim leaves the middle of the arms.
                        p.MoveTo(-44, 30);
                        p.QuadTo(-22, -4, 0, -26);
                        p.QuadTo(22, -4, 44, 30);
                    });
                    canvas.DrawPath(path, trim);
                }
                break;
        }
    }
}

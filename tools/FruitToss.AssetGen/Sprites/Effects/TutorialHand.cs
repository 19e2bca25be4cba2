/*
 * Draws one 140 by 140 sprite of a pointing glove in absolute canvas pixels. Finger, palm and
 * thumb are merged into a single path and outlined once; the knuckles, the cuff and the finger's
 * highlight are then painted over it in that order.
 */
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Effects;

/// <summary>A white cartoon glove pointing up: the tutorial's "tap here". The fingertip is at the top centre.</summary>
public static class TutorialHand
{
    public static void DrawAll(OutputFolder output) => SpriteOutput.Save(output, "Sprites/Effects/tutorial_hand.png", 140, 140, Draw);

    private static void Draw(SKCanvas canvas)
    {
        var glove = new SKColor(0xFF, 0xFF, 0xFF);
        SKShader Fill(SKRect r) => Gradients.Body(r, ColorMath.Mix(glove, new SKColor(0xE8, 0xE4, 0xF4), 0.3f), 0.5f, 0.2f);

        // The corner radius 11 is half the width of 22, so the tip is a full semicircle, centred
        // on x = 63 with its top at y = 8.
        using var finger = Ink.RoundRect(new SKRect(52, 8, 74, 78), 11);
        using var palm = Ink.Smooth([new(46, 56), new(98, 58), new(108, 84), new(100, 114), new(70, 124), new(46, 116), new(38, 88)]);
        using var thumb = Ink.Build(p =>
        {
            p.MoveTo(44, 90);
            p.CubicTo(30, 84, 18, 70, 26, 64);
            p.CubicTo(34, 58, 44, 68, 52, 76);
            p.Close();
        });
        // Outlined one by one, the three shapes would show lines across their joins; the union
        // drops those inner edges. The result reaches hand only at Resolve, so every Add must come
        // before it.
        using var ops = new SKPath.OpBuilder();
        ops.Add(finger, SKPathOp.Union);
        ops.Add(palm, SKPathOp.Union);
        ops.Add(thumb, SKPathOp.Union);
        using var hand = new SKPath();
        ops.Resolve(hand);
        Ink.Outlined(canvas, hand, Fill(hand.Bounds), 5f);
        // Curled fingers: three knuckles along the top of the palm.
        foreach (var knuckle in new[] { new SKRect(96, 72, 112, 94), new SKRect(86, 62, 104, 86), new SKRect(74, 56, 92, 80) })
        {
            using var k = Ink.Oval(knuckle);
            Ink.Outlined(canvas, k, Fill(knuckle), 3f);
        }
        // The cuff.
        using var cuff = Ink.RoundRect(new SKRect(48, 112, 100, 134), 8);
        Ink.Outlined(canvas, cuff, Gradients.Vertical(cuff.Bounds, new SKColor(0x7A, 0xD8, 0xFF), new SKColor(0x3A, 0x9C, 0xE8)), 4f);
        Gloss.Highlight(canvas, finger, 0.7f);
    }
}

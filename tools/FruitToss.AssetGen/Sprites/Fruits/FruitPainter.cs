using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Fruits;

/// <summary>Paints a fruit whole, damaged, or as one of its halves.</summary>
public static class FruitPainter
{
    private const float Huge = 10000f;

    /// <summary>The whole fruit; stage 0 is undamaged, higher stages carry more cracks.</summary>
    public static void Whole(SKCanvas canvas, FruitArt art, int stage)
    {
        canvas.Save();
        canvas.Translate(art.CanvasWidth / 2f, art.CanvasHeight / 2f);
        art.DrawBehind(canvas);
        using var body = art.Body();
        Ink.Outlined(canvas, body, art.SkinShader(body.Bounds));
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        art.DrawSkinPattern(canvas, body);
        canvas.Restore();
        Gloss.Finish(canvas, body);
        if (stage > 0)
        {
            FruitDamage.Draw(canvas, art, body, stage);
        }
        art.DrawFront(canvas);
        canvas.Restore();
    }

    /// <summary>Width of a half's sprite: half the canvas plus room for the outline on the cut side.</summary>
    public static int HalfWidth(FruitArt art) => art.CanvasWidth / 2 + (int)Palette.OutlineWidth + 3;

    /// <summary>
    /// One half with the cut edge vertical: the skin, a rind, then the flesh with the fruit's
    /// cross-section. The sprite is cropped to the half, so its centre is the half's centre.
    /// </summary>
    public static void Half(SKCanvas canvas, FruitArt art, bool left)
    {
        canvas.Save();
        float originX = left ? HalfWidth(art) - Palette.OutlineWidth - 3 : Palette.OutlineWidth + 3;
        canvas.Translate(originX, art.CanvasHeight / 2f);
        var side = left ? new SKRect(-Huge, -Huge, 0, Huge) : new SKRect(0, -Huge, Huge, Huge);
        using var sidePathB = new SKPathBuilder();
        sidePathB.AddRect(side, SKPathDirection.Clockwise);

        if (art.FrontOnHalves)
        {
            canvas.Save();
            canvas.ClipRect(side);
            art.DrawBehind(canvas);
            canvas.Restore();
        }
        using var body = art.Body();
        using var sidePath = sidePathB.Detach();
        using var half = body.Op(sidePath, SKPathOp.Intersect)!;
        Ink.Outlined(canvas, half, art.SkinShader(body.Bounds));
        canvas.Save();
        canvas.ClipPath(half, SKClipOperation.Intersect, true);
        art.DrawSkinPattern(canvas, body);
        canvas.Restore();

        // The flesh is the body shrunk by the rind; the rind shows as a band around it.
        var b = body.Bounds;
        float rind = Math.Min(b.Width, b.Height) * art.RindFraction;
        using var inner = Ink.Inset(body, rind);
        using var flesh = inner.Op(sidePath, SKPathOp.Intersect)!;
        using (var rindPaint = Ink.Fill(art.Rind))
        {
            using var rindBand = Ink.Inset(body, rind * 0.45f);
            using var rindHalf = rindBand.Op(sidePath, SKPathOp.Intersect)!;
            canvas.DrawPath(rindHalf, rindPaint);
        }
        var fb = inner.Bounds;
        using (var fleshPaint = Ink.Fill(Gradients.Radial(new SKPoint(0, fb.MidY), Math.Max(fb.Width, fb.Height) * 0.55f,
            [art.FleshCore, art.Flesh, ColorMath.Darken(art.Flesh, 0.08f)], [0f, 0.65f, 1f])))
        {
            canvas.DrawPath(flesh, fleshPaint);
        }
        canvas.Save();
        canvas.ClipPath(flesh, SKClipOperation.Intersect, true);
        art.DrawCutFace(canvas, fb);
        canvas.Restore();
        Ink.Line(canvas, flesh, 1.6f, ColorMath.WithAlpha(ColorMath.Darken(art.Flesh, 0.45f), 0.6f));
        Gloss.Shade(canvas, half, 0.12f, 0.06f);
        Ink.Line(canvas, half, Palette.OutlineWidth);
        if (art.FrontOnHalves)
        {
            canvas.Save();
            canvas.ClipRect(side);
            art.DrawFront(canvas);
            canvas.Restore();
        }
        canvas.Restore();
    }
}

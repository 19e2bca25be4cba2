using FruitToss.AssetGen.Sprites.Fruits;
using FruitToss.AssetGen.Sprites.Fruits.Kinds;
using FruitToss.AssetGen.Sprites.Knives;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.GameIcon;

/// <summary>
/// The game's icon: the starting kitchen knife stuck through an apple, on a rounded violet tile.
/// Drawn on a 512-unit square; from 32 px down the picture is simplified (flat shapes, thick lines)
/// so that it still reads as a red fruit and a blade in a taskbar.
/// </summary>
public static class IconArt
{
    public const float Units = 512f;

    /// <summary>Sizes up to this one get the flat picture.</summary>
    public const int SimpleUpTo = 32;

    private static readonly SKColor TileTop = new(0x8A, 0x5C, 0xFF);
    private static readonly SKColor TileBottom = new(0x3A, 0x2A, 0xB8);

    public static SKBitmap Render(int size) => SpriteOutput.Render(size, size, canvas =>
    {
        canvas.Scale(size / Units);
        if (size <= SimpleUpTo)
        {
            DrawSimple(canvas);
        }
        else
        {
            DrawFull(canvas);
        }
    });

    private static SKRect Tile => new(24, 24, 488, 488);

    private static void DrawFull(SKCanvas canvas)
    {
        using var tile = Ink.RoundRect(Tile, 104);
        Ink.Outlined(canvas, tile, Gradients.Vertical(Tile, TileTop, TileBottom), 6f);
        canvas.Save();
        canvas.ClipPath(tile, SKClipOperation.Intersect, true);
        using (var glow = Ink.Fill(Gradients.Radial(new SKPoint(256, 230), 240, [ColorMath.WithAlpha(SKColors.White, 0.28f), SKColors.White.WithAlpha(0)])))
        {
            canvas.DrawCircle(256, 230, 240, glow);
        }
        canvas.Restore();

        // The knife first, so the apple covers the middle of the blade: it goes in at the lower
        // left and its tip comes out at the upper right.
        canvas.Save();
        canvas.Translate(272, 240);
        canvas.RotateDegrees(45);
        canvas.Scale(2.5f);
        canvas.Translate(0, 38);
        DrawKnife(canvas);
        canvas.Restore();

        canvas.Save();
        canvas.Translate(272, 244);
        canvas.Scale(1.9f);
        canvas.Translate(-70, -70);
        FruitPainter.Whole(canvas, new AppleArt(), 0);
        canvas.Restore();

        // A few drops of juice.
        using var juice = Ink.Fill(new SKColor(0xFF, 0xE0, 0x6A));
        using var juiceLine = Ink.Stroke(Palette.Outline, 5f);
        foreach (var (x, y, r) in new[] { (392f, 196f, 13f), (420f, 232f, 9f), (108f, 300f, 10f) })
        {
            canvas.DrawCircle(x, y, r, juiceLine);
            canvas.DrawCircle(x, y, r, juice);
        }
    }

    /// <summary>The starting kitchen knife with a longer blade, pointing up from the origin at the guard.</summary>
    private static void DrawKnife(SKCanvas canvas)
    {
        using var bladeB = new SKPathBuilder();
        bladeB.MoveTo(-11, 6);
        bladeB.LineTo(-11, -104);
        bladeB.QuadTo(-11, -116, -4, -120);
        bladeB.CubicTo(8, -104, 13, -70, 13, -36);
        bladeB.LineTo(13, 6);
        bladeB.Close();
        using var blade = bladeB.Detach();
        KnifeKit.Blade(canvas, blade, Palette.Steel);
        KnifeKit.Handle(canvas, new SKRect(-10, 12, 10, 62), new SKColor(0x3A, 0x2A, 0x3C), rivets: 2);
        KnifeKit.Guard(canvas, new SKRect(-14, 4, 16, 14), Palette.SteelDark);
    }

    private static void DrawSimple(SKCanvas canvas)
    {
        using (var tile = Ink.RoundRect(new SKRect(8, 8, 504, 504), 96))
        {
            using var fill = Ink.Fill(Gradients.Vertical(Tile, TileTop, TileBottom));
            canvas.DrawPath(tile, fill);
        }
        // The blade and the handle as thick strokes on one diagonal, the apple a flat disc over them.
        using (var blade = Ink.Stroke(new SKColor(0xEE, 0xF3, 0xF8), 64f))
        {
            canvas.DrawLine(236, 276, 436, 76, blade);
        }
        using (var handle = Ink.Stroke(new SKColor(0x2A, 0x1A, 0x2C), 72f))
        {
            canvas.DrawLine(72, 440, 176, 336, handle);
        }
        using (var apple = Ink.Fill(new SKColor(0xE8, 0x2F, 0x3A)))
        {
            canvas.DrawCircle(272, 248, 136, apple);
        }
        using var leaf = Ink.Fill(Palette.LeafGreen);
        canvas.DrawOval(new SKRect(262, 70, 352, 124), leaf);
    }
}

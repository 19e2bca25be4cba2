using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Sprites.Ui;

/// <summary>
/// The fruit collection's pictures: the carousel cell (a bright display card with a spotlight and a
/// plinth for the fruit), its soft drop shadow (a blurred white copy of the card's outline, tinted
/// by the game), the screen's top bar and the first-kill notice shown during play.
/// </summary>
public static class CollectionSprites
{
    private const int CellSize = 400;
    private const float CellPad = 26f;
    private const float CellRadius = 64f;
    private const float Outline = 7f;

    private const int BarWidth = 240;
    private const int BarHeight = 220;

    private const int NoticeWidth = 300;
    private const int NoticeHeight = 150;

    public static void DrawAll(OutputFolder output, UiSlices slices)
    {
        SpriteOutput.Save(output, "Sprites/UI/collection_cell.png", CellSize, CellSize, Cell);
        SpriteOutput.Save(output, "Sprites/UI/collection_cell_shadow.png", CellSize, CellSize, CellShadow);
        SpriteOutput.Save(output, "Sprites/UI/collection_top_bar.png", BarWidth, BarHeight, TopBar);
        slices.Add("collection_top_bar", 80, 96, 80, 40);
        SpriteOutput.Save(output, "Sprites/UI/collection_notice.png", NoticeWidth, NoticeHeight, Notice);
        slices.Add("collection_notice", 74, 66, 74, 66);
    }

    private static SKRect CellBody => new(CellPad, CellPad, CellSize - CellPad, CellSize - CellPad);

    /// <summary>A cream card that cools to lilac at the bottom, a spotlight behind the fruit and an oval plinth under it.</summary>
    private static void Cell(SKCanvas c)
    {
        var body = CellBody;
        using var shape = Ink.RoundRect(body, CellRadius);
        Ink.Outlined(c, shape, Gradients.Vertical(body, new SKColor(0xFF, 0xFC, 0xF0), new SKColor(0xD6, 0xC8, 0xF6)), Outline);

        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        var centre = new SKPoint(body.MidX, body.MidY - 10);
        using (var spot = Ink.Fill(Gradients.Radial(centre, body.Width * 0.48f,
            [ColorMath.WithAlpha(SKColors.White, 0.95f), ColorMath.WithAlpha(new SKColor(0xFF, 0xF4, 0xC8), 0.55f), ColorMath.WithAlpha(SKColors.White, 0f)],
            [0f, 0.55f, 1f])))
        {
            c.DrawRect(body, spot);
        }
        // A few soft rays from the spotlight, so the empty card still reads as a stage.
        using (var ray = Ink.Fill(ColorMath.WithAlpha(SKColors.White, 0.28f)))
        {
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4 + 0.2f;
                float spread = 0.13f;
                using var wedge = Ink.Polygon(centre,
                    new SKPoint(centre.X + MathF.Cos(a - spread) * 300, centre.Y + MathF.Sin(a - spread) * 300),
                    new SKPoint(centre.X + MathF.Cos(a + spread) * 300, centre.Y + MathF.Sin(a + spread) * 300));
                c.DrawPath(wedge, ray);
            }
        }
        var plinth = new SKRect(body.MidX - 110, body.Bottom - 92, body.MidX + 110, body.Bottom - 40);
        using (var shade = Ink.Fill(Gradients.Radial(new SKPoint(plinth.MidX, plinth.MidY), plinth.Width / 2,
            [ColorMath.WithAlpha(new SKColor(0x6A, 0x4C, 0xB0), 0.45f), ColorMath.WithAlpha(new SKColor(0x6A, 0x4C, 0xB0), 0f)], [0.3f, 1f])))
        {
            c.Save();
            c.Scale(1, plinth.Height / plinth.Width, plinth.MidX, plinth.MidY);
            c.DrawCircle(plinth.MidX, plinth.MidY, plinth.Width / 2, shade);
            c.Restore();
        }
        c.Restore();

        using (var bevel = Ink.Stroke(SKColors.White, 5f))
        {
            bevel.Shader = Gradients.Linear(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                [ColorMath.WithAlpha(SKColors.White, 0.9f), ColorMath.WithAlpha(SKColors.White, 0f)], [0f, 0.5f]);
            using var inset = Ink.RoundRect(new SKRect(body.Left + 7, body.Top + 7, body.Right - 7, body.Bottom - 7), CellRadius - 7);
            c.DrawPath(inset, bevel);
        }
        using (var rim = Ink.Stroke(ColorMath.WithAlpha(new SKColor(0x9A, 0x7E, 0xE0), 0.9f), 3f))
        {
            using var inset = Ink.RoundRect(new SKRect(body.Left + 3, body.Top + 3, body.Right - 3, body.Bottom - 3), CellRadius - 3);
            c.DrawPath(inset, rim);
        }
        Ink.Line(c, shape, Outline * 0.5f);
    }

    /// <summary>The card's outline filled white and blurred into the padding; the game colours and moves it.</summary>
    private static void CellShadow(SKCanvas c)
    {
        var body = CellBody;
        using var shape = Ink.RoundRect(new SKRect(body.Left + 6, body.Top + 6, body.Right - 6, body.Bottom - 6), CellRadius);
        using var paint = Ink.Fill(SKColors.White);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f);
        paint.MaskFilter = blur;
        c.DrawPath(shape, paint);
    }

    /// <summary>
    /// A deep purple slab that hangs from the top of the screen (square top corners, since they sit
    /// off screen, rounded bottom ones) with a gold trim along its lower edge.
    /// </summary>
    private static void TopBar(SKCanvas c)
    {
        const float trim = 16f;
        var outer = new SKRect(Outline, -40, BarWidth - Outline, BarHeight - Outline);
        using var shape = Ink.RoundRect(outer, 56);
        Ink.Outlined(c, shape, Gradients.Vertical(outer, new SKColor(0xE8, 0xA8, 0x22), new SKColor(0xB8, 0x70, 0x10)), Outline);

        var face = new SKRect(outer.Left, outer.Top, outer.Right, outer.Bottom - trim);
        using var facePath = Ink.RoundRect(face, 50);
        using (var paint = Ink.Fill(Gradients.Vertical(face, new SKColor(0x3A, 0x20, 0x6A), new SKColor(0x6A, 0x3E, 0xA8))))
        {
            c.DrawPath(facePath, paint);
        }
        using (var line = Ink.Stroke(ColorMath.WithAlpha(new SKColor(0x9A, 0x6E, 0xE0), 0.9f), 3f))
        {
            c.DrawPath(facePath, line);
        }
        // Gloss on the gold trim.
        using (var gloss = Ink.Stroke(ColorMath.WithAlpha(new SKColor(0xFF, 0xF0, 0xA0), 0.9f), 3f))
        {
            c.DrawLine(outer.Left + 48, outer.Bottom - trim / 2 + 1, outer.Right - 48, outer.Bottom - trim / 2 + 1, gloss);
        }
        Ink.Line(c, shape, Outline * 0.5f);
    }

    /// <summary>A cream pill with a gold rim, for an icon on the left and a short caption.</summary>
    private static void Notice(SKCanvas c)
    {
        var outer = new SKRect(Outline, Outline, NoticeWidth - Outline, NoticeHeight - Outline);
        float radius = outer.Height / 2;
        using var shape = Ink.RoundRect(outer, radius);
        Ink.Outlined(c, shape, Gradients.Vertical(outer, new SKColor(0xFF, 0xE0, 0x5A), new SKColor(0xE0, 0x90, 0x14)), Outline);
        var face = new SKRect(outer.Left + 9, outer.Top + 9, outer.Right - 9, outer.Bottom - 9);
        using var facePath = Ink.RoundRect(face, face.Height / 2);
        using (var paint = Ink.Fill(Gradients.Vertical(face, new SKColor(0xFF, 0xFC, 0xEE), new SKColor(0xFB, 0xE2, 0xB4))))
        {
            c.DrawPath(facePath, paint);
        }
        using (var line = Ink.Stroke(ColorMath.WithAlpha(new SKColor(0xB8, 0x70, 0x10), 0.9f), 2.5f))
        {
            c.DrawPath(facePath, line);
        }
        using (var bevel = Ink.Stroke(SKColors.White, 4f))
        {
            bevel.Shader = Gradients.Linear(new SKPoint(0, outer.Top), new SKPoint(0, outer.Bottom),
                [ColorMath.WithAlpha(SKColors.White, 0.85f), ColorMath.WithAlpha(SKColors.White, 0f)], [0f, 0.45f]);
            using var inset = Ink.RoundRect(new SKRect(outer.Left + 3, outer.Top + 3, outer.Right - 3, outer.Bottom - 3), radius - 3);
            c.DrawPath(inset, bevel);
        }
        Ink.Line(c, shape, Outline * 0.5f);
    }
}

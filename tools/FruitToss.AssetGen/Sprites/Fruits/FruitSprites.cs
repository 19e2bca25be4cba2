/*
 * Renders the sprite set of each entry in Kinds, then writes their colours to one JSON file. Draw
 * sets the file names and canvas sizes and leaves the painting to FruitPainter and JuiceArt
 * through callbacks. Paths are built from art.Name, so two kinds with the same name would target
 * the same files.
 */
using System.Globalization;
using System.Text;
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Sprites.Fruits.Kinds;
using FruitToss.AssetGen.Style;

namespace FruitToss.AssetGen.Sprites.Fruits;

/// <summary>Writes every picture of every fruit kind, and the colour table the particles use.</summary>
public static class FruitSprites
{
    /// <summary>
    /// A new kind gets its pictures and palette entry by being listed here; the order is also the
    /// key order of the palette.
    /// </summary>
    public static IReadOnlyList<FruitArt> Kinds { get; } =
    [
        new AppleArt(), new OrangeArt(), new LemonArt(), new PeachArt(), new PearArt(),
        new KiwiArt(), new PlumArt(), new StrawberryArt(), new MangoArt(), new BananaArt(),
        new WatermelonArt(), new PineappleArt(), new CoconutArt(), new PooArt(),
    ];

    public static void DrawAll(OutputFolder output)
    {
        foreach (var art in Kinds)
        {
            Draw(output, art);
        }
        output.WriteText("Sprites/Fruits/palette.json", PaletteJson());
    }

    private static void Draw(OutputFolder output, FruitArt art)
    {
        int w = art.CanvasWidth, h = art.CanvasHeight;
        // Stage 0 is the undamaged picture, hence <=: one damage stage gives two files and three
        // give four.
        for (int stage = 0; stage <= art.DamageStages; stage++)
        {
            // A for loop has one variable for all its passes, so the lambda captures a copy that
            // keeps its value whenever it runs.
            int s = stage;
            SpriteOutput.Save(output, $"Sprites/Fruits/{art.Name}_{stage}.png", w, h, c => FruitPainter.Whole(c, art, s));
        }
        SpriteOutput.SaveFittedIcon(output, $"Icons/Fruits/{art.Name}.png", w, h, c => FruitPainter.Whole(c, art, 0));
        if (art.HasHalves)
        {
            // FruitPainter.Half places its origin from this same width, so any other value would
            // shift the cut edge within the sprite.
            int halfWidth = FruitPainter.HalfWidth(art);
            SpriteOutput.Save(output, $"Sprites/Fruits/{art.Name}_half_L.png", halfWidth, h, c => FruitPainter.Half(c, art, true));
            SpriteOutput.Save(output, $"Sprites/Fruits/{art.Name}_half_R.png", halfWidth, h, c => FruitPainter.Half(c, art, false));
        }
        for (int i = 0; i < 3; i++)
        {
            int k = i;
            SpriteOutput.Save(output, $"Sprites/Pieces/{art.Name}_piece_{i}.png", JuiceArt.PieceSize, JuiceArt.PieceSize, c => JuiceArt.Piece(c, art, k));
        }
        for (int i = 0; i < 2; i++)
        {
            int k = i;
            SpriteOutput.Save(output, $"Sprites/Splash/{art.Name}_splash_{i}.png", JuiceArt.SplashSize, JuiceArt.SplashSize, c => JuiceArt.Splash(c, art, k));
        }
    }

    /// <summary>Juice, flesh and skin colour per kind, written by hand so the key order never changes.</summary>
    private static string PaletteJson()
    {
        var sb = new StringBuilder("{\n");
        for (int i = 0; i < Kinds.Count; i++)
        {
            var art = Kinds[i];
            // Doubled braces print as single ones. The name goes in unescaped, so it must hold no
            // quotes or backslashes.
            sb.Append(CultureInfo.InvariantCulture, $"  \"{art.Name}\": {{ \"juice\": \"{ColorMath.ToHex(art.Juice)}\", \"flesh\": \"{ColorMath.ToHex(art.Flesh)}\", \"skin\": \"{ColorMath.ToHex(art.Skin)}\" }}");
            // JSON allows no trailing comma: with 14 kinds, i = 13 gives 14 < 14, which is false,
            // so the last entry gets only a line break.
            sb.Append(i + 1 < Kinds.Count ? ",\n" : "\n");
        }
        return sb.Append("}\n").ToString();
    }
}

using System.Globalization;
using System.Text;
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.Atlases;

/// <summary>
/// Packs every sprite under Resources (whoever drew it) into atlas pages under Atlases/, grouped by
/// use so that a screen draws from few pages, and writes the map of where each one went. The
/// sprites' own files stay as they are: a sprite the map lacks is still drawn from its file.
/// </summary>
public static class AtlasWriter
{
    public const string Folder = "Atlases";
    public const string MapFile = "Atlases/atlas.txt";

    /// <summary>Groups in page order: what a level draws, the backdrops, then the screens' art.</summary>
    private static readonly string[] GroupOrder = ["world", "background", "ui"];

    public static void Write(OutputFolder output)
    {
        var sprites = FindSprites(output.Root);
        var items = sprites.Select(s => new AtlasPacker.Item(s.Name, GroupOf(s.Name), s.Width, s.Height)).ToList();
        var (pages, placements) = AtlasPacker.Pack(items, GroupOrder);
        var pixels = sprites.ToDictionary(s => s.Name, s => s.Rgba, StringComparer.Ordinal);

        string folder = Path.Combine(output.Root, Folder);
        if (Directory.Exists(folder))
        {
            foreach (var old in Directory.GetFiles(folder, "*.png"))
            {
                File.Delete(old);
            }
        }
        var map = new StringBuilder("# sprite page x y width height (pixels from the page's top-left), written by the asset tool\n");
        for (int p = 0; p < pages.Count; p++)
        {
            var page = pages[p];
            var rgba = new byte[page.Width * page.Height * 4];
            var white = new byte[AtlasPacker.WhiteSpot * AtlasPacker.WhiteSpot * 4];
            Array.Fill(white, (byte)255);
            Blit(white, AtlasPacker.WhiteSpot, AtlasPacker.WhiteSpot, rgba, page.Width, page.Height, AtlasPacker.Padding, AtlasPacker.Padding);
            foreach (var placed in placements.Where(pl => pl.Page == p))
            {
                Blit(pixels[placed.Item.Name], placed.Item.Width, placed.Item.Height, rgba, page.Width, page.Height, placed.X, placed.Y);
            }
            output.WriteBytes($"{Folder}/{PageName(page)}.png", PngWriter.EncodeStraight(rgba, page.Width, page.Height));
        }
        foreach (var page in pages)
        {
            map.Append(CultureInfo.InvariantCulture, $"{Folder}/{PageName(page)}/white {Folder}/{PageName(page)} {AtlasPacker.Padding} {AtlasPacker.Padding} {AtlasPacker.WhiteSpot} {AtlasPacker.WhiteSpot}\n");
        }
        foreach (var placed in placements.OrderBy(pl => pl.Item.Name, StringComparer.Ordinal))
        {
            var it = placed.Item;
            map.Append(CultureInfo.InvariantCulture, $"{it.Name} {Folder}/{PageName(pages[placed.Page])} {placed.X} {placed.Y} {it.Width} {it.Height}\n");
        }
        output.WriteText(MapFile, map.ToString());
        Console.WriteLine($"atlases: {sprites.Count} sprites on {pages.Count} pages");
    }

    private static string PageName(AtlasPacker.Page page) => $"{page.Group}_{page.Index}";

    /// <summary>What draws together: fruits, knives and effects in a level; backdrops; the screens' art and icons.</summary>
    /// <remarks>The flying rewards and the tap ring are drawn on the screen's canvas, with its text: they go with the screens.</remarks>
    public static string GroupOf(string name) =>
        name.StartsWith("Sprites/Background/", StringComparison.Ordinal) ? "background"
        : name.StartsWith("Sprites/UI/", StringComparison.Ordinal) || name.StartsWith("Icons/", StringComparison.Ordinal)
            || name.StartsWith("Sprites/Fly/", StringComparison.Ordinal) || name == "Sprites/Effects/tap" ? "ui"
        : name.StartsWith("Sprites/", StringComparison.Ordinal) ? "world"
        : "ui";

    private sealed record SpriteFile(string Name, int Width, int Height, byte[] Rgba);

    private static List<SpriteFile> FindSprites(string root)
    {
        var list = new List<SpriteFile>();
        var files = Directory.GetFiles(root, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Where(f => !f.StartsWith(Folder + "/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        foreach (var file in files)
        {
            using var codec = SKCodec.Create(Path.Combine(root, file));
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var result = codec.GetPixels(info, out byte[] rgba);
            if (result != SKCodecResult.Success)
            {
                throw new InvalidOperationException($"'{file}' could not be decoded: {result}.");
            }
            list.Add(new SpriteFile(file[..^4], info.Width, info.Height, rgba));
        }
        return list;
    }

    /// <summary>Copies a sprite in and repeats its edge pixels into the padding around it.</summary>
    private static void Blit(byte[] src, int w, int h, byte[] page, int pageW, int pageH, int x0, int y0)
    {
        int pad = AtlasPacker.Padding;
        for (int y = -pad; y < h + pad; y++)
        {
            int py = y0 + y;
            if (py < 0 || py >= pageH)
            {
                continue;
            }
            int sy = Math.Clamp(y, 0, h - 1);
            for (int x = -pad; x < w + pad; x++)
            {
                int px = x0 + x;
                if (px < 0 || px >= pageW)
                {
                    continue;
                }
                int sx = Math.Clamp(x, 0, w - 1);
                Buffer.BlockCopy(src, (sy * w + sx) * 4, page, (py * pageW + px) * 4, 4);
            }
        }
    }
}

/*
 * Compares each sprite's own PNG with the region the atlas gives for it. Sprite paths are gathered
 * from disk, checked for presence in the atlas, and then compared by size and pixels through
 * SamePixels. Paths that differ are collected, so one failure names them all.
 */
using FruitToss.Desktop.Tests.Support;
using FruitToss.Engine.Assets;

namespace FruitToss.Desktop.Tests.Units;

/// <summary>The atlas pages shipped beside the game hold every sprite, pixel for pixel.</summary>
public sealed class ShippedAtlasTests
{
    [Fact]
    public void EverySpriteIsOnAPageAtItsRectangleWithTheSamePixels()
    {
        var root = ResourceLibrary.DefaultRoot();
        var library = new ResourceLibrary(root);
        // Builds paths in the form the atlas is asked with: relative, forward slashes, no
        // extension, so a\b.png becomes a/b. The pages themselves are left out.
        var sprites = Directory.GetFiles(root, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/')[..^4])
            .Where(p => !p.StartsWith("Atlases/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();

        var missing = library.Atlas.Missing(sprites);
        // Must come before the loop, which relies on Find returning a region for each path.
        Assert.True(missing.Count == 0, "not on any atlas page (run the asset tool): " + string.Join(", ", missing));

        var pages = new Dictionary<string, PngImage>();
        var different = new List<string>();
        foreach (var path in sprites)
        {
            var region = library.Atlas.Find(path)!;
            // Many sprites can share a page, so each page is decoded once and kept.
            var page = pages.TryGetValue(region.PageFile, out var known) ? known : pages[region.PageFile] = PngImage.Load(region.PageFile);
            var own = PngImage.Load(Path.Combine(root, path + ".png"));
            // Sizes are compared first, so SamePixels runs only when the sprite and its region
            // have the same extent.
            if (own.Width != region.Width || own.Height != region.Height || !SamePixels(own, page, region.X, region.Y))
            {
                different.Add(path);
            }
        }
        Assert.True(different.Count == 0, "drawn differently on the atlas than in their own files (run the asset tool): " + string.Join(", ", different));
    }

    /// <summary>Fully transparent pixels match whatever their colour.</summary>
    private static bool SamePixels(PngImage sprite, PngImage page, int x0, int y0)
    {
        for (int y = 0; y < sprite.Height; y++)
        {
            for (int x = 0; x < sprite.Width; x++)
            {
                // Byte offsets at four bytes a pixel. For a region at (10, 20) on a page 100 wide,
                // sprite pixel (1, 2) is at (22 * 100 + 11) * 4 = 8844.
                int s = (y * sprite.Width + x) * 4, p = ((y0 + y) * page.Width + x0 + x) * 4;
                if (sprite.Rgba[s + 3] != page.Rgba[p + 3])
                {
                    return false;
                }
                // Alpha is known to be equal here, so testing the sprite's alone tells whether the
                // colour can be seen.
                if (sprite.Rgba[s + 3] != 0 && (sprite.Rgba[s] != page.Rgba[p] || sprite.Rgba[s + 1] != page.Rgba[p + 1] || sprite.Rgba[s + 2] != page.Rgba[p + 2]))
                {
                    return false;
                }
            }
        }
        return true;
    }
}

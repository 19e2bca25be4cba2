/*
 * Checks the icon files in packaging/icon against each other, with the PNG files as the reference.
 * The first test decodes each PNG and judges its picture; the next two walk the .ico and .icns
 * containers by their own length and offset fields and compare what they hold with PNG bytes or
 * widths. The last reads the BMP embedded in the desktop program's assembly and compares its
 * pixels with the 256 pixel PNG. The tests share only the size list and the file helpers, so they
 * can run in any order.
 */
using System.Buffers.Binary;
using System.Text;
using FruitToss.Desktop.Tests.Support;

namespace FruitToss.Desktop.Tests.Packaging;

/// <summary>
/// The icon files the packages and the executable carry (packaging/icon, drawn by the asset tool):
/// every size there, each a real picture, and the .ico, .icns and window BMP made of the same pictures.
/// </summary>
public sealed class GameIconTests
{
    /// <summary>
    /// Kept ascending: the .ico test compares its entries with this list in order.
    /// </summary>
    private static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>
    /// Climbs from the test binaries' folder to the one holding the solution file, so the icons are
    /// read from the source tree and need no copying to the output.
    /// </summary>
    private static string IconFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "FruitToss.sln")))
            {
                return Path.Combine(dir.FullName, "packaging", "icon");
            }
        }
        throw new DirectoryNotFoundException("FruitToss.sln is not above the test's folder.");
    }

    private static byte[] Read(string name) => File.ReadAllBytes(Path.Combine(IconFolder(), name));

    [Fact]
    public void EverySizeIsASquarePictureWithATransparentCornerAndAColourfulMiddle()
    {
        foreach (int size in PngSizes)
        {
            var png = PngImage.Decode(Read($"fruit-toss-{size}.png"));
            Assert.Equal((size, size), (png.Width, png.Height));
            Assert.Equal(0, png.Rgba[3]);                             // the tile's rounded corner
            // Row size/2, column size/2, four bytes a pixel: for 16 px, (8 * 16 + 8) * 4 = 544.
            int middle = (size / 2 * size + size / 2) * 4;
            Assert.Equal(255, png.Rgba[middle + 3]);
            int opaque = Enumerable.Range(0, size * size).Count(i => png.Rgba[i * 4 + 3] == 255);
            // For 16 px this allows 179 to 255 opaque pixels of 256, so at least one must not be
            // fully opaque.
            Assert.InRange(opaque, size * size * 7 / 10, size * size - 1);
            // Only 16 px gets the lower limit, 32 colours; from 24 px up it is 40.
            Assert.True(png.DistinctColors() >= Math.Min(40, size * 2), $"{size} px has {png.DistinctColors()} colours");
        }
    }

    [Fact]
    public void TheWindowsIconHoldsEverySizeUpTo256AsThePngs()
    {
        var ico = Read("fruit-toss.ico");
        Assert.Equal([0, 0, 1, 0], ico[..4]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (int i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // A size byte cannot hold 256, so the format writes it as 0.
            int size = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(entry[0], entry[1]);
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(Read($"fruit-toss-{size}.png"), ico.AsSpan(offset, length).ToArray());
            sizes.Add(size);
        }
        Assert.Equal(PngSizes.Where(s => s <= 256), sizes);
    }

    [Fact]
    public void TheMacIconHoldsEachTypeWithThePngOfItsSize()
    {
        var icns = Read("fruit-toss.icns");
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var expected = new Dictionary<string, int>
        {
            ["icp4"] = 16,
            ["icp5"] = 32,
            ["icp6"] = 64,
            ["ic07"] = 128,
            ["ic08"] = 256,
            ["ic09"] = 512,
            ["ic11"] = 32,
            ["ic12"] = 64,
            ["ic13"] = 256,
            ["ic14"] = 512,
        };
        var found = new Dictionary<string, int>();
        // Each element states its own length, so the step is taken at the end of the body.
        for (int at = 8; at < icns.Length;)
        {
            string type = Encoding.ASCII.GetString(icns, at, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // The length includes the element's 8-byte header; at least 9 means some payload and a
            // loop that advances, and the upper limit keeps the slice inside the file.
            Assert.InRange(length, 9, icns.Length - at);
            var png = PngImage.Decode(icns[(at + 8)..(at + length)]);
            found[type] = png.Width;
            at += length;
        }
        Assert.Equal(expected.OrderBy(e => e.Key), found.OrderBy(e => e.Key));
    }

    [Fact]
    public void TheWindowIconInsideTheProgramIsThe256PixelPictureWithItsAlpha()
    {
        using var stream = typeof(FruitToss.Desktop.Program).Assembly.GetManifestResourceStream("Icon.bmp");
        Assert.NotNull(stream);
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        var bmp = memory.ToArray();
        Assert.Equal("BM", Encoding.ASCII.GetString(bmp, 0, 2));
        int pixels = BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(10));
        var info = bmp.AsSpan(14);
        Assert.Equal(256, BinaryPrimitives.ReadInt32LittleEndian(info[4..]));
        // A negative height stores the top row first, so pixel i here is pixel i of the PNG
        // without flipping.
        Assert.Equal(-256, BinaryPrimitives.ReadInt32LittleEndian(info[8..]));    // rows from the top
        Assert.Equal(32, BinaryPrimitives.ReadInt16LittleEndian(info[14..]));
        Assert.Equal(0xFF000000u, BinaryPrimitives.ReadUInt32LittleEndian(info[52..]));   // the alpha mask
        var png = PngImage.Decode(Read("fruit-toss-256.png"));
        for (int i = 0; i < 256 * 256; i++)
        {
            var bgra = bmp.AsSpan(pixels + i * 4, 4);
            Assert.Equal(png.Rgba[i * 4 + 3], bgra[3]);
            // Alpha must match at every pixel, colour only where the pixel is fully opaque; the
            // BMP stores blue first, hence the reversed indices.
            if (bgra[3] == 255)
            {
                Assert.Equal((png.Rgba[i * 4], png.Rgba[i * 4 + 1], png.Rgba[i * 4 + 2]), (bgra[2], bgra[1], bgra[0]));
            }
        }
    }
}

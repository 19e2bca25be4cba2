/*
 * Compares RgbaPngReader with the StbImageSharp decoder, over the shipped pictures and over small
 * PNGs built here. TryRead either returns premultiplied pixels or null to decline a file, so tests
 * check both the pixels and the refusals. Png builds its input from scratch: it filters random
 * rows, compresses them and wraps them with Chunk, which adds the checksum from Crc. The row
 * filters here must follow the PNG standard, or both decoders would be fed wrong data.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using FruitToss.Desktop.Rendering;
using FruitToss.Engine.Assets;
using StbImageSharp;

namespace FruitToss.Desktop.Tests.Units;

/// <summary>The quick reader of the asset tool's PNGs gives the general decoder's pixels, byte for byte, or leaves the file to it.</summary>
public sealed class RgbaPngReaderTests
{
    [Fact]
    public void EveryShippedPictureReadsAsTheGeneralDecoderReadsIt()
    {
        var root = ResourceLibrary.DefaultRoot();
        var different = new List<string>();
        var leftOver = new List<string>();
        foreach (var file in Directory.GetFiles(root, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var bytes = File.ReadAllBytes(file);
            var quick = RgbaPngReader.TryRead(bytes);
            // Declining a file is allowed in general and only noted here; the last check forbids
            // it for atlas pages.
            if (quick == null)
            {
                leftOver.Add(Path.GetRelativePath(root, file));
            }
            else if (!Same(General(bytes), quick))
            {
                different.Add(Path.GetRelativePath(root, file));
            }
        }
        Assert.True(different.Count == 0, "read differently: " + string.Join(", ", different));
        // The atlas pages are what the first frame waits for.
        Assert.DoesNotContain(leftOver, f => f.StartsWith(AtlasMap.Folder, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(new byte[] { 0, 1, 2, 3, 4 })]
    [InlineData(new byte[] { 4, 4, 3, 2, 1 })] // Paeth first: the row above counts as zeros
    [InlineData(new byte[] { 3, 2, 4, 0, 3 })]
    [InlineData(new byte[] { 2, 1, 1, 4, 4 })]
    public void EveryRowFilterUndoesAsTheGeneralDecoderUndoesIt(byte[] filters)
    {
        var png = Png(width: 7, filters, colourType: 6);

        var quick = RgbaPngReader.TryRead(png);

        Assert.NotNull(quick);
        Assert.True(Same(General(png), quick));
    }

    [Fact]
    public void OtherKindsOfFileAndBrokenOnesAreLeftToTheGeneralDecoder()
    {
        Assert.Null(RgbaPngReader.TryRead(Png(width: 5, [0, 1, 2], colourType: 2))); // RGB without alpha
        // Png writes an unknown filter's row without prediction, so the filter byte is the only
        // thing wrong.
        Assert.Null(RgbaPngReader.TryRead(Png(width: 5, [0, 5, 2], colourType: 6))); // no filter 5
        var whole = Png(width: 5, [1, 2, 3], colourType: 6);
        // The header promises three rows while the complete zlib stream holds two.
        Assert.Null(RgbaPngReader.TryRead(Png(width: 5, [1, 2, 3], colourType: 6, rowsWritten: 2))); // data ends early
        // The signature and header chunk take 33 bytes, so 40 cuts the file inside the start of
        // its data chunk.
        Assert.Null(RgbaPngReader.TryRead(whole[..40]));
        Assert.Null(RgbaPngReader.TryRead([1, 2, 3]));
    }

    private static ImageResult General(byte[] png)
    {
        // Decodes to straight alpha, so it must be premultiplied before it can equal the quick
        // reader's output.
        var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        Premultiply.Apply(image.Data);
        return image;
    }

    private static bool Same(ImageResult a, ImageResult b) =>
        a.Width == b.Width && a.Height == b.Height && a.Data.AsSpan().SequenceEqual(b.Data);

    /// <summary>A PNG of random pixels (alpha included, so premultiplying counts), one row per filter byte, each row filtered as that byte says.</summary>
    private static byte[] Png(int width, byte[] filters, int colourType, int? rowsWritten = null)
    {
        int channels = colourType == 6 ? 4 : 3, stride = width * channels, height = filters.Length;
        // Seeded from the shape alone, so the same width and row count give the same pixels on
        // each run.
        var random = new Random(filters.Length * 31 + width);
        var pixels = new byte[height * stride];
        for (int i = 0; i < pixels.Length; i++)
        {
            // Few values, so the Paeth predictor meets its ties often.
            pixels[i] = (byte)(random.Next(4) * 85);
        }
        var raw = new MemoryStream();
        for (int y = 0; y < (rowsWritten ?? height); y++)
        {
            raw.WriteByte(filters[y]);
            for (int i = 0; i < stride; i++)
            {
                // Prediction works on bytes, so the left neighbour is one whole pixel back.
                // Neighbours outside the picture count as 0.
                int left = i >= channels ? pixels[y * stride + i - channels] : 0;
                int up = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int upLeft = y > 0 && i >= channels ? pixels[(y - 1) * stride + i - channels] : 0;
                int predicted = filters[y] switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) >> 1,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                };
                // The cast keeps the difference modulo 256: 0 less a prediction of 85 is stored as
                // 171, and adding 85 back wraps to 0.
                raw.WriteByte((byte)(pixels[y * stride + i] - predicted));
            }
        }
        var compressed = new MemoryStream();
        // Disposing the stream writes out its last data and checksum, so the compressed bytes are
        // read only after this block.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            z.Write(raw.ToArray());
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel; the last three header bytes stay 0 for standard compression,
        // standard filtering and no interlacing.
        header[8] = 8;
        header[9] = (byte)colourType;
        var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", compressed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static int Paeth(int a, int b, int c)
    {
        int pa = Math.Abs(b - c), pb = Math.Abs(a - c), pc = Math.Abs(a + b - 2 * c);
        // Ties go to left, then up, then upper left. With a = 255, b = 0 and c = 85, pa and pc are
        // both 85, so the result is 255 and not 85.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The length counts the body alone, while the checksum covers the type and the body. The type
    /// must be four ASCII characters.
    /// </summary>
    private static void Chunk(Stream file, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        file.Write(word);
        var typed = new byte[4 + body.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        body.CopyTo(typed, 4);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        file.Write(word);
    }

    private static uint Crc(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                // Handles one bit at a time, lowest first, using the reflected CRC-32 polynomial
                // that PNG prescribes.
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
            }
        }
        return ~crc;
    }
}

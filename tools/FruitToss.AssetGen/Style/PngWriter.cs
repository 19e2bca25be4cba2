/*
 * Turns pixels into a complete PNG held in memory, as 8-bit RGBA. Encode takes a premultiplied
 * bitmap, has ToStraightRgba divide the alpha back out, and passes the result to EncodeStraight,
 * which also accepts ready straight-alpha bytes. From there the rows are filtered, compressed as
 * one zlib stream and wrapped in chunks with length and checksum. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using SkiaSharp;

namespace FruitToss.AssetGen.Style;

/// <summary>
/// Writes straight-alpha RGBA PNGs with only IHDR, IDAT and IEND: no time stamp, no text, no
/// gamma chunk, so the same pixels always give the same bytes.
/// </summary>
public static class PngWriter
{
    public static byte[] Encode(SKBitmap premultiplied) =>
        EncodeStraight(ToStraightRgba(premultiplied), premultiplied.Width, premultiplied.Height);

    /// <summary>Straight-alpha RGBA pixels, row by row from the top, as they are.</summary>
    public static byte[] EncodeStraight(byte[] rgba, int w, int h)
    {
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        // PNG integers are big-endian, whatever the machine's byte order. Bytes 10 to 12 of the
        // header stay zero: deflate, standard filtering, no interlace.
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), w);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), h);
        header[8] = 8;   // bit depth
        header[9] = 6;   // RGBA
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", Compress(FilterRows(rgba, w, h)));
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>The pixels as straight-alpha RGBA, row by row from the top, without row padding.</summary>
    public static byte[] ToStraightRgba(SKBitmap bmp)
    {
        int w = bmp.Width, h = bmp.Height;
        if (bmp.ColorType != SKColorType.Rgba8888 || bmp.AlphaType != SKAlphaType.Premul)
        {
            throw new InvalidOperationException("Sprites are rendered as premultiplied RGBA.");
        }
        ReadOnlySpan<byte> src = bmp.GetPixelSpan();
        int rowBytes = bmp.RowBytes;
        byte[] px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            // Copies only the w * 4 pixel bytes of each row, since RowBytes may be larger than
            // that.
            src.Slice(y * rowBytes, w * 4).CopyTo(px.AsSpan(y * w * 4));
        }
        for (int i = 0; i < px.Length; i += 4)
        {
            int a = px[i + 3];
            if (a == 0)
            {
                // Avoids dividing by zero below and gives all fully transparent pixels the same
                // bytes.
                px[i] = px[i + 1] = px[i + 2] = 0;
            }
            else if (a < 255)
            {
                for (int c = 0; c < 3; c++)
                {
                    // Adding a / 2 rounds to nearest: a stored 64 at alpha 128 gives (16320 + 64)
                    // / 128 = 128. The cap keeps a channel larger than its alpha from wrapping in
                    // the byte cast.
                    px[i + c] = (byte)Math.Min(255, (px[i + c] * 255 + a / 2) / a);
                }
            }
        }
        return px;
    }

    /// <summary>Per row, the PNG filter with the smallest sum of absolute residuals.</summary>
    private static byte[] FilterRows(byte[] rgba, int w, int h)
    {
        int stride = w * 4;
        // Each row needs one extra leading byte for its filter number.
        var output = new byte[(stride + 1) * h];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (int y = 0; y < h; y++)
        {
            long bestScore = long.MaxValue;
            int bestFilter = 0;
            for (int f = 0; f <= 4; f++)
            {
                long score = 0;
                for (int x = 0; x < stride; x++)
                {
                    // Predictions use the unfiltered neighbours, four bytes back for the same
                    // channel; those outside the picture count as 0.
                    int cur = rgba[y * stride + x];
                    int left = x >= 4 ? rgba[y * stride + x - 4] : 0;
                    int up = y > 0 ? rgba[(y - 1) * stride + x] : 0;
                    int upLeft = x >= 4 && y > 0 ? rgba[(y - 1) * stride + x - 4] : 0;
                    int pred = f switch
                    {
                        0 => 0,
                        1 => left,
                        2 => up,
                        3 => (left + up) >> 1,
                        _ => Paeth(left, up, upLeft),
                    };
                    byte v = (byte)(cur - pred);
                    candidate[x] = v;
                    // Scores the residual as a signed byte, so 250 counts as 6.
                    score += v < 128 ? v : 256 - v;
                }
                // Strictly less, so a tie keeps the lower filter number and the choice is
                // repeatable.
                if (score < bestScore)
                {
                    bestScore = score;
                    bestFilter = f;
                    Array.Copy(candidate, best, stride);
                }
            }
            output[y * (stride + 1)] = (byte)bestFilter;
            Array.Copy(best, 0, output, y * (stride + 1) + 1, stride);
        }
        return output;
    }

    private static int Paeth(int a, int b, int c)
    {
        // With a = 10, b = 20, c = 12, p is 18 and the distances are 8, 2 and 6, so b wins. Ties
        // must go to a, then b, or decoders would rebuild different pixels.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] Compress(byte[] data)
    {
        using var ms = new MemoryStream();
        // Must be disposed before ToArray, because closing it writes the last block and the zlib
        // checksum.
        using (var z = new ZLibStream(ms, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            z.Write(data);
        }
        return ms.ToArray();
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        byte[] typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length; the length buffer is then reused
        // for it.
        var crc = new Crc32();
        crc.Append(typeBytes);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(len, crc.GetCurrentHashAsUInt32());
        s.Write(len);
    }
}

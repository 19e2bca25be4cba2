using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using StbImageSharp;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// Reads the kind of PNG the asset tool writes (8-bit RGBA, not interlaced) straight into
/// premultiplied pixels: the runtime's zlib inflates it row by row into the picture itself, and
/// each row is unfiltered in place and premultiplied once the next one no longer needs it. This
/// is several times quicker than the general decoder, and gives the same bytes. Any other file,
/// or one it cannot make sense of, is left to the general decoder (null).
/// </summary>
public static class RgbaPngReader
{
    private const int Channels = 4;
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The premultiplied picture, or null when the file is not an 8-bit RGBA PNG this reads.</summary>
    public static ImageResult? TryRead(byte[] file)
    {
        if (!TryFindPixels(file, out int width, out int height, out byte[] compressed))
        {
            return null;
        }
        try
        {
            var pixels = Inflate(compressed, width, height);
            return pixels == null ? null : new ImageResult
            {
                Width = width,
                Height = height,
                SourceComp = ColorComponents.RedGreenBlueAlpha,
                Comp = ColorComponents.RedGreenBlueAlpha,
                Data = pixels,
            };
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>The header's size, when it says 8-bit RGBA without interlacing, and the compressed pixel data of every IDAT chunk.</summary>
    private static bool TryFindPixels(byte[] file, out int width, out int height, out byte[] compressed)
    {
        width = height = 0;
        compressed = [];
        if (file.Length < 33 || !file.AsSpan(0, 8).SequenceEqual(Signature))
        {
            return false;
        }
        var data = new List<(int Start, int Length)>();
        int total = 0;
        bool header = false;
        for (int at = 8; at + 12 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            if (length < 0 || at + 12L + length > file.Length)
            {
                return false;
            }
            var type = file.AsSpan(at + 4, 4);
            var body = file.AsSpan(at + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                // Width, height, bit depth 8, colour type 6 (RGBA), deflate, adaptive filters, no interlace.
                if (length != 13 || body[8] != 8 || body[9] != 6 || body[10] != 0 || body[11] != 0 || body[12] != 0)
                {
                    return false;
                }
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                header = true;
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                data.Add((at + 8, length));
                total += length;
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }
            at += 12 + length;
        }
        if (!header || width <= 0 || height <= 0 || (long)width * height > 1 << 26 || data.Count == 0)
        {
            return false;
        }
        compressed = new byte[total];
        int to = 0;
        foreach (var (start, length) in data)
        {
            file.AsSpan(start, length).CopyTo(compressed.AsSpan(to));
            to += length;
        }
        return true;
    }

    /// <summary>The unfiltered, premultiplied rows; null when a row's filter is not one of the five.</summary>
    private static byte[]? Inflate(byte[] compressed, int width, int height)
    {
        int stride = width * Channels;
        var pixels = GC.AllocateUninitializedArray<byte>(stride * height);
        using var inflater = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        Span<byte> filter = stackalloc byte[1];
        for (int y = 0; y < height; y++)
        {
            var row = pixels.AsSpan(y * stride, stride);
            inflater.ReadExactly(filter);
            inflater.ReadExactly(row);
            var above = y == 0 ? default : pixels.AsSpan((y - 1) * stride, stride);
            if (!Unfilter(filter[0], row, above))
            {
                return null;
            }
            if (y > 0)
            {
                Premultiply.Apply(above);
            }
        }
        Premultiply.Apply(pixels.AsSpan((height - 1) * stride, stride));
        return pixels;
    }

    /// <summary>Undoes a row's filter in place; <paramref name="above"/> is the row before, already undone (empty for the first).</summary>
    private static bool Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above)
    {
        switch (filter)
        {
            case 0:
                return true;
            case 1:
                for (int i = Channels; i < row.Length; i++)
                {
                    row[i] += row[i - Channels];
                }
                return true;
            case 2:
                if (!above.IsEmpty)
                {
                    AddAbove(row, above);
                }
                return true;
            case 3:
                for (int i = 0; i < row.Length; i++)
                {
                    int left = i >= Channels ? row[i - Channels] : 0;
                    int up = above.IsEmpty ? 0 : above[i];
                    row[i] += (byte)((left + up) >> 1);
                }
                return true;
            case 4:
                if (above.IsEmpty)
                {
                    // With no row above, the predictor is always the left neighbour.
                    return Unfilter(1, row, above);
                }
                Paeth(row, above);
                return true;
            default:
                return false;
        }
    }

    private static void AddAbove(Span<byte> row, ReadOnlySpan<byte> above)
    {
        int i = 0;
        for (; i + Vector128<byte>.Count <= row.Length; i += Vector128<byte>.Count)
        {
            (Vector128.Create(row.Slice(i, Vector128<byte>.Count)) + Vector128.Create(above.Slice(i, Vector128<byte>.Count))).CopyTo(row[i..]);
        }
        for (; i < row.Length; i++)
        {
            row[i] += above[i];
        }
    }

    /// <summary>The Paeth predictor, one pixel's four channels at a time.</summary>
    private static void Paeth(Span<byte> row, ReadOnlySpan<byte> above)
    {
        var left = Vector128<short>.Zero;
        var upLeft = Vector128<short>.Zero;
        var mask = Vector128.Create((short)0xFF);
        for (int i = 0; i < row.Length; i += Channels)
        {
            var up = Widen(above, i);
            var pa = Vector128.Abs(up - upLeft);
            var pb = Vector128.Abs(left - upLeft);
            var pc = Vector128.Abs(left + up - upLeft - upLeft);
            var takeLeft = Vector128.LessThanOrEqual(pa, pb) & Vector128.LessThanOrEqual(pa, pc);
            var takeUp = Vector128.LessThanOrEqual(pb, pc);
            var predicted = Vector128.ConditionalSelect(takeLeft, left, Vector128.ConditionalSelect(takeUp, up, upLeft));
            left = (Widen(row, i) + predicted) & mask;
            BinaryPrimitives.WriteUInt32LittleEndian(row[i..], Vector128.Narrow(left.AsUInt16(), left.AsUInt16()).AsUInt32().ToScalar());
            upLeft = up;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<short> Widen(ReadOnlySpan<byte> bytes, int at) =>
        Vector128.WidenLower(Vector128.CreateScalarUnsafe(BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..])).AsByte()).AsInt16();
}

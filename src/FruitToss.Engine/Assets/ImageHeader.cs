/*
 * Checks a PNG's or WAV's signature, then takes from its headers the numbers ResourceLibrary needs
 * to build a Sprite or AudioClip. Unsuitable content gives false or null, which becomes a null
 * resource; an IOException passes up to LoadFile, which logs it.
 */
using System.Buffers.Binary;

namespace FruitToss.Engine.Assets;

/// <summary>Reads sizes from file headers without decoding the whole file.</summary>
internal static class ImageHeader
{
    private static readonly byte[] PngSignature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    public static bool TryReadPngSize(string file, out int width, out int height)
    {
        width = height = 0;
        Span<byte> head = stackalloc byte[24];
        using var stream = File.OpenRead(file);
        if (stream.Read(head) < 24 || !head[..8].SequenceEqual(PngSignature))
        {
            return false;
        }
        // The signature (8 bytes) and the first chunk's length and type (4 each) put the
        // big-endian width at offset 16.
        width = BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
        height = BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
        return width > 0 && height > 0;
    }

    /// <summary>Length in seconds of a PCM WAV file, or null when it is not one.</summary>
    public static float? TryReadWavLength(string file)
    {
        using var stream = File.OpenRead(file);
        using var reader = new BinaryReader(stream);
        if (stream.Length < 44 || new string(reader.ReadChars(4)) != "RIFF")
        {
            return null;
        }
        reader.ReadInt32();
        if (new string(reader.ReadChars(4)) != "WAVE")
        {
            return null;
        }
        int byteRate = 0;
        while (stream.Position + 8 <= stream.Length)
        {
            var id = new string(reader.ReadChars(4));
            int size = reader.ReadInt32();
            if (id == "fmt ")
            {
                reader.ReadInt16();
                reader.ReadInt16();
                reader.ReadInt32();
                byteRate = reader.ReadInt32();
                // Twelve bytes of this chunk are already read, so a 16-byte one skips 4 more.
                stream.Position += size - 12;
            }
            else if (id == "data")
            {
                // Needs the byte rate from an earlier fmt chunk: 176400 bytes at 88200 a second
                // give 2 seconds.
                return byteRate > 0 ? (float)size / byteRate : null;
            }
            else
            {
                // RIFF pads odd chunks to an even length, so size 5 skips 6 bytes.
                stream.Position += size + (size & 1);
            }
        }
        return null;
    }
}

/*
 * Serialises a SoundBuffer into a complete WAV file in memory: a fixed 44-byte header, then one
 * little-endian 16-bit integer per sample. Both size fields derive from the sample count, so a
 * change to the header layout must also change the 44 and 36 offsets.
 */
using System.Buffers.Binary;

namespace FruitToss.AssetGen.Audio;

/// <summary>Plain RIFF/WAVE: 16-bit PCM, mono, 44100 Hz, nothing but the fmt and data chunks.</summary>
public static class WavWriter
{
    public static byte[] Encode(SoundBuffer sound)
    {
        int dataBytes = sound.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own tag and size field, 8 bytes: 44 - 8 = 36, plus the
        // data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);                              // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);                              // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SoundBuffer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SoundBuffer.SampleRate * 2);     // byte rate
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);                              // block align
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);                             // bits
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < sound.Length; i++)
        {
            // Peaks beyond full scale are clipped, since 1.0 already maps to 32767, the largest
            // short.
            double v = Math.Clamp(sound.Samples[i], -1.0, 1.0);
            short pcm = (short)Math.Round(v * 32767);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], pcm);
        }
        return bytes;
    }
}

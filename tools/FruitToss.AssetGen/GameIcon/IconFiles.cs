using System.Buffers.Binary;
using System.Text;
using FruitToss.AssetGen.Common;
using FruitToss.AssetGen.Style;
using SkiaSharp;

namespace FruitToss.AssetGen.GameIcon;

/// <summary>
/// Writes the icon as the platforms want it: PNGs of every size (the Linux desktop's hicolor theme),
/// a Windows .ico (the executable's icon), a macOS .icns (the bundle's icon) and the 256 px BMP the
/// window shows (MonoGame hands it to SDL, whose loader reads BMP only).
/// </summary>
public static class IconFiles
{
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>Sizes in the .ico: every one Windows asks for, up to the format's 256.</summary>
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The .icns entries: the PNG-holding types and the size each holds.</summary>
    public static readonly (string Type, int Size)[] IcnsEntries =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    public const int WindowIconSize = 256;

    public static string PngName(int size) => $"fruit-toss-{size}.png";

    public const string IcoName = "fruit-toss.ico";
    public const string IcnsName = "fruit-toss.icns";
    public const string WindowIconName = "window-icon.bmp";

    public static void WriteAll(OutputFolder output)
    {
        var png = new Dictionary<int, byte[]>();
        foreach (int size in Sizes)
        {
            using var bmp = IconArt.Render(size);
            png[size] = PngWriter.Encode(bmp);
            output.WriteBytes(PngName(size), png[size]);
            if (size == WindowIconSize)
            {
                output.WriteBytes(WindowIconName, Bmp(bmp));
            }
        }
        output.WriteBytes(IcoName, Ico(IcoSizes.Select(s => (s, png[s]))));
        output.WriteBytes(IcnsName, Icns(IcnsEntries.Select(e => (e.Type, png[e.Size]))));
    }

    /// <summary>An icon directory whose images are PNGs (read by Windows since Vista).</summary>
    public static byte[] Ico(IEnumerable<(int Size, byte[] Png)> images)
    {
        var list = images.ToList();
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)list.Count);
        int offset = 6 + 16 * list.Count;
        foreach (var (size, png) in list)
        {
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0);   // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // planes
            w.Write((ushort)32);
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in list)
        {
            w.Write(png);
        }
        return ms.ToArray();
    }

    /// <summary>An Apple icon family: "icns", the total length, then type, length and PNG per entry (big-endian).</summary>
    public static byte[] Icns(IEnumerable<(string Type, byte[] Png)> entries)
    {
        var list = entries.ToList();
        var bytes = new byte[8 + list.Sum(e => 8 + e.Png.Length)];
        Encoding.ASCII.GetBytes("icns").CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), bytes.Length);
        int at = 8;
        foreach (var (type, png) in list)
        {
            Encoding.ASCII.GetBytes(type).CopyTo(bytes, at);
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(bytes, at + 8);
            at += 8 + png.Length;
        }
        return bytes;
    }

    /// <summary>A 32-bit top-down BMP with an alpha mask (a BITMAPV4 header), straight alpha.</summary>
    public static byte[] Bmp(SKBitmap premultiplied)
    {
        int w = premultiplied.Width, h = premultiplied.Height;
        const int fileHeader = 14, infoHeader = 108;
        var bytes = new byte[fileHeader + infoHeader + w * h * 4];
        var s = bytes.AsSpan();
        s[0] = (byte)'B';
        s[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(s[2..], bytes.Length);
        BinaryPrimitives.WriteInt32LittleEndian(s[10..], fileHeader + infoHeader);
        var info = s[fileHeader..];
        BinaryPrimitives.WriteInt32LittleEndian(info, infoHeader);
        BinaryPrimitives.WriteInt32LittleEndian(info[4..], w);
        BinaryPrimitives.WriteInt32LittleEndian(info[8..], -h);     // top-down rows
        BinaryPrimitives.WriteInt16LittleEndian(info[12..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(info[14..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(info[16..], 3);     // BI_BITFIELDS
        BinaryPrimitives.WriteInt32LittleEndian(info[20..], w * h * 4);
        BinaryPrimitives.WriteInt32LittleEndian(info[24..], 2835);  // 72 dpi
        BinaryPrimitives.WriteInt32LittleEndian(info[28..], 2835);
        BinaryPrimitives.WriteUInt32LittleEndian(info[40..], 0x00FF0000);
        BinaryPrimitives.WriteUInt32LittleEndian(info[44..], 0x0000FF00);
        BinaryPrimitives.WriteUInt32LittleEndian(info[48..], 0x000000FF);
        BinaryPrimitives.WriteUInt32LittleEndian(info[52..], 0xFF000000);
        BinaryPrimitives.WriteUInt32LittleEndian(info[56..], 0x73524742);  // 'sRGB'
        var pixels = s[(fileHeader + infoHeader)..];
        byte[] rgba = PngWriter.ToStraightRgba(premultiplied);
        for (int i = 0; i < rgba.Length; i += 4)
        {
            // RGBA in, BGRA out.
            pixels[i] = rgba[i + 2];
            pixels[i + 1] = rgba[i + 1];
            pixels[i + 2] = rgba[i];
            pixels[i + 3] = rgba[i + 3];
        }
        return bytes;
    }
}

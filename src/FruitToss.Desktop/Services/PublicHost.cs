using System.Net;
using System.Net.Sockets;

namespace FruitToss.Desktop.Services;

/// <summary>
/// Whether a link's host is on the public internet as far as its name tells: not this machine,
/// not a private, link-local, shared, benchmarking or documentation network (also when an IPv6
/// address carries such an IPv4 one), and not a bare local name. The name is not looked
/// up; a public name is taken at its word.
/// </summary>
public static class PublicHost
{
    private static readonly string[] LocalSuffixes = [".localhost", ".local", ".internal", ".lan", ".home.arpa"];

    /// <summary>True for a public host; false with the reason otherwise.</summary>
    public static bool IsPublic(Uri uri, out string refusal)
    {
        refusal = "";
        switch (uri.HostNameType)
        {
            case UriHostNameType.IPv4:
            case UriHostNameType.IPv6:
                var address = IPAddress.Parse(uri.DnsSafeHost);
                if (!IsPublicAddress(address))
                {
                    refusal = $"{uri.Host} is not a public address";
                    return false;
                }
                return true;
            case UriHostNameType.Dns:
                var name = uri.IdnHost.TrimEnd('.').ToLowerInvariant();
                if (name == "localhost" || !name.Contains('.') || LocalSuffixes.Any(s => name.EndsWith(s, StringComparison.Ordinal)))
                {
                    refusal = $"{uri.Host} is a local name, not a public host";
                    return false;
                }
                return true;
            default:
                refusal = "it names no host";
                return false;
        }
    }

    private static bool IsPublicAddress(IPAddress address)
    {
        if (IPAddress.IsLoopback(address) || address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any) || address.Equals(IPAddress.Broadcast))
        {
            return false;
        }
        var b = address.GetAddressBytes();
        if (address.AddressFamily == AddressFamily.InterNetwork)
        {
            return IsPublicIPv4(b);
        }
        if (EmbeddedIPv4(b) is { } embedded)
        {
            // An IPv6 form that carries an IPv4 address reaches that address: it is judged as one.
            return IsPublicIPv4(embedded);
        }
        return !(address.IsIPv6LinkLocal || address.IsIPv6SiteLocal || address.IsIPv6Multicast
            || (b[0] & 0xFE) == 0xFC // unique local
            || (b[0] == 0x00 && b[1] == 0x64 && b[2] == 0xFF && b[3] == 0x9B && b[4] == 0x00 && b[5] == 0x01) // NAT64 for local use
            || (b[0] == 0x20 && b[1] == 0x01 && b[2] == 0x00 && b[3] == 0x02 && b[4] == 0x00 && b[5] == 0x00) // benchmarking
            || (b[0] == 0x20 && b[1] == 0x01 && b[2] == 0x0D && b[3] == 0xB8) // documentation
            || (b[0] == 0x3F && (b[1] & 0xF0) == 0xF0)); // documentation
    }

    private static bool IsPublicIPv4(ReadOnlySpan<byte> b) =>
        !(b[0] == 0 || b[0] == 10 || b[0] == 127 || b[0] >= 224 // this network, private, loopback, multicast and reserved
            || (b[0] == 100 && (b[1] & 0xC0) == 64) // shared address space
            || (b[0] == 169 && b[1] == 254) // link-local
            || (b[0] == 172 && (b[1] & 0xF0) == 16)
            || (b[0] == 192 && b[1] == 168)
            || (b[0] == 192 && b[1] == 0 && b[2] == 0)
            || (b[0] == 198 && (b[1] & 0xFE) == 18) // benchmarking
            || (b[0] == 192 && b[1] == 0 && b[2] == 2) // documentation
            || (b[0] == 198 && b[1] == 51 && b[2] == 100)
            || (b[0] == 203 && b[1] == 0 && b[2] == 113));

    /// <summary>
    /// The IPv4 address an IPv6 address carries: IPv4-mapped (::ffff:a.b.c.d), IPv4-compatible
    /// (::a.b.c.d), the NAT64 prefix (64:ff9b::a.b.c.d) and 6to4 (2002:aabb:ccdd::); null for others.
    /// </summary>
    private static byte[]? EmbeddedIPv4(byte[] b)
    {
        bool zeroTo10 = b.AsSpan(0, 10).IndexOfAnyExcept((byte)0) < 0;
        if (zeroTo10 && ((b[10] == 0xFF && b[11] == 0xFF) || (b[10] == 0 && b[11] == 0)))
        {
            return b[12..16];
        }
        if (b[0] == 0x00 && b[1] == 0x64 && b[2] == 0xFF && b[3] == 0x9B && b.AsSpan(4, 8).IndexOfAnyExcept((byte)0) < 0)
        {
            return b[12..16];
        }
        if (b[0] == 0x20 && b[1] == 0x02)
        {
            return b[2..6];
        }
        return null;
    }
}

using System.Net;
using System.Net.Sockets;

namespace FruitToss.Desktop.Services;

/// <summary>
/// Whether a link's host is on the public internet as far as its name tells: not this machine,
/// not a private, link-local or shared network, and not a bare local name. The name is not looked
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
                if (!IsPublicAddress(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address))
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
            return !(b[0] == 0 || b[0] == 10 || b[0] >= 224 // this network, private, multicast and reserved
                || (b[0] == 100 && (b[1] & 0xC0) == 64) // shared address space
                || (b[0] == 169 && b[1] == 254) // link-local
                || (b[0] == 172 && (b[1] & 0xF0) == 16)
                || (b[0] == 192 && b[1] == 168)
                || (b[0] == 192 && b[1] == 0 && b[2] == 0)
                || (b[0] == 198 && (b[1] & 0xFE) == 18)); // benchmarking
        }
        return !(address.IsIPv6LinkLocal || address.IsIPv6SiteLocal || address.IsIPv6Multicast
            || (b[0] & 0xFE) == 0xFC // unique local
            || (b[0] == 0x20 && b[1] == 0x01 && b[2] == 0x0D && b[3] == 0xB8)); // documentation
    }
}

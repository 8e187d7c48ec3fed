using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace VelvetAce.Client.Platform;

enum ADDRESSFAM
{
    IPv4,
    IPv6,
}

static class IPManager
{
    /// <summary>This machine's last address of the family, or "". Null where IPv6 is asked for and not supported.</summary>
    public static string? GetIP(ADDRESSFAM Addfam)
    {
        if (Addfam == ADDRESSFAM.IPv6 && !Socket.OSSupportsIPv6)
            return null;
        var family = Addfam == ADDRESSFAM.IPv6 ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork;
        var addresses = NetworkInterface
            .GetAllNetworkInterfaces()
            .SelectMany(line => line.GetIPProperties().UnicastAddresses);
        return addresses.LastOrDefault(unicast => unicast.Address.AddressFamily == family)?.Address.ToString() ?? "";
    }
}

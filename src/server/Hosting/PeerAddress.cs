using System.Net;
using System.Net.Sockets;

namespace VelvetAce.Server.Hosting;

/// <summary>The key under which the limits on one address count a peer.</summary>
static class PeerAddress
{
    const int NetworkBytes = 8;

    /// <summary>An IPv4 address as it is, and an IPv6 one as its /64 network, which one household may fill at will.</summary>
    public static IPAddress Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, NetworkBytes, bytes.Length - NetworkBytes);
        return new IPAddress(bytes);
    }
}

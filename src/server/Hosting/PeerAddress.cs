using System.Net;
using System.Net.Sockets;

namespace VelvetAce.Server.Hosting;

/// <summary>
/// The address under which a peer's share is counted. An IPv6 peer is counted by its network (the first 64 bits),
/// since one machine or household is handed a whole such network and may use any address in it.
/// </summary>
static class PeerAddress
{
    const int NetworkBytes = 8;

    public static IPAddress Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;
        var bytes = address.GetAddressBytes();
        bytes.AsSpan(NetworkBytes).Clear();
        return new IPAddress(bytes);
    }
}

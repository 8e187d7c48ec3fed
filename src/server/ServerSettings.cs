using Microsoft.Extensions.Configuration;

namespace VelvetAce.Server;

/// <summary>The section "Server" of the settings.</summary>
public sealed class ServerSettings
{
    public const string Section = "Server";

    /// <summary>The address to listen on. Anything but loopback needs a certificate.</summary>
    public string Address { get; set; } = "127.0.0.1";

    /// <summary>The host name that the address file hands to clients.</summary>
    public string PublicHost { get; set; } = "127.0.0.1";

    public int TcpPort { get; set; } = ClientConfig.DefaultPort;
    public int HttpPort { get; set; } = 9934;

    /// <summary>HTTP requests served at once; one more waits a few seconds for a place, then is turned away.</summary>
    public int MaxHttpRequests { get; set; } = 32;

    /// <summary>Of those, from one address: the game asks for a few things at once.</summary>
    public int MaxHttpRequestsPerAddress { get; set; } = 8;

    /// <summary>How long a request may take, from its headers to the end of its answer.</summary>
    public int HttpRequestSeconds { get; set; } = 120;

    /// <summary>Open HTTP connections at once, well under the process's limit on open files.</summary>
    public int MaxHttpConnections { get; set; } = 2000;

    /// <summary>Of those, from one address (an IPv6 network of /64 counts as one): the games of a household.</summary>
    public int MaxHttpConnectionsPerAddress { get; set; } = 64;

    /// <summary>For a new connection's first request, and for any request's headers, to come.</summary>
    public int HttpHeaderSeconds { get; set; } = 10;

    /// <summary>The least rate at which a request's body must come, after five seconds' grace.</summary>
    public int MinHttpBodyBytesPerSecond { get; set; } = 1000;

    /// <summary>Photos (bodies over 16 KB) coming in or waiting at once, and of those from one address.</summary>
    public int MaxHttpUploads { get; set; } = 8;
    public int MaxHttpUploadsPerAddress { get; set; } = 2;

    public string Zone { get; set; } = ClientConfig.DefaultZone;

    /// <summary>The path of a PKCS#12 file. With one, both ports speak TLS.</summary>
    public string Certificate { get; set; } = "";
    public string? CertificatePassword { get; set; }

    public int MaxConnections { get; set; } = 1000;

    /// <summary>Enough for the game's windows on one machine, or a household behind one router.</summary>
    public int MaxConnectionsPerAddress { get; set; } = 32;

    /// <summary>
    /// Of those, the connections without an account (on the login screen, or a script that only logs in to the zone)
    /// that a full server keeps for one address. To make room for a newcomer it closes one of them, from an address
    /// over this share first.
    /// </summary>
    public int MaxConnectionsWithoutAccountPerAddress { get; set; } = 8;

    /// <summary>A connection that has not logged in to the zone by then is closed.</summary>
    public int ZoneLoginSeconds { get; set; } = 10;
    public int MaxRequestsPerSecond { get; set; } = 100;

    /// <summary>
    /// The weight of requests that one connection may have waiting for the core, and of those of one address. A request
    /// of the cheapest kind weighs 1 and a room list 8; a connection whose next request does not fit is not read until
    /// the core has caught up, so nothing is refused, but a flood waits in the network.
    /// </summary>
    public int MaxWaitingWeightPerConnection { get; set; } = 8;
    public int MaxWaitingWeightPerAddress { get; set; } = 32;
    public int IdleSeconds { get; set; } = 180;

    /// <summary>How often at most the changes of the room list go out to the clients, merged.</summary>
    public double RoomListUpdatesPerSecond { get; set; } = 4;

    /// <summary>The joins that a member earns each second, and may save up.</summary>
    public double JoinsPerSecond { get; set; } = 1;
    public int JoinsInARow { get; set; } = 10;

    public static ServerSettings From(IConfiguration configuration) => configuration.Read<ServerSettings>(Section);
}

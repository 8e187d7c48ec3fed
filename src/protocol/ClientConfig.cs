namespace VelvetAce.Protocol;

/// <summary>Where a client connects, and the zone it logs into.</summary>
public sealed record ClientConfig(
    string Host,
    int Port = ClientConfig.DefaultPort,
    string Zone = ClientConfig.DefaultZone
)
{
    public const int DefaultPort = 9933;
    public const string DefaultZone = "VelvetAce";

    // A deployment's HTTP tunnel. No connector falls back to it, since the login would travel in the clear.
    public int HttpPort { get; init; } = 8080;
    public int HttpsPort { get; init; } = 8443;
    public bool UseHttpTunnel { get; init; } = true;
    public bool Debug { get; init; }
}

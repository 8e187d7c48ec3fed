namespace VelvetAce.Protocol;

/// <summary>
/// How the game's HTTP requests show that they come from a player's session: the zone login hands the connection a
/// random key, which the game sends with each request to the server's web port. It counts while that connection's player
/// is logged in, and for nothing else.
/// </summary>
public static class WebSession
{
    /// <summary>The zone login's variable that holds the key.</summary>
    public const string Variable = "webkey";

    /// <summary>The HTTP header that carries it.</summary>
    public const string Header = "Session-Key";
}

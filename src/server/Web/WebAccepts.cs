namespace VelvetAce.Server.Web;

/// <summary>
/// What a route takes. A request outside it is refused before its body is read, so that nobody can make the
/// server hold a large body that it would turn away.
/// </summary>
sealed record WebAccepts
{
    public const int SmallBodyBytes = 16 << 10;

    /// <summary>A body declared or sent longer than this is refused with 413, unread.</summary>
    public int MaxBodyBytes { get; init; } = SmallBodyBytes;

    /// <summary>
    /// Runs on the server's thread before the body is read, on the request without it: null lets the request on,
    /// anything else is the answer.
    /// </summary>
    public Func<WebCall, WebReply?>? Admit { get; init; }

    /// <summary>Runs beside the server's thread on the whole body; false refuses it with 415.</summary>
    public Func<byte[], bool>? IsBody { get; init; }
}

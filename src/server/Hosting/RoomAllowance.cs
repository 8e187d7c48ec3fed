using System.Net;

namespace VelvetAce.Server.Hosting;

/// <summary>
/// How often an address may make room on a full server: a few times in a row, and then once a second. Otherwise
/// sockets that reconnect as soon as they are cut would close each other so fast that a newcomer could not log in before
/// its own turn came, and would keep every spare socket busy on the way. Not thread-safe.
/// </summary>
sealed class RoomAllowance
{
    // The caller reads the moment from the server's clock.
    readonly Allowance<IPAddress> made = new(TimeProvider.System, perSecond: 1, most: 3);

    /// <param name="addresses">How many addresses are connected, above which forgotten ones are swept out.</param>
    public bool TryTake(IPAddress from, DateTimeOffset now, int addresses) => made.TryTake(from, now, addresses);
}

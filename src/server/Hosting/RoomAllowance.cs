using System.Net;

namespace VelvetAce.Server.Hosting;

/// <summary>
/// How often an address may make room on a full server: a few times in a row, and then once a second. Otherwise
/// sockets that reconnect as soon as they are cut would close each other so fast that a newcomer could not log in before
/// its own turn came, and would keep every spare socket busy on the way. Not thread-safe.
/// </summary>
sealed class RoomAllowance
{
    const double PerSecond = 1;
    const int InARow = 3;

    readonly Dictionary<IPAddress, (double Allowance, DateTimeOffset At)> made = [];

    /// <param name="addresses">How many addresses are connected, above which forgotten ones are swept out.</param>
    public bool TryTake(IPAddress from, DateTimeOffset now, int addresses)
    {
        double Earned((double Allowance, DateTimeOffset At) last) =>
            Math.Min(InARow, last.Allowance + (now - last.At).TotalSeconds * PerSecond);

        var allowance = Earned(made.GetValueOrDefault(from, (InARow, now)));
        if (allowance < 1)
            return false;
        made[from] = (allowance - 1, now);
        if (made.Count > 2 * addresses + 100)
            foreach (var (key, last) in made.ToList())
                if (Earned(last) >= InARow)
                    made.Remove(key);
        return true;
    }
}

namespace VelvetAce.Server.Core;

/// <summary>
/// The latest cost of each kind of request, in requests of the cheapest kind. A dearer cost counts at once; a cheaper
/// one halves the figure at most, and once a second at most, so that cheap requests of a kind, however many, do not
/// make the dear ones of that kind look cheap. The kinds are the server's commands, so they are few. Safe on any thread.
/// </summary>
sealed class MeasuredCosts
{
    const long LoweredEachMilliseconds = 1000;

    readonly Lock turn = new();
    readonly Dictionary<string, (int Cost, long LoweredAt)> costs = [];

    public int? Of(string kind)
    {
        lock (turn)
            return costs.TryGetValue(kind, out var known) ? known.Cost : null;
    }

    public void Learn(string kind, int cost)
    {
        var now = Environment.TickCount64;
        lock (turn)
        {
            if (!costs.TryGetValue(kind, out var known) || cost >= known.Cost)
                costs[kind] = (cost, known.LoweredAt);
            else if (now - known.LoweredAt >= LoweredEachMilliseconds)
                costs[kind] = (Math.Max(cost, known.Cost / 2), now);
        }
    }
}

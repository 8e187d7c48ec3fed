namespace VelvetAce.Server.Core;

/// <summary>
/// The latest cost of each kind of request, in requests of the cheapest kind. A dearer cost counts at once; a cheaper
/// one halves the figure at most, so that a cheap request now and then does not make a dear one of its kind look cheap.
/// The kinds are the server's commands, so they are few. Safe on any thread.
/// </summary>
sealed class MeasuredCosts
{
    readonly Lock turn = new();
    readonly Dictionary<string, int> costs = [];

    public int? Of(string kind)
    {
        lock (turn)
            return costs.TryGetValue(kind, out var cost) ? cost : null;
    }

    public void Learn(string kind, int cost)
    {
        lock (turn)
        {
            var known = costs.GetValueOrDefault(kind);
            costs[kind] = cost >= known ? cost : Math.Max(cost, known / 2);
        }
    }
}

namespace VelvetAce.Server.Accounts;

/// <summary>
/// A line of a bounded length in which each item belongs to a few keys, such as its address and then its account, and
/// whose turns go round the keys rather than to whoever came first: the next item taken is of the first key that has
/// waited longest since its last turn, and of those, of the second key that has. When the line is full, a newcomer
/// takes the place of the latest item of the key that holds most of it, so that no one address or account fills it.
/// </summary>
sealed class FairLine<T>(int most)
{
    // A key whose last turn is this many turns ago, and that has nothing waiting, is forgotten, as if it never had one.
    const long Memory = 4096;

    readonly List<(T Item, string[] Keys)> waiting = [];
    readonly Dictionary<string, long> lastTurns = [];
    long turns;
    int keptAtLastSweep;

    public int Count => waiting.Count;

    /// <summary>
    /// Puts the item at the end of the line, unless it is full and even the newcomer's key that holds least of it holds
    /// as much as any other key, less one. An item that gives its place up to it is handed out as
    /// <paramref name="displaced"/>.
    /// </summary>
    public bool TryAdd(T item, string[] keys, out T? displaced)
    {
        displaced = default;
        if (waiting.Count >= most)
        {
            var held = waiting.SelectMany(entry => entry.Keys).CountBy(key => key).ToDictionary();
            var claim = keys.Min(key => held.GetValueOrDefault(key));
            var largest = held.Values.Max();
            if (largest < claim + 2)
                return false;
            var latest = waiting.FindLastIndex(entry => entry.Keys.Any(key => held[key] == largest));
            displaced = waiting[latest].Item;
            waiting.RemoveAt(latest);
        }
        waiting.Add((item, keys));
        return true;
    }

    /// <summary>Takes the item whose keys have waited longest since their turns; of equals, the one that came first.</summary>
    public bool TryTake(out T item)
    {
        item = default!;
        if (waiting.Count == 0)
            return false;
        var next = 0;
        for (var other = 1; other < waiting.Count; other++)
            if (ComesBefore(waiting[other].Keys, waiting[next].Keys))
                next = other;
        var (taken, keys) = waiting[next];
        waiting.RemoveAt(next);
        turns++;
        foreach (var key in keys)
            lastTurns[key] = turns;
        Sweep();
        item = taken;
        return true;
    }

    // The first key decides, and the next breaks a tie; a key that has had no turn, or has none, comes before all.
    bool ComesBefore(string[] keys, string[] than)
    {
        for (var place = 0; place < Math.Max(keys.Length, than.Length); place++)
        {
            var (last, other) = (LastTurn(keys, place), LastTurn(than, place));
            if (last != other)
                return last < other;
        }
        return false;
    }

    long LastTurn(string[] keys, int place) =>
        place < keys.Length ? lastTurns.GetValueOrDefault(keys[place], long.MinValue) : long.MinValue;

    void Sweep()
    {
        if (lastTurns.Count < 2 * keptAtLastSweep + 100)
            return;
        var inLine = waiting.SelectMany(entry => entry.Keys).ToHashSet();
        foreach (var (key, last) in lastTurns.ToList())
            if (last < turns - Memory && !inLine.Contains(key))
                lastTurns.Remove(key);
        keptAtLastSweep = lastTurns.Count;
    }
}

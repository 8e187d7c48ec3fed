using System.Collections.Concurrent;

namespace VelvetAce.Server.Core;

/// <summary>
/// The web keys of the connections whose player is logged in, which the HTTP port reads on its own threads to keep room
/// for the requests of players' games.
/// </summary>
sealed class PlayerKeys
{
    readonly ConcurrentDictionary<string, byte> keys = new(StringComparer.Ordinal);

    /// <summary>May be called from any thread.</summary>
    public bool Holds(string key) => key != "" && keys.ContainsKey(key);

    internal void Add(string key) => keys[key] = 0;

    internal void Remove(string key) => keys.TryRemove(key, out _);
}

/*
 * Holds the files in a concurrent dictionary from name to bytes, so nothing reaches the disk.
 */
using System.Collections.Concurrent;

namespace VelvetAce.Engine.Storage;

/// <summary>Files that last as long as this object, for a game without a profile folder.</summary>
public sealed class MemoryFileStore : IFileStore
{
    readonly ConcurrentDictionary<string, byte[]> files = new();

    public IEnumerable<string> Names => files.Keys.Order();

    public byte[]? Read(string name) => files.GetValueOrDefault(name);

    /// <summary>
    /// Keeps the caller's array itself, not a copy, so later changes to it would show in Read.
    /// </summary>
    public void Write(string name, byte[] bytes) => files[name] = bytes;

    public void DeleteAll(string ending)
    {
        // Keys is a snapshot, so removing entries inside the loop is allowed.
        foreach (var name in files.Keys.Where(name => name.EndsWith(ending, StringComparison.Ordinal)))
            files.TryRemove(name, out _);
    }

    public void SetAside(string name)
    {
        if (files.TryRemove(name, out var bytes))
            files[name + ".damaged"] = bytes;
    }
}

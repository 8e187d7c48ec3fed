using System.Collections.Concurrent;

namespace VelvetAce.Content.Baking;

/// <summary>Brings a folder up to date with a list of assets, baking only those whose source has changed.</summary>
sealed class Baker(string folder, TextWriter log)
{
    // The build also reads this file's time, to skip the builder altogether.
    const string ManifestName = ".baked";

    readonly ConcurrentDictionary<string, string> hashes = new();
    readonly ConcurrentQueue<string> failures = new();
    int bakedCount;

    string Manifest => Path.Combine(folder, ManifestName);

    public bool Bake(IReadOnlyList<Asset> assets)
    {
        Directory.CreateDirectory(folder);
        var known = File.Exists(Manifest) ? File.ReadLines(Manifest).ToHashSet() : [];
        File.Delete(Manifest);

        // Names that differ only in case are one file on Windows and macOS.
        var byPath = assets.ToLookup(PathOf, StringComparer.OrdinalIgnoreCase);
        foreach (var twins in byPath.Where(group => group.Count() > 1))
            failures.Enqueue($"{twins.Key} is made twice.");

        RemoveAllBut([.. byPath.Select(group => group.Key)]);
        var oneAtATime = Partitioner.Create(
            byPath.Select(group => group.First()),
            EnumerablePartitionerOptions.NoBuffering
        );
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(oneAtATime, options, asset => Refresh(asset, known));
        File.WriteAllLines(Manifest, hashes.Select(pair => Line(pair.Key, pair.Value)).Order());
        return Report();
    }

    static string PathOf(Asset asset) => $"{asset.Folder}/{asset.FileName}";

    static string Line(string path, string hash) => $"{path} {hash}";

    void Refresh(Asset asset, HashSet<string> known)
    {
        var path = PathOf(asset);
        var file = Path.Combine(folder, path);
        try
        {
            var hash = Sources.Hash(asset.Source);
            if (!known.Contains(Line(path, hash)) || !File.Exists(file))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllBytes(file, asset.Bake());
                Interlocked.Increment(ref bakedCount);
            }
            hashes[path] = hash;
        }
        catch (Exception failure)
        {
            failures.Enqueue($"{path}: {failure.GetBaseException().Message}");
        }
    }

    void RemoveAllBut(HashSet<string> paths)
    {
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (!paths.Contains(Path.GetRelativePath(folder, file).Replace('\\', '/')))
                File.Delete(file);
        }
    }

    bool Report()
    {
        foreach (var failure in failures)
            log.WriteLine($"content : error : {failure}");
        log.WriteLine($"Baked {bakedCount} of {hashes.Count} content files.");

        // An old manifest makes the next build try again, and still spares what did bake.
        if (!failures.IsEmpty)
            File.SetLastWriteTimeUtc(Manifest, DateTime.UnixEpoch);
        return failures.IsEmpty;
    }
}

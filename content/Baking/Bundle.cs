/*
 * Packs other assets into one zip, built in memory. The constructor sorts the entries by name, and
 * both the source and the zip follow that order, so a caller may list them in any order. A change
 * in one entry's name or source bakes the whole bundle anew.
 */
using System.IO.Compression;

namespace VelvetAce.Content.Baking;

/// <summary>A zip that the game downloads. The same entries always give the same bytes, and so the same checksum.</summary>
sealed record Bundle : Asset
{
    static readonly DateTimeOffset FixedTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public Bundle(string name, params IEnumerable<Asset> entries)
    {
        Name = name;
        Entries = [.. entries.OrderBy(entry => entry.FileName, StringComparer.Ordinal)];
    }

    public string Name { get; }
    public IReadOnlyList<Asset> Entries { get; }

    public override string Folder => "bundles";
    public override string FileName => Name + ".zip";
    public override string Source =>
        string.Concat(Entries.Select(entry => entry.FileName + Sources.Hash(entry.Source)));

    public override byte[] Bake()
    {
        if (Entries.CountBy(entry => entry.FileName).FirstOrDefault(name => name.Value > 1).Key is { } twin)
            throw new InvalidOperationException($"{twin} is in the bundle twice.");

        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (
                var (name, data) in Entries.AsParallel().AsOrdered().Select(entry => (entry.FileName, entry.Bake()))
            )
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Fastest);
                // CreateEntry stamps the current time, which would change the bytes at each bake.
                // The time can be set only before the entry is opened.
                entry.LastWriteTime = FixedTime;
                using var stream = entry.Open();
                stream.Write(data);
            }
        }
        // The archive must be disposed by now, as that writes the zip's directory into the stream.
        return bytes.ToArray();
    }
}

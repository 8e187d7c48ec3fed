using System.IO.Compression;
using System.Text.Json;

namespace VelvetAce.Server.Web;

/// <summary>Serves the address file, the baked bundles and the manifest of their versions.</summary>
sealed class BundleStore : Feature
{
    const string ZipType = "application/zip";
    const string ManifestPath = "assets/resources/bundle_versions.json";

    static readonly Dictionary<string, string> BundleOfKind = new()
    {
        ["Rooms"] = "roombgbundles",
        ["Tables"] = "tablebundles",
        ["Avatars"] = "avatars",
        ["Flags"] = "flags",
        ["Croupiers"] = "croupiers",
        ["Gifts"] = "gift_sequences",
    };

    protected internal override void Start()
    {
        Route(HttpMethod.Get, "/skx.txt", _ => WebReply.Text(Server.Settings.PublicHost.Trim()));
        Route(HttpMethod.Get, "/poker/{platform}/version", _ => WebReply.Bytes(Manifest(), ZipType));
        Route(HttpMethod.Get, "/poker/{platform}/{name}", call => Send(Find(call.Segments["name"])));
    }

    // The routes run on the server's thread, where reading megabytes for every player who asks would keep everyone
    // else waiting; so a bundle, and the manifest, are read again only when a bundle's file has changed.
    readonly Dictionary<string, (string Stamp, byte[] Bytes)> read = [];
    (string Stamp, byte[] Bytes)? manifest;

    WebReply Send(string? path)
    {
        if (path is null || Stamp(path) is not { } stamp)
            return WebReply.NotFound;
        if (!read.TryGetValue(path, out var known) || known.Stamp != stamp)
            read[path] = known = (stamp, File.ReadAllBytes(path));
        return WebReply.Bytes(known.Bytes, ZipType);
    }

    static string? Stamp(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? FormattableString.Invariant($"{file.LastWriteTimeUtc.Ticks} {file.Length}") : null;
    }

    string? Find(string name)
    {
        var folder = new DirectoryInfo(Path.Combine(Server.Options.ContentFolder, "bundles"));
        return folder.Exists
            ? folder.EnumerateFiles("*.zip").FirstOrDefault(file => file.Name == $"{name}.zip")?.FullName
            : null;
    }

    // A bundle that cannot be read is left out, and a client goes on with its cached copy of that kind.
    byte[] Manifest()
    {
        var stamp = string.Join(" ", BundleOfKind.Values.Select(name => Find(name) is { } path ? Stamp(path) : "-"));
        if (manifest is { } known && known.Stamp == stamp)
            return known.Bytes;
        var versions = new Dictionary<string, string>();
        foreach (var (kind, name) in BundleOfKind)
            if (VersionOf(name) is { } version)
                versions[kind] = WireText.Of(version);
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry(ManifestPath).Open())
            JsonSerializer.Serialize(entry, versions);
        manifest = (stamp, bytes.ToArray());
        return manifest.Value.Bytes;
    }

    // Folded from the names and checksums in the zip's directory, so new art is a new version by itself.
    uint? VersionOf(string name)
    {
        const uint prime = 16777619;
        if (Find(name) is not { } path)
            return 1;
        try
        {
            using var zip = ZipFile.OpenRead(path);
            return zip
                .Entries.SelectMany(entry => entry.FullName.Select(letter => (uint)letter).Append(entry.Crc32))
                .Aggregate(1u, (version, part) => unchecked((version ^ part) * prime));
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            Server.Options.Log($"The bundle {name} cannot be read, so the manifest leaves it out: {failure.Message}");
            return null;
        }
    }
}

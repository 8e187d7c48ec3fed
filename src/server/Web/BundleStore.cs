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
        Route(HttpMethod.Get, "/poker/{platform}/{name}", call => WebReply.File(Find(call.Segments["name"]), ZipType));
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
        var versions = new Dictionary<string, string>();
        foreach (var (kind, name) in BundleOfKind)
            if (VersionOf(name) is { } version)
                versions[kind] = WireText.Of(version);
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry(ManifestPath).Open())
            JsonSerializer.Serialize(entry, versions);
        return bytes.ToArray();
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

using System.Text;
using System.Text.Json;

namespace VelvetAce.Client.Boot;

/// <summary>
/// The version of each bundle that the device's cache holds, by the bundle's name. A run whose manifest cannot be
/// fetched, or leaves a bundle out, asks the cache for these, and so plays with what it has.
/// </summary>
sealed class CachedVersions
{
    const string FileName = "bundle_versions.json";

    readonly Dictionary<string, string> versions;

    CachedVersions(Dictionary<string, string> versions) => this.versions = versions;

    public static CachedVersions Read()
    {
        var files = Stage.Current.Host.Files;
        if (files.Read(FileName) is not { } bytes)
            return new([]);
        try
        {
            return new(JsonSerializer.Deserialize<Dictionary<string, string>>(bytes) ?? []);
        }
        catch (JsonException)
        {
            files.SetAside(FileName);
            return new([]);
        }
    }

    /// <summary>The manifest's version where it names one, else the cached one, else null.</summary>
    public string? Choose(string name, string? fromManifest) =>
        VersionClass.Number(fromManifest) is not null ? fromManifest : versions.GetValueOrDefault(name);

    public void Keep(string name, string version)
    {
        if (versions.GetValueOrDefault(name) == version)
            return;
        versions[name] = version;
        Stage.Current.Host.Files.Write(FileName, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(versions)));
    }
}

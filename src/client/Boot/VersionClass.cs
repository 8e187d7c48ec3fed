using System.Globalization;
using System.Text.Json;

namespace VelvetAce.Client.Boot;

/// <summary>The manifest of the bundles' versions, each a decimal number in a text.</summary>
sealed record VersionClass(
    string? Rooms,
    string? Tables,
    string? Avatars,
    string? Flags,
    string? Croupiers,
    string? Gifts
)
{
    const string ManifestPath = "assets/resources/bundle_versions.json";

    /// <summary>Null unless the bundle holds a manifest. The store leaves out a bundle that it cannot read.</summary>
    public static VersionClass? Read(Bundle? bundle) =>
        bundle?.FindText(ManifestPath) is { } json ? JsonSerializer.Deserialize<VersionClass>(json) : null;

    public static uint? Number(string? text) =>
        uint.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}

namespace VelvetAce.Server.Core;

static class Embedded
{
    /// <summary>The text of every resource in a folder, by file name without its extension, in name order.</summary>
    public static IReadOnlyList<(string Name, string Text)> ReadAll(string folder) =>
        [
            .. typeof(Embedded)
                .Assembly.GetManifestResourceNames()
                .Where(name => name.StartsWith(folder + "/", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
                .Select(name => (name[(folder.Length + 1)..], Read(name))),
        ];

    static string Read(string name)
    {
        using var reader = new StreamReader(typeof(Embedded).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}

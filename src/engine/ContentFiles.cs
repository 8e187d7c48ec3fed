namespace VelvetAce.Engine;

static class ContentFiles
{
    /// <summary>The files below a folder, by their path without the extension, in any letter case.</summary>
    public static Dictionary<string, string> In(string folder)
    {
        var files = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (Directory.Exists(folder))
            foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
                files[Path.ChangeExtension(file[(folder.Length + 1)..], null).Replace('\\', '/')] = file;
        return files;
    }
}

namespace VelvetAce.Engine.Drawing;

/// <summary>The baked sprites, by path. A path only selects among the files that exist, so it may come from the network.</summary>
public sealed class SpriteLibrary(Stage stage)
{
    readonly Dictionary<string, Sprite?> opened = new(StringComparer.OrdinalIgnoreCase);

    Dictionary<string, string> Files => field ??= ContentFiles.In(Path.Combine(stage.ContentFolder, "sprites"));

    public IEnumerable<string> Paths => Files.Keys;

    /// <summary>A sprite that must exist; a missing one is a logged failure and draws nothing.</summary>
    public Sprite? this[string path]
    {
        get
        {
            var sprite = Find(path);
            if (sprite is null)
                stage.Log.Failure($"There is no sprite \"{path}\".");
            return sprite;
        }
    }

    public Sprite? Find(string? path)
    {
        if (path is null || !Files.TryGetValue(path, out var file))
            return null;
        if (!opened.TryGetValue(path, out var sprite))
            opened[path] = sprite = Sprite.Open(File.ReadAllBytes(file), path);
        return sprite;
    }
}

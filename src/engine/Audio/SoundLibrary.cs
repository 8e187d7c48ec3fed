namespace VelvetAce.Engine.Audio;

/// <summary>The baked sounds, by name. A name only selects among the files that exist.</summary>
public sealed class SoundLibrary(Stage stage)
{
    readonly Dictionary<string, AudioClip> opened = [];

    Dictionary<string, string> Files => field ??= ContentFiles.In(Path.Combine(stage.ContentFolder, "sounds"));

    public IEnumerable<string> Names => Files.Keys;

    /// <summary>A sound that must exist; a missing one is a logged failure and plays nothing.</summary>
    public AudioClip? this[string name]
    {
        get
        {
            var clip = Find(name);
            if (clip is null)
                stage.Log.Failure($"There is no sound \"{name}\".");
            return clip;
        }
    }

    public AudioClip? Find(string? name)
    {
        if (name is null || !Files.TryGetValue(name, out var file))
            return null;
        if (!opened.TryGetValue(file, out var clip))
            opened[file] = clip = AudioClip.FromWav(name, File.ReadAllBytes(file));
        return clip;
    }
}

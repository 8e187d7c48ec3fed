using System.Text.Json;
using System.Text.Json.Serialization;

namespace VelvetAce.Engine.Storage;

/// <summary>
/// Typed values that outlive the run. Every change is stored at once, so there is nothing to save. A key read as
/// another type than it was written gives the fallback.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    readonly IFileStore files;
    readonly Action<string> warn;
    readonly Dictionary<string, Entry?> entries;

    public Preferences(IFileStore files, Action<string> warn)
    {
        this.files = files;
        this.warn = warn;
        entries = Load();
    }

    /// <summary>A snapshot, so that keys can be deleted while going through it.</summary>
    public IReadOnlyList<string> Keys => [.. entries.Keys];

    public bool Has(string key) => entries.ContainsKey(key);

    public string GetString(string key, string fallback = "") => entries.GetValueOrDefault(key)?.Text ?? fallback;

    public int GetInt(string key, int fallback = 0) => entries.GetValueOrDefault(key)?.Int ?? fallback;

    public float GetFloat(string key, float fallback = 0) => entries.GetValueOrDefault(key)?.Float ?? fallback;

    public void SetString(string key, string value) => Set(key, new Entry(Text: value));

    public void SetInt(string key, int value) => Set(key, new Entry(Int: value));

    public void SetFloat(string key, float value) => Set(key, new Entry(Float: value));

    public void Delete(string key)
    {
        if (entries.Remove(key))
            Store();
    }

    /// <summary>Wipes the store in one write, sparing the keys that <paramref name="keep"/> picks.</summary>
    public void DeleteAll(Func<string, bool>? keep = null)
    {
        foreach (var key in Keys.Where(key => keep?.Invoke(key) != true))
            entries.Remove(key);
        Store();
    }

    void Set(string key, Entry entry)
    {
        if (entries.GetValueOrDefault(key) == entry)
            return;
        entries[key] = entry;
        Store();
    }

    Dictionary<string, Entry?> Load()
    {
        try
        {
            return files.Read(FileName) is { } json
                ? JsonSerializer.Deserialize<Dictionary<string, Entry?>>(json, Format) ?? []
                : [];
        }
        catch (JsonException damage)
        {
            warn($"The preferences were damaged and start anew: {damage.Message}");
            files.SetAside(FileName);
            return [];
        }
    }

    // A full disk must not stop the game: the values stay in memory and go out with the next change.
    void Store()
    {
        try
        {
            files.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(entries, Format));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            warn($"The preferences could not be stored: {failure.Message}");
        }
    }

    sealed record Entry(string? Text = null, int? Int = null, float? Float = null);
}

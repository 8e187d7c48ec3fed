using System.Collections;

namespace VelvetAce.Protocol;

/// <summary>
/// The typed key-value object of every request, reply and set of variables. A missing key reads as
/// the fallback; a value of another type than asked is a <see cref="ProtocolException"/>.
/// </summary>
public sealed class DataObject : IEnumerable<KeyValuePair<string, object>>
{
    readonly OrderedDictionary<string, object> values = [];

    public int Count => values.Count;
    public IEnumerable<string> Keys => values.Keys;

    /// <summary>Setting null leaves the key out, which suits optional keys in an initialiser.</summary>
    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (value is null)
                values.Remove(key);
            else
                values[key] = CanTravel(value)
                    ? value
                    : throw new ArgumentException($"\"{key}\" cannot hold a {value.GetType().Name}.");
        }
    }

    public bool Has(string key) => values.ContainsKey(key);

    public bool GetBool(string key, bool fallback = false) => Get(key, fallback);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public long GetLong(string key, long fallback = 0) => Get(key, fallback);

    public double GetDouble(string key, double fallback = 0) => Get(key, fallback);

    /// <summary>Null when the key is missing, which is not the same as the empty text.</summary>
    public string? GetString(string key) => Get<string?>(key, null);

    public string GetString(string key, string fallback) => Get(key, fallback);

    public string[]? GetStrings(string key) => Get<string[]?>(key, null);

    public int[]? GetInts(string key) => Get<int[]?>(key, null);

    public long[]? GetLongs(string key) => Get<long[]?>(key, null);

    public byte[]? GetBytes(string key) => Get<byte[]?>(key, null);

    public DataObject? GetObject(string key) => Get<DataObject?>(key, null);

    public DataObject[]? GetObjects(string key) => Get<DataObject[]?>(key, null);

    /// <summary>Reads a key that must be present.</summary>
    public T Require<T>(string key) =>
        Has(key) ? Get<T>(key, default!) : throw new ProtocolException($"\"{key}\" is missing.");

    /// <summary>Copies every entry of <paramref name="other"/> over this object's.</summary>
    public DataObject Merge(DataObject other)
    {
        foreach (var (key, value) in other)
            values[key] = value;
        return this;
    }

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Keys only, since values may be passwords and end up in a log.</summary>
    public override string ToString() => $"{{{string.Join(", ", Keys)}}}";

    T Get<T>(string key, T fallback) =>
        this[key] switch
        {
            null => fallback,
            T value => value,
            var other => throw new ProtocolException($"\"{key}\" holds {other.GetType().Name}, not {typeof(T).Name}."),
        };

    static bool CanTravel(object value) =>
        value
            is bool
                or int
                or long
                or double
                or string
                or DataObject
                or byte[]
                or int[]
                or long[]
                or string[]
                or DataObject[];
}

namespace VelvetAce.Server.Storage;

/// <summary>Stored values by key, for what needs no table of its own: cooldowns, marks and pools.</summary>
sealed class ValueStore(Database db, int owner)
{
    public const int ServerOwner = 0;

    public string? Text(string key) =>
        db.One<string>("SELECT value FROM stored_values WHERE owner = @owner AND key = @key", new { owner, key });

    public long Number(string key, long fallback = 0) => Text(key) is { } text ? WireText.Parse(text) : fallback;

    public bool Flag(string key, bool fallback = false) => Number(key, fallback ? 1 : 0) != 0;

    /// <summary>The start of 1970 when never set, which is long past for any cooldown.</summary>
    public DateTimeOffset Time(string key) => DateTimeOffset.FromUnixTimeMilliseconds(Number(key));

    public void Set(string key, string value) =>
        db.Execute(
            "INSERT OR REPLACE INTO stored_values VALUES (@owner, @key, @value)",
            new
            {
                owner,
                key,
                value,
            }
        );

    public void Set(string key, long value) => Set(key, value.ToWire());

    public void Set(string key, bool value) => Set(key, value.ToWire());

    public void Set(string key, DateTimeOffset value) => Set(key, value.ToUnixTimeMilliseconds());

    /// <summary>Returns the new value.</summary>
    public long Add(string key, long amount)
    {
        var sum = checked(Number(key) + amount);
        Set(key, sum);
        return sum;
    }

    /// <summary>Removes a value and returns it, for what is told only once.</summary>
    public string? Take(string key) =>
        db.One<string>(
            "DELETE FROM stored_values WHERE owner = @owner AND key = @key RETURNING value",
            new { owner, key }
        );
}

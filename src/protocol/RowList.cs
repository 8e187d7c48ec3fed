namespace VelvetAce.Protocol;

/// <summary>The list convention of replies: a count, and string arrays "row1" to "rowN".</summary>
public static class RowList
{
    const string CountKey = "record_count";

    /// <summary>Adds the rows to a reply, writing each field with <see cref="WireText.Of"/>.</summary>
    public static DataObject WithRows(
        this DataObject reply,
        IEnumerable<IEnumerable<object?>> rows,
        string countKey = CountKey
    )
    {
        var count = 0;
        foreach (var row in rows)
            reply[$"row{++count}"] = row.Select(WireText.Of).ToArray();
        reply[countKey] = count;
        return reply;
    }

    /// <summary>The rows of a reply in order, skipping absent ones.</summary>
    public static IEnumerable<string[]> Rows(this DataObject reply, string countKey = CountKey) =>
        Enumerable
            .Range(1, Math.Clamp(reply.GetInt(countKey), 0, ushort.MaxValue))
            .Select(number => reply.GetStrings($"row{number}"))
            .OfType<string[]>();
}

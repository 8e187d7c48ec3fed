/*
 * Reduces a room to the few values needed for matching, either from a row of text fields or from a
 * live Room. Both forms then pass through the same test in Suits before Choose picks a name.
 */
namespace VelvetAce.Client.Table.Seating;

/// <summary>A room as the search for a similar table sees it.</summary>
sealed record SimilarTable(string Name, string Type, string BigBlind, int Capacity, int Seated, bool HasRoomToEnter)
{
    public static SimilarTable Of(string[] row) =>
        new(row.Text(0), row.Text(1), row.Text(2), row.Int(4), row.Int(5), row.Int(8) < row.Int(9));

    /// <summary>
    /// Counts the occupied seats among numbers 1 to 9. A seat without a variable defaults to "0"
    /// and so counts as empty, which lets smaller tables use the same range.
    /// </summary>
    public static SimilarTable Of(Room room) =>
        new(
            room.Name,
            room.Variables.Text("tip"),
            room.Variables.Text("bigblind"),
            room.Variables.GetInt("masa_kapasite"),
            Enumerable.Range(1, 9).Count(seat => room.Variables.GetString($"koltuk{seat}_oyuncu", "0") != "0"),
            room.UserCount < room.MaxUsers
        );

    /// <summary>Prefers a table with company to an empty one, and among several the quieter.</summary>
    /// <param name="capacity">0 accepts every size.</param>
    public static string? Choose(IEnumerable<SimilarTable> rooms, string bigBlind, int capacity, string current)
    {
        // Stays null only if no room suits: the first that does is taken, because its seated count
        // is below its own capacity.
        string? choice = null;
        int? bound = null;
        foreach (var room in rooms.Where(room => room.Name != current && room.Suits(bigBlind, capacity)))
        {
            bound ??= room.Capacity;
            if (room.Seated > 0 ? room.Seated >= bound : choice is not null)
                continue;
            if (choice is not null)
                bound = room.Seated;
            choice = room.Name;
        }
        return choice;
    }

    /// <summary>
    /// The big blind is compared as text, so both sides must be written alike.
    /// </summary>
    bool Suits(string bigBlind, int capacity) =>
        Name != RoomNames.Lobby
        && Type is "" or "-"
        && BigBlind == bigBlind
        && (capacity <= 0 || Capacity == capacity)
        && Seated < Capacity
        && HasRoomToEnter;
}

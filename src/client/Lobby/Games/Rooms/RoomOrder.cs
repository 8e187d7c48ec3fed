/*
 * Sorts rooms by a named column and remembers, for each column, which way it went last. Each call
 * to Sort turns that column's direction, so it must run once per click; IsDownward called
 * afterwards tells the direction just used.
 */
namespace VelvetAce.Client.Lobby.Games.Rooms;

/// <summary>The order of an open room list. Each column sorts downward at its first click, and then by turns.</summary>
sealed class RoomOrder
{
    public static readonly string[] Columns = ["name", "bigblind", "stake", "players"];

    readonly HashSet<string> lastSortedDownward = [];

    public bool IsDownward(string category) => lastSortedDownward.Contains(category);

    public IEnumerable<RoomInfo> Sort(IEnumerable<RoomInfo> rooms, string category)
    {
        // On the first call Remove finds nothing and Add succeeds, giving true; on the second
        // Remove succeeds, giving false and leaving the set ready for downward again.
        var downward = !lastSortedDownward.Remove(category) && lastSortedDownward.Add(category);
        return category switch
        {
            "name" => By(room => room.roomNameForOrder),
            "bigblind" => By(room => room.bigBlind),
            "stake" => By(room => room.minStake),
            "players" => By(room => (room.players, downward ? room.capacity : 0)),
            "default" => rooms
                .OrderByDescending(room => (room.priority, room.players, room.capacity))
                .ThenBy(room => room.roomNameForOrder),
            _ => rooms,
        };

        IEnumerable<RoomInfo> By<T>(Func<RoomInfo, T> key) =>
            downward ? rooms.OrderByDescending(key) : rooms.OrderBy(key);
    }
}

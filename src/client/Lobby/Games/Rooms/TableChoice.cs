namespace VelvetAce.Client.Lobby.Games.Rooms;

/// <summary>Picks a table for a player who has chosen only a stake and a size. The order of the rooms matters.</summary>
static class TableChoice
{
    static readonly int[] PreferredSizes = [9, 5, 3];

    /// <param name="capacity">0 for any size.</param>
    public static RoomInfo? Among(IReadOnlyList<RoomInfo> rooms, int capacity) =>
        PreferredSizes
            .Where(size => capacity <= 0 || size == capacity)
            .Select(size => OfSize(rooms, size))
            .FirstOrDefault(room => room is not null);

    static RoomInfo? OfSize(IEnumerable<RoomInfo> rooms, int size)
    {
        RoomInfo? candidate = null;
        var threshold = size;
        foreach (var room in rooms.Where(room => room.capacity == size && room.roomName != RoomNames.Lobby))
        {
            var accepted = room.players == 0 ? candidate is null : room.players > 0 && room.players < threshold;
            if (!accepted)
                continue;
            if (candidate is not null)
                threshold = room.players;
            candidate = room;
        }
        return candidate;
    }
}

namespace VelvetAce.Client.Table.Players;

/// <summary>A player, or without one a section's title.</summary>
sealed record RoomInfoEntry(string header, RoomInfoPlayers? Player);

/// <summary>Holds a title or a player's row in a recycling list.</summary>
sealed class RoomInfoCellView : Node, ICell<RoomInfoEntry>
{
    public void SetData(RoomInfoEntry entry)
    {
        DestroyChildren();
        Name = entry.Player is null ? $"[Header] {entry.header}" : $"[Row] {entry.Player.Username}";
        Add<Node>(entry.Player is { } player ? new PlayerInfoMute(player) : new Divider(entry.header));
    }
}

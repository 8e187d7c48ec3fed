using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Server.Poker.Requests;

/// <summary>A feature whose commands concern the table that the sender is at.</summary>
abstract class TableFeature : Feature
{
    /// <summary>From anyone who is not in a table's room, the command is ignored.</summary>
    protected void HandleAtTable(string command, Action<Request, PokerTable> handler) => Handle(command, request =>
        {
            if (PokerTable.Of(request.Session.Room) is { } table)
                handler(request, table);
        });
}

using VelvetAce.Client.Table.Views;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table;

/// <summary>Turns the table so that the player's seat is drawn at the bottom.</summary>
static class SeatRotation
{
    /// <summary>The view that shows a seat. A seat that the table lacks, or a table of an odd size, is not turned.</summary>
    public static int ViewOf(int seat, int playerSeat, int capacity)
    {
        var seats = TableCodes.SeatsOf(capacity);
        var (place, own) = (Array.IndexOf(seats, seat), Array.IndexOf(seats, playerSeat));
        if (seats.Length != capacity || place < 0 || own < 0)
            return seat;
        return seats[(place - own + Array.IndexOf(seats, TableLayout.OwnView) + capacity) % capacity];
    }
}

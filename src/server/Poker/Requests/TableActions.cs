/*
 * Translates the clients' commands into calls on the table and leaves the rules of seats and
 * betting to it. Most commands go to the table whose room the sender is in. Standing up goes by
 * the member's seat instead, so it also works from another room. The two commands that clear seats
 * share ClearSeats, which checks for an administrator.
 */
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker.Company;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Server.Poker.Requests;

/// <summary>What players do at a table: sit, move, tip and stand up.</summary>
sealed class TableActions : TableFeature
{
    protected internal override void Start()
    {
        HandleAtTable("otur", Sit);
        HandleAtTable("hamle", Play);
        HandleAtTable("bahsis", Tip);
        Handle("kalk", StandUp);
        HandleAtTable("otm", (request, table) =>
            ClearSeats(request, table, table.Occupants.Select(player => player.Seat))
        );
        HandleAtTable("ktm", (request, table) => ClearSeats(request, table, [(int)request.Number("koltuk")]));
        Handle("son_lobi_chip_kaydet", _ => { });
        Handle("testcall", request => request.Reply(new() { ["test"] = "ok" }));
    }

    static void Sit(Request request, PokerTable table)
    {
        var seat = request.Int("koltuk");
        var buyIn = new BuyIn(request.Number("chip"), request.Int("rebuy") == 1, request.Int("topoff") == 1);
        var result = table.Sit(request.Member, seat, buyIn);
        // Every result but the two named is told as having no seat.
        var text = result switch
        {
            SitResult.Seated => $"xxsuccessxx{seat}xx",
            SitResult.NotEnoughChips => "xxnotenoughchipsxx",
            _ => "xxnoseatsxx",
        };

        // The reply turns the client's table, and only then may the variables bind the own seat.
        request.Reply(new() { ["test"] = text, ["currentChip"] = request.Member.Chips.ToWire() });
        if (result == SitResult.Seated)
            table.ShowSeated(seat);
    }

    static void StandUp(Request request)
    {
        // Replies even when there is no seat to give up.
        request.Reply([]);
        if (PokerTable.Of(request.Member.Seat?.Room) is { } table)
            table.StandUp(table.OccupantOf(request.Member)!);
    }

    static void Play(Request request, PokerTable table)
    {
        // A raise whose amount cannot be read becomes None, as does an unknown word. The table is
        // still called with it.
        var move = request.Text("hamle") switch
        {
            "fold" => Move.Fold,
            "check" => Move.Check,
            "call" => Move.Call,
            "raise" when WireText.TryParse(request.Text("raise_amount"), out _) => Move.Raise,
            _ => Move.None,
        };
        table.Play(request.Member, new Decision(move, request.Number("raise_amount")));
    }

    /// <summary>A tip is one big blind, from the balance.</summary>
    void Tip(Request request, PokerTable table)
    {
        // The seat is checked before the debit, so nobody pays without one. Only failures get a
        // reply; a paid tip is shown through the room's variables instead.
        if (table.OccupantOf(request.Member) is not { } tipper)
            request.Reply(new() { ["sonuc"] = "no_seat" });
        else if (Ledger.TryDebit(request.Member, table.BigBlind, "tip"))
            table.Room.Set(new TableUpdate().Tip(tipper.Seat, request.Member.Name).Variables);
        else
            request.Reply(new() { ["sonuc"] = "no_money" });
    }

    static void ClearSeats(Request request, PokerTable table, IEnumerable<int> seats)
    {
        // The commands are registered for everyone, so the check has to be here; others get no
        // answer.
        if (!request.Member.IsAdministrator)
            return;
        foreach (var seat in seats)
            if (table.OccupantAt(seat) is { } occupant)
                table.StandUp(occupant);
    }
}

/*
 * Lists the gifts and emoji with their prices and sells them to people who sit at a table. Sell
 * finds the gift and the seats it reaches, takes the payment, and only then answers and lets
 * Deliver show the gift to the room. Deliver charges nothing, so any payment has to be taken
 * before it is called.
 */
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker.Requests;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Server.TableTalk;

/// <summary>Sells gifts and emoji. They are paid from the balance, for each seat that they reach.</summary>
sealed class TableGifts : TableFeature
{
    /// <summary>
    /// A gift called rose from seat 3 to seats 1 and 5 is sent as "3-1,5-rose".
    /// </summary>
    public static void Deliver(PokerTable table, int sender, IEnumerable<int> targets, TableGift gift) =>
        table.Room.Set("gift_transfer", $"{sender}-{string.Join(',', targets)}-{gift.Name}");

    protected internal override void Start()
    {
        Handle("gift_liste", request =>
            request.Reply(Listing("gift", GiftCatalogue.Gifts).Merge(Listing("emoji", GiftCatalogue.Emoji)))
        );
        HandleAtTable("gift_al", Sell);
    }

    /// <summary>
    /// The four arrays run in parallel: the same index means the same gift in each. The kind is
    /// part of each key, which keeps the two listings apart when they are merged.
    /// </summary>
    static DataObject Listing(string kind, IReadOnlyList<TableGift> gifts) =>
        new()
        {
            [$"dizi_{kind}_ad"] = gifts.Select(gift => gift.Name).ToArray(),
            [$"dizi_{kind}_fiyat"] = gifts.Select(gift => gift.Price.ToWire()).ToArray(),
            [$"dizi_{kind}_frame_count"] = gifts.Select(_ => GiftCatalogue.FrameCount).ToArray(),
            [$"dizi_{kind}_thumbnail"] = gifts.Select(_ => GiftCatalogue.Thumbnail).ToArray(),
        };

    void Sell(Request request, PokerTable table)
    {
        var gift = GiftCatalogue.All.FirstOrDefault(gift => gift.Name == request.Text("gift_name"));
        var named = request.Text("fbs").Split(',');
        // Starting from the occupants drops empty and invented seats, and a seat named twice is
        // paid for once.
        int[] targets =
        [
            .. table.Occupants.Select(player => player.Seat).Where(seat => named.Contains(seat.ToWire())).Order(),
        ];

        // The only refusal that a client knows says that chips are short, so the others go unanswered.
        if (gift is null || targets.Length == 0 || table.OccupantOf(request.Member) is not { } sender)
            return;
        // Three seats at a price of 50 cost 150 in one debit, so either all of them get the gift
        // or none does.
        if (!Ledger.TryDebit(request.Member, gift.Price * targets.Length, "table gift"))
        {
            request.Reply(new() { ["recipients"] = "", ["gift"] = "" });
            return;
        }
        request.Reply(new() { ["recipients"] = string.Join(',', targets), ["gift"] = gift.Name });
        Deliver(table, sender.Seat, targets, gift);
        request.Member.SendBalance();
    }
}

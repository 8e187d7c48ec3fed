/*
 * Answers the lobby's questions about where to play: the stakes on offer, their rooms, a Sit&Go
 * with a free seat, and whether a member may enter a room. Start binds request names to handlers;
 * the lists and the search filter through OfferedStakes or SitAndGoBuyIns, which apply the
 * server's switches, so a game that is switched off gives empty results instead of an error.
 * Nobody is seated here, but looking for a free table can open one.
 */
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Server.Poker.Requests;

/// <summary>The road to a table: the stake lists, the room lists, the Sit&amp;Go search and the admission.</summary>
sealed class TableFinder : Feature
{
    const string SitAndGo = "sitngo";

    /// <summary>In the order of preference when any size will do. Two-seat tables are reached from the list only.</summary>
    static readonly int[] ChosenSizes = [9, 5, 3];

    PokerRooms Poker => Get<PokerRooms>();

    protected internal override void Start()
    {
        Handle("stake_liste", ListStakes, weight: 4);
        // About 25 KB, and 0.3 ms of the core, where a balance takes a few hundredths of one.
        Handle("oda_liste", ListRooms, weight: 8);
        Handle("sger", FindSitAndGo);
        Handle("erpc", CheckAdmission);
        Handle("oda_tarama", _ => { });
    }

    void ListStakes(Request request)
    {
        var reply = new DataObject { ["pt"] = request.Text("pt"), ["tt"] = request.Text("tt") };
        if (request.Text("tt") == SitAndGo)
        {
            request.Reply(reply.WithRows(SitAndGoBuyIns.Select(buyIn => new object[] { buyIn })));
            return;
        }

        var isPrivate = request.Int("pr") == 1;
        // An array, because two replies are built from it and must list the same stakes.
        var stakes = OfferedStakes(TableCodes.Variant(request.Text("pt")))
            .Where(stake => stake.IsPrivate == isPrivate)
            .ToArray();
        // A big blind of 200,000 gives the row 200,000, the player count and 4,000,000, as the
        // minimum buy-in is 20 big blinds.
        request.Reply(
            reply.WithRows(
                stakes.Select(stake => new object[] { stake.BigBlind, Poker.PlayerCount(stake), stake.MinBuyIn })
            )
        );

        // Each list rebuilds the client's cards with empty jackpot labels.
        var jackpots = stakes.Select(stake =>
            new object[] { stake.Name, stake.BigBlind, Get<Jackpots>().BigJackpotOf(stake) }
        );
        request.Reply("stake_bjp_list", new DataObject().WithRows(jackpots));
    }

    void ListRooms(Request request)
    {
        var (room, bigBlind, capacity) = (request.Session.Room, request.Text("bb"), request.Int("c"));
        // Without a variant in the request, the member's present table decides it; away from any
        // table it falls back to Texas.
        var variant = request.Data.Has("pt")
            ? TableCodes.Variant(request.Text("pt"))
            : PokerTable.Of(room)?.Setup.Variant;
        // An empty big blind means the public stakes together. A named one can also reach a
        // private stake, as 800,000 reaches Private Amber.
        var stakes = OfferedStakes(variant ?? PokerVariant.Texas)
            .Where(stake => bigBlind == "" ? !stake.IsPrivate : stake.BigBlind.ToWire() == bigBlind)
            .ToArray();

        // Asking for a free table of each size opens those that are missing, before the rows are read.
        var free = stakes
            .SelectMany(stake => ChosenSizes.Select(size => Poker.FreeTable(stake, size, except: room)))
            .ToList();
        if (capacity == 2)
            free.AddRange(stakes.Select(stake => Poker.FreeTable(stake, capacity, except: room)));
        // True ranks above false and the first of equals wins: a table with people, then the
        // lowest stake, then the order of sizes. With nobody seated and no size or big blind
        // named, Texas gives a nine-seat Lisbon table. No match leaves null, sent as an empty
        // name.
        var choice = free.Where(table => capacity <= 0 || table.Setup.Capacity == capacity)
            .MaxBy(table => table.People.Any());

        var reply = new DataObject
        {
            ["er"] = request.Text("er"),
            ["bb"] = bigBlind,
            ["c"] = capacity,
            ["prte"] = request.Text("er") == "1" ? choice?.Name ?? "" : "",
        };
        request.Reply(reply.WithRows(stakes.SelectMany(Poker.TablesOf).Select(RowOf)));
    }

    /// <summary>
    /// Rows carry no column names, so the order is part of the protocol. PlayerCount includes
    /// computer players, even those an empty table would have; the People count does not.
    /// </summary>
    static object[] RowOf(CashTable table) =>
        [
            table.Name,
            table.Setup.KindMark,
            table.BigBlind,
            table.Setup.MinBuyIn,
            table.Setup.Capacity,
            table.PlayerCount,
            table.People.Count(),
            table.Setup.Variant.Code(),
            table.Room.UserCount,
            table.Room.MaxUsers,
            table.Setup.MaxBuyIn,
        ];

    void FindSitAndGo(Request request)
    {
        var (buyIn, capacity) = (request.Number("bb"), request.Int("c"));
        // Tested before a table is asked for, so a failed test only returns an empty name. With
        // 4,999,999 chips, a buy-in of 5,000,000 fails.
        var isOffered = SitAndGoBuyIns.Contains(buyIn) && capacity is 5 or 9 && request.Member.Chips >= buyIn;
        request.Reply(
            new() { ["rn"] = isOffered ? Poker.FreeSitAndGo(buyIn, capacity, except: request.Session.Room).Name : "" }
        );
    }

    void CheckAdmission(Request request)
    {
        // Without a table the result is null, which does not equal false, so only an explicit no
        // from Admits refuses.
        var isRefused = PokerTable.Of(Rooms.Find(request.Text("r")))?.Admits(request.Member) == false;
        request.Reply(
            new()
            {
                ["sonuc"] = isRefused ? "private" : "OK",
                ["message"] = isRefused ? request.Member.Text("poker.private_refused") : "",
                ["r"] = request.Text("r"),
            }
        );
    }

    IEnumerable<long> SitAndGoBuyIns => Server.Switches.SitAndGo ? Stakes.SitAndGoBuyIns : [];

    IEnumerable<Stake> OfferedStakes(PokerVariant variant) =>
        Stakes.All.Where(stake =>
            stake.Variant == variant
            && (Server.Switches.Omaha || variant != PokerVariant.Omaha)
            && (Server.Switches.PrivateRooms || !stake.IsPrivate)
        );
}

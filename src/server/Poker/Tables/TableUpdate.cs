/*
 * Collects changes to a table's room variables under the names and in the text formats that
 * clients read. Each method writes one or more entries into Variables and returns the same object,
 * so calls chain into a batch that PokerTable.Send hands to the room in one go. Opening builds the
 * complete starting set, which the table's constructor passes on when it creates the room. Some
 * values are also read back by the server, such as the stage and the king's seat, so their names
 * and number types must match those reads.
 */
using VelvetAce.Rules.Poker;

namespace VelvetAce.Server.Poker.Tables;

/// <summary>
/// One batch of a table's room variables. Clients replay the effects of every name in a batch, even if its value is
/// the same as before, so a batch holds only what has just happened.
/// </summary>
sealed class TableUpdate
{
    /// <summary>
    /// Not 0, because RunOut already has that meaning in the same variable.
    /// </summary>
    public const int NobodyToAct = -1;

    /// <summary>In the place of a seat to act, this makes clients turn the cards face up.</summary>
    public const int RunOut = 0;

    /// <summary>
    /// Holds one value per name, so a later call in a chain replaces an earlier one. Send skips a
    /// batch that is empty.
    /// </summary>
    public DataObject Variables { get; } = [];

    /// <summary>
    /// Goes up to the largest table, not this table's capacity, so seats that a small table lacks
    /// are written too.
    /// </summary>
    public static IEnumerable<int> AllSeats => TableCodes.SeatsOf(TableCodes.MaxSeats);

    /// <summary>
    /// Seat 3 and "chip" give "koltuk3_chip".
    /// </summary>
    public static string SeatKey(int seat, string field) => $"koltuk{seat}_{field}";

    public TableUpdate Stage(GameStatus stage) => Set("game", (int)stage);

    public TableUpdate Turn(int seat) => Set("queue", seat);

    /// <summary>0 when the betting is closed to the seat to act, which may then only fold or call.</summary>
    public TableUpdate RaiseOpen(bool open) => Set("queue_raise", open ? 1 : 0);

    public TableUpdate HandIds(int current, int previous) => Set("oyun_id", current).Set("onceki_oyun_id", previous);

    public TableUpdate Button(int seat) => Set("dealer", seat);

    public TableUpdate BigBlind(long chips) => Set("bigblind", chips.ToWire());

    public TableUpdate BetToMatch(long chips) => Set("raise_amount", chips.ToWire());

    public TableUpdate Board(IEnumerable<Card> cards) => Set("orta_kartlar", Card.Join(cards));

    public TableUpdate Jar(long chips) => Set("toplanancanak", chips.ToWire());

    public TableUpdate BigJackpot(long chips) => Set("toplanancanak_bigjackpot", chips.ToWire());

    public TableUpdate BigJackpotWin(string record) => Set("bigjackpot_info", record);

    /// <summary>
    /// WithKing passes the room's present king as the previous one, which works because the room
    /// changes only when the batch is sent. Zero for both takes the crown away without a successor.
    /// </summary>
    public TableUpdate King(int seat, int previous) => Set("kral", seat).Set("kral_onceki", previous);

    /// <summary>A dash would end the name early.</summary>
    public TableUpdate Tip(int seat, string name) => Set("bahsis", $"{seat}-{name.Replace('-', ' ')}");

    public TableUpdate TournamentRuns(bool runs) => Set("game_sitngo", runs ? 1 : 0);

    public TableUpdate TournamentSeconds(int seconds) => Set("sitngo_sayac", seconds);

    /// <summary>
    /// Pots count from 1, and the award needs at least one share. Seats 2 and 5 splitting a pot
    /// give "2,5-" followed by the whole pot's amount, not each one's part.
    /// </summary>
    public TableUpdate Winners(int pot, PotAward award)
    {
        // A pot won without a shown hand leaves these two variables as they were. They are not
        // numbered by pot, so each shown pot overwrites the hand of the one before.
        if (award.Shares[0].Hand is { } hand)
        {
            Set("kazanan_el", $"0||0||{(int)hand.Rank.Level}");
            Set("kazanan_kartlar", $"[{string.Join(", ", hand.Cards)}]");
        }
        var seats = string.Join(',', award.Shares.Select(share => share.Seat));
        return Set($"winner{pot}", $"{seats}-{award.Amount.ToWire()}");
    }

    public TableUpdate NoWinners(int pot) => Set($"winner{pot}", "0");

    public TableUpdate Player(int seat, int memberId, string picture) =>
        Set(seat, "oyuncu", memberId.ToWire()).Set(seat, "a", picture);

    /// <summary>
    /// Leaves the seat's bets and last move alone, so what a leaver has bet stays on show until
    /// ClearTable resets it.
    /// </summary>
    public TableUpdate Empty(int seat) => Player(seat, 0, "").Status(seat, SeatStatus.Idle).Stack(seat, 0);

    public TableUpdate Status(int seat, SeatStatus status) => Set(seat, "durum", (int)status);

    public TableUpdate Stack(int seat, long chips) => Set(seat, "chip", chips.ToWire());

    public TableUpdate StreetBet(int seat, long chips) => Set(seat, "tm", chips.ToWire());

    public TableUpdate TotalBet(int seat, long chips) => Set(seat, "am", chips.ToWire());

    /// <summary>
    /// Sends all three together, so that chips moving from stack to bet never show in both places
    /// or in neither. The stack is the hand's own, as the occupant's does not change until the hand
    /// is booked.
    /// </summary>
    public TableUpdate Chips(HandPlayer player) =>
        StreetBet(player.Seat, player.StreetBet)
            .TotalBet(player.Seat, player.TotalBet)
            .Stack(player.Seat, player.Stack);

    public TableUpdate LastMove(int seat, Move move) => Set(seat, "hamle", (int)move);

    /// <summary>Asks this member's client not to leave before the hand ends; 0 lifts it.</summary>
    public TableUpdate MustStay(int seat, int memberId) => Set(seat, "cikamaz", memberId.ToWire());

    /// <summary>
    /// The delay comes first, then a dash and the chips; a lone dash, as in Opening, means no
    /// share.
    /// </summary>
    public TableUpdate JackpotShare(int seat, int delaySeconds, long chips) =>
        Set(seat, "shared_bjp_animation", $"{delaySeconds}-{chips.ToWire()}");

    public TableUpdate NoStreetBets()
    {
        foreach (var seat in AllSeats)
            StreetBet(seat, 0);
        // The amount to match belongs to the same betting round as the street bets, so it falls to
        // 0 with them.
        return BetToMatch(0);
    }

    /// <summary>Every variable of a table that has just opened.</summary>
    public static TableUpdate Opening(TableSetup setup)
    {
        // Variables without a method of their own are set by name first, and the rest go through
        // the methods above so that their formats stay in one place.
        var update = new TableUpdate()
            .Set("tip", setup.KindMark)
            .Set("poker_tip", setup.Variant.Code())
            .Set("masa_tipi", setup.IsFast ? "fast" : "normal")
            .Set("masa_sinir", setup.Capacity)
            .Set("masa_kapasite", setup.Capacity)
            .Set("mingiris", setup.MinBuyIn.ToWire())
            .Set("maxgiris", setup.MaxBuyIn.ToWire())
            .Set("restart", 0)
            .Set("kazanan_el", "0||0||0")
            .Set("kazanan_kartlar", "[]")
            .Set("gift_transfer", "")
            .Set("bahsis", "0")
            .BigBlind(setup.BigBlind)
            .Stage(GameStatus.Idle)
            .Turn(NobodyToAct)
            .RaiseOpen(true)
            .HandIds(0, 0)
            .Button(0)
            .Board([])
            .NoStreetBets()
            .King(0, 0)
            .Jar(0)
            .BigJackpot(0)
            .BigJackpotWin("")
            .TournamentRuns(false)
            .TournamentSeconds(0);
        // Covers every possible pot, whereas ClearTable resets only those that were awarded.
        for (var pot = 1; pot <= TableCodes.MaxPots; pot++)
            update.NoWinners(pot);
        foreach (var seat in AllSeats)
        {
            // Empty does not touch bets, moves or the request to stay, so they need their own
            // starting values here.
            update.Empty(seat).TotalBet(seat, 0).LastMove(seat, Move.None).MustStay(seat, 0);
            update.Set(seat, "konustu", 0).Set(seat, "shared_bjp_animation", "-");
        }
        return update;
    }

    TableUpdate Set(int seat, string field, object value) => Set(SeatKey(seat, field), value);

    TableUpdate Set(string name, object value)
    {
        // The indexer overwrites where Add would throw on a name that is already in the batch.
        Variables[name] = value;
        return this;
    }
}

/*
 * Keeps the list of poker tables, opens more on demand and connects room events to them. Requests
 * for a cash stake go through TablesOf, which opens the stake's usual set if it has none.
 * FreeTable and FreeSitAndGo choose among the open tables and open another when none fits. Both
 * ways of opening end in Add, where the list grows and the operator's restart setting is applied.
 * Hand ids, idle computer players and their moves are also given out here.
 */
using VelvetAce.Server.Poker.Company;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Server.Poker;

/// <summary>All tables. A stake's tables open when they are first asked for, and more when those fill up.</summary>
sealed class PokerRooms : Feature
{
    static readonly (int Capacity, int Company, bool IsFast)[] UsualTables =
    [
        (9, 5, false),
        (5, 3, false),
        (3, 2, false),
        (2, 1, false),
        (9, 7, true),
        (5, 4, true),
        (3, 1, true),
    ];

    readonly List<PokerTable> tables = [];

    public TableScript Script { get; } = new();
    public IReadOnlyList<PokerTable> Tables => tables;

    protected internal override void Start()
    {
        When<JoinRequested>(Admit);
        When<EnteredRoom>(entry => PokerTable.Of(entry.Room)?.Welcome(entry.Member));
        When<EnteredRoom>(GiveUpSeatElsewhere);
        When<LeftRoom>(exit => PokerTable.Of(exit.Room)?.SeeOff(exit.Member, exit.Reason));
    }

    public IReadOnlyList<CashTable> TablesOf(Stake stake)
    {
        if (!OpenTablesOf(stake).Any())
            foreach (var (capacity, company, isFast) in UsualTablesOf(stake))
                Open(stake, capacity, company, isFast);
        // OpenTablesOf is a lazy query over the live list. The copy lets a caller go through the
        // result while further tables are added.
        return [.. OpenTablesOf(stake)];
    }

    /// <summary>
    /// A stake without open tables reports the company they would start with, so asking for the
    /// count opens nothing.
    /// </summary>
    public int PlayerCount(Stake stake) =>
        OpenTablesOf(stake).Any()
            ? OpenTablesOf(stake).Sum(table => table.PlayerCount)
            : UsualTablesOf(stake).Sum(table => table.Company);

    /// <summary>A cash table with a free seat: one with people if there is one, and a fast one only if it must be.</summary>
    public CashTable FreeTable(Stake stake, int capacity, ServerRoom? except = null) =>
        TablesOf(stake)
            .Where(table => table.Setup.Capacity == capacity && HasRoom(table) && table.Room != except)
            .OrderByDescending(table => table.People.Any())
            .ThenBy(table => table.Setup.IsFast)
            .FirstOrDefault()
        ?? Open(stake, capacity, company: capacity / 2, isFast: false);

    /// <summary>A Sit&amp;Go that has not begun, by preference one at which people are waiting.</summary>
    public SitAndGoTable FreeSitAndGo(long buyIn, int capacity, ServerRoom? except = null)
    {
        // Counts the tournaments of all buy-ins and sizes, because they share one series of names.
        var tournaments = tables.OfType<SitAndGoTable>().ToArray();
        return tournaments
            .Where(table => (table.Setup.EntryFee, table.Setup.Capacity) == (buyIn, capacity))
            .Where(table => !table.IsRunning && HasRoom(table) && table.Room != except)
            .MaxBy(table => table.People.Count())
            ?? Add(
                new SitAndGoTable(this, new($"Tournament-{tournaments.Length + 1}", capacity, null, EntryFee: buyIn))
            );
    }

    internal int NextHandId() => (int)Server.Values.Add("poker.hands", 1);

    /// <summary>
    /// The pattern needs at least one idle computer, which keeps the random index in range; when
    /// all are seated the result is null.
    /// </summary>
    internal Member? IdleComputer() =>
        Members.Computers.Where(computer => computer.Seat is null).ToArray() is [_, ..] idle
            ? idle[Random.Next(idle.Length)]
            : null;

    /// <summary>
    /// A scripted move goes first. Otherwise the id fixes the temperament, so a computer player
    /// keeps its style: with four of them, id 6 gets index 2.
    /// </summary>
    internal Decision Decide(Member computer, TurnView turn) =>
        Script.ComputerMove?.Invoke(turn) ?? Temperament.All[computer.Id % Temperament.All.Count].Decide(turn, Random);

    /// <summary>Each rung of the ladder has about two players fewer than the one below.</summary>
    static IEnumerable<(int Capacity, int Company, bool IsFast)> UsualTablesOf(Stake stake)
    {
        // The rung is the number of cheaper stakes of the same variant and privacy. The division
        // spreads 2 * rung missing players over the seven tables, starting at the end of the list.
        // On rung 1 the last two should lose one each, but the last has only one and keeps it, so
        // a total of 23 becomes 22.
        var rung = Stakes.Of(stake.Variant, stake.IsPrivate).Count(lower => lower.BigBlind < stake.BigBlind);
        return UsualTables.Select(
            (table, i) => table with { Company = Math.Max(1, table.Company - (2 * rung + i) / UsualTables.Length) }
        );
    }

    /// <summary>
    /// The room has a user limit of its own, so a free seat alone is not enough.
    /// </summary>
    static bool HasRoom(PokerTable table) =>
        table.FreeSeats.Length > 0 && table.Room.UserCount < table.Room.MaxUsers && !table.IsRestarting;

    IEnumerable<CashTable> OpenTablesOf(Stake stake) => tables.OfType<CashTable>().Where(table => table.Stake == stake);

    CashTable Open(Stake stake, int capacity, int company, bool isFast)
    {
        // Fast and normal tables of a stake share one count, so a fast table opened after two
        // others ends in " Fast-3". The jar and the restart setting go by this name. Removing
        // tables from the list would let a number come up twice.
        var name = $"{stake.Name}{(isFast ? " Fast" : "")}-{OpenTablesOf(stake).Count() + 1}";
        return Add(new CashTable(this, new TableSetup(name, capacity, stake, company, isFast), stake));
    }

    T Add<T>(T table)
        where T : PokerTable
    {
        tables.Add(table);
        if (Server.Operator.RestartingTables.Contains(table.Name))
            table.IsRestarting = true;
        return table;
    }

    static void Admit(JoinRequested join)
    {
        if (PokerTable.Of(join.Room) is not { } table)
            return;
        // Someone who already holds a seat is admitted without a Prepare.
        if (!table.Admits(join.Member))
            join.Refuse();
        else if (table.OccupantOf(join.Member) is null)
            table.Prepare();
    }

    /// <summary>A player who comes back from a drop and goes elsewhere no longer wants the seat that was kept.</summary>
    static void GiveUpSeatElsewhere(EnteredRoom entry)
    {
        if (PokerTable.Of(entry.Member.Seat?.Room) is { } table && table.Room != entry.Room)
            table.SeeOff(entry.Member, LeaveReason.JoinedAnotherRoom);
    }
}

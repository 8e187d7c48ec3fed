using VelvetAce.Rules.Poker;
using VelvetAce.Server.Core;
using VelvetAce.Server.Poker;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Tools.Soak;

/// <summary>
/// Counts the chips of every hand that is played out, the computer players' among them: what its players began with is
/// what they end with, or took away when they left, plus the rake and less what the jar paid. The ledger alone passes a
/// movement that is booked rightly but of a wrong amount, and books no computer's chips.
/// </summary>
/// <param name="frameSeconds">The casino's frame, within which each table is looked at once at least.</param>
sealed class ChipCount(double frameSeconds)
{
    // Stated here rather than read from the tables that the count checks: a cash pot pays 3%, a Sit&Go's counters none.
    const int CashRakePercent = 3;

    readonly List<string> faults = [];

    public int Hands { get; private set; }
    public IReadOnlyList<string> Faults => faults;

    /// <summary>The count's eyes in the server, made anew at each start.</summary>
    public Feature Watch() => new TableWatch(this, TimeSpan.FromSeconds(frameSeconds / 2));

    /// <summary>A hand as it was dealt: its players' seats, and where the ledger and the jars' wins stood.</summary>
    sealed record Dealt(int Id, PokerHand Hand, Occupant[] Players, long LedgerMark, long JarMark);

    /// <summary>What one table has shown since its last deal.</summary>
    sealed class Watched
    {
        public HashSet<Occupant> Seen { get; set; } = [];
        public Dealt? Hand { get; set; }
    }

    sealed class TableWatch(ChipCount count, TimeSpan interval) : Feature
    {
        readonly Dictionary<PokerTable, Watched> tables = [];

        protected internal override void Start()
        {
            Timers.Every(interval, Look);
            When<HandFinished>(Count);
        }

        // A seat's stack stays with its occupant when they leave, so whoever was dealt in and left before this look, even
        // in the frame of the deal, is still among those seen.
        void Look()
        {
            foreach (
                var table in Get<PokerRooms>().Tables.Where(table => table.Hand is not null || table.Room.UserCount > 0)
            )
            {
                var watched = tables.TryGetValue(table, out var known) ? known : tables[table] = new();
                var occupants = table.Occupants;
                watched.Seen.UnionWith(occupants);
                if (table.Hand is not { } hand || watched.Hand?.Id == table.HandId)
                    continue;

                Occupant[] players = [.. watched.Seen.Where(seen => hand.Players.Contains(seen.Playing))];
                watched.Seen = [.. occupants];
                watched.Hand = new(table.HandId, hand, players, Mark("ledger"), Mark("jackpot_wins"));
                if (players.Length != hand.Players.Count)
                    count.faults.Add(
                        $"Hand {table.HandId} at {table.Name}: some of its players left before it was seen."
                    );
            }
        }

        void Count(HandFinished finished)
        {
            var table = finished.Table;
            if (tables.GetValueOrDefault(table)?.Hand is not { } dealt || dealt.Id != finished.HandId)
            {
                count.faults.Add($"Hand {finished.HandId} at {table.Name} ended before it was seen.");
                return;
            }
            tables[table].Hand = null;
            count.Hands++;

            var before = dealt.Hand.Players.Sum(player => player.StartingStack);
            var after = dealt.Players.Sum(player => player.Stack) - Refills(table, dealt);
            var rake = table is CashTable ? Pots.Rake(dealt.Hand.Pot, CashRakePercent) : 0;
            var jar = Db.One<long>(
                "SELECT coalesce(sum(chips), 0) FROM jackpot_wins WHERE id > @JarMark AND table_name = @Name AND kind = @kind",
                new
                {
                    dealt.JarMark,
                    table.Name,
                    kind = JackpotKind.Jar,
                }
            );
            var owed = before - rake + jar;
            if (after != owed)
                count.faults.Add(
                    FormattableString.Invariant(
                        $"Hand {dealt.Id} at {table.Name}: its players began with {before:N0} chips, paid {rake:N0} in rake and won {jar:N0} from the jar, so should hold {owed:N0}, but hold {after:N0}: {Math.Abs(after - owed):N0} {(after > owed ? "more" : "fewer")}. {Seats(table, dealt)}"
                    )
                );
            if (table is CashTable)
                CompareWithEscrow(table, dealt.Id);
        }

        /// <summary>Re-buys and top-offs, which are made as the table is cleared, before the hand's end is told.</summary>
        long Refills(PokerTable table, Dealt dealt) =>
            dealt
                .Players.Where(player => !player.IsComputer && table.OccupantAt(player.Seat) == player)
                .Sum(player =>
                    Db.One<long>(
                        "SELECT coalesce(sum(escrow_change), 0) FROM ledger WHERE id > @LedgerMark AND member_id = @Id AND place = @Name AND reason = 'hold'",
                        new
                        {
                            dealt.LedgerMark,
                            player.Member.Id,
                            table.Name,
                        }
                    )
                );

        /// <summary>At a cash table a person's stack is their escrow, which the ledger check holds to its rows.</summary>
        void CompareWithEscrow(PokerTable table, int hand)
        {
            foreach (var person in table.People)
            {
                var held = Ledger.Held(person.Member, table.Name);
                if (held != person.Stack)
                    count.faults.Add(
                        FormattableString.Invariant(
                            $"Hand {hand} at {table.Name}: member {person.Member.Id} \"{person.Member.Name}\" holds {held:N0} chips there in escrow, {Math.Abs(held - person.Stack):N0} {(held > person.Stack ? "more" : "fewer")} than a stack of {person.Stack:N0}."
                        )
                    );
            }
        }

        long Mark(string rows) => Db.One<long>($"SELECT coalesce(max(id), 0) FROM {rows}");

        static string Seats(PokerTable table, Dealt dealt) =>
            string.Join(
                "; ",
                dealt.Players.Select(player =>
                    FormattableString.Invariant(
                        $"seat {player.Seat} {player.Member.Name} began with {dealt.Hand[player.Seat].StartingStack:N0} and {(table.OccupantAt(player.Seat) == player ? "holds" : "left with")} {player.Stack:N0}"
                    )
                )
            );
    }
}

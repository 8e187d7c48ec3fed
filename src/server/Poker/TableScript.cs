using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker.Company;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Server.Poker;

/// <summary>Lets a test take chance out of every table. No request reaches it, and left alone it changes nothing.</summary>
sealed class TableScript
{
    readonly Queue<StackedDeck> decks = [];

    /// <summary>How many computer players sit at a table; 0 for none. They then take the highest free seats.</summary>
    public int? Company { get; set; }

    /// <summary>The buy-in of each computer player at a cash table, whatever the table's limits.</summary>
    public long? ComputerStack { get; set; }

    /// <summary>Decides for computer players. An illegal check becomes a fold.</summary>
    public Func<TurnView, Decision>? ComputerMove { get; set; }

    /// <summary>The seat that has the button in the next hand, or the first after it. The blinds start afresh there.</summary>
    public int? NextButton { get; set; }

    /// <summary>Every computer player always makes this move. A call of nothing is a check.</summary>
    public void ComputersAlways(Move move, long raiseTo = 0) => ComputerMove = _ => new(move, raiseTo);

    /// <summary>
    /// Fixes the cards of the next hand that has no stacked deck yet; what is not named is shuffled. Players' cards
    /// are separated by "|", in the order of their seats. A deck with own cards waits for a hand with a person in it.
    /// </summary>
    /// <param name="own">The people's hole cards, such as "s14 h14".</param>
    /// <param name="computers">The computer players' hole cards.</param>
    public void StackDeck(string own = "", string computers = "", string board = "") =>
        decks.Enqueue(new(HandsIn(own), HandsIn(computers), Card.ParseMany(board)));

    internal int SeatFor(int[] freeSeats, Random random) =>
        Company is null ? freeSeats[random.Next(freeSeats.Length)] : freeSeats[^1];

    internal int? TakeButton()
    {
        (var seat, NextButton) = (NextButton, null);
        return seat;
    }

    internal Deal DealTo(IReadOnlyList<Occupant> players, PokerVariant variant, Card[] deck)
    {
        var seats = players.Select(player => player.Seat);
        if (!decks.TryPeek(out var stacked) || (stacked.Own.Count > 0 && players.All(player => player.IsComputer)))
            return Deal.From(deck, seats, variant);

        decks.Dequeue();
        var rest = new Queue<Card>(
            deck.Except(stacked.Own.Concat(stacked.Computers).Append(stacked.Board).SelectMany(cards => cards))
        );
        IEnumerable<Card> Filled(Card[] named, int count) =>
            Enumerable.Range(0, count).Select(place => place < named.Length ? named[place] : rest.Dequeue());

        var holes = players.SelectMany(player =>
            Filled(
                (player.IsComputer ? stacked.Computers : stacked.Own).TryDequeue(out var named) ? named : [],
                variant.HoleCardCount()
            )
        );
        return Deal.From([.. holes, .. Filled(stacked.Board, Deal.BoardSize)], seats, variant);
    }

    static Queue<Card[]> HandsIn(string hands) => new(hands == "" ? [] : hands.Split('|').Select(Card.ParseMany));

    sealed record StackedDeck(Queue<Card[]> Own, Queue<Card[]> Computers, Card[] Board);
}

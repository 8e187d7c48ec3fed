/*
 * Answers a finished poker hand with at most one remark or gift from a computer player. React
 * keeps the players still seated, gives up if no computer or no person is there to take part, and
 * then lets one random number choose between TableChat, TableGifts and silence.
 */
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker;

namespace VelvetAce.Server.TableTalk;

/// <summary>After a hand, a computer player now and then says a word or sends a gift, which the house pays for.</summary>
sealed class Banter : Feature
{
    const double RemarkChance = 0.25;
    const double GiftChance = 0.12;

    static readonly string[] WinnersRemarks = ["banter.got_lucky", "banter.good_game", "banter.thanks"];
    static readonly string[] LosersRemarks = ["banter.nice_hand", "banter.well_played", "banter.no_way"];
    static readonly TableGift[] Compliments =
    [
        .. GiftCatalogue.All.Where(gift =>
            gift.Name is "thumbs_up" or "raising_hands" or "coffee" or "cocktail" or "rose" or "clover"
        ),
    ];

    protected internal override void Start() => When<HandFinished>(React);

    void React(HandFinished hand)
    {
        var table = hand.Table;
        // A seat may have emptied or changed hands by now, and gifts are addressed by seat.
        var present = hand.Players.Where(player => table.OccupantAt(player.Seat)?.Member == player.Member).ToList();
        var computers = present.FindAll(player => player.Member.IsComputer);

        // Scripted computer players do only what they are told.
        if (
            Get<PokerRooms>().Script.ComputerMove is not null
            || computers.Count == 0
            || table.Room.People is not [var listener, ..]
        )
            return;
        // One roll serves both chances: below 0.25 is a remark, from there up to 0.37 a gift if
        // another winner is present, and anything higher is silence.
        var (speaker, roll) = (Any(computers), Random.NextDouble());
        if (roll < RemarkChance)
            Get<TableChat>()
                .Say(table, speaker.Member, listener.Text(Any(speaker.IsWinner ? WinnersRemarks : LosersRemarks)));
        else if (
            roll < RemarkChance + GiftChance
            && present.Find(player => player.IsWinner && player != speaker) is { } winner
        )
            TableGifts.Deliver(table, speaker.Seat, [winner.Seat], Any(Compliments));
    }

    /// <summary>
    /// An empty list would throw, so React checks the computers' count first.
    /// </summary>
    T Any<T>(IReadOnlyList<T> choices) => choices[Random.Next(choices.Count)];
}

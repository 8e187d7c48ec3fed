using VelvetAce.Client.Table.Views;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table;

// The five cards in the middle, and the croupier who deals them.
sealed partial class GameManager
{
    // When the croupier's hand moves after each card is sent: as the flop's cards land, and a little into the
    // flight of the turn's and the river's.
    static readonly float[] DealGestureDelays = [0.3f, 0.7f, 1.1f, 0.3f, 0.3f];

    readonly Croupier Krupiyer = new();

    /// <summary>The table plays its own five card sounds, and the cards themselves stay silent.</summary>
    public bool PlayTableCardSounds { get; set; } = true;

    public IReadOnlyList<TableCard> TableCards { get; } = [new(1), new(2), new(3), new(4), new(5)];

    /// <summary>Shows the cards that are on the table already, without dealing them.</summary>
    void ShowTableActiveCards()
    {
        if (Table.Stage is < GameStatus.Flop or > GameStatus.Finished)
            return;
        var count = CardsAt(Table.Stage);
        CompleteBoard(Table.Board.Take(count));
        KartSesCal(count == 3 ? 1 : count);
    }

    static int CardsAt(GameStatus stage) => Math.Min((int)stage + 2, 5);

    void RevealBoard()
    {
        var (stage, cards) = (Table.Stage, Table.Board);
        if (ElSonuKartlar && stage > GameStatus.Preflop)
            Run(MasaKartlarGoster(stage, cards));
        else if (stage <= GameStatus.Preflop)
            HideTableCards();
        else
            DealStreet(stage, cards);
    }

    /// <summary>In a run-out the board waits for the hands to be turned over.</summary>
    IEnumerable<Wait> MasaKartlarGoster(GameStatus game, string[] arrayTableCards)
    {
        var hand = Table.HandId;
        yield return Wait.Seconds(1);
        // After a stall several updates come at once, and the next hand may have begun.
        if (Table.HandId == hand)
            DealStreet(game, arrayTableCards);
    }

    void DealStreet(GameStatus street, string[] board)
    {
        if (street > GameStatus.River)
            return;
        var cards = board[..CardsAt(street)];
        var earlier = street == GameStatus.Flop ? 0 : cards.Length - 1;
        CompleteBoard(cards.Take(earlier));
        foreach (var (view, card) in TableCards.Zip(cards).Skip(earlier))
        {
            view.showTableCard(card, showAnimation: true, masaKartSes: PlayTableCardSounds);
            After(view.LandsAfter, () => KartSesCal(view.TableCardNumber));
            Run(DealAnimation(DealGestureDelays[view.TableCardNumber - 1]));
        }
        var name = street switch
        {
            GameStatus.Flop => Lang.DealerChatFlop,
            GameStatus.Turn => Lang.DealerChatTurn,
            _ => Lang.DealerChatRiver,
        };
        addMessageToDealerChat($"{name} : {CardsInChat(cards)}");
    }

    void CompleteBoard(IEnumerable<string> cards)
    {
        foreach (var (view, card) in TableCards.Zip(cards))
            if (!view.Active)
                view.showTableCard(card, showAnimation: false, masaKartSes: true);
    }

    void HideTableCards()
    {
        foreach (var card in TableCards)
            card.Active = false;
    }

    void KartSesCal(int card)
    {
        if (PlayTableCardSounds)
            Sound.PlayOneShotIfOn(Stage.Sounds[$"CardFx{card}"]);
    }

    IEnumerable<Wait> DealAnimation(float delay)
    {
        yield return Wait.Seconds(delay);
        Krupiyer.Deal();
    }
}

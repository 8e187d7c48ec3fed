/*
 * Builds a fan of face-up cards beside a seat and gives each card its own arrival animation. The
 * constructor lays the cards out, registers one animator state per card and keeps the state names
 * in the order of the cards. Show then pairs cards, codes and states by index, and Hide turns the
 * cards plain and inactive. The player's own fan is timed by SeatCards, so it fits into the deal
 * going round the table.
 */
namespace VelvetAce.Client.Table.Views;

/// <summary>A fan of two or four cards, face up: large for the player, small for anybody else.</summary>
sealed class HandCards : Node
{
    /// <summary>
    /// Runs parallel to Cards: states[i] is the arrival registered on Cards[i].
    /// </summary>
    readonly string[] states;

    public HandCards(int view, int count, bool own)
    {
        var middle = TableLayout.OpenCards(view);
        // The parent stands at the seat, so the position is an offset from there.
        Position = middle - TableLayout.Seat(view);
        var (width, step, turn) = (own, count) switch
        {
            (true, 2) => (96f, 88f, 7f),
            (true, _) => (84, 40, 3),
            (false, 2) => (62, 36, 7),
            _ => (62, 32, 2.5f),
        };
        // t counts from the middle of the fan: -0.5 and 0.5 for two cards, -1.5 to 1.5 for four.
        // The player's four cards, with a step of 40, stand at x -60, -20, 20 and 60, and the
        // square of t moves the outer ones 2.925 off the line.
        Cards =
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => i - (count - 1) / 2f)
                .Select(t => new CardView(width, new(t * step, -t * t * 1.3f), -t * turn)),
        ];
        AddAll(Cards);
        states = [.. Cards.Select((card, i) => own ? AddDeal(card, i, TableLayout.Deck - middle) : AddFlip(card, i))];
    }

    public IReadOnlyList<CardView> Cards { get; }

    /// <summary>Cards that are showing already only change their faces.</summary>
    public void Show(IEnumerable<string> codes, bool animated)
    {
        // Decided once for the whole fan, with the first card standing for the rest, and before
        // the loop touches any card.
        animated &= !Cards[0].Active;
        // Zip ends with the shortest list, so with too few codes the remaining cards stay as they
        // were.
        foreach (var (card, code, state) in Cards.Zip(codes, states))
        {
            card.Show(code);
            if (animated)
                card.Animator.Play(state);
        }
    }

    public void Hide()
    {
        foreach (var card in Cards)
        {
            card.ShowPlain();
            card.Active = false;
        }
    }

    // The player's cards come in their turn among the others' backs.
    string AddDeal(CardView card, int i, Vector2 deck)
    {
        // The same delay as for the face-down card of this view and index, plus its flight.
        var landsAfter = SeatCards.delaySeconds(TableLayout.OwnView, i, Cards.Count) + SeatCards.FlightSeconds;
        var state =
            Cards.Count > 2 ? $"DealPlayerCard{i + 1}Omaha"
            : i == 0 ? "DealPlayerCardLeft"
            : "Wait";
        card.Animator[state] = card.Arrival(deck, landsAfter, SeatCards.FlightSeconds, 0.35f);
        return state;
    }

    string AddFlip(CardView card, int i)
    {
        var state =
            "OtherSeatCardPopUpFlip"
            + (
                Cards.Count > 2 ? $"{i + 1}Omaha"
                : i == 0 ? "Left"
                : "Right"
            );
        // Minus Position is the seat seen from here, so a card starts 65% of the way back to it.
        // The times grow by 0.07 a card, from 0.25 for the first to 0.46 for the fourth.
        card.Animator[state] = card.Arrival(-Position * 0.65f, 0.25f + 0.07f * i, 0.25f, 0.5f);
        return state;
    }
}

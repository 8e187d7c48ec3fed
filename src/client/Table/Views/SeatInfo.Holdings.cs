/*
 * Handles the cards and the chip count of a seat. Card calls go to whichever hand fits IsPlayer at
 * that moment. Each stack change goes through ShowStack, which ends a running count before it
 * writes, so two counts never compete for the label.
 */
namespace VelvetAce.Client.Table.Views;

// What the seat's player holds: cards and chips.
sealed partial class SeatInfo
{
    const float CountSeconds = 1;
    /// <summary>
    /// Names the count's animation, so ShowStack can stop it without touching others on the seat.
    /// </summary>
    const string Counting = "count";

    readonly HandCards otherCards;
    readonly HandCards playerCards;
    readonly Label tmpUserMoney;

    /// <summary>The amount on the label now.</summary>
    long updatedChip;
    bool saysAllIn;

    /// <summary>
    /// Evaluated anew on each walk, so it follows cards as they are shown and hidden.
    /// </summary>
    public IEnumerable<CardView> ShownCards => HandCards.Cards.Where(card => card.Active);
    public string StackText => tmpUserMoney.Text;

    /// <summary>
    /// At seats other than the player's own place both fields hold the same fan.
    /// </summary>
    HandCards HandCards => IsPlayer ? playerCards : otherCards;

    public void showCards(IEnumerable<string> cards, bool showAnimation) => HandCards.Show(cards, showAnimation);

    public void hideCards() => HandCards.Hide();

    public void hideHighlights()
    {
        foreach (var card in ShownCards)
            card.ShowPlain();
    }

    /// <summary>Lights the cards that are among these, and dims the others.</summary>
    public void highlightWinningCards(string[] allWinningCards)
    {
        foreach (var card in ShownCards)
            card.ShowPartInWin(allWinningCards.Contains(card.Code));
    }

    public void ShowStack(long chips, bool allIn)
    {
        StopTweens(Counting);
        // Must be set before WriteStack and Restyle, which both read it.
        saysAllIn = allIn;
        WriteStack(chips);
        Restyle();
    }

    /// <summary>A gain is counted up; a loss shows at once.</summary>
    public void UpdateChipAmount(long newChip, bool AllIn)
    {
        // Read before ShowStack overwrites it. In the middle of a count this is the amount on the
        // label, so a new gain goes on from there.
        var from = updatedChip;
        var counts = newChip > from && !AllIn && ActiveInHierarchy;
        // Also stops the old count. When counting, it writes the starting amount again and the
        // animation does the rest.
        ShowStack(counts ? from : newChip, AllIn);
        if (counts)
            Animate(
                CountSeconds,
                share => WriteStack(from + (long)((newChip - from) * (decimal)share)),
                Ease.Linear,
                Counting
            );
    }

    /// <summary>
    /// The amount is remembered even while the label shows the all-in text.
    /// </summary>
    void WriteStack(long chips) =>
        (updatedChip, tmpUserMoney.Text) = (chips, saysAllIn ? Lang.SeatChipAllIn : Functions.currencyFormatter(chips));
}

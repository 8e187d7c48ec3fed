/*
 * Gives a board card its own animator, with one clip for flying in from the deck and two for
 * raising and lowering it. showTableCard sets the face and plays the flight, and Lift later plays
 * the clips that mark the card.
 */
namespace VelvetAce.Client.Table.Views;

/// <summary>One of the five cards of the board.</summary>
sealed class TableCard : CardView
{
    public const float FlightSeconds = 0.3f;

    public TableCard(int number)
        : base(80, TableLayout.BoardCard(number))
    {
        (Name, TableCardNumber) = ($"tableCard{number}", number);
        // TableCardNumber must be set before this, since DealState and LandsAfter read it: cards 1
        // to 3 get 0.3, 0.7 and 1.1 seconds, cards 4 and 5 get 0.5.
        Animator[DealState] = Arrival(TableLayout.Deck, LandsAfter, FlightSeconds, 0.4f);
        Animator[$"RaiseCardAndStop{number}"] = new Clip(0.25f).Y(Body, (0, 0), (0.25f, 7, Ease.OutBack));
        Animator[$"LowerCard{number}"] = new Clip(0.2f).Y(Body, (0, 7), (0.2f, 0));
    }

    public int TableCardNumber { get; }

    /// <summary>The flop's cards land one after another.</summary>
    public float LandsAfter => TableCardNumber <= 3 ? 0.4f * TableCardNumber - 0.1f : 0.5f;

    public string DealState => TableCardNumber <= 3 ? "DealCardToTable1" : $"DealCardToPosition{TableCardNumber}";

    /// <param name="masaKartSes">True leaves the sound to the table.</param>
    public void showTableCard(string card, bool showAnimation, bool masaKartSes)
    {
        Show(card);
        // A card raised earlier still stands at 7, so its clip is stopped and its height reset
        // even when nothing is animated.
        Animator.Stop();
        Body.Y = 0;
        if (!showAnimation)
            return;
        Animator.Play(DealState);
        if (!masaKartSes)
            After(LandsAfter, () => Sound.PlayOneShotIfOn(Sound.SoundDealCard));
    }

    protected override void Lift(bool up)
    {
        Rest();
        Animator.Play((up ? "RaiseCardAndStop" : "LowerCard") + TableCardNumber);
    }
}

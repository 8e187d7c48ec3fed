/*
 * Animates one card back between the deck and its place beside a seat. Both flights are built in
 * the constructor, and the deal and fold methods choose which to play and from where. Whether the
 * card counts as dealt is kept apart from whether it can be seen: the flag changes at the call,
 * the picture with the animation. Each deal or fold first cancels a waiting deal, so an old one
 * cannot bring the card back.
 */
namespace VelvetAce.Client.Table.Views;

/// <summary>One face-down card that flies to a seat at the deal, and back when the seat folds.</summary>
sealed class SeatCards : Picture
{
    /// <summary>
    /// Shared with HandCards, which adds it to delaySeconds to time the player's open cards.
    /// </summary>
    public const float FlightSeconds = 0.3f;

    const float FoldSeconds = 0.45f;

    readonly Animator animator;
    readonly Croupier croupier;
    /// <summary>
    /// Seconds before this card leaves the deck. With two cards each, the second card of view 3
    /// waits 0.1 * (9 + 3) = 1.2 seconds; with four cards the step is 0.03.
    /// </summary>
    readonly float delay;

    /// <summary>The view and the card's letter: "3b".</summary>
    readonly string seatNo;

    public SeatCards(int view, int card, int count, Croupier croupier)
        : base("Table/Back")
    {
        (this.croupier, seatNo, delay, Active) = (
            croupier,
            $"{view}{(char)('a' + card)}",
            delaySeconds(view, card, count),
            false
        );
        var (side, deck, pair) = (TableLayout.Inward(view), TableLayout.Deck, count == 2);
        // Each further card lies deeper towards the table and is tilted more. At another player's
        // seat the second of a pair is 50 + 15 = 65 from the centre with a tilt of 20, and the
        // fourth of four is 50 + 21 = 71 with a tilt of 22.
        var reach = (view == TableLayout.OwnView ? 58 : 50) + card * (pair ? 15 : 7);
        var home = TableLayout.Seat(view) + new Vector2(side * reach, 1 - card * (pair ? 3 : 1));
        var tilt = -side * (pair ? 6 + card * 14 : 4 + card * 6);
        animator = Attach(
            new Animator
            {
                ["SeatCardsFadeIn" + seatNo] = Flight(FlightSeconds, deck, home, tilt + 200, tilt)
                    .Alpha(this, (0, 0), (0.05f, 1)),
                ["SeatCardsFadeOut" + seatNo] = Flight(FoldSeconds, home, deck - new Vector2(0, 36), tilt, tilt + 140)
                    .Alpha(this, (0.2f, 1), (FoldSeconds, 0))
                    .AtEnd(() => Active = false),
            }
        );
    }

    /// <summary>Dealt and not folded.</summary>
    public bool cardsAreOnTable { get; private set; }

    /// <summary>All first cards go round the table, then all second ones.</summary>
    public static float delaySeconds(int view, int card, int count) => (count > 2 ? 0.03f : 0.1f) * (9 * card + view);

    /// <summary>
    /// The flag is true from now on, though the card stays hidden until its delay is over. The
    /// croupier ignores calls during a gesture, so close deals share one.
    /// </summary>
    public void dealCardIndicator()
    {
        foldCardImmediately();
        cardsAreOnTable = true;
        After(delay, () =>
        {
            FlyIn(0);
            Sound.PlayOneShotIfOn(Sound.SoundDealCard);
            croupier.Deal();
        });
    }

    public void dealCardImmediately()
    {
        CancelCalls();
        cardsAreOnTable = true;
        // Starting at 1 skips the flight and leaves the card at home.
        FlyIn(1);
    }

    public void foldCardIndicator()
    {
        CancelCalls();
        // The card is off the table at once, but is seen until the clip's end makes it inactive.
        cardsAreOnTable = false;
        animator.Play("SeatCardsFadeOut" + seatNo);
    }

    public void foldCardImmediately()
    {
        CancelCalls();
        cardsAreOnTable = Active = false;
    }

    void FlyIn(float from)
    {
        Active = true;
        animator.Play("SeatCardsFadeIn" + seatNo, from);
    }

    /// <summary>
    /// Position and turn share one length and easing, so they finish together. Callers add their
    /// own fading.
    /// </summary>
    Clip Flight(float seconds, Vector2 from, Vector2 to, float fromTilt, float toTilt) =>
        new Clip(seconds)
            .X(this, (0, from.X), (seconds, to.X, Ease.OutQuad))
            .Y(this, (0, from.Y), (seconds, to.Y, Ease.OutQuad))
            .Rotation(this, (0, fromTilt), (seconds, toTilt, Ease.OutQuad));
}

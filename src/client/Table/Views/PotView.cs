/*
 * Shows the pot in the middle of the table and the piles that travel from it or to the croupier.
 * PotView stays at one point, and its owner switches it on, since Show only writes the amount.
 * KazanilanPot is made for one amount and is then sent off by one of its two fly methods, which
 * differ only in the points they hand to Fly.
 */
namespace VelvetAce.Client.Table.Views;

/// <summary>The chips in the middle.</summary>
sealed class PotView : Node
{
    /// <summary>
    /// Bounce scales this picture alone, so the amount beside it stays still. The scale is 1 at
    /// both ends of the animation and 1.2 in the middle, where share is 0.5, so nothing has to be
    /// set back afterwards.
    /// </summary>
    readonly Picture pile = new("Table/Pile");

    public PotView()
        : base("PotObj")
    {
        (Position, Active) = (TableLayout.Pot, false);
        Add(
            new Box(Theme.FeltPill) { Title.At(12, 10), tmpPotMiktar.At(12, -8) }
                .Sized(156, 46)
                .At(22, 0)
        );
        Add(pile.At(-58, 0));
    }

    public Label Title { get; } =
        new("", Theme.Overline.Colored(Theme.FeltText) with { Weight = 700, LetterSpacing = 2 });
    public Label tmpPotMiktar { get; } = new("", Theme.Amount.Sized(20));

    public void Show(long amount) => tmpPotMiktar.Text = "$" + Functions.paraCevir(amount, 1);

    /// <summary>Swells as the bets arrive.</summary>
    public void Bounce() =>
        pile.Animate(0.5f, share => pile.Scale = 1 + 0.8f * share * (1 - share), Ease.Linear).Delay(0.55f);
}

/// <summary>A pile with its amount, on its way to a winner or to the croupier.</summary>
sealed class KazanilanPot : Node
{
    /// <summary>
    /// Empty at first: the path depends on the view, so Fly adds the clip just before playing it.
    /// </summary>
    readonly Animator animator;

    public KazanilanPot(string amount)
        : base(nameof(KazanilanPot))
    {
        // The left padding of 40 keeps the amount clear of the pile, which floats over that end of
        // the pill.
        var pill = Add(
            new Box(Theme.FeltPill)
            {
                Height = 40,
                Padding = new Insets(40, 0, 16, 0),
                X = 14,
            }
        );
        pill.Add(new Label(amount, Theme.BigAmount.Sized(22)));
        pill.Add(new Picture("Table/Pile") { Floats = true, Width = 72 }.Docked(Anchor.Left, -72, 2));
        animator = Attach(new Animator());
        Attach(new OrtaPotObje());
    }

    /// <summary>
    /// It pauses beside the seat's centre, further off at the player's own seat because that one is
    /// drawn larger, and ends on the centre.
    /// </summary>
    public void FlyFromPotTo(int view) =>
        Fly(
            $"PotAnimationSeat{view}",
            TableLayout.Pot,
            TableLayout.Seat(view) + new Vector2(0, view == TableLayout.OwnView ? 84 : 66),
            TableLayout.Seat(view)
        );

    /// <summary>
    /// The same flight the other way, with its pause 22 units short of the deck.
    /// </summary>
    public void FlyToCroupierFrom(int view) =>
        Fly($"TipAnimationSeat{view}", TableLayout.Seat(view), TableLayout.Deck - new Vector2(0, 22), TableLayout.Deck);

    // It lingers where it can be read, and then sinks into its new owner.
    void Fly(string state, Vector2 from, Vector2 pause, Vector2 end)
    {
        // Moves from 0.1 to 0.9 seconds, rests until 2, then covers the last stretch while it
        // shrinks to half. Fading starts only at 2.15, so it is still solid when it sets off
        // again.
        animator[state] = new Clip(2.4f)
            .X(this, (0.1f, from.X), (0.9f, pause.X, Ease.InOut), (2, pause.X), (2.4f, end.X, Ease.In))
            .Y(this, (0.1f, from.Y), (0.9f, pause.Y, Ease.InOut), (2, pause.Y), (2.4f, end.Y, Ease.In))
            .Scale(this, (2, 1), (2.4f, 0.5f, Ease.In))
            .Alpha(this, (2.15f, 1), (2.4f, 0));
        animator.Play(state);
    }
}

/*
 * Shows a seat's last move as a badge and carries its chips to the pot. Show starts each move
 * afresh, wherever the last one left the badge. When the round ends the caller picks moveToPot or
 * disappear, going by type, and both end with the badge inactive. Flights use the glide from
 * Glider, and everything else runs on the animator.
 */
namespace VelvetAce.Client.Table.Views;

/// <summary>The badge with a seat's last move and its bet in this round.</summary>
sealed class SeatTourMoveAnimator : Glider
{
    readonly Picture chips = new() { Width = 36 };
    readonly Picture icon = new Picture().Sized(24);
    readonly Label amount = new("", Theme.Strong);
    readonly Label word = new("", Theme.Strong.Sized(15));
    readonly Box pill;
    readonly Animator animator;
    readonly Node tablePot;
    /// <summary>
    /// Where Show puts the badge back, since a flight leaves it at the pot.
    /// </summary>
    readonly Vector2 home;
    /// <summary>
    /// Set by disappear and cleared by Show, so the fade plays once for each move.
    /// </summary>
    bool flagDisappear;

    public SeatTourMoveAnimator(int view, Node tablePot)
        : base(speed: 350)
    {
        (Name, this.tablePot, home, Active) = ($"MoveIndicatorActive{view}", tablePot, TableLayout.Badge(view), false);
        pill = new Box(Theme.FeltPill) { Height = 30, Padding = new Insets(3, 0, 12, 0) }.With(
            new Row(6) { icon, amount, word }
        );
        Add(new Row(3) { chips, pill });
        // Half the way to the seat, from where the chips slide in to the badge.
        var toSeat = (TableLayout.Seat(view) - home) * 0.5f;
        animator = Attach(
            new Animator
            {
                ["SeatTourMove"] = new Clip(0.3f)
                    .Scale(pill, (0, 0.5f), (0.3f, 1, Ease.OutBack))
                    .Alpha(this, (0, 0), (0.1f, 1))
                    .X(chips, (0, toSeat.X), (0.3f, 0, Ease.Out))
                    .Y(chips, (0, toSeat.Y), (0.3f, 0, Ease.Out)),
                ["SeatTourMoveDisappear"] = new Clip(0.35f).Alpha(this, (0, 1), (0.35f, 0)).AtEnd(() => Active = false),
            }
        );
    }

    public string type { get; private set; } = "";
    public string AmountText => amount.Text;

    public void Show(MoveStyle move, long money, bool popUp)
    {
        // Drops a flight still going on, which would pull the badge off to the pot again after the
        // reset.
        Halt();
        resetLocation();
        (type, flagDisappear, Active, pill.Alpha) = (move.Type, false, true, 1);
        // Stops the fade begun by moveToPot, which would take the pill's alpha down again.
        pill.StopTweens();
        icon.Show("Table/Moves/" + move.Icon);
        // Goes by the icon and not by the type, because blinds are of type "raise" too but get the
        // red stack.
        chips.Show(
            move.Icon == "Raise" ? "Chips/PurpleStack5"
            : move.Icon == "Call" ? "Chips/BlueStack3"
            : "Chips/RedStack3"
        );
        (chips.Active, amount.Active, word.Active) = (money > 0, money > 0, money <= 0 && type is "check" or "fold");
        amount.Text = money > 0 ? "$" + Functions.paraCevir(money, 1) : "";
        // The word is active only for a check or a fold without money, so its text does not matter
        // for other moves.
        word.Text = type == "check" ? Lang.Check : Lang.Fold;
        amount.Color = word.Color = move.Color.Mix(Theme.White, 0.5f);
        pill.Style = Theme.FeltPill with { Stroke = move.Color.Faded(0.7f), StrokeWidth = 1.2f };
        // Without popUp the clip starts at its end, and the badge simply stands there.
        animator.Play("SeatTourMove", popUp ? 0 : 1);
    }

    public void resetLocation() => Position = home;

    public void moveToPot()
    {
        // Uses the pot's position unconverted, so both nodes need the same parent space. At 350
        // units a second, 350 units take one second, and the pill has faded by half of that.
        GlideTo(tablePot.Position);
        pill.FadeTo(0, 0.5f, Ease.In);
    }

    public void disappear()
    {
        if (!flagDisappear)
            animator.Play("SeatTourMoveDisappear");
        flagDisappear = true;
    }

    /// <summary>
    /// Also runs when Arrive cuts the flight short.
    /// </summary>
    protected override void OnArrived() => Active = false;
}

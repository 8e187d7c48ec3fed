using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table.Betting;

/// <summary>What the player may do on their turn, worked out from the amounts on the table.</summary>
sealed record BetOffer
{
    public required long BigBlind { get; init; }

    /// <summary>The bet to match in this round; 0 when nobody has bet.</summary>
    public required long ToMatch { get; init; }
    public required long OwnBet { get; init; }
    public required long OwnStack { get; init; }

    /// <summary>The most that any other player in the hand could have in this round.</summary>
    public required long RichestRival { get; init; }

    /// <summary>Everything bet in this hand where the pot limits a raise, else null.</summary>
    public long? LimitingPot { get; init; }

    /// <summary>
    /// The table lets the player raise. It does not after an all-in short of a full raise, to one who has already
    /// acted, nor when no other player could match more than the bet.
    /// </summary>
    public bool RaiseIsOpen { get; init; } = true;

    public long SeatMoney => OwnStack + OwnBet;
    public long ToCall => ToMatch - OwnBet;
    public long CallCost => Math.Min(ToCall, OwnStack);
    public bool IsFirstBet => ToMatch < 1;

    /// <summary>The smallest raise on offer, which the server takes as it is; all in when the stack cannot reach it.</summary>
    public long Minimum => Math.Min(SeatMoney, RaiseLimits.SmallestOffered(BigBlind, ToMatch));

    /// <summary>The raise bar's top: as far as the richest rival reaches, within the smallest raise and the cap.</summary>
    public long Maximum => RaiseLimits.LargestOffered(Minimum, Cap, RichestRival);

    /// <summary>The raise bar's top is the whole stack, and reads "All-in" rather than an amount.</summary>
    public bool TopIsAllIn => Maximum == SeatMoney;

    /// <summary>
    /// The raise slider's last position: one for each big blind from the smallest raise, and a last, shorter step to
    /// the top where the range is no whole number of them.
    /// </summary>
    public int TopPosition => (int)Math.Min((Maximum - Minimum + BigBlind - 1) / BigBlind, int.MaxValue);

    /// <summary>Calling takes the whole stack.</summary>
    public bool CanOnlyCall => SeatMoney <= ToMatch;

    public bool CanRaise => RaiseIsOpen && OwnStack > 0 && !CanOnlyCall;

    /// <summary>What the raise button does, or that the row has none and offers only a fold, a check or a call.</summary>
    public RaiseButton RaiseButton =>
        !CanRaise ? RaiseButton.None
        : CanOnlyRaiseAllIn ? RaiseButton.AllIn
        : RaiseCoversAll ? RaiseButton.AtOnce
        : RaiseButton.OpensBar;

    /// <summary>The stack is more than a call, but no more than the smallest raise.</summary>
    public bool CanOnlyRaiseAllIn => !CanOnlyCall && Minimum == SeatMoney;

    /// <summary>
    /// The smallest raise already covers every rival, or reaches the pot limit, so there is no amount to choose. What
    /// it puts in beyond the richest rival's reach comes back when the round ends.
    /// </summary>
    public bool RaiseCoversAll => !CanOnlyCall && !CanOnlyRaiseAllIn && Maximum == Minimum;

    /// <summary>The stack, or in Omaha the pot limit if that is less.</summary>
    long Cap => LimitingPot is { } pot ? Math.Min(SeatMoney, RaiseLimits.PotLimit(pot, ToMatch, OwnBet)) : SeatMoney;

    /// <summary>The amount that a mark over the slider names: a step of the slider near that share of its range.</summary>
    public long Mark(int percent) => Minimum + (Maximum - Minimum) * percent / 100 / BigBlind * BigBlind;
}

enum RaiseButton
{
    None,

    /// <summary>The all-in button, for the whole stack.</summary>
    AllIn,

    /// <summary>The raise button sends the smallest raise at once.</summary>
    AtOnce,

    /// <summary>The raise button opens the raise bar, and its second press sends the bar's amount.</summary>
    OpensBar,
}

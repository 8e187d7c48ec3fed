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
    public required long HighestBet { get; init; }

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

    /// <summary>
    /// The smallest raise: twice the bet, and at least a big blind more, as the server takes no less. A total that the
    /// stack cannot reach is all in.
    /// </summary>
    public long Minimum => Math.Min(SeatMoney, IsFirstBet ? BigBlind : Math.Max(2 * ToMatch, ToMatch + BigBlind));
    public long Maximum => RichestRival < Cap && RichestRival < OwnStack ? RichestRival : Cap;

    /// <summary>The raise slider's last position, one for each big blind. A short stack still gets a step to its maximum.</summary>
    public int TopPosition =>
        (int)Math.Clamp(Maximum / BigBlind - (IsFirstBet ? 1 : 2), Maximum > Minimum ? 1 : 0, int.MaxValue);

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
    public bool CanOnlyRaiseAllIn => !CanOnlyCall && !IsFirstBet && SeatMoney <= FullRaise;

    /// <summary>The smallest raise covers every rival, so there is no amount to choose.</summary>
    public bool RaiseCoversAll =>
        !CanOnlyCall && !IsFirstBet && !CanOnlyRaiseAllIn && SeatMoney > RichestRival && RichestRival <= FullRaise;

    /// <summary>A call, then a raise of the whole pot that the call has made.</summary>
    long Cap => LimitingPot is { } pot ? Math.Min(SeatMoney, pot + 2 * ToMatch - OwnBet) : SeatMoney;
    long FullRaise => 2 * Math.Max(BigBlind, HighestBet);

    public long Mark(int percent) => Minimum + (Maximum - Minimum) * percent / 100;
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

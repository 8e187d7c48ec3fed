using VelvetAce.Rules.Poker;

namespace VelvetAce.Server.Poker.Tables;

enum SitResult
{
    Seated,
    NoSeat,
    NotEnoughChips,
}

abstract partial class PokerTable
{
    readonly SortedDictionary<int, Occupant> seats = [];

    /// <summary>In the order of their seats.</summary>
    public IReadOnlyList<Occupant> Occupants => [.. seats.Values];
    public IEnumerable<Occupant> People => Occupants.Where(occupant => !occupant.IsComputer && !occupant.HasLeft);
    public int[] FreeSeats => [.. TableCodes.SeatsOf(Setup.Capacity).Except(seats.Keys)];

    /// <summary>The seat of the table king, or 0.</summary>
    public int King => Room.Variables.GetInt("kral");

    protected abstract double AbsenceSeconds { get; }

    public Occupant? OccupantAt(int seat) => seats.GetValueOrDefault(seat);

    public Occupant? OccupantOf(Member member) =>
        seats.Values.FirstOrDefault(occupant => occupant.Member == member && !occupant.HasLeft);

    /// <summary>Takes the buy-in. The seat is not shown until <see cref="ShowSeated"/>, as the reply has to go first.</summary>
    public SitResult Sit(Member member, int seat, BuyIn buyIn)
    {
        var held = OccupantAt(seat) is { Stack: 0, Playing: null } broke && broke.Member == member ? broke : null;
        if (!TakesEntries || (held is null && (member.Seat is not null || !FreeSeats.Contains(seat))))
            return SitResult.NoSeat;
        // The stack of a hand that they left still plays, and their escrow here is that stack until the table is cleared.
        if (HasLeftAHandInPlay(member))
            return SitResult.NoSeat;
        if (buyIn.Chips < Setup.MinBuyIn || buyIn.Chips > Setup.MaxBuyIn)
            return SitResult.NotEnoughChips;
        if (!Server.Ledger.TryHold(member, Name, buyIn.Chips))
            return SitResult.NotEnoughChips;

        held?.RebuyTimer?.Dispose();
        Place(held ?? Newcomer(member, seat), buyIn);
        return SitResult.Seated;
    }

    public void ShowSeated(int seat)
    {
        var occupant = seats[seat];
        var update = new TableUpdate().Player(seat, occupant.Member.Id, occupant.Member.PackedAvatar);
        Send(update.Stack(seat, occupant.Stack).Status(seat, SeatStatus.Sitting));
        OnSeated();
        Wake();
    }

    /// <summary>
    /// The one way out of a seat: it folds a live hand and gives the member what is theirs. A hand that cannot be folded
    /// keeps the seat shown to the others until the table is cleared.
    /// </summary>
    public void StandUp(Occupant occupant)
    {
        if (occupant.HasLeft)
            return;
        var turnHasMoved = LeaveHand(occupant);
        if (KeepsLeaversInHand && occupant.Playing is { Folded: false })
            LeaveSeatShown(occupant);
        else
        {
            PayOut(occupant);
            Vacate(occupant);
        }
        if (turnHasMoved)
            Resume();
        ResetIfDeserted();
        Attend();
    }

    protected virtual bool TakesEntries => true;

    protected virtual void OnSeated() { }

    /// <summary>Ends the escrow of a player who is leaving.</summary>
    protected abstract void PayOut(Occupant occupant);

    /// <summary>Computer players play with the house's chips, so nothing of theirs is in escrow.</summary>
    protected void SeatComputer(long chips)
    {
        if (Poker.IdleComputer() is not { } computer)
            return;
        var seat = Poker.Script.SeatFor(FreeSeats, Server.Random);
        Place(Newcomer(computer, seat), new BuyIn(chips));
        ShowSeated(seat);
    }

    protected void Vacate(Occupant occupant)
    {
        occupant.AbsenceTimer?.Dispose();
        occupant.RebuyTimer?.Dispose();
        seats.Remove(occupant.Seat);
        // One who left a hand in play may be seated at another table by now.
        if (!occupant.HasLeft)
            occupant.Member.Seat = null;
        CountComputers();

        var update = new TableUpdate().Empty(occupant.Seat);
        Send(King == occupant.Seat ? update.King(0, 0) : update);
    }

    protected bool IsSeated(Occupant occupant) => OccupantAt(occupant.Seat) == occupant && !occupant.HasLeft;

    /// <summary>
    /// The member is free to go, while their hand plays on in the seat, or is shown down there, as after a dropped
    /// connection.
    /// </summary>
    void LeaveSeatShown(Occupant occupant)
    {
        occupant.AbsenceTimer?.Dispose();
        occupant.RebuyTimer?.Dispose();
        occupant.HasLeft = true;
        occupant.Member.Seat = null;
    }

    /// <summary>
    /// Those who left a hand that has now ended, or was void, get what it left them, and their seats empty as any other
    /// stand-up does.
    /// </summary>
    void VacateLeftSeats()
    {
        foreach (var leaver in Occupants.Where(occupant => occupant.HasLeft))
        {
            PayOut(leaver);
            leaver.Member.SendBalance();
            Vacate(leaver);
        }
    }

    void Place(Occupant occupant, BuyIn buyIn)
    {
        (occupant.BuyIn, occupant.Stack) = (buyIn, buyIn.Chips);
        seats[occupant.Seat] = occupant;
        occupant.Member.Seat = new HeldSeat(Room, occupant.Seat);
        CountComputers();
    }

    /// <summary>Starts the wait for a player whose connection dropped, or starts it afresh.</summary>
    protected void KeepSeatForAWhile(Occupant occupant)
    {
        occupant.AbsenceTimer?.Dispose();
        occupant.AbsenceTimer = Server.Timers.After(AbsenceSeconds, () => StandUp(occupant));
    }

    void CountComputers() => Room.ComputerCount = seats.Values.Count(occupant => occupant.IsComputer);
}

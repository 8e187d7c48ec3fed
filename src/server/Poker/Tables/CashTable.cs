using VelvetAce.Rules.Poker;

namespace VelvetAce.Server.Poker.Tables;

/// <summary>A table whose chips are real: a person's stack is always their escrow.</summary>
sealed class CashTable(PokerRooms poker, TableSetup setup, Stake stake) : PokerTable(poker, setup)
{
    /// <summary>A player who lets this many turns in a row run out is stood up, before re-buys drain the balance.</summary>
    public const int MissedTurnLimit = 8;

    public Stake Stake => stake;
    public override int RakePercent => Jackpots.RakePercent + Jackpots.BigJackpotRakePercent;

    /// <summary>As the lobby lists it. An unwatched table's company takes its seats when someone looks in.</summary>
    public int PlayerCount => Occupants.Count > 0 ? Occupants.Count : Company;

    protected override double AbsenceSeconds => Pace.CashAbsence;

    protected override IReadOnlyList<Occupant> ReadyPlayers =>
        [.. Occupants.Where(player => player.Stack > 0 && (player.IsComputer || player.Member.Room == Room))];

    int Company => Math.Min(Poker.Script.Company ?? Setup.Company, Setup.Capacity - 1);
    Jackpots Jackpots => Server.Get<Jackpots>();

    public override void Prepare()
    {
        if (Hand is not null)
            return;
        ShowJars();
        ArrangeCompany(visitors: 1);
    }

    protected override void BetweenHands()
    {
        ShowJars();
        foreach (var absent in People.Where(person => person.TurnsMissed >= MissedTurnLimit))
        {
            StandUp(absent);
            TellWhy(absent.Member);
        }
        if (IsWatched)
            ArrangeCompany(
                visitors: Room.Sessions.Count(session => !session.IsSpectator && session.Member!.Seat is null)
            );
    }

    /// <summary>Nothing on the felt says why a seat was emptied, so the one who sat there is told.</summary>
    static void TellWhy(Member absent) =>
        absent.Send(
            "notification",
            new() { ["type"] = "info", ["message"] = absent.Text("poker.stood_up_idle", ("turns", MissedTurnLimit)) }
        );

    protected override bool KeepsLeaversInHand => true;

    protected override void PayOut(Occupant occupant) => Server.Ledger.Release(occupant.Member, Name);

    protected override void Book(IReadOnlyList<(Occupant Player, long Change)> changes)
    {
        var ofPeople = changes.Where(entry => !entry.Player.IsComputer);
        Server.Ledger.Settle(Name, ofPeople.Select(entry => (entry.Player.Member, entry.Change)), $"hand {HandId}");
        base.Book(changes);
    }

    protected override IReadOnlyList<JackpotWin> SettleJars(PokerHand decided, PotAward mainPot)
    {
        Jackpots.Feed(this, decided.Pot);
        if (mainPot.Shares[0].Hand?.Rank.Level is not { } level || !level.IsHighHand())
            return [];

        var players = BookedAtTheEnd;
        var didWin = players.ToLookup(
            player => mainPot.Shares.Any(share => share.Seat == player.Seat),
            player => player.Member
        );
        return Jackpots.Pay(this, level, winners: [.. didWin[true]], others: [.. didWin[false]]);
    }

    protected override TableUpdate WithJar(TableUpdate update, JackpotKind jar) =>
        jar == JackpotKind.Jar ? update.Jar(Jackpots.JarOf(this)) : update.BigJackpot(Jackpots.BigJackpotOf(stake));

    protected override SeatStatus Refill(Occupant occupant)
    {
        if (occupant.IsComputer)
            return SeatStatus.Sitting;

        var wantsChips = occupant.Stack == 0 ? occupant.BuyIn.Rebuys : occupant.BuyIn.TopsOff;
        var chips = Math.Min(occupant.BuyIn.Chips - occupant.Stack, occupant.Member.Chips);
        var isEnough = occupant.Stack > 0 || chips >= stake.MinBuyIn;
        if (
            wantsChips
            && isEnough
            && occupant.Playing is not null
            && Server.Ledger.TryHold(occupant.Member, Name, chips)
        )
            occupant.Stack += chips;

        if (occupant.Stack > 0)
            return SeatStatus.Sitting;
        if (occupant.Playing is not null)
            occupant.RebuyTimer = Server.Timers.After(Pace.HeldSeat, () => StandUp(occupant));
        return SeatStatus.Reserved;
    }

    void ShowJars() => Send(WithJar(WithJar(new TableUpdate(), JackpotKind.Jar), JackpotKind.BigJackpot));

    /// <summary>Computer players who are broke or rich go home, and the rest leave a seat for a visitor.</summary>
    void ArrangeCompany(int visitors)
    {
        var wanted = Math.Min(Company, Setup.Capacity - People.Count() - Math.Min(visitors, 1));
        var computers = Occupants.Where(occupant => occupant.IsComputer).ToArray();
        var staying = computers.Where(computer => computer.Stack > 0 && computer.Stack < 3 * stake.MaxBuyIn);

        // A lone person keeps an opponent, even if that leaves a visitor standing.
        wanted = People.Count() == 1 ? Math.Max(wanted, Math.Min(Company, 1)) : wanted;
        foreach (var leaver in computers.Except(staying.Take(wanted)).ToArray())
            Vacate(leaver);
        for (var seated = Room.ComputerCount; seated < wanted; seated++)
            SeatComputer(Poker.Script.ComputerStack ?? stake.BigBlind * 5 * Server.Random.Next(6, 21));
    }
}

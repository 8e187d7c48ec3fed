namespace VelvetAce.Server.Poker.Tables;

/// <summary>
/// A single-table tournament. Its chips are only counters: a person's escrow is the entry fee until their place is
/// known, so a crash gives the fee back.
/// </summary>
sealed class SitAndGoTable(PokerRooms poker, TableSetup setup) : PokerTable(poker, setup)
{
    static readonly int[] BlindSteps = [1, 2, 3, 4, 6, 8, 12, 16, 24, 32, 50, 80, 120, 200];

    IDisposable? nextEntrant;
    IDisposable? clock;
    int seconds;

    public bool IsRunning => clock is not null;
    public override int RakePercent => 0;
    protected override bool TakesEntries => !IsRunning;
    protected override double AbsenceSeconds => IsRunning ? Pace.TournamentAbsence : Pace.CashAbsence;
    protected override IReadOnlyList<Occupant> ReadyPlayers => IsRunning ? Survivors : [];

    IReadOnlyList<Occupant> Survivors => [.. Occupants.Where(player => player.Place is null)];

    protected override void OnSeated()
    {
        CallNextEntrant();
        if (FreeSeats.Length == 0)
            Begin();
    }

    protected override void OnEntered() => CallNextEntrant();

    protected override void BeforeDeal()
    {
        var level = seconds / Math.Max(1, Server.Switches.SitAndGoBlindSeconds);
        SetBigBlind(Setup.BigBlind * BlindSteps[Math.Min(level, BlindSteps.Length - 1)]);
    }

    /// <summary>Of those who lose everything in one hand, whoever began it with more finishes higher.</summary>
    protected override void OnSettled()
    {
        foreach (
            var broke in Survivors.Where(player => player.Stack == 0).OrderBy(player => player.Playing!.StartingStack)
        )
            Eliminate(broke);
    }

    protected override void BetweenHands()
    {
        foreach (
            var finisher in Occupants
                .Where(player => player.Place is not null)
                .OrderByDescending(player => player.Place)
        )
        {
            if (!IsSeated(finisher))
                continue;
            var result = new DataObject
            {
                ["derece"] = finisher.Place,
                ["chips_won"] = PrizeFor(finisher.Place!.Value).ToWire(),
            };
            finisher.Member.Send("sitngo_game_ended", result);
            StandUp(finisher);
        }
        if (Occupants.Count == 0)
            OnReset();
    }

    protected override void PayOut(Occupant occupant)
    {
        if (!IsRunning)
        {
            Server.Ledger.Release(occupant.Member, Name);
            return;
        }

        if (occupant.Place is null)
            Eliminate(occupant);
        var (member, place) = (occupant.Member, occupant.Place!.Value);
        if (!occupant.IsComputer)
        {
            Server.Ledger.Settle(Name, [(member, PrizeFor(place) - Setup.EntryFee)], $"sit and go, place {place}");
            Server.Ledger.Release(member, Name);
        }
        Server.Events.Publish(new SitAndGoFinished(member, Setup.EntryFee, place, PrizeFor(place)));
    }

    protected override void OnReset()
    {
        nextEntrant?.Dispose();
        if (!IsRunning)
            return;
        clock!.Dispose();
        (clock, seconds) = (null, 0);
        SetBigBlind(Setup.BigBlind);
        Send(new TableUpdate().TournamentRuns(false));
    }

    /// <summary>
    /// Computer players fill the seats only while a seated person is in the room: one whose connection has dropped
    /// would otherwise find the tournament begun without them, and lose the fee.
    /// </summary>
    void CallNextEntrant()
    {
        nextEntrant?.Dispose();
        if (!IsRunning && FreeSeats.Length > 0 && Room.ComputerCount < (Poker.Script.Company ?? Setup.Capacity))
            nextEntrant = Server.Timers.After(Pace.NextEntrant, AdmitComputer);
    }

    void AdmitComputer()
    {
        if (!IsRunning && FreeSeats.Length > 0 && People.Any(person => person.Member.Room == Room))
            SeatComputer(Setup.EntryFee);
    }

    void Begin()
    {
        ForgetBlinds();
        clock = Server.Timers.Every(TimeSpan.FromSeconds(1), Tick);
        Send(new TableUpdate().TournamentRuns(true).TournamentSeconds(0));

        // Whoever dropped before the start now has the longer wait of a running tournament.
        foreach (var absent in People.Where(person => person.Member.Room != Room))
            KeepSeatForAWhile(absent);
    }

    /// <summary>No hands are dealt in an empty room, so the blinds wait too.</summary>
    void Tick()
    {
        if (IsWatched)
            Send(new TableUpdate().TournamentSeconds(++seconds));
    }

    void SetBigBlind(long chips)
    {
        if (chips != BigBlind)
            Send(new TableUpdate().BigBlind(BigBlind = chips));
    }

    void Eliminate(Occupant player)
    {
        player.Place = Survivors.Count;
        if (Survivors is [var winner])
            winner.Place = 1;
    }

    long PrizeFor(int place) =>
        Setup.EntryFee
        * Setup.Capacity
        * Server.Switches.SitAndGoPrizes(Setup.Capacity).ElementAtOrDefault(place - 1)
        / 100;
}

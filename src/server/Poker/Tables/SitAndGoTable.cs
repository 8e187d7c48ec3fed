using VelvetAce.Rules.Poker;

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

    /// <summary>Places those who have lost everything in the hand, and the winner once one is left.</summary>
    protected override void OnSettled()
    {
        var broke = Survivors.Where(player => player.Stack == 0).ToDictionary(player => player.Seat);
        var finishes = Finishes(
            [.. broke.Values.Select(player => (player.Seat, player.Playing!.StartingStack))],
            worstPlace: Survivors.Count,
            Hand!.Blinds.Button,
            PrizeFor
        );
        foreach (var finish in finishes)
            (broke[finish.Seat].Place, broke[finish.Seat].Prize) = (finish.Place, finish.Prize);
        CrownTheLastSurvivor();
    }

    /// <summary>
    /// Of those who lose everything in one hand, whoever began it with more finishes higher, from the worst open place
    /// up. Those who began it alike share their places' prizes evenly, the odd chips going to the earlier seats after
    /// the button, and each has the best of those places.
    /// </summary>
    internal static IEnumerable<Finish> Finishes(
        IReadOnlyList<(int Seat, long StartingStack)> broke,
        int worstPlace,
        int button,
        Func<int, long> prizeFor
    )
    {
        var place = worstPlace;
        foreach (var alike in broke.GroupBy(player => player.StartingStack).OrderBy(alike => alike.Key))
        {
            var seats = alike.Select(player => player.Seat).OrderBy(seat => TableCodes.StepsAfter(button, seat));
            var best = place - alike.Count() + 1;
            var pool = Enumerable.Range(best, alike.Count()).Sum(prizeFor);
            var (each, odd) = Math.DivRem(pool, alike.Count());
            foreach (var (index, seat) in seats.Index())
                yield return new(seat, best, each + (index < odd ? 1 : 0));
            place = best - 1;
        }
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
            var result = new DataObject { ["derece"] = finisher.Place, ["chips_won"] = finisher.Prize.ToWire() };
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
        var (member, place, prize) = (occupant.Member, occupant.Place!.Value, occupant.Prize);
        if (!occupant.IsComputer)
        {
            Server.Ledger.Settle(Name, [(member, prize - Setup.EntryFee)], $"sit and go, place {place}");
            Server.Ledger.Release(member, Name);
        }
        Server.Events.Publish(new SitAndGoFinished(member, Setup.EntryFee, place, prize));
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

    /// <summary>A leaver takes the worst open place.</summary>
    void Eliminate(Occupant player)
    {
        player.Place = Survivors.Count;
        player.Prize = PrizeFor(player.Place.Value);
        CrownTheLastSurvivor();
    }

    void CrownTheLastSurvivor()
    {
        if (Survivors is [var winner])
            (winner.Place, winner.Prize) = (1, PrizeFor(1));
    }

    long PrizeFor(int place) =>
        Setup.EntryFee
        * Setup.Capacity
        * Server.Switches.SitAndGoPrizes(Setup.Capacity).ElementAtOrDefault(place - 1)
        / 100;
}

/// <summary>A Sit&amp;Go place and its prize, which those who share the place have divided.</summary>
readonly record struct Finish(int Seat, int Place, long Prize);

using VelvetAce.Rules.Poker;

namespace VelvetAce.Server.Poker.Tables;

// The dead button: the big blind goes to the next player each hand, the small blind to the seat of the last big blind
// and the button to the seat of the last small blind, even when the one who sat there has gone. Whoever sits down at
// a table in play, or is away when the big blind passes, waits for it to come to them.
abstract partial class PokerTable
{
    /// <summary>The seats of the last hand's button, small blind and big blind, or null when the blinds start afresh.</summary>
    Spots? last;

    /// <summary>A new occupant, who waits for the big blind if the blinds are already going round.</summary>
    Occupant Newcomer(Member member, int seat) => new(member, seat) { WaitsForBigBlind = BlindsGoRound };

    bool BlindsGoRound => last is { Big: > 0 };

    /// <summary>A new game, such as a tournament's: everyone is dealt in, and the button moves on from where it was.</summary>
    protected void ForgetBlinds()
    {
        last = last is { } spots ? spots with { Big = 0 } : null;
        foreach (var occupant in Occupants)
            occupant.WaitsForBigBlind = false;
    }

    /// <summary>Chooses who is dealt in from those who are ready, and moves the button and the blinds on.</summary>
    (IReadOnlyList<Occupant> Players, Blinds Blinds) TakeBlinds(IReadOnlyList<Occupant> ready)
    {
        if (Poker.Script.TakeButton() is { } scripted)
            return Afresh(ready, after: scripted - 1);
        if (!BlindsGoRound || last is not { } spots)
            return Afresh(ready, after: last?.Button ?? 0);

        // One who has just posted it and moved to the seat after still waits for it to come round.
        var due = ready.Where(player => player.Member != spots.BigMember);
        var big = due.MinBy(player => TableCodes.StepsAfter(spots.Big, player.Seat))!;
        foreach (var away in Occupants.Except(ready))
            if (TableCodes.StepsAfter(spots.Big, away.Seat) < TableCodes.StepsAfter(spots.Big, big.Seat))
                away.WaitsForBigBlind = true;

        // With fewer than two players left from the last hands a new game begins, and everyone is dealt in.
        if (ready.Count(player => !player.WaitsForBigBlind) < 2)
            return BehindBigBlind(ready, big);
        IReadOnlyList<Occupant> players = [.. ready.Where(player => !player.WaitsForBigBlind || player == big)];

        // Clockwise from the small blind's seat: the big blind, the others, the button.
        int Steps(int seat) => TableCodes.StepsAfter(spots.Big, seat);
        var button = spots.Small;
        var inOrder =
            players.Count > 2
            && Steps(big.Seat) < Steps(button)
            && players.All(player => player.Seat == spots.Big || Steps(player.Seat) <= Steps(button));
        if (!inOrder)
            return BehindBigBlind(players, big);
        var small = players.Any(player => player.Seat == spots.Big) ? spots.Big : (int?)null;
        return Dealt(players, new(button, small, big.Seat), smallSpot: spots.Big);
    }

    /// <summary>The button moves to the next player, and the blinds are the two after it.</summary>
    (IReadOnlyList<Occupant>, Blinds) Afresh(IReadOnlyList<Occupant> players, int after)
    {
        var button = players.MinBy(player => TableCodes.StepsAfter(after, player.Seat))!.Seat;
        var blinds = Blinds.After(button, players.Select(player => player.Seat));
        return Dealt(players, blinds, blinds.Small!.Value);
    }

    /// <summary>Heads-up the other player has the button and posts the small blind.</summary>
    (IReadOnlyList<Occupant>, Blinds) HeadsUp(IReadOnlyList<Occupant> players, Occupant big)
    {
        var button = players.Single(player => player != big).Seat;
        return Dealt(players, new(button, button, big.Seat), button);
    }

    /// <summary>
    /// The small blind and the button go to the two players before the big blind: heads-up, and when the seats of the
    /// last blinds no longer fit round the table, as when a newcomer joins the last player and both are dealt in.
    /// </summary>
    (IReadOnlyList<Occupant>, Blinds) BehindBigBlind(IReadOnlyList<Occupant> players, Occupant big)
    {
        if (players.Count == 2)
            return HeadsUp(players, big);
        var before = players.OrderByDescending(player => TableCodes.StepsAfter(big.Seat, player.Seat)).ToArray();
        var (button, small) = (before[2].Seat, before[1].Seat);
        return Dealt(players, new(button, small, big.Seat), small);
    }

    (IReadOnlyList<Occupant>, Blinds) Dealt(IReadOnlyList<Occupant> players, Blinds blinds, int smallSpot)
    {
        foreach (var player in players)
            player.WaitsForBigBlind = false;
        last = new(blinds.Button, smallSpot, blinds.Big, players.First(player => player.Seat == blinds.Big).Member);
        return (players, blinds);
    }

    /// <param name="Small">The small blind's seat, even when nobody posted it there.</param>
    readonly record struct Spots(int Button, int Small, int Big, Member? BigMember);
}

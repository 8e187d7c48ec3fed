using VelvetAce.Rules.Poker;

namespace VelvetAce.Server.Poker.Tables;

/// <summary>
/// A table and its room. One routine deals hand after hand while a person is in the room; requests change the table
/// during its pauses. What differs between cash and tournament play is left to the two subclasses.
/// </summary>
abstract partial class PokerTable
{
    IEnumerator<double>? routine;
    IDisposable? pause;
    bool awaitsNewcomer;

    protected PokerTable(PokerRooms poker, TableSetup setup)
    {
        (Poker, Setup, BigBlind) = (poker, setup, setup.BigBlind);
        Room = Server.Rooms.Create(setup.Name, setup.MaxUsers, TableUpdate.Opening(setup).Variables);
        Room.Owner = this;
    }

    public TableSetup Setup { get; }
    public ServerRoom Room { get; }
    public string Name => Setup.Name;
    public long BigBlind { get; protected set; }

    /// <summary>The stage that clients were last told.</summary>
    public GameStatus Stage => (GameStatus)Room.Variables.GetInt("game");

    /// <summary>Taken from every pot, in percent.</summary>
    public abstract int RakePercent { get; }

    protected PokerRooms Poker { get; }
    protected ServerCore Server => Poker.Server;
    protected bool IsWatched => Room.Sessions.Count > 0;

    /// <summary>Those who would be dealt in now.</summary>
    protected abstract IReadOnlyList<Occupant> ReadyPlayers { get; }

    bool CanDeal => IsWatched && ReadyPlayers.Count >= 2;

    /// <summary>The table of a room, or null for any other room.</summary>
    public static PokerTable? Of(ServerRoom? room) => room?.Owner as PokerTable;

    public bool Admits(Member member) => !Setup.IsPrivate || member.MayEnterPrivateRooms;

    /// <summary>Set by the operator before work on the table: its people are asked to leave, and nobody is sent there.</summary>
    public bool IsRestarting
    {
        get => Room.Variables.GetInt("restart") == 1;
        set => Room.Set("restart", value ? 1 : 0);
    }

    /// <summary>A person is about to enter the room, and will be handed its variables as they are after this.</summary>
    public virtual void Prepare() { }

    public void Welcome(Member member)
    {
        OccupantOf(member)?.AbsenceTimer?.Dispose();
        Attend();
        OnEntered();
    }

    public void SeeOff(Member member, LeaveReason reason)
    {
        if (OccupantOf(member) is not { } occupant)
            ResetIfDeserted();
        else if (reason == LeaveReason.ConnectionLost)
            KeepSeatForAWhile(occupant);
        else
            StandUp(occupant);
    }

    /// <summary>A person has come into the room, perhaps back to a kept seat.</summary>
    protected virtual void OnEntered() { }

    /// <summary>Arrivals and departures that have to wait for the end of a hand.</summary>
    protected abstract void BetweenHands();

    /// <summary>The last person has gone, and the computer players with them.</summary>
    protected virtual void OnReset() { }

    protected void Send(TableUpdate update)
    {
        if (update.Variables.Count > 0)
            Room.Set(update.Variables);
    }

    /// <summary>Starts dealing, if that has become possible.</summary>
    protected void Wake()
    {
        if (awaitsNewcomer && People.Any())
            Resume();
        else if (routine is null && CanDeal)
            Restart();
    }

    /// <summary>Someone came or went. Even with no hand to deal, there may be a seat to fill or a winner to pay.</summary>
    void Attend()
    {
        if (routine is null && IsWatched)
            Restart();
    }

    IEnumerable<double> DealHands()
    {
        if (hand is not null)
            ClearTable();
        if (!People.Any())
        {
            awaitsNewcomer = true;
            yield return Pace.WaitForNewcomer;
        }

        yield return Pace.BeforeDeal;
        while (CanDeal)
        {
            foreach (var wait in PlayHand())
                yield return wait;
            ClearTable();
            BetweenHands();
            yield return Pace.BeforeDeal;
        }
        BetweenHands();
        ShowIdle();
    }

    void Restart()
    {
        routine = DealHands().GetEnumerator();
        Resume();
    }

    /// <summary>Ends the routine's pause, on time or early.</summary>
    void Resume()
    {
        pause?.Dispose();
        awaitsNewcomer = false;

        // A routine that throws is dead. This timer then voids its hand and starts another.
        var recovery = pause = Server.Timers.After(Pace.Recovery, Restart);
        var running = routine!;
        var goesOn = running.MoveNext();
        recovery.Dispose();

        // Its own step may have sent the last person away, which resets the table.
        if (running != routine)
            return;
        if (goesOn)
        {
            pause = Server.Timers.After(running.Current, Resume);
            return;
        }
        routine = null;
        Wake();
    }

    void ResetIfDeserted()
    {
        if (IsWatched || People.Any())
            return;

        pause?.Dispose();
        (routine, awaitsNewcomer) = (null, false);
        PlayOutForLeavers();
        if (hand is not null)
            ClearTable();
        foreach (var computer in Occupants)
            Vacate(computer);
        ForgetBlinds();
        ShowIdle();
        OnReset();
    }

    void ShowIdle()
    {
        if (Stage != GameStatus.Idle)
            Send(new TableUpdate().Stage(GameStatus.Idle));
    }
}

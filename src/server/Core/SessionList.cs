using System.Security.Cryptography;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Wire;

namespace VelvetAce.Server.Core;

/// <summary>The open connections, and how they come by a device and a member.</summary>
sealed class SessionList(ServerCore server)
{
    const int MaxDeviceIdLength = 128;

    readonly List<Session> open = [];
    readonly List<Session> arriving = [];

    public IReadOnlyList<Session> All => [.. open];

    /// <summary>The web keys of the connections whose player is logged in.</summary>
    public PlayerKeys Keys { get; } = new();

    /// <summary>The members who are logged in now.</summary>
    public IReadOnlyList<Member> Online => [.. open.Select(session => session.Member).OfType<Member>()];

    /// <summary>Pushes to every logged-in member.</summary>
    public void Broadcast(string command, DataObject data)
    {
        foreach (var member in Online)
            member.Send(command, data);
    }

    /// <summary>
    /// Binds the account, kicks its older session, and lets this device return to it without a login.
    /// Call it before the reply, once the caller has checked credentials, bans and holds.
    /// </summary>
    public void LogIn(Session session, Member member, string loginType)
    {
        server.Devices.Remember(session.Device, member, loginType);
        if (session.Member == member)
            return;
        Unbind(session, LeaveReason.LoggedOut);
        member.Session?.Kick();
        (session.Member, member.Session) = (member, session);
        Keys.Add(session.WebKey);
        member.LastSeen = server.Now;
        session.SetVariables(member.UserVariables);
        server.Rooms.SendList(session);
        server.Events.Publish(new MemberLoggedIn(session, member));
    }

    /// <summary>Unbinds the account and ends the device's silent re-login. The connection stays open.</summary>
    public void LogOut(Session session)
    {
        server.Devices.Forget(session.Device);
        Unbind(session, LeaveReason.LoggedOut);
    }

    /// <summary>The connection of the device whose id a web request bears.</summary>
    public Session? Of(WebCall call)
    {
        const string Scheme = "Bearer ";
        var credential = call.Header("Authorization");
        if (!credential.StartsWith(Scheme, StringComparison.Ordinal))
            return null;
        var device = DeviceStore.Hash(credential[Scheme.Length..]);
        return open.Find(session => session.Device == device);
    }

    // A socket that never logs in would otherwise hold its place until the idle limit.
    internal void Add(Session session)
    {
        if (open.Count - arriving.Count >= server.Settings.MaxConnections && !TryWait(session))
        {
            session.Drop();
            return;
        }
        open.Add(session);
        server.Timers.After(server.Settings.ZoneLoginSeconds, () =>
        {
            if (!session.IsInZone)
                session.Drop();
        });
    }

    /// <summary>
    /// A full server learns who comes only at the zone login, its first frame, so until then the newcomer waits beside
    /// the places. So many may wait; beyond that the oldest of the address with most waiting makes way, if it has more
    /// waiting than the newcomer's own, so that sockets from a few addresses cannot keep a returning player out.
    /// </summary>
    bool TryWait(Session newcomer)
    {
        var most = Math.Max(server.Settings.MaxConnections / 16, 8);
        if (arriving.Count >= most)
        {
            // One whose address has made room too often may only return to a seat, so it makes way first.
            var waitingOf = arriving.CountBy(session => session.Address).ToDictionary();
            var fullest = arriving.MaxBy(session =>
                (!session.MayMakeRoom, waitingOf[session.Address], -session.LastActive.Ticks)
            )!;
            if (
                newcomer.MayMakeRoom == fullest.MayMakeRoom
                    ? waitingOf[fullest.Address] <= waitingOf.GetValueOrDefault(newcomer.Address)
                    : !newcomer.MayMakeRoom
            )
                return false;
            fullest.Drop();
        }
        newcomer.IsWaitingForPlace = true;
        arriving.Add(newcomer);
        return true;
    }

    /// <summary>
    /// Gives a place to one that waited for its zone login, making room by closing what has done least, or tells it
    /// that the server is full. A member who holds a seat always gets back in, over the limit if every place is a player's.
    /// </summary>
    bool TryPlace(Session newcomer, string device)
    {
        newcomer.IsWaitingForPlace = false;
        arriving.Remove(newcomer);
        if (open.Count - arriving.Count <= server.Settings.MaxConnections)
            return true;
        newcomer.ReturnsTo = ReturnsTo(device);
        var returns = newcomer.ReturnsTo is not null;
        if ((returns || newcomer.MayMakeRoom) && RoomFor(newcomer, returns) is { } closed)
            closed.Drop();
        else if (!returns)
        {
            newcomer.Send(MessageKind.LoginError, new() { [Key.Text] = LoginError.ServerFull });
            newcomer.Drop();
            return false;
        }
        return true;
    }

    /// <summary>
    /// The member whose seat the device comes back to, while that member is not in and no other device is already
    /// coming back to it, so that the many devices of one account cannot each close another player.
    /// </summary>
    Member? ReturnsTo(string device) =>
        server.Devices.LatestLogin(device)?.Member is { Seat: not null, Session: null } member
        && !open.Any(other => other.ReturnsTo == member)
            ? member
            : null;

    /// <summary>
    /// The connection that has done least, or null where the newcomer may not take one: a connection without an account
    /// from an address over its share of those if there is one; else, of the address that holds most places, whoever has
    /// been silent longest without an account or in the lobby. A newcomer takes it only from an address that would
    /// still hold more than its own, and not when its own address has its share without an account; one who returns to
    /// a seat takes it anyway. Nobody at a table, at a slot machine or whose login is being checked is closed.
    /// </summary>
    Session? RoomFor(Session newcomer, bool returns)
    {
        var placed = open.Where(session => session != newcomer && !session.IsWaitingForPlace).ToList();
        var places = placed.CountBy(session => session.Address).ToDictionary();
        var share = server.Settings.MaxConnectionsWithoutAccountPerAddress;
        var withoutAccount = placed
            .Where(session => session.Member is null)
            .CountBy(session => session.Address)
            .ToDictionary();
        var closable = placed.Where(DoesLeast).ToList();

        var overShare = closable.Where(session => session.Member is null && withoutAccount[session.Address] > share);
        if (overShare.MinBy(session => session.LastActive) is { } idlest)
            return idlest;
        if (!returns && withoutAccount.GetValueOrDefault(newcomer.Address) >= share)
            return null;
        var fullest = closable.MinBy(session => (-places[session.Address], session.LastActive));
        return
            fullest is not null && (returns || places[fullest.Address] > places.GetValueOrDefault(newcomer.Address) + 1)
            ? fullest
            : null;
    }

    bool DoesLeast(Session session) =>
        session.ChecksRunning == 0
        && (session.Member is null || (session.Member.Seat is null && (session.Room ?? Lobby) == Lobby));

    ServerRoom Lobby => server.Rooms.Lobby;

    internal void Remove(Session session)
    {
        open.Remove(session);
        arriving.Remove(session);
        Unbind(session, LeaveReason.ConnectionLost);
    }

    internal void EnterZone(Session session, string deviceId, string zone)
    {
        var refusal =
            session.IsInZone ? "This connection is already logged in."
            : zone != server.Settings.Zone ? "There is no such zone."
            : deviceId.Length is 0 or > MaxDeviceIdLength ? "The device id is not valid."
            : null;
        if (refusal is not null)
        {
            session.Send(MessageKind.LoginError, new() { [Key.Text] = refusal });
            return;
        }

        var device = DeviceStore.Hash(deviceId);
        open.Find(older => older.Device == device)?.Kick();
        if (session.IsWaitingForPlace && !TryPlace(session, device))
            return;
        session.Device = device;
        // Drawn apart from the game's random source, so that a seeded test still deals the same cards.
        session.WebKey = RandomNumberGenerator.GetHexString(32, lowercase: true);
        session.IsTurnedAway = server.Operator.IsUnderMaintenance;
        var table = server.Devices.LatestLogin(device)?.Member.Seat?.Room.Name ?? "";
        session.Send(
            MessageKind.Login,
            new()
            {
                [Key.Name] = deviceId,
                [Key.Variables] = new DataObject
                {
                    ["kxmasa"] = table,
                    ["embedded"] = server.Options.IsEmbedded,
                    [WebSession.Variable] = session.WebKey,
                },
            }
        );
    }

    void Unbind(Session session, LeaveReason reason)
    {
        if (session.Member is not { } member)
            return;
        server.Rooms.Leave(session, reason);
        Keys.Remove(session.WebKey);
        member.Session = null;
        server.Events.Publish(new MemberLeft(session, member, reason));
        session.Member = null;
        session.ForgetState();
        member.LastSeen = server.Now;
    }
}

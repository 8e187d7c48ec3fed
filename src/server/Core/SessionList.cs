using VelvetAce.Protocol.Wire;

namespace VelvetAce.Server.Core;

/// <summary>The open connections, and how they come by a device and a member.</summary>
sealed class SessionList(ServerCore server)
{
    const int MaxDeviceIdLength = 128;

    readonly List<Session> open = [];

    public IReadOnlyList<Session> All => [.. open];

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
        if (!MakeRoomFor(session))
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
    /// A full server makes room by closing what has done least: a connection without an account, from an address over
    /// its share of those if there is one, and silent the longest. A player who plays is never closed for a newcomer, and
    /// a newcomer whose address has its share already is turned away.
    /// </summary>
    bool MakeRoomFor(Session newcomer)
    {
        if (open.Count < server.Settings.MaxConnections)
            return true;
        var share = server.Settings.MaxConnectionsWithoutAccountPerAddress;
        var withoutAccount = open.Where(session => session.Member is null).ToLookup(session => session.Address);
        if (withoutAccount[newcomer.Address].Count() >= share)
            return false;
        var overShare = withoutAccount.Where(address => address.Count() > share).SelectMany(address => address);
        var idlest = (overShare.Any() ? overShare : withoutAccount.SelectMany(address => address)).MinBy(session =>
            session.LastActive
        );
        idlest?.Drop();
        return idlest is not null;
    }

    internal void Remove(Session session)
    {
        open.Remove(session);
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
        session.Device = device;
        session.IsTurnedAway = server.Operator.IsUnderMaintenance;
        var table = server.Devices.LatestLogin(device)?.Member.Seat?.Room.Name ?? "";
        session.Send(
            MessageKind.Login,
            new()
            {
                [Key.Name] = deviceId,
                [Key.Variables] = new DataObject { ["kxmasa"] = table, ["embedded"] = server.Options.IsEmbedded },
            }
        );
    }

    void Unbind(Session session, LeaveReason reason)
    {
        if (session.Member is not { } member)
            return;
        server.Rooms.Leave(session, reason);
        member.Session = null;
        server.Events.Publish(new MemberLeft(session, member, reason));
        session.Member = null;
        session.ForgetState();
        member.LastSeen = server.Now;
    }
}

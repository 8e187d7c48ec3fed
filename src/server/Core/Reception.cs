using VelvetAce.Protocol.Wire;

namespace VelvetAce.Server.Core;

/// <summary>Routes each frame of a client. One that breaks the protocol itself costs the connection.</summary>
static class Reception
{
    public static void Receive(ServerCore server, Session session, byte[] frame)
    {
        if (!session.IsOpen)
            return;
        try
        {
            var (kind, body) = Codec.Decode(frame);
            if (IsServed(server, session, kind, body))
                session.LastActive = server.Now;
            Route(server, session, kind, body);
        }
        catch (ProtocolException error)
        {
            server.NoteDropped(error.Message);
            session.Drop();
        }
    }

    /// <summary>
    /// Whether the frame asks for something that the server does, which makes its connection active. A ping keeps a
    /// connection open but does not, nor does a request ignored for want of an account, so that a script cannot look busy.
    /// </summary>
    static bool IsServed(ServerCore server, Session session, MessageKind kind, DataObject body) =>
        kind switch
        {
            MessageKind.Login => true,
            MessageKind.Ping => false,
            _ when session.IsTurnedAway => false,
            MessageKind.Command => body.GetString(Key.Name) is { } name
                && name != SessionCommands.KeepAlive
                && server.Commands.Serves(name, session),
            _ => session.Member is not null,
        };

    static void Route(ServerCore server, Session session, MessageKind kind, DataObject body)
    {
        string Name() => body.Require<string>(Key.Name);

        switch (kind)
        {
            case MessageKind.Login:
                server.Sessions.EnterZone(session, Name(), body.GetString(Key.Zone, ""));
                break;
            case var _ when !session.IsInZone:
                throw new ProtocolException("A request came before the zone login.");
            case MessageKind.Ping:
                session.Send(MessageKind.Ping, []);
                break;
            case var _ when session.IsTurnedAway && body.GetString(Key.Name) != SessionCommands.Status:
                break;
            case MessageKind.Command:
                server.Commands.Dispatch(new Request(session, Name(), body.Require<DataObject>(Key.Data)));
                break;
            case MessageKind.Join:
                server.Rooms.Join(session, Name(), body.GetBool(Key.Spectator));
                break;
            case MessageKind.BuddyList:
                server.Buddies.SendList(session.Member);
                break;
            case MessageKind.BuddyMessage:
                server.Buddies.Relay(session, Name(), body.Require<string>(Key.Text), body.GetObject(Key.Data) ?? []);
                break;
            default:
                throw new ProtocolException($"A client does not send {kind}.");
        }
    }
}

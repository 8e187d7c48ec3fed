using System.Collections.Concurrent;
using System.Diagnostics;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Protocol.Wire;

namespace VelvetAce.Tools.Load;

/// <summary>
/// Notes when each answer reaches the socket, so that a reply is timed to its arrival, not to the moment when one
/// thread playing hundreds of guests comes round to it.
/// </summary>
sealed class TimedConnector(IConnector inner) : IConnector
{
    /// <summary>The latest arrival of each command's answer, by stopwatch timestamp; a move's is the turn that moves on.</summary>
    public ConcurrentDictionary<string, long> Arrivals { get; } = [];

    public async Task<ILink> ConnectAsync(ClientConfig config) => new TimedLink(await inner.ConnectAsync(config), this);

    void Note(byte[] frame)
    {
        var at = Stopwatch.GetTimestamp();
        try
        {
            var (kind, body) = Codec.Decode(frame);
            if (kind == MessageKind.Command)
                Arrivals[body.GetString(Key.Name, "")] = at;
            else if (kind == MessageKind.RoomVariables && body.Has("queue"))
                Arrivals["hamle"] = at;
        }
        catch (ProtocolException)
        {
            // The client reports it when it reads the frame.
        }
    }

    sealed class TimedLink(ILink link, TimedConnector connector) : ILink
    {
        public void Start(Action<byte[]> received, Action closed) =>
            link.Start(
                frame =>
                {
                    connector.Note(frame);
                    received(frame);
                },
                closed
            );

        public void Send(byte[] frame) => link.Send(frame);

        public void Close() => link.Close();
    }
}

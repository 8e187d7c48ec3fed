namespace VelvetAce.Protocol.Transport;

/// <summary>One end of a connection that carries whole frames in order.</summary>
public interface ILink
{
    /// <summary>Begins delivery. The callbacks may come on any thread; "closed" comes once, last.</summary>
    void Start(Action<byte[]> received, Action closed);

    /// <summary>Never blocks, and does nothing once the link is closed.</summary>
    void Send(byte[] frame);

    /// <summary>Closes after the frames already sent.</summary>
    void Close();
}

/// <summary>The way from a client to its server: sockets in play, memory in tests.</summary>
public interface IConnector
{
    Task<ILink> ConnectAsync(ClientConfig config);
}

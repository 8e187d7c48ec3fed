namespace VelvetAce.Protocol.Transport;

/// <summary>A connection inside one process and on one thread, which can be slowed down or cut.</summary>
public sealed class MemoryConnection
{
    readonly TimeProvider time;
    readonly End client;
    readonly End server;

    public MemoryConnection(TimeProvider time)
    {
        this.time = time;
        client = new End(this);
        server = new End(this);
    }

    public ILink ClientEnd => client;
    public ILink ServerEnd => server;

    /// <summary>How long a frame travels in each direction. With none it arrives inside Send.</summary>
    public TimeSpan Delay { get; set; }

    public bool IsOpen => !client.IsClosed && !server.IsClosed;

    /// <summary>Cuts the line: frames under way are lost, and both ends learn of it.</summary>
    public void Drop()
    {
        client.Shut();
        server.Shut();
    }

    sealed class End(MemoryConnection connection) : ILink
    {
        // A null frame is the other end's goodbye.
        readonly Queue<(DateTimeOffset Due, byte[]? Frame)> arriving = [];
        Action<byte[]>? received;
        Action? closed;
        ITimer? timer;

        public bool IsClosed { get; private set; }

        End Other => this == connection.client ? connection.server : connection.client;

        public void Start(Action<byte[]> received, Action closed)
        {
            if (IsClosed)
            {
                closed();
                return;
            }
            (this.received, this.closed) = (received, closed);
            Deliver();
        }

        public void Send(byte[] frame) => Transmit(frame);

        public void Close()
        {
            Transmit(null);
            Shut();
        }

        public void Shut()
        {
            if (IsClosed)
                return;
            IsClosed = true;
            arriving.Clear();
            timer?.Dispose();
            // Let go of the listeners, which hold a whole client or server that may be gone for good.
            var wasClosed = closed;
            (received, closed, timer) = (null, null, null);
            wasClosed?.Invoke();
        }

        void Transmit(byte[]? frame)
        {
            if (IsClosed || Other.IsClosed)
                return;
            Other.arriving.Enqueue((connection.time.GetUtcNow() + connection.Delay, frame));
            Other.Deliver();
        }

        void Deliver()
        {
            while (received is not null && arriving.TryPeek(out var next))
            {
                var wait = next.Due - connection.time.GetUtcNow();
                if (wait > TimeSpan.Zero)
                {
                    timer?.Dispose();
                    timer = connection.time.CreateTimer(_ => Deliver(), null, wait, Timeout.InfiniteTimeSpan);
                    return;
                }
                if (arriving.Dequeue().Frame is { } frame)
                    received(frame);
                else
                    Shut();
            }
        }
    }
}

using System.Buffers.Binary;
using System.Threading.Channels;

namespace VelvetAce.Protocol.Transport;

/// <summary>Frames on a stream, each after its length as four big-endian bytes.</summary>
public sealed class StreamLink(Stream stream, int maxFrameBytes, TimeSpan idleLimit) : ILink
{
    /// <summary>A peer that leaves this much unread is cut off.</summary>
    public const int MaxBacklogBytes = 4 << 20;

    const int HeaderBytes = sizeof(int);
    static readonly TimeSpan FlushLimit = TimeSpan.FromSeconds(2);

    readonly Channel<byte[]> outgoing = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    readonly CancellationTokenSource abort = new();
    long backlogBytes;

    /// <summary>
    /// Awaited with each frame before it is delivered. A receiver that is behind holds the frame here, and the peer's next
    /// ones wait in the network, unread, until it has caught up. Meanwhile the peer does not count as silent.
    /// </summary>
    public Func<byte[], CancellationToken, ValueTask> BeforeDelivery { get; init; } = (_, _) => ValueTask.CompletedTask;

    /// <summary>How the peer broke the framing, if that is why the link ended; null for an ordinary end.</summary>
    public string? Breach { get; private set; }

    public void Start(Action<byte[]> received, Action closed) => _ = Task.Run(() => Run(received, closed));

    public void Send(byte[] frame)
    {
        if (Interlocked.Add(ref backlogBytes, frame.Length) > MaxBacklogBytes)
        {
            Breach ??= $"The peer left more than {MaxBacklogBytes >> 20} MB unread.";
            Abort();
        }
        else
            outgoing.Writer.TryWrite(frame);
    }

    public void Close()
    {
        if (outgoing.Writer.TryComplete())
            abort.CancelAfter(FlushLimit);
    }

    /// <summary>Closes at once, losing whatever is unsent.</summary>
    public void Abort()
    {
        outgoing.Writer.TryComplete();
        _ = abort.CancelAsync();
    }

    async Task Run(Action<byte[]> received, Action closed)
    {
        Task[] directions = [ReadFrames(received), WriteFrames()];
        await Task.WhenAny(directions);
        Abort();
        // However a direction ended, all that its owner needs to know is that the link is gone.
        await Task.WhenAll(directions).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await stream.DisposeAsync().AsTask().ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        closed();
    }

    async Task ReadFrames(Action<byte[]> received)
    {
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(abort.Token);
        var header = new byte[HeaderBytes];
        while (true)
        {
            idle.CancelAfter(idleLimit);
            await stream.ReadExactlyAsync(header, idle.Token);
            var length = BinaryPrimitives.ReadInt32BigEndian(header);
            if (length <= 0 || length > maxFrameBytes)
            {
                Breach ??= $"A frame declared {length} bytes, not 1 to {maxFrameBytes}.";
                return;
            }
            var frame = new byte[length];
            await stream.ReadExactlyAsync(frame, idle.Token);
            idle.CancelAfter(Timeout.InfiniteTimeSpan);
            await BeforeDelivery(frame, abort.Token);
            received(frame);
        }
    }

    async Task WriteFrames()
    {
        await foreach (var frame in outgoing.Reader.ReadAllAsync(abort.Token))
        {
            var packet = new byte[HeaderBytes + frame.Length];
            BinaryPrimitives.WriteInt32BigEndian(packet, frame.Length);
            frame.CopyTo(packet, HeaderBytes);
            await stream.WriteAsync(packet, abort.Token);
            Interlocked.Add(ref backlogBytes, -frame.Length);
        }
    }
}

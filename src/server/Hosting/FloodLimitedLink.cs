using VelvetAce.Protocol.Transport;

namespace VelvetAce.Server.Hosting;

/// <summary>
/// Cuts off a client that keeps sending faster than the limit. A short burst is allowed. The frame that breaks the limit
/// goes to <paramref name="refused"/> instead of on. A link cut for a flood or for broken framing tells
/// <paramref name="dropped"/> why before it ends.
/// </summary>
sealed class FloodLimitedLink(
    StreamLink link,
    int framesPerSecond,
    TimeProvider time,
    Action ended,
    Action refused,
    Action<string> dropped
) : ILink
{
    const int BurstSeconds = 3;

    readonly Allowance<ILink> frames = new(time, framesPerSecond, framesPerSecond * BurstSeconds);
    string? flood;

    public void Start(Action<byte[]> received, Action closed) =>
        link.Start(
            frame =>
            {
                if (frames.TryTake(link, inUse: 1))
                    received(frame);
                else
                {
                    flood ??= $"The client sent more than {framesPerSecond} frames a second.";
                    refused();
                    link.Abort();
                }
            },
            () =>
            {
                if ((flood ?? link.Breach) is { } why)
                    dropped(why);
                closed();
                ended();
            }
        );

    public void Send(byte[] frame) => link.Send(frame);

    public void Close() => link.Close();
}

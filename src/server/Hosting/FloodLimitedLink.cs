using VelvetAce.Protocol.Transport;

namespace VelvetAce.Server.Hosting;

/// <summary>
/// Cuts off a client that keeps sending faster than the limit. A short burst is allowed. The frame that breaks the limit
/// goes to <paramref name="refused"/> instead of on.
/// </summary>
sealed class FloodLimitedLink(StreamLink link, int framesPerSecond, TimeProvider time, Action ended, Action refused)
    : ILink
{
    const int BurstSeconds = 3;

    double allowance = framesPerSecond * BurstSeconds;
    long lastFrame = time.GetTimestamp();

    public void Start(Action<byte[]> received, Action closed) =>
        link.Start(
            frame =>
            {
                if (TakeAllowance())
                    received(frame);
                else
                {
                    refused();
                    link.Abort();
                }
            },
            closed + ended
        );

    public void Send(byte[] frame) => link.Send(frame);

    public void Close() => link.Close();

    bool TakeAllowance()
    {
        var now = time.GetTimestamp();
        var earned = time.GetElapsedTime(lastFrame, now).TotalSeconds * framesPerSecond;
        (allowance, lastFrame) = (Math.Min(allowance + earned, framesPerSecond * BurstSeconds) - 1, now);
        return allowance >= 0;
    }
}

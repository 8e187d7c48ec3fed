namespace VelvetAce.Protocol;

/// <summary>Times one ping at a time. While its answer is overdue, the wait so far counts as the lag.</summary>
sealed class LagMonitor(TimeProvider time, TimeSpan interval)
{
    long lastTick = time.GetTimestamp();
    long? sentAt;

    /// <summary>How long the ping under way has gone unanswered, if there is one.</summary>
    public TimeSpan? Waiting => sentAt is { } start ? time.GetElapsedTime(start) : null;

    public bool Tick()
    {
        if (time.GetElapsedTime(lastTick) < interval)
            return false;
        lastTick = time.GetTimestamp();
        return true;
    }

    public void Sent() => sentAt = time.GetTimestamp();

    public TimeSpan? Answered(long arrivedAt)
    {
        var lag = sentAt is { } start ? time.GetElapsedTime(start, arrivedAt) : (TimeSpan?)null;
        sentAt = null;
        return lag;
    }
}

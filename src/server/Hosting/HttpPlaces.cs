using System.Diagnostics;
using System.Net;

namespace VelvetAce.Server.Hosting;

/// <summary>
/// The places of the HTTP requests in progress: so many at once, and of those so many from one address, so that one
/// sender cannot take them all. A request waits a little for a place of its own address and one of all.
/// </summary>
sealed class HttpPlaces(int most, int perAddress)
{
    static readonly TimeSpan OwnTurnPoll = TimeSpan.FromMilliseconds(20);

    readonly SemaphoreSlim all = new(most);
    readonly Dictionary<IPAddress, int> held = [];

    /// <summary>False when no place freed in time; true obliges the caller to <see cref="Give"/> it back.</summary>
    public async Task<bool> TakeAsync(IPAddress from, TimeSpan wait, CancellationToken cancel)
    {
        var watch = Stopwatch.StartNew();
        while (!TryTakeOwn(from))
        {
            if (watch.Elapsed >= wait)
                return false;
            await Task.Delay(OwnTurnPoll, cancel);
        }
        try
        {
            if (await all.WaitAsync(Max(wait - watch.Elapsed, TimeSpan.Zero), cancel))
                return true;
        }
        catch (OperationCanceledException)
        {
            GiveOwn(from);
            throw;
        }
        GiveOwn(from);
        return false;
    }

    public void Give(IPAddress from)
    {
        all.Release();
        GiveOwn(from);
    }

    bool TryTakeOwn(IPAddress from)
    {
        lock (held)
        {
            var count = held.GetValueOrDefault(from);
            if (count >= perAddress)
                return false;
            held[from] = count + 1;
            return true;
        }
    }

    void GiveOwn(IPAddress from)
    {
        lock (held)
        {
            if (--held[from] == 0)
                held.Remove(from);
        }
    }

    static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;
}

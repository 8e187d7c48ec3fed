using System.Diagnostics;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace VelvetAce.Server.Hosting;

/// <summary>
/// The HTTP port's open connections: so many at once, and of those so many from one address, each of which must send
/// its first request's headers in time. When a share is full, a newcomer takes the place of the connection that has
/// done least (no request in progress, none ever, silent longest): one of its own address's, or, when all are full,
/// one of the address that holds most. An eighth of the places is kept for players' games: strangers hold the rest,
/// and where all of theirs are busy, a newcomer takes a kept place on trial, which it keeps only if its first request
/// carries the key of a session whose player is logged in, and that key holds fewer than its share of them. Where
/// those are taken too, the newcomer is closed.
/// </summary>
sealed class HttpConnections(int most, int perAddress, int perKey, TimeSpan firstRequestLimit)
{
    // So many connections at once, or turned away, make a crowd whose buffers are worth handing back once it has gone.
    const int Crowd = 256;

    readonly Lock gate = new();
    readonly Dictionary<IPAddress, List<Open>> byAddress = [];
    readonly Dictionary<string, Open> byId = [];
    readonly int forStrangers = most - Math.Max(most / 8, 1);
    int highest,
        turnedAway,
        strangers;

    /// <summary>The connection middleware, to run before any other (TLS among them).</summary>
    public ConnectionDelegate Use(ConnectionDelegate next) => connection => Serve(connection, next);

    /// <summary>
    /// Marks a request in progress on the connection until the result is disposed, or gives null where the connection
    /// holds a kept place on trial and the request is not a player's, so that it is to be turned away and closed. One
    /// key keeps so many places, as many as one game asks for at once, so that a key that one logged-in player lends to
    /// others cannot take all that are kept.
    /// </summary>
    public IDisposable? Request(string connectionId, string key, bool isPlayers)
    {
        lock (gate)
        {
            if (!byId.TryGetValue(connectionId, out var open))
                return new Done(() => { });
            if (isPlayers && !open.IsPlayers && byId.Values.Count(one => one.Key == key) < perKey)
                (open.IsPlayers, open.Key, open.IsOnTrial, strangers) = (true, key, false, strangers - 1);
            if (open.IsOnTrial)
                return null;
            (open.Requests, open.HasAsked) = (open.Requests + 1, true);
            return new Done(() =>
            {
                lock (gate)
                    (open.Requests, open.SilentSince) = (open.Requests - 1, Stopwatch.GetTimestamp());
            });
        }
    }

    async Task Serve(ConnectionContext connection, ConnectionDelegate next)
    {
        var from = PeerAddress.Of((connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None);
        var open = new Open(connection, from);
        if (!TryAdd(open, out var displaced))
        {
            connection.Abort(new ConnectionAbortedException("Too many connections."));
            return;
        }
        displaced?.Connection.Abort(new ConnectionAbortedException("Another connection took its place."));
        using var late = new CancellationTokenSource(firstRequestLimit);
        using var cut = late.Token.Register(() =>
        {
            lock (gate)
                if (open.HasAsked)
                    return;
            connection.Abort(new ConnectionAbortedException("No request came in time."));
        });
        try
        {
            await next(connection);
        }
        finally
        {
            Forget(open);
        }
    }

    bool TryAdd(Open open, out Open? displaced)
    {
        lock (gate)
        {
            displaced = null;
            var own = byAddress.GetValueOrDefault(open.From);
            var isFull = own?.Count >= perAddress || byId.Count >= most;
            if (isFull || strangers >= forStrangers)
            {
                var fullest = own?.Count >= perAddress ? own : byAddress.Values.MaxBy(opens => opens.Count) ?? [];
                displaced = fullest
                    .Where(one => one.Requests == 0 && (isFull || !one.IsPlayers))
                    .MinBy(one => (one.HasAsked, one.SilentSince));
                turnedAway++;
                if (displaced is null && isFull)
                    displaced = OnTrialMakingWayFor(open);
                if (displaced is null && isFull)
                    return false;
                if (displaced is not null)
                    Forget(displaced);
            }
            open.IsOnTrial = strangers >= forStrangers;
            byId[open.Id] = open;
            strangers++;
            if (!byAddress.TryGetValue(open.From, out var opens))
                byAddress[open.From] = opens = [];
            opens.Add(open);
            highest = Math.Max(highest, byId.Count);
            return true;
        }
    }

    /// <summary>
    /// Of the kept places on trial whose first request has not come, the oldest of the address that holds most of them,
    /// if it holds more than the newcomer's: so slow headers from a few addresses cannot keep players' games out.
    /// </summary>
    Open? OnTrialMakingWayFor(Open newcomer)
    {
        var waiting = byId.Values.Where(one => one.IsOnTrial && !one.HasAsked).ToList();
        var count = waiting.CountBy(one => one.From).ToDictionary();
        var oldest = waiting.MinBy(one => (-count[one.From], one.SilentSince));
        return oldest is not null && count[oldest.From] > count.GetValueOrDefault(newcomer.From) ? oldest : null;
    }

    void Forget(Open open)
    {
        lock (gate)
        {
            if (!byId.Remove(open.Id))
                return;
            if (!open.IsPlayers)
                strangers--;
            var opens = byAddress[open.From];
            opens.Remove(open);
            if (opens.Count == 0)
                byAddress.Remove(open.From);
            if ((highest >= Crowd || turnedAway >= Crowd) && byId.Count <= highest / 4)
            {
                (highest, turnedAway) = (byId.Count, 0);
                ThreadPool.QueueUserWorkItem(_ => HandBack());
            }
        }
    }

    // The buffers of a crowd that has gone stay with the runtime until it next collects in full, which on a quiet
    // server may be never. A full collection takes a few milliseconds, once.
    static void HandBack() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    sealed class Open(ConnectionContext connection, IPAddress from)
    {
        public ConnectionContext Connection { get; } = connection;
        public string Id { get; } = connection.ConnectionId;
        public IPAddress From { get; } = from;
        public int Requests { get; set; }
        public bool HasAsked { get; set; }

        /// <summary>It has carried a player's key, and may stay in the places kept for players.</summary>
        public bool IsPlayers { get; set; }

        /// <summary>The player's key that it carried, by which it holds a kept place.</summary>
        public string? Key { get; set; }

        /// <summary>It holds a kept place until its first request shows whether it is a player's.</summary>
        public bool IsOnTrial { get; set; }
        public long SilentSince { get; set; } = Stopwatch.GetTimestamp();
    }

    sealed class Done(Action done) : IDisposable
    {
        public void Dispose() => done();
    }
}

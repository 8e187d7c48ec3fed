using Microsoft.Extensions.Time.Testing;
using VelvetAce.Server.Core;
using VelvetAce.Server.Hosting;
using VelvetAce.Server.Membership;

namespace VelvetAce.Harness;

/// <summary>
/// The real server in memory with scripted clients, for tests that need no game. Disposing it
/// fails the test if a handler threw or the ledger does not add up.
/// </summary>
sealed class TestServer : IDisposable
{
    static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(50);

    readonly List<TestClient> clients = [];

    /// <param name="settings">Entries such as "Game:StartingChips".</param>
    /// <param name="extraFeatures">Makes the test's own features, anew at each start.</param>
    public TestServer(
        IReadOnlyDictionary<string, string?>? settings = null,
        int seed = 1,
        Func<IEnumerable<Feature>>? extraFeatures = null,
        string? contentFolder = null
    )
    {
        Host = new InMemoryServer(Clock, settings, seed, extraFeatures, contentFolder);
        Http = new HttpClient(Host.CreateHttpHandler()) { BaseAddress = new Uri("http://localhost") };
    }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 3, 6, 12, 0, 0, TimeSpan.Zero));

    /// <summary>Checked at every step of a wait.</summary>
    public TimeLimit TimeLimit { get; } = new();
    public InMemoryServer Host { get; }
    public HttpClient Http { get; }
    public ServerCore Core => Host.Core;

    public T Get<T>()
        where T : Feature => Core.Get<T>();

    /// <summary>A client that has passed the zone login and has no account. Each is a new device unless one is named.</summary>
    public TestClient Connect(string? device = null)
    {
        var client = new TestClient(this, device ?? $"test-device-{clients.Count + 1}");
        clients.Add(client);
        client.Connect();
        return client;
    }

    /// <summary>A new member with these chips, logged in as a guest and standing in the lobby.</summary>
    public TestClient NewPlayer(long chips = 10_000_000, string name = "")
    {
        var member = Core.Members.Create(name);
        member.HasClaimed = true;
        Core.Ledger.Credit(member, chips, "test");
        var client = Connect();
        Core.Sessions.LogIn(client.Session, member, LoginType.Guest);
        client.Join(RoomList.LobbyName);
        return client;
    }

    /// <summary>Hands every client what has been sent to it.</summary>
    public void Pump() => clients.ForEach(client => client.Client.Pump());

    /// <summary>Lets time pass in small steps, so that timers which start timers keep their pace.</summary>
    public void Wait(double seconds)
    {
        var end = Clock.GetUtcNow().AddSeconds(seconds);
        Until(() => Clock.GetUtcNow() >= end, seconds + 1);
    }

    /// <summary>Jumps ahead in one step, for cooldowns of hours or days.</summary>
    public void Skip(TimeSpan time)
    {
        Clock.Advance(time);
        Pump();
    }

    public void Until(Func<bool> isMet, double limitSeconds = 120, string what = "the condition")
    {
        var limit = Clock.GetUtcNow().AddSeconds(limitSeconds);
        for (Pump(); !isMet(); Skip(Tick))
        {
            ThrowIfFailed();
            if (TimeLimit.IsPast)
                throw new TimeoutException(TimeLimit.Complaint);
            if (Clock.GetUtcNow() >= limit)
                throw new TimeoutException($"Waited {limitSeconds} s in vain for {what}.");
        }
    }

    public void Dispose()
    {
        var differences = Host.LedgerDifferences();
        Http.Dispose();
        Host.Dispose();
        ThrowIfFailed();
        if (differences.Count > 0)
            throw new InvalidOperationException($"The ledger does not add up. {string.Join(" ", differences)}");
    }

    /// <summary>A test that breaks the protocol on purpose takes the reasons out of <see cref="InMemoryServer.Dropped"/>.</summary>
    void ThrowIfFailed()
    {
        if (Host.Failures is [var first, ..])
            throw new InvalidOperationException($"The server failed in {first.Where}.", first.Error);
        if (Host.Dropped is [var reason, ..])
            throw new InvalidOperationException($"The server dropped a connection: {reason}");
    }
}

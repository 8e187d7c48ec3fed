using VelvetAce.Client.Core;
using VelvetAce.Server.Core;
using VelvetAce.Server.Hosting;

namespace VelvetAce.Harness;

/// <summary>
/// The real server and any number of real clients, in memory on one virtual clock. Whenever one player waits, all of
/// them play. An unexpected failure in any log, or a ledger that does not add up, fails the test.
/// </summary>
sealed class TestCasino : IDisposable
{
    readonly List<TestPlayer> players = [];
    readonly int seed;
    readonly nint handledAtStart;

    /// <param name="settings">The server's, such as "Game:StartingChips".</param>
    /// <param name="extraFeatures">Makes the test's own server features, anew at each start.</param>
    public TestCasino(
        IReadOnlyDictionary<string, string?>? settings = null,
        int seed = 1,
        DateTimeOffset? start = null,
        Func<IEnumerable<Feature>>? extraFeatures = null
    )
    {
        (this.seed, handledAtStart) = (seed, TestEnd.HandledNow);
        Clock = new VirtualClock(start);
        Server = new InMemoryServer(Clock, settings, seed, extraFeatures);
        // At once, so that the log that failed first is the first to be reported.
        Server.Troubled = NoteServerFailures;
    }

    public VirtualClock Clock { get; }

    /// <summary>Checked at every frame.</summary>
    public TimeLimit TimeLimit { get; } = new();

    /// <summary>Can be delayed, stopped, crashed and restarted.</summary>
    public InMemoryServer Server { get; }
    public ServerCore Core => Server.Core;
    public FailureWatch ServerLog { get; } = new("The server");
    public IReadOnlyList<TestPlayer> Players => players;

    /// <summary>
    /// The language of the players made from now on, which is also their machine's, so that the game comes back in it
    /// after its preferences are wiped.
    /// </summary>
    public string Language { get; set; } = "en";

    // The machine's languages by their English names, as the host gives them.
    static readonly string[] SystemLanguages =
    [
        "English",
        "Arabic",
        "ChineseSimplified",
        "French",
        "German",
        "Indonesian",
        "Italian",
        "Japanese",
        "Korean",
        "Portuguese",
        "Russian",
        "Spanish",
        "Thai",
        "Turkish",
    ];

    public T Get<T>()
        where T : Feature => Core.Get<T>();

    /// <summary>A machine on which the game has never run. Set its host up, then <see cref="TestPlayer.Launch"/>.</summary>
    public TestPlayer NewDevice()
    {
        var number = players.Count + 1;
        var player = new TestPlayer(this, $"Player {number}", seed: seed * 1000 + number);
        player.Host.Device = player.Host.Device with
        {
            SystemLanguage = SystemLanguages.First(name => DeviceLanguage.Code(name) == Language),
        };
        player.Stage.Preferences.SetString("kx_lang", Language);
        players.Add(player);
        return player;
    }

    /// <summary>A machine that remembers a guest account with these chips, not yet launched.</summary>
    public TestPlayer NewMember(long chips = 10_000_000, string name = "")
    {
        var player = NewDevice();
        var member = Core.Members.Create(name, Language);
        member.HasClaimed = true;
        if (chips > 0)
            Core.Ledger.Credit(member, chips, "test");
        player.RememberGuest(member);
        return player;
    }

    /// <summary>A returning guest, standing in the lobby.</summary>
    public TestPlayer NewGuest(long chips = 10_000_000, string name = "") =>
        NewMember(chips, name).Launch().UntilLobby();

    /// <summary>Plays one frame of the server and of every player.</summary>
    public void Step()
    {
        if (TimeLimit.IsPast)
            throw players.Count > 0
                ? players[0].Failure(TimeLimit.Complaint)
                : new JourneyException(TimeLimit.Complaint);
        // What falls due in one tick, and what the players send in one frame, reach the server together.
        Server.Together(Clock.Tick);
        ThrowFirstFailure();
        Server.Together(() => players.ForEach(player => player.PlayTurn()));
        NoteServerFailures();
        ServerLog.ThrowIfFailed();
    }

    public void Wait(double seconds)
    {
        for (var frames = Clock.FramesIn(seconds); frames > 0; frames--)
            Step();
    }

    /// <summary>Jumps the wall clock, for cooldowns of hours or days. The clients' frame clocks do not follow.</summary>
    public void Skip(TimeSpan time)
    {
        Clock.Advance(time);
        Step();
    }

    /// <summary>
    /// Closes everything and checks every log and the ledger, whatever fails on the way, then reports the first failure:
    /// an unexpected one in a log, the ledger, and only then an expected failure that never came.
    /// </summary>
    public void Dispose()
    {
        var (end, differences) = (new TestEnd(handledAtStart), (IReadOnlyList<string>)[]);
        players.ForEach(player => end.Run(player.Close));
        end.Run(() => differences = Server.LedgerDifferences());
        end.Run(Server.Dispose);
        end.Run(NoteServerFailures);
        end.Check([ServerLog, .. players.Select(player => player.Log)]);
        // Not a line of the log, so that no expected failure can stand for it.
        end.Run(() =>
        {
            if (differences.Count > 0)
                throw new JourneyException($"The ledger does not add up. {string.Join(" ", differences)}");
        });
        players.ForEach(player => end.Run(player.Dispose));
        end.Run(ServerLog.Finish);
        end.ThrowFirst();
    }

    /// <summary>The failure that came first, of the server's and the players' since the last frame.</summary>
    void ThrowFirstFailure()
    {
        foreach (var log in players.Select(player => player.Log).Prepend(ServerLog).OrderBy(log => log.FailingSince))
            log.ThrowIfFailed();
    }

    void NoteServerFailures()
    {
        foreach (var failure in Server.Failures)
            ServerLog.Record(failure.ToString(), isFailure: true, failure.Error.Message);
        Server.Failures.Clear();
        // The client would only reconnect, and the journey would go on as if nothing had happened.
        foreach (var reason in Server.Dropped)
            ServerLog.Record($"Dropped a connection: {reason}", isFailure: true, reason);
        Server.Dropped.Clear();
    }
}

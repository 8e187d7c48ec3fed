/*
 * Checks over real loopback connections that limits on guests, reset codes, password guesses,
 * private messages and the database's log hold against one greedy player. Each test works in a
 * temporary directory of its own, and all but the last start a server there; the last opens the
 * database directly. Clients bind to different 127.x addresses to appear as separate households.
 * Where a test floods the server, it first raises the general request limit, so that the narrower
 * limit under test is the one that acts.
 */
using System.Diagnostics;
using System.Net;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Server;
using VelvetAce.Server.Accounts;
using VelvetAce.Server.Hosting;
using VelvetAce.Server.Storage;
using static VelvetAce.Tests.Server.Core.Loopback;

namespace VelvetAce.Tests.Server.Core;

/// <summary>A player with one machine, on 127.0.0.1, who tries to take what belongs to everyone or to another player.</summary>
public sealed class AbuseTests : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory();

    public void Dispose() => root.Delete(recursive: true);

    /// <summary>
    /// Twelve devices at one address ask in turn: the first ten get a member number and the last
    /// two get none. The first device then returns to the account it has, which uses up nothing,
    /// and a device at another address shows that the limit isn't shared.
    /// </summary>
    [Fact]
    public async Task An_address_makes_ten_guests_a_quarter_of_an_hour_and_each_of_them_still_gets_back_in()
    {
        await using var server = await Start(root);
        var (household, neighbour) = (new IPAddress([127, 4, 0, 1]), new IPAddress([127, 4, 0, 2]));
        var devices = Enumerable.Range(0, 12).Select(_ => Guid.NewGuid().ToString("N")).ToList();

        var made = new List<bool>();
        foreach (var device in devices)
            made.Add(await GuestLogIn(server, household, device) != "");
        var firstAgain = await GuestLogIn(server, household, devices[0]);
        var next = await GuestLogIn(server, neighbour, Guid.NewGuid().ToString("N"));

        Assert.Equal([.. Enumerable.Repeat(true, 10), false, false], made);
        Assert.NotEqual("", firstAgain);
        Assert.NotEqual("", next);
    }

    const string Email = "ann@example.com";
    const string Password = "four aces high";

    /// <summary>
    /// The rows make the stranger ask for one code, ask for five, or send twelve wrong codes from
    /// twelve addresses. The owner's code must survive each of these.
    /// </summary>
    [Theory]
    [InlineData("asks for a code again")]
    [InlineData("asks for five codes")]
    [InlineData("guesses from twelve addresses")]
    public async Task A_stranger_on_the_same_machine_sees_no_reset_code_and_cannot_spoil_the_owners(string stranger)
    {
        await using var server = await Start(root);
        await server.InvokeAsync(core => core.Get<EmailLogins>().Register(core.Members.Create(), Email, Password, ""));
        var phone = Guid.NewGuid().ToString("N");
        // This login ties the phone to the account. The owner's later connection uses the same
        // device id, which sets it apart from the strangers, who come without that id.
        Assert.True((await EmailLogIn(await Connect(server, phone), Email, Password)).Has("userno"));
        var owner = await Connect(server, phone);
        var (_, code) = await AskForReset(owner);

        var strangers = new List<(string Answer, string? Code)>();
        // The guessing row uses all twelve rounds, each from its own address and each refused with
        // "1". The asking rows stop adding strangers after round one or round five.
        for (var number = 1; number <= 12; number++)
            if (stranger == "guesses from twelve addresses")
                Assert.Equal("1", (await Reset(await From(server, number), "00000000")).GetString("hatano"));
            else if (number <= (stranger == "asks for a code again" ? 1 : 5))
                strangers.Add(await AskForReset(await Connect(server)));

        // A stranger gets the same answer as the owner, "1", so it gives nothing away; only the
        // missing letter differs.
        Assert.All(strangers, asked => Assert.Equal(("1", null), asked));
        // Asking again must show the code from before the strangers came, which proves that none
        // of them replaced it, and the reset that follows proves that it still works.
        Assert.Equal(("1", code), await AskForReset(owner));
        Assert.True((await Reset(owner, code!)).Has("userno"));
        // Each stranger's request leaves one text file under the server's directory: one, five or
        // none by row. The owner's two requests, whose code was shown in the window, leave none.
        Assert.Equal(strangers.Count, root.GetFiles("*.txt", SearchOption.AllDirectories).Length);
    }

    /// <summary>The answer to a request for a reset code, and the code if the window was shown it.</summary>
    static async Task<(string Answer, string? Code)> AskForReset(GameServerClient client)
    {
        // The listener has to be in place before the question is sent. The letter is looked up
        // once the answer is in, so it must arrive no later than that, and SingleOrDefault throws
        // if two letters came.
        var letters = new List<DataObject>();
        using var listening = client.On("local_letter", letters.Add);
        var answer = await Ask(client, "forgotpass", new() { ["eposta"] = Email });
        return (answer.GetString("sonuc") ?? "", letters.SingleOrDefault()?.GetString("code"));
    }

    static Task<DataObject> Reset(GameServerClient client, string code) =>
        Ask(
            client,
            "reset_password",
            new()
            {
                ["eposta"] = Email,
                ["old_password"] = code,
                ["new_password"] = "a royal flush",
                ["repeat_password"] = "a royal flush",
            }
        );

    [Fact]
    public async Task Wrong_passwords_sent_all_at_once_from_one_address_wait_as_those_sent_one_by_one_do()
    {
        await using var server = await Start(root);
        await server.InvokeAsync(core =>
            core.Get<EmailLogins>().Register(core.Members.Create(), "ann@example.com", "four aces high", "")
        );
        // Twenty devices of one address each guess once, before any guess has been judged.
        var guessers = new List<GameServerClient>();
        // The connections are opened beforehand, so that in the next step only the guesses
        // themselves compete.
        for (var number = 0; number < 20; number++)
            guessers.Add(await From(server, 9));

        var answers = await Task.WhenAll(
            guessers.Select((guesser, number) => EmailLogIn(guesser, "ann@example.com", $"guess number {number}"))
        );
        // "4" marks a guess that was tested and "5" one told to wait, so twenty guesses must split
        // into five and fifteen.
        var tested = answers.Count(answer => answer.GetString("hatano") == "4");

        // The address has five free guesses; each further one waits, so none more is tested at once.
        Assert.Equal(5, tested);
        Assert.All(answers, answer => Assert.Contains(answer.GetString("hatano"), new[] { "4", "5" }));
    }

    static Task<DataObject> EmailLogIn(GameServerClient client, string email, string password) =>
        Ask(client, "login_email", new() { ["email"] = email, ["password"] = password });

    /// <summary>A client past the zone login from another loopback address, on a device of its own.</summary>
    static async Task<GameServerClient> From(NetworkServer server, int address)
    {
        var client = new GameServerClient(
            new TcpConnector { LocalAddress = new IPAddress([127, 5, 0, (byte)address]) },
            TimeProvider.System
        );
        await Await<ConnectionResult>(client, () => client.Connect(new("127.0.0.1", server.TcpPort)));
        await Await<LoggedIn>(client, () => client.Login(Guid.NewGuid().ToString("N")));
        return client;
    }

    /// <summary>
    /// The first row keeps the default pace, so about twenty messages pass. The second raises the
    /// pace until all 400 pass, which leaves the 200 kept for a pair as the only limit in play.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 20, "a sender has twenty in a row and then one a second")]
    [InlineData(new[] { "Profiles:MessagesPerMinute=1000000" }, Sent, "a pair keeps only its latest 200")]
    public async Task A_flood_of_private_messages_takes_little_room_on_the_disk(
        string[] settings,
        int inARow,
        string why
    )
    {
        await using var server = await Start(root, ["Server:MaxRequestsPerSecond=100000", .. settings]);
        var (ann, bob) = (await LogIn(server), await LogIn(server));
        var (annId, bobId) = (ann.MySelf!.Int("kxid"), bob.MySelf!.Int("kxid"));
        await server.InvokeAsync(core => core.Buddies.Link(core.Members[annId], core.Members[bobId]));
        var echoes = new List<string>();
        ann.On("msjgonder", echo => echoes.Add(echo.GetString("test") ?? ""));

        var watch = Stopwatch.StartNew();
        // The messages go out without waiting for echoes, so the server meets them as a burst.
        for (var number = 0; number < Sent; number++)
            ann.Send("msgsend", new() { ["uid"] = bobId.ToWire(), ["msj"] = $"message {number}" });
        // Each message brings one echo, whether delivered or "WAIT", so the count reaches Sent.
        // The echoes are handled in Pump, without which the loop would run until the time limit
        // cancels it.
        using (var limit = new CancellationTokenSource(Patience))
            for (; echoes.Count < Sent; ann.Pump())
                await Task.Delay(5, limit.Token);
        // One message is earned a second, and the part of a second is rounded up: after 3.4
        // seconds up to 24 may have passed. With the raised pace nothing is added, so exactly 400
        // must pass.
        var earned = settings.Length == 0 ? (int)watch.Elapsed.TotalSeconds + 1 : 0;
        var stored = new List<string>();
        await server.InvokeAsync(core =>
            stored.AddRange(core.Db.Query<string>("SELECT text FROM private_messages ORDER BY id"))
        );

        // Cutting off the prefix turns "OK||message 7" into "message 7", the form in which the
        // table holds the text.
        var delivered = echoes.Where(echo => echo != "WAIT").Select(echo => echo["OK||".Length..]).ToList();
        Assert.True(delivered.Count >= inARow && delivered.Count <= inARow + earned, $"{why}: {delivered.Count} sent");
        // For the first row this is each delivered message; for the second it is message 200 to
        // message 399, in the order sent.
        Assert.Equal(delivered.TakeLast(200), stored);
        Assert.All(echoes, echo => Assert.Matches("^(OK\\|\\|message \\d+|WAIT)$", echo));
    }

    const int Sent = 400;

    /// <summary>
    /// 40 &lt;&lt; 20 is 41,943,040 bytes, so the log may reach just under 20 MiB at its largest if
    /// the test is to pass.
    /// </summary>
    const long ToWrite = 40 << 20;

    [Fact]
    public async Task Writing_that_never_pauses_leaves_the_databases_log_small_while_it_lasts_and_after()
    {
        await using var server = await NetworkServer.StartAsync(
            root.FullName,
            Options("Server:MaxRequestsPerSecond=100000"),
            [new Probe(), new Filler()]
        );
        var writer = await LogIn(server);
        // SQLite keeps its write-ahead log beside the database, under the same name with "-wal"
        // added.
        var log = new FileInfo(Path.Combine(root.FullName, NetworkServer.DatabaseName + "-wal"));
        // FileInfo remembers the length it first read, so without Refresh the growth would go
        // unseen. A log that doesn't exist counts as empty.
        long Size()
        {
            log.Refresh();
            return log.Exists ? log.Length : 0;
        }
        var answers = 0;
        writer.On("filler_store", _ => answers++);

        // A set amount rather than a set time: a busy machine writes less in a while, which a log of 4 MB may hold
        // half of without any fault, while one that keeps everything would hold it all.
        var (sent, written, largest) = (0, 0L, 0L);
        // The size is sampled after each send, so the peak is caught while writing is still going
        // on. The amount written counts what was asked for; the answers are awaited afterwards.
        for (; written < ToWrite; sent++)
        {
            writer.Send("filler_store", new() { ["bytes"] = Filler.LargeRow });
            writer.Pump();
            (written, largest) = (written + Filler.LargeRow, Math.Max(largest, Size()));
            await Task.Delay(10);
        }
        using (var limit = new CancellationTokenSource(Patience))
            for (; answers < sent; writer.Pump())
                await Task.Delay(5, limit.Token);
        // Once the writing has paused, the log is cut back at the next write after a copy, which a busy machine may
        // leave for a while; a log that keeps its size never gets there.
        var most = Database.LogFileBytes + Filler.LargeRow;
        // Each round makes a small write, because the log is cut back only at a write. If patience
        // runs out first, the loop just ends and the final range check fails the test.
        for (var watch = Stopwatch.StartNew(); Size() > most && watch.Elapsed < Patience; )
        {
            await Ask(writer, "filler_store", new() { ["bytes"] = 100 });
            await Task.Delay(100);
        }

        Assert.True(largest < written / 2, $"{largest:N0} bytes of log for {written:N0} written");
        Assert.InRange(Size(), 0, most);
    }

    /// <summary>
    /// The copier is given a path in a directory that doesn't exist, so its attempts fail. It must
    /// report that once, stay quiet while the log stays as it is, and report again after the log
    /// has grown.
    /// </summary>
    [Fact]
    public async Task A_copy_of_the_log_that_keeps_failing_is_logged_once_and_again_as_the_log_grows()
    {
        using var db = Database.Open(Path.Combine(root.FullName, NetworkServer.DatabaseName));
        // The copier works beside the test and may add a line while the test is reading, hence a
        // concurrent queue.
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        async Task UntilLines(int count)
        {
            using var limit = new CancellationTokenSource(Patience);
            while (lines.Count < count)
                await Task.Delay(50, limit.Token);
        }

        // The copier is disposed at the end of this block and the database only at the end of the
        // method, so the copier never outlives the database it watches.
        await using (Database.CheckpointBeside(db, Path.Combine(root.FullName, "gone", "x.db"), lines.Enqueue))
        {
            await UntilLines(1);
            await Task.Delay(2500);
            Assert.Single(lines);

            db.Execute("CREATE TABLE grown (bytes BLOB)");
            // Five rows of 1 MiB each make the log grow enough for a second report. Random bytes
            // are used for the content, and the last check accepts 4 or 5 MB.
            for (var row = 0; row < 5; row++)
                db.Execute("INSERT INTO grown VALUES (randomblob(1 << 20))");
            await UntilLines(2);
            await Task.Delay(2500);
        }

        // Counted after the copier has been disposed, so a line written while it was shutting down
        // would be noticed too.
        Assert.Equal(2, lines.Count);
        Assert.All(lines, line => Assert.Contains("could not be copied", line));
        Assert.Matches("holds [45] MB", lines.Last());
    }

    /// <summary>The member number that a guest login from this address and device gives, or "" when it is refused.</summary>
    static async Task<string> GuestLogIn(NetworkServer server, IPAddress from, string device)
    {
        // A refusal carries no "userno" and so becomes "". The client is disconnected in either
        // case, which lets the same device come back on a new connection.
        var guest = new GameServerClient(new TcpConnector { LocalAddress = from }, TimeProvider.System);
        try
        {
            await Await<ConnectionResult>(guest, () => guest.Connect(new("127.0.0.1", server.TcpPort)));
            await Await<LoggedIn>(guest, () => guest.Login(device));
            return (await Ask(guest, "guestlogin", new() { ["lang"] = "en" })).GetString("userno") ?? "";
        }
        finally
        {
            guest.Disconnect();
        }
    }
}

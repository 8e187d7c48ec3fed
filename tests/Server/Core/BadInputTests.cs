/*
 * Sends an in-process server random frames, random commands and requests out of turn, and checks
 * that the harm stays with the sender. The host collects errors in Failures and closed lines in
 * Dropped; a test removes the entries it expects, so whatever remains is a fault. Untouched chip
 * balances and further answers show that the server still works for others.
 */
using CsCheck;
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Wire;
using VelvetAce.Tests.Protocol;

namespace VelvetAce.Tests.Server.Core;

public sealed class BadInputTests : IDisposable
{
    static readonly Gen<string> RequestKey = WireGen.Pick(
        "kxui",
        "kxuid",
        "kxid",
        "uid",
        "fbs",
        "t",
        "tip",
        "r",
        "c",
        "k",
        "bb",
        "pt",
        "koltuk",
        "miktar",
        "chip",
        "blind",
        "multiplier",
        "islem",
        "email",
        "lang",
        "flag",
        "code",
        "amount",
        "hold"
    );

    readonly TestServer server = new(extraFeatures: Probe.Alone);

    public void Dispose() => server.Dispose();

    [Fact]
    public void Bad_frames_cost_at_most_their_own_connection()
    {
        var (bystander, vandal) = (server.NewPlayer(chips: 500), server.NewPlayer(chips: 500));

        // One thread is used because the samples share the server, the two players and the host's
        // lists.
        Gen.Select(Gen.Bool, WireGen.Frame.Array[1, 4])
            .Sample(
                (loggedIn, frames) =>
                {
                    if (loggedIn)
                        vandal.Reconnect();
                    // After Reconnect the vandal's line is the newest, hence the last in the list.
                    // Otherwise a bare line without any login is opened, so both states get broken
                    // frames.
                    var line = loggedIn ? server.Host.Connections[^1] : server.Host.Open();
                    foreach (var frame in frames)
                        line.ClientEnd.Send(frame);
                    line.Drop();
                    // A well-formed request for a made-up command is only noted, and a broken frame costs its line.
                    server.Host.Failures.RemoveAll(failure => failure.Error.Message.StartsWith("No handler takes"));
                    Assert.Empty(server.Host.Failures);
                    // Losing the line is an allowed outcome, so the drops are cleared rather than
                    // checked.
                    server.Host.Dropped.Clear();
                },
                iter: 400,
                threads: 1
            );

        Assert.Equal("500", bystander.Ask("CurrentChip").GetString("chip"));
        Assert.Equal(500, vandal.Member.Chips);
    }

    [Fact]
    public void Every_command_survives_any_keys()
    {
        var bystander = server.NewPlayer(chips: 500);
        var vandal = server.NewPlayer();

        // The command names come from the server itself, so a newly added command is covered
        // without a change here.
        Gen.Select(WireGen.Pick([.. server.Core.Commands.Names]), WireGen.Object(RequestKey, depth: 0))
            .Sample(
                (command, data) =>
                {
                    // An earlier sample may have logged the vandal out or cost it its connection;
                    // a new player keeps the later commands from going nowhere.
                    if (!vandal.Client.IsConnected || !vandal.Member.IsOnline)
                        vandal = server.NewPlayer();
                    vandal.Send(command, data);
                    server.Host.Failures.RemoveAll(failure => failure.Error is ProtocolException);
                    // The failures are copied and cleared before the check, so that a failing
                    // sample doesn't pass its errors on to the next samples, which CsCheck also
                    // runs to find a smaller case.
                    var failures = server.Host.Failures.ToArray();
                    server.Host.Failures.Clear();
                    Assert.Empty(failures);
                },
                iter: 2000,
                threads: 1
            );

        Assert.Equal("500", bystander.Ask("CurrentChip").GetString("chip"));
    }

    [Fact]
    public void A_flood_of_bad_input_writes_sixty_lines_a_minute_and_the_next_one_counts_those_left_out()
    {
        var eve = server.NewPlayer();

        for (var sent = 0; sent < 500; sent++)
            eve.Send("no_such_command");
        server.Skip(TimeSpan.FromMinutes(1));
        eve.Send("no_such_command");

        var lines = server.Host.Log.Where(line => line.Contains("no_such_command", StringComparison.Ordinal)).ToList();
        server.Host.Failures.Clear();
        Assert.Equal(61, lines.Count);
        Assert.StartsWith("(440 more such lines were left out.) Bad input in", lines[^1]);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("a text")]
    public void A_missing_or_mistyped_key_undoes_the_handler_and_its_reply(string? hold)
    {
        var ann = server.NewPlayer(chips: 500);

        // Neither null nor a text is accepted for "hold". The empty reply list and the balance of
        // 500 show that what the handler had done by then was taken back.
        ann.Send("probe_credit", new() { ["hold"] = hold });

        Assert.Equal("probe_credit", Assert.Single(server.Host.Failures).Where);
        server.Host.Failures.Clear();
        Assert.Empty(ann.Received("probe_credit"));
        Assert.Equal("500", ann.Ask("CurrentChip").GetString("chip"));
    }

    [Fact]
    public void A_login_that_is_undone_leaves_no_session_on_the_next_new_account()
    {
        var eve = server.Connect();

        // The login fails in its handler and is undone. A session left behind could make the
        // member created next appear online.
        eve.Send("probe_login", new() { ["note"] = 1 });
        server.Host.Failures.Clear();

        Assert.False(server.Core.Members.Create().IsOnline);
    }

    [Fact]
    public void Requests_out_of_turn_are_not_served()
    {
        // This line has made no zone login, so its first request closes it. The stranger below is
        // past that step but not logged in to an account: probe_echo gets no reply, the unknown
        // command is noted as a failure, and server_status is still answered.
        var line = server.Host.Open();
        line.ClientEnd.Send(Codec.Encode(Message.Command("probe_login", [])));
        Assert.Empty(server.Core.Sessions.All);
        Assert.Equal("A request came before the zone login.", Assert.Single(server.Host.Dropped));
        server.Host.Dropped.Clear();

        var stranger = server.Connect();
        stranger.Send("probe_echo");
        stranger.Send("no such command");

        Assert.Empty(stranger.Events<ExtensionResponse>());
        Assert.Contains("\"no such command\"", Assert.Single(server.Host.Failures).Error.Message);
        server.Host.Failures.Clear();
        Assert.Equal("0", stranger.Ask("server_status").GetString("offline"));
    }
}

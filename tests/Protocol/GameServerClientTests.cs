using CsCheck;
using Microsoft.Extensions.Time.Testing;
using VelvetAce.Protocol;
using VelvetAce.Protocol.Transport;
using VelvetAce.Protocol.Wire;

namespace VelvetAce.Tests.Protocol;

public class GameServerClientTests
{
    [Fact]
    public void A_batch_is_applied_when_it_is_pumped_and_names_equal_values_too()
    {
        var peer = new Peer();
        peer.Send(
            MessageKind.Join,
            new()
            {
                [Key.Name] = "Table",
                [Key.Variables] = new DataObject { ["queue"] = 1, ["game"] = 0 },
            }
        );
        peer.Client.Pump();
        var seen = new List<string>();
        peer.Client.On<RoomUpdate>(update => seen.Add($"{string.Join('+', update.Names)} {update.Room.Int("queue")}"));

        peer.Send(MessageKind.RoomVariables, new() { ["queue"] = 2, ["game"] = 0 });
        peer.Send(MessageKind.RoomVariables, new() { ["queue"] = 3 });
        Assert.Equal(1, peer.Client.LastJoinedRoom!.Int("queue"));
        peer.Client.Pump();

        Assert.Equal(["queue+game 2", "queue 3"], seen);
    }

    [Fact]
    public void Listeners_run_in_order_past_a_failure_and_may_be_removed_meanwhile()
    {
        var peer = new Peer();
        var calls = new List<string>();
        void Removed(ModeratorMessage _) => calls.Add("removed");
        void Last(ModeratorMessage _) => calls.Add("last");
        peer.Client.Guard = listener => calls.Add(Record.Exception(listener)?.Message ?? "done");
        peer.Client.RemoveAllListeners();
        peer.Client.On<ModeratorMessage>(Last);
        peer.Client.On<ModeratorMessage>(_ => peer.Client.Off<ModeratorMessage>(Removed));
        peer.Client.On<ModeratorMessage>(_ => throw new InvalidOperationException("failed"));
        peer.Client.On<ModeratorMessage>(Removed);
        peer.Client.On<ModeratorMessage>(Last);

        peer.Send(MessageKind.ModeratorMessage, new() { [Key.Text] = "ban" });
        peer.Client.Pump();

        Assert.Equal(["done", "failed", "last", "done"], calls);
    }

    [Theory]
    [InlineData(DisconnectReason.Manual)]
    [InlineData(DisconnectReason.Kick)]
    [InlineData(DisconnectReason.Unknown)]
    [InlineData("")]
    public void A_connection_ends_once_with_its_first_reason(string reason)
    {
        var peer = new Peer();
        if (reason is DisconnectReason.Kick)
            peer.Send(MessageKind.Kick, []);
        else if (reason is not DisconnectReason.Unknown)
            peer.Client.ForceDisconnect(reason);
        peer.Line.Drop();

        peer.Client.Pump();
        peer.Client.Disconnect();
        peer.Client.Pump();

        Assert.Equal([new ConnectionLost(reason)], peer.Events);
    }

    [Fact]
    public void A_failed_connect_raises_only_its_result()
    {
        var peer = new Peer(isUp: false);

        Assert.False(Assert.IsType<ConnectionResult>(Assert.Single(peer.Events)).Success);
    }

    [Fact]
    public void Lag_is_the_round_trip_and_grows_until_a_silent_line_is_given_up()
    {
        var peer = new Peer();
        peer.Client.EnableLagMonitor(TimeSpan.FromSeconds(1));
        peer.Line.Delay = TimeSpan.FromMilliseconds(150);
        peer.Run(seconds: 1.5);
        Assert.Equal([new LagMeasured(300)], peer.Events);

        peer.Line.Delay = TimeSpan.FromHours(1);
        peer.Run(seconds: 40);

        Assert.Equal([new LagMeasured(1000), new LagMeasured(2000)], peer.Events[1..3]);
        Assert.Equal(new ConnectionLost(DisconnectReason.Unknown), peer.Events[^1]);
    }

    [Fact]
    public void Requests_wait_for_the_zone_login_since_the_server_drops_a_line_for_them()
    {
        var peer = new Peer();

        peer.Client.Send("early");
        peer.Client.Login("device");
        peer.Client.Send("later");
        peer.Client.Pump();

        Assert.Equal(["later"], peer.Events.OfType<ExtensionResponse>().Select(response => response.Command));
    }

    [Fact]
    public void No_malformed_frame_crashes_the_client_or_costs_it_the_next_one() =>
        WireGen
            .Frame.Array[1, 20]
            .Sample(
                frames =>
                {
                    var peer = new Peer();
                    foreach (var frame in frames)
                        peer.Line.ServerEnd.Send(frame);
                    peer.Send(MessageKind.ModeratorMessage, new() { [Key.Text] = "still here" });

                    peer.Client.Pump();

                    Assert.True(
                        peer.Events[^1]
                            is ModeratorMessage { Message: "still here" }
                                or ConnectionLost { Reason: DisconnectReason.Kick }
                    );
                },
                iter: 1000
            );

    /// <summary>A connected client, and a far end that echoes its frames and sends what the test says.</summary>
    sealed class Peer : IConnector
    {
        readonly FakeTimeProvider clock = new();
        readonly bool isUp;

        public Peer(bool isUp = true)
        {
            this.isUp = isUp;
            Line = new MemoryConnection(clock);
            Line.ServerEnd.Start(Line.ServerEnd.Send, () => { });
            Client = new GameServerClient(this, clock);
            Client.On<ClientEvent>(Events.Add);
            Client.Connect(new ClientConfig("localhost"));
            Client.Pump();
            if (isUp)
                Events.Clear();
        }

        public MemoryConnection Line { get; }
        public GameServerClient Client { get; }
        public List<ClientEvent> Events { get; } = [];

        public Task<ILink> ConnectAsync(ClientConfig config) =>
            isUp ? Task.FromResult(Line.ClientEnd) : Task.FromException<ILink>(new IOException());

        public void Send(MessageKind kind, DataObject body) =>
            Line.ServerEnd.Send(Codec.Encode(new Message(kind, body)));

        public void Run(double seconds)
        {
            for (var frames = seconds * 100; frames > 0; frames--)
            {
                clock.Advance(TimeSpan.FromMilliseconds(10));
                Client.Pump();
            }
        }
    }
}

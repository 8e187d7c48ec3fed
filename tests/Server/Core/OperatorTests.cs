using VelvetAce.Harness;
using VelvetAce.Protocol;

namespace VelvetAce.Tests.Server.Core;

public sealed class OperatorTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_ban_is_announced_before_its_kick_and_runs_out()
    {
        var ann = server.NewPlayer();
        ann.ForgetEvents();

        server.Core.Operator.Ban(ann.Member, "Collusion", server.Core.Now.AddHours(1));

        Assert.Equal(
            [new ModeratorMessage("ban"), new ConnectionLost(DisconnectReason.Kick)],
            ann.Events<ClientEvent>().TakeLast(2)
        );
        Assert.Equal("Collusion", Assert.Single(ann.Received("kickuser")).GetString("reason"));
        server.Skip(TimeSpan.FromHours(1));
        Assert.Equal("0", ann.Reconnect().GetString("userban"));
    }

    [Fact]
    public void Maintenance_turns_newcomers_away_and_drops_them_when_it_ends()
    {
        var ann = server.NewPlayer();
        server.Host.Configure("Operator:Maintenance", "true");
        var late = server.Connect();
        late.Send("sunucu_ayarlar");
        Assert.Equal("1", late.Ask("server_status").GetString("offline"));
        Assert.Empty(late.Received("sunucu_ayarlar"));

        server.Host.Configure("Operator:Maintenance", "false");

        Assert.Equal([new ConnectionLost(DisconnectReason.Unknown)], late.Events<ConnectionLost>());
        Assert.Equal(["1", "0"], ann.Received("under_maintenance").Select(push => push.GetString("m")));
        Assert.Equal("0", ann.Ask("server_status").GetString("offline"));
    }

    [Fact]
    public void Entries_in_the_settings_take_effect_and_end_with_their_removal()
    {
        var (admin, cheat, pest) = (server.NewPlayer(), server.NewPlayer(), server.NewPlayer());

        server.Host.Configure("Operator:Administrators:0", admin.Member.PublicId);
        server.Host.Configure("Operator:Bans:0:Player", cheat.Member.PublicId);
        server.Host.Configure("Operator:Kicks:0", pest.Member.PublicId);
        Assert.True(admin.Member.IsAdministrator && cheat.Member.IsBanned && !pest.Member.IsOnline);

        pest.Reconnect();
        server.Host.Configure("Operator:Codes:0:Code", "Probe");
        Assert.True(pest.Member.IsOnline, "a kick happens once");
        Assert.NotNull(server.Core.Operator.FindCode(" PROBE "));

        server.Host.Stop();
        server.Host.Configure("Operator:Administrators:0", "");
        server.Host.Configure("Operator:Bans:0:Player", "");
        server.Host.Start();
        Assert.False(admin.Member.IsAdministrator || cheat.Member.IsBanned);
    }
}

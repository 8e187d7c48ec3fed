/*
 * Sends chips from one player to another with the "send_chip" command and checks the verdict in
 * the reply together with the balances and the history. One test goes through the refusals,
 * setting up the relation between the two players from the receiver's label, and another fills the
 * daily limits of a sender and of a receiver.
 */
using VelvetAce.Harness;
using VelvetAce.Protocol;

namespace VelvetAce.Tests.Server.Friends;

public sealed class TransferTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    // A refusal names its true reason: a block or a lost friendship is not the receiver's daily limit.
    [Theory]
    [InlineData("-5", "friend", "3")]
    [InlineData("0", "friend", "3")]
    [InlineData("99999999999999999999", "friend", "3")]
    [InlineData("500000001", "friend", "0")]
    [InlineData("1001", "friend", "2")]
    [InlineData("500000001", "blocker", "4")]
    [InlineData("5", "blocked", "5")]
    [InlineData("5", "stranger", "6")]
    [InlineData("5", "on hold", "3")]
    [InlineData("5", "nobody", "3")]
    public void A_refused_transfer_moves_no_chip(string amount, string receiver, string verdict)
    {
        // With 1000 chips, 1001 is more than Ann has and gives "2", but 500000001 gives "0": the
        // daily limit is judged before the balance. From a blocker the same amount gives "4", so
        // the block is judged before the limit.
        var (ann, bob) = (server.NewPlayer(1000), server.NewPlayer(1000));
        if (receiver != "stranger")
            server.Core.Buddies.Link(ann.Member, bob.Member);
        server.Core.Buddies.SetBlocked(bob.Member, ann.Member, receiver == "blocker");
        server.Core.Buddies.SetBlocked(ann.Member, bob.Member, receiver == "blocked");
        if (receiver == "on hold")
            bob.Member.DeleteAt = server.Core.Now.AddDays(7);

        Assert.Equal(verdict, Send(ann, receiver == "nobody" ? 987654 : bob.Member.Id, amount));

        Assert.Equal((1000, 1000), (ann.Member.Chips, bob.Member.Chips));
        Assert.Empty(ann.Ask("chip_transfer_list").Rows());
    }

    [Fact]
    public void The_limits_count_a_days_transfers_on_both_sides()
    {
        var bob = server.NewPlayer(0).Member;
        var senders = Enumerable.Range(0, 3).Select(_ => server.NewPlayer(900_000_000)).ToArray();
        foreach (var sender in senders)
            server.Core.Buddies.Link(sender.Member, bob);

        Assert.Equal("OK", Send(senders[0], bob.Id, "500000000"));
        // The sender's day is full at exactly 500,000,000, so a single chip more is refused.
        Assert.Equal("0", Send(senders[0], bob.Id, "1"));
        Assert.Equal("OK", Send(senders[1], bob.Id, "500000000"));
        // Bob has now received 1,000,000,000, so even a sender who has sent nothing today is
        // refused.
        Assert.Equal("1", Send(senders[2], bob.Id, "1"));
        Assert.Empty(senders[2].Ask("chip_transfer_list").Rows());

        server.Skip(TimeSpan.FromDays(1));
        Assert.Equal("OK", Send(senders[0], bob.Id, "1"));
        Assert.Equal(1_000_000_001, bob.Chips);
    }

    [Fact]
    public void No_player_has_the_id_that_the_history_shows_as_the_house() => Assert.Null(server.Core.Members.Find(1));

    static string? Send(TestClient sender, int receiver, string amount) =>
        sender.Ask("send_chip", new() { ["r"] = receiver.ToWire(), ["a"] = amount }).GetString("sonuc");
}

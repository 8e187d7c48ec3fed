/*
 * Checks that rewards, referrals, the wheel and the lottery pay the right player, and pay once,
 * even over a server restart. It builds on PokerTest because jackpots come from a hand played at a
 * table. Rewards are first listed, then claimed with values from the listed row, and the proof is
 * the change in chips. After a restart, clients must reconnect before they ask again.
 */
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Lottery;
using VelvetAce.Server.Rewards;
using VelvetAce.Tests.Server.Poker;

namespace VelvetAce.Tests.Server.Rewards;

public sealed class RewardTests : PokerTest
{
    [Fact]
    public void A_royal_flush_leaves_a_hand_reward_and_the_big_jackpot_which_only_their_owner_claims_once()
    {
        Script.Company = 1;
        Script.ComputersAlways(Move.Call);
        // Ann's ace and king of spades complete a royal flush with the board, and the computer
        // player always calls, so the hand is sure to be played out.
        Script.StackDeck(own: "s14 s13", computers: "h2 d7", board: "s12 s11 s10 c3 d4");
        var ann = Seated(1);
        AllIn(ann);
        AwaitStage(GameStatus.New);
        // Taken after the hand has been paid, so that only the claims change the balance from
        // here.
        var (thief, before) = (server.NewPlayer(), ann.Member.Chips);

        var rows = ann.Ask("reward_listele").Rows().Where(row => row[2] is "hand" or "bjp").ToList();

        Assert.Equal(["hand", "bjp"], rows.Select(row => row[2]));
        // The order matters: the thief tries while the reward is still open, then Ann succeeds,
        // then her second try fails.
        foreach (var row in rows)
            Assert.Equal(["error", "success", "error"], new[] { thief, ann, ann }.Select(player => Claim(player, row)));
        Assert.Equal(before + rows.Sum(row => long.Parse(row[5])), ann.Member.Chips);
    }

    [Fact]
    public void A_referral_pays_both_sides_once_and_guessing_is_stopped()
    {
        var (ann, bob, cem) = (server.NewPlayer(0), server.NewPlayer(0), server.NewPlayer(0));
        string? Redeem(string code) => bob.Ask("redeem", new() { ["code"] = code }).GetString("hatano");

        string[] codes =
        [
            "WRONG",
            bob.Member.ReferralCode,
            ann.Member.ReferralCode,
            ann.Member.ReferralCode,
            cem.Member.ReferralCode,
        ];
        // In order: unknown code, own code, accepted, the same code again, and another member's
        // code after one was accepted.
        Assert.Equal(["1", "2", "0", "4", "8"], codes.Select(Redeem));
        Assert.Contains("6", Enumerable.Repeat("WRONG", 8).Select(Redeem));

        var referral = ann.Ask("reward_listele").Rows().Single(row => row[2] == "reference");
        Assert.Equal(["success", "error"], [Claim(ann, referral), Claim(ann, referral)]);
        // Bob is paid when he redeems, without a claim, while Ann's share waits until she claims
        // it. Cem's code came too late and earns nothing.
        Assert.Equal([10 * Million, 10 * Million, 0], new[] { ann, bob, cem }.Select(player => player.Member.Chips));
    }

    [Fact]
    public void The_wheel_stays_shut_over_a_restart_until_its_time_has_come()
    {
        var ann = server.NewPlayer();
        string? Spin() => ann.Ask("lucky_bonus").GetString("snc");

        Assert.Equal("success", Spin());
        server.Host.Restart();
        ann.Reconnect();
        Assert.Equal("error", Spin());
        server.Skip(TimeSpan.FromHours(new RewardSettings().WheelHours));
        Assert.Equal("success", Spin());
    }

    [Fact]
    public void A_draw_cut_short_by_a_crash_gives_each_prize_once_and_a_ticket_pays_only_its_owner_once()
    {
        var (ann, thief) = (server.NewPlayer(0), server.NewPlayer(0));
        server.Get<Draws>().GiveTickets(ann.Member, 150, "chips");
        server.Skip(TimeSpan.FromHours(3));
        // Stops partway through the draw, so the restart has to resume it without repeating or
        // losing a prize.
        server.Wait(30);
        server.Host.Restart();
        server.Wait(90);
        ann.Reconnect();
        thief.Reconnect();

        // The list shows the latest prize first, hence the reversal. Ann holds the only tickets
        // this test gives out, so the whole set of prizes must be hers.
        Assert.Equal(
            Prize.InOrderOfDraw.Select(prize => prize.Chips).Reverse(),
            ann.Ask("lrwtl").Rows().Select(row => long.Parse(row[1]))
        );
        var tickets = ann.Ask("ctl").Rows().ToList();
        foreach (
            var (player, ticket) in new[]
            {
                (thief, tickets[0]),
                (ann, tickets[^1]),
                (ann, tickets[0]),
                (ann, tickets[0]),
            }
        )
            player.Ask("lct", new() { ["ti"] = ticket[5] });
        // Of the four attempts only Ann's first with tickets[0] adds chips: the thief, her last
        // ticket and the repeat add none.
        Assert.Equal((long.Parse(tickets[0][3]), 0), (ann.Member.Chips, thief.Member.Chips));
    }

    static string Claim(TestClient player, string[] row) =>
        player.Ask("reward_al", new() { ["reward"] = row[1], ["ci"] = row[10] }).Require<string>("sonuc");
}

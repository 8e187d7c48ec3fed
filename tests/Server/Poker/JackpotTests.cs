using VelvetAce.Rules.Poker;
using VelvetAce.Server.Membership;
using VelvetAce.Server.Poker;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Tests.Server.Poker;

public class JackpotTests : PokerTest
{
    /// <summary>
    /// Heads-up, both all in for 10M, with a jar of 1,004.2M and a big jackpot of 1,100.2M when they pay (this hand's
    /// rake included), so that nothing comes near their floors of 4M and 100M unless a royal flush takes a whole jar.
    /// </summary>
    [Theory]
    [InlineData("s9 h9 | d2 c7", "d9 c9 h2 s5 d13", 260_450_000, -10_000_000, 753_150_000, 1_100_200_000, 0, 0)]
    [InlineData("s6 s5 | d2 c7", "s9 s8 s7 h2 d13", 511_500_000, -10_000_000, 502_100_000, 1_100_200_000, 0, 0)]
    [InlineData(
        "s14 s13 | d2 c2",
        "s12 s11 s10 h4 h9",
        1_013_600_000,
        -10_000_000,
        4_000_000,
        440_080_000,
        550_100_000,
        110_020_000
    )]
    [InlineData("d2 c3 | h4 d5", "s9 h9 d9 c9 s14", 125_225_000, 125_225_000, 753_150_000, 1_100_200_000, 0, 0)]
    [InlineData(
        "d2 c3 | h4 d5",
        "s14 s13 s12 s11 s10",
        501_800_000,
        501_800_000,
        4_000_000,
        550_100_000,
        275_050_000,
        275_050_000
    )]
    public void A_high_hand_pays_its_share_of_the_jars_to_each_winner_and_they_keep_the_rest(
        string holes,
        string board,
        long annGains,
        long bobGains,
        long jarAfter,
        long bigJackpotAfter,
        long annWaits,
        long bobWaits
    )
    {
        var (table, jackpots) = ((CashTable)Table, server.Get<Jackpots>());
        jackpots.Feed(table, 100_000_000_000);
        Script.StackDeck(own: holes, board: board);
        var (ann, bob) = (Seated(1), Seated(2));

        AllIn(ann);
        Play(bob, "call");
        AwaitStage(GameStatus.New);

        Assert.Equal((annGains, bobGains), (ChipsOf(ann) - Balance, ChipsOf(bob) - Balance));
        Assert.Equal((jarAfter, bigJackpotAfter), (jackpots.JarOf(table), jackpots.BigJackpotOf(table.Stake)));
        Assert.Equal((annWaits, bobWaits), (Waiting(ann.Member), Waiting(bob.Member)));

        long Waiting(Member member) => jackpots.Uncollected(member).Sum(win => win.Chips);
    }
}

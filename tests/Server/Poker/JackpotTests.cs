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
    /// Amounts are in thousands.
    /// </summary>
    [Theory]
    // Four of a kind and a straight flush take a quarter and a half of the jar.
    [InlineData("s9 h9 | d2 c7", "d9 c9 h2 s5 d13", 260_450, -10_000, 753_150, 1_100_200, 0, 0)]
    [InlineData("s6 s5 | d2 c7", "s9 s8 s7 h2 d13", 511_500, -10_000, 502_100, 1_100_200, 0, 0)]
    // A royal flush takes the whole jar and half the big jackpot, and the loser is left a tenth of it.
    [InlineData("s14 s13 | d2 c2", "s12 s11 s10 h4 h9", 1_013_600, -10_000, 4_000, 440_080, 550_100, 110_020)]
    // Split between the two, each takes half.
    [InlineData("d2 c3 | h4 d5", "s9 h9 d9 c9 s14", 125_225, 125_225, 753_150, 1_100_200, 0, 0)]
    [InlineData("d2 c3 | h4 d5", "s14 s13 s12 s11 s10", 501_800, 501_800, 4_000, 550_100, 275_050, 275_050)]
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

        const long K = 1000;
        Assert.Equal((annGains * K, bobGains * K), (ChipsOf(ann) - Balance, ChipsOf(bob) - Balance));
        Assert.Equal((jarAfter * K, bigJackpotAfter * K), (jackpots.JarOf(table), jackpots.BigJackpotOf(table.Stake)));
        Assert.Equal((annWaits * K, bobWaits * K), (Waiting(ann.Member), Waiting(bob.Member)));

        long Waiting(Member member) => jackpots.Uncollected(member).Sum(win => win.Chips);
    }

    [Fact]
    public void Each_table_has_a_jar_of_its_own_and_each_stake_a_big_jackpot()
    {
        var jackpots = server.Get<Jackpots>();
        var (fed, beside) = (
            (CashTable)Poker.FreeTable(Stakes.Lowest(), 9),
            (CashTable)Poker.FreeTable(Stakes.Lowest(), 5)
        );
        var higher = Stakes.Of(PokerVariant.Texas).ElementAt(1);

        jackpots.Feed(fed, 1_000_000_000);

        Assert.Equal((14 * Million, 4 * Million), (jackpots.JarOf(fed), jackpots.JarOf(beside)));
        Assert.Equal(
            (110 * Million, 500 * higher.BigBlind),
            (jackpots.BigJackpotOf(beside.Stake), jackpots.BigJackpotOf(higher))
        );
    }
}

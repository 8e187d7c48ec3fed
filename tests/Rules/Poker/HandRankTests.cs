using CsCheck;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Tests.Rules.Poker;

public class HandRankTests
{
    [Fact]
    public void All_five_card_hands_fall_into_the_known_counts()
    {
        var counts = new int[11];
        var distinct = new HashSet<HandRank>();
        Card[] deck = [.. Deck.Cards];
        for (var a = 0; a < 52; a++)
        for (var b = a + 1; b < 52; b++)
        for (var c = b + 1; c < 52; c++)
        for (var d = c + 1; d < 52; d++)
        for (var e = d + 1; e < 52; e++)
        {
            var rank = HandRank.Of([deck[a], deck[b], deck[c], deck[d], deck[e]]);
            counts[(int)rank.Level]++;
            distinct.Add(rank);
        }

        Assert.Equal([0, 1_302_540, 1_098_240, 123_552, 54_912, 10_200, 5_108, 3_744, 624, 36, 4], counts);
        Assert.Equal(7_462, distinct.Count);
    }

    [Theory]
    [InlineData("s14 h2 d3 c4 s5", "s2 h3 d4 c5 s6", "the ace is low in a five-high straight")]
    [InlineData("s14 h14 d9 c4 s2", "d14 c14 h9 s4 h3", "the last kicker counts")]
    [InlineData("s2 h2 d14 c13 s12", "s3 h3 d4 c5 s7", "the pair counts before its kickers")]
    [InlineData("s13 h13 d12 c12 s14", "s14 h14 d2 c2 s3", "the higher pair decides two pair")]
    [InlineData("s2 h2 d2 c14 s14", "s3 h3 d3 c4 s4", "the three decide a full house")]
    [InlineData("s13 h14 d2 c3 s4", "s2 h2 d3 c4 s5", "a straight does not turn the corner")]
    [InlineData("s9 h9 d8 c8 s3 h3 d2", "s9 h9 d8 c8 s4 h3 d2", "a third pair is only a kicker")]
    public void The_second_hand_wins(string loser, string winner, string why) =>
        Assert.True(HandRank.Of(winner) > HandRank.Of(loser), why);

    [Theory]
    [InlineData("s14 h2 d7 c8", "s13 s12 s11 s10 h3", HandLevel.HighCard)]
    [InlineData("s14 s13 s12 s11", "s10 s2 h3 d7 c8", HandLevel.HighCard)]
    [InlineData("s9 h9 d9 c9", "s2 h5 d13 c11 s7", HandLevel.Pair)]
    [InlineData("s14 s13 h2 d2", "s12 s11 s10 c2 h9", HandLevel.RoyalFlush)]
    public void Omaha_plays_exactly_two_hole_cards(string hole, string board, HandLevel level) =>
        Assert.Equal(level, BestHand.Of(PokerVariant.Omaha, Card.ParseMany(hole), Card.ParseMany(board)).Rank.Level);

    [Fact]
    public void The_quick_rank_is_that_of_the_best_five_cards() =>
        Gen.Select(Gen.Int, Gen.Enum<PokerVariant>())
            .Sample(
                (seed, variant) =>
                {
                    var (holes, board) = Deal.From(Deck.Shuffled(new Random(seed)), [1], variant);
                    return BestHand.Of(variant, holes[1], board).Rank == BestHand.RankOf(variant, holes[1], board);
                },
                iter: 5_000,
                threads: 1
            );

    [Theory]
    [InlineData("s14 h14", "", 0.85)]
    [InlineData("s3 h2", "", 0.32)]
    [InlineData("s14 s13", "s12 s11 s10", 1)]
    [InlineData("h2 d3", "s14 s13 s12 s11 s10", 0.5)]
    public void Strength_is_the_chance_against_one_unknown_hand(string hole, string board, double chance)
    {
        var strength = HandStrength.Of(PokerVariant.Texas, Card.ParseMany(hole), Card.ParseMany(board), new(1), 4_000);
        Assert.Equal(chance, strength, tolerance: 0.03);
    }
}

using VelvetAce.Client.Table.Betting;

namespace VelvetAce.Tests.Client.Table;

public class BetOfferTests
{
    [Theory]
    [InlineData(0, 0, 1000, 5000, null, "20-1000 in 49, call 0")]
    [InlineData(0, 0, 30, 5000, null, "20-30 in 1, call 0")]
    [InlineData(0, 0, 10, 5000, null, "10-10 in 0, call 0")]
    [InlineData(200, 50, 1000, 300, null, "400-300 in 13, call 150, raises at once")]
    [InlineData(200, 50, 350, 5000, null, "350-400 in 18, call 150, all-in only")]
    [InlineData(1000, 200, 700, 5000, null, "700-900 in 43, call 700, call only")]
    [InlineData(100, 0, 5000, 9000, 600L, "200-800 in 38, call 100")]
    public void The_offer_follows_the_stacks(long toMatch, long bet, long stack, long rival, long? pot, string expected)
    {
        var offer = new BetOffer
        {
            BigBlind = 20,
            ToMatch = toMatch,
            HighestBet = toMatch,
            OwnBet = bet,
            OwnStack = stack,
            RichestRival = rival,
            LimitingPot = pot,
        };
        var kind =
            (offer.CanOnlyCall ? ", call only" : "")
            + (offer.CanOnlyRaiseAllIn ? ", all-in only" : "")
            + (offer.RaiseCoversAll ? ", raises at once" : "");

        Assert.Equal(expected, $"{offer.Minimum}-{offer.Maximum} in {offer.TopPosition}, call {offer.CallCost}{kind}");
    }
}

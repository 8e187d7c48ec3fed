using CsCheck;
using VelvetAce.Client.Table.Betting;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Tests.Client.Table;

public class BetOfferTests
{
    [Theory]
    [InlineData(0, 0, 1000, 5000, null, "20-1000 in 49, call 0")]
    [InlineData(0, 0, 30, 5000, null, "20-30 in 1, call 0")]
    [InlineData(0, 0, 10, 5000, null, "10-10 in 0, call 0")]
    [InlineData(200, 50, 1000, 300, null, "400-300 in 13, call 150, raises at once")]
    [InlineData(200, 50, 350, 5000, null, "400-400 in 18, call 150, all-in only")]
    [InlineData(1000, 200, 700, 5000, null, "900-900 in 43, call 700, call only")]
    [InlineData(100, 0, 5000, 9000, 600L, "200-800 in 38, call 100")]
    [InlineData(100, 50, 5000, 9000, 150L, "200-300 in 13, call 50")]
    [InlineData(100, 50, 5000, 9000, 250L, "200-400 in 18, call 50")]
    [InlineData(100, 100, 5000, 9000, 200L, "200-300 in 13, call 0")]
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

    /// <summary>
    /// Omaha hands played at random: at every turn the raise bar offers no more than a call and a raise of the pot,
    /// and the server allows exactly what it offers unless the others cannot match that much.
    /// </summary>
    [Fact]
    public void The_Omaha_raise_bar_keeps_to_the_pot_limit_as_the_server_does() =>
        Gen.Select(Gen.Long[1, 3_000].Array[2, 9], Gen.Int)
            .Sample(
                (stacks, seed) =>
                {
                    var random = new Random(seed);
                    var seats = stacks.Index().ToDictionary(seat => seat.Index + 1, seat => seat.Item);
                    var deal = Deal.From(Deck.Shuffled(random), seats.Keys, PokerVariant.Omaha);
                    var hand = new PokerHand(PokerVariant.Omaha, seats, button: 1, bigBlind: 20, deal);
                    while (!hand.IsDecided)
                    {
                        if (hand.ToAct is not { } player)
                        {
                            hand.NextStreet();
                            continue;
                        }

                        var (offer, options) = (OfferTo(hand, player), hand.Options);
                        var potLimit = hand.BetToMatch + hand.Pot + (hand.BetToMatch - player.StreetBet);
                        if (options.CanRaise)
                        {
                            Assert.InRange(options.MaxRaiseTo, options.MinRaiseTo, potLimit);
                            Assert.InRange(offer.Maximum, 0, options.MaxRaiseTo);
                            Assert.True(offer.Maximum == options.MaxRaiseTo || offer.Maximum == offer.RichestRival);
                        }
                        var move = (Move)random.Next(1, 6);
                        hand.Act(player.Seat, move, random.NextInt64(options.MinRaiseTo, options.MaxRaiseTo + 1));
                    }
                },
                iter: 2_000,
                threads: 1
            );

    /// <summary>
    /// Hands played at random: every amount that the raise bar offers, from its smallest position to its top, is one
    /// that the server takes as it is, rather than raising it to its own smallest raise.
    /// </summary>
    [Theory]
    [InlineData(PokerVariant.Texas)]
    [InlineData(PokerVariant.Omaha)]
    public void Every_amount_on_the_raise_bar_is_a_raise_that_the_server_takes(PokerVariant variant) =>
        Gen.Select(Gen.Long[1, 3_000].Array[2, 9], Gen.Int)
            .Sample(
                (stacks, seed) =>
                {
                    var random = new Random(seed);
                    var seats = stacks.Index().ToDictionary(seat => seat.Index + 1, seat => seat.Item);
                    var deal = Deal.From(Deck.Shuffled(random), seats.Keys, variant);
                    var hand = new PokerHand(variant, seats, button: 1, bigBlind: 20, deal);
                    while (!hand.IsDecided)
                    {
                        if (hand.ToAct is not { } player)
                        {
                            hand.NextStreet();
                            continue;
                        }

                        var (offer, options) = (OfferTo(hand, player), hand.Options);
                        var showsBar = !offer.CanOnlyCall && !offer.CanOnlyRaiseAllIn && !offer.RaiseCoversAll;
                        if (showsBar && options.CanRaise)
                            // Short of the server's smallest raise only when that is all the others can match.
                            foreach (var amount in AmountsOnTheBar(offer))
                                Assert.True(
                                    amount >= Math.Min(options.MinRaiseTo, offer.RichestRival)
                                        && amount <= options.MaxRaiseTo,
                                    $"{amount} offered, {options.MinRaiseTo} to {options.MaxRaiseTo} taken: {offer}"
                                );
                        var move = (Move)random.Next(1, 6);
                        hand.Act(player.Seat, move, random.NextInt64(options.MinRaiseTo, options.MaxRaiseTo + 1));
                    }
                },
                iter: 2_000,
                threads: 1
            );

    /// <summary>What the slider's positions give, as the raise bar works them out; its top gives the maximum.</summary>
    static IEnumerable<long> AmountsOnTheBar(BetOffer offer) =>
        Enumerable
            .Range(0, offer.TopPosition)
            .Select(position => Math.Min(offer.Maximum, offer.Minimum + offer.BigBlind * position))
            .Append(offer.Maximum);

    /// <summary>The offer as the client reads it from the seats' round bets, hand bets and stacks.</summary>
    static BetOffer OfferTo(PokerHand hand, HandPlayer player)
    {
        var inHand = hand.Contenders.ToList();
        return new BetOffer
        {
            BigBlind = hand.BigBlind,
            ToMatch = hand.BetToMatch,
            OwnBet = player.StreetBet,
            OwnStack = player.Stack,
            RichestRival = inHand.Where(other => other != player).Max(other => other.StreetBet + other.Stack),
            HighestBet = inHand.Max(other => other.StreetBet),
            LimitingPot = hand.Pot,
        };
    }
}

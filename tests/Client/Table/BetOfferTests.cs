using CsCheck;
using VelvetAce.Client.Table.Betting;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Tests.Client.Table;

public class BetOfferTests
{
    [Theory]
    [InlineData(0, 0, 1000, 5000, null, "20-1000 in 49, call 0")]
    [InlineData(0, 0, 30, 5000, null, "20-30 in 1, call 0")]
    [InlineData(0, 0, 10, 5000, null, "10-10 in 0, call 0, all-in only")]
    [InlineData(200, 50, 1000, 300, null, "400-400 in 0, call 150, raises at once")]
    [InlineData(200, 50, 350, 5000, null, "400-400 in 0, call 150, all-in only")]
    [InlineData(1000, 200, 700, 5000, null, "900-900 in 0, call 700, call only")]
    [InlineData(300, 0, 550, 450, null, "550-550 in 0, call 300, all-in only")]
    [InlineData(0, 0, 1000, 10, null, "20-20 in 0, call 0, raises at once")]
    [InlineData(0, 0, 1000, 500, null, "20-500 in 24, call 0")]
    [InlineData(100, 0, 5000, 9000, 600L, "200-800 in 30, call 100")]
    [InlineData(100, 50, 5000, 9000, 150L, "200-300 in 5, call 50")]
    [InlineData(100, 50, 5000, 9000, 250L, "200-400 in 10, call 50")]
    [InlineData(100, 100, 5000, 9000, 200L, "200-300 in 5, call 0")]
    public void The_offer_follows_the_stacks(long toMatch, long bet, long stack, long rival, long? pot, string expected)
    {
        var offer = new BetOffer
        {
            BigBlind = 20,
            ToMatch = toMatch,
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
    /// and its top is the server's largest raise unless the others cannot match that much.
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
                            Assert.True(
                                offer.Maximum == options.MaxRaiseTo
                                    || offer.Maximum == Math.Max(offer.Minimum, offer.RichestRival),
                                $"{offer.Maximum} offered, {options.MaxRaiseTo} allowed: {offer}"
                            );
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
                        {
                            var bar = AmountsOnTheBar(offer).ToList();
                            foreach (var amount in bar)
                                Assert.True(
                                    amount >= options.MinRaiseTo && amount <= options.MaxRaiseTo,
                                    $"{amount} offered, {options.MinRaiseTo} to {options.MaxRaiseTo} taken: {offer}"
                                );
                            // The marks over the slider name amounts that it gives.
                            foreach (var percent in new[] { 30, 60, 80 })
                                Assert.True(
                                    bar.Contains(offer.Mark(percent)),
                                    $"{offer.Mark(percent)} marked, not on the bar: {offer}"
                                );
                        }
                        var move = (Move)random.Next(1, 6);
                        hand.Act(player.Seat, move, random.NextInt64(options.MinRaiseTo, options.MaxRaiseTo + 1));
                    }
                },
                iter: 2_000,
                threads: 1
            );

    /// <summary>
    /// Three-handed at 100K and 200K, everyone in for a big blind: on the flop seat 2 bets first, seat 3 holds the given
    /// stack after that, and seat 1 comes last; then the one to act is offered the row.
    /// </summary>
    [Theory]
    [InlineData(PokerVariant.Texas, 300_000, "200000 rest call", "fold call", "an all-in below a full raise")]
    [InlineData(PokerVariant.Omaha, 300_000, "200000 rest call", "fold call", "also where the pot limits a raise")]
    [InlineData(PokerVariant.Texas, 400_000, "200000 rest call", "fold call raise", "an all-in of a full raise")]
    [InlineData(PokerVariant.Omaha, 400_000, "200000 rest call", "fold call raise", "also in Omaha")]
    [InlineData(PokerVariant.Texas, 900_000, "200000 rest fold", "fold call", "nobody left could match more")]
    [InlineData(PokerVariant.Texas, 900_000, "200000 call", "fold call raise", "one who has not acted may raise")]
    public void The_row_offers_the_bettor_only_what_the_table_takes(
        PokerVariant variant,
        long stack,
        string moves,
        string row,
        string why
    )
    {
        var seats = new Dictionary<int, long>
        {
            [1] = 10_000_000,
            [2] = 10_000_000,
            [3] = stack + 200_000,
        };
        var deal = Deal.From(Deck.Shuffled(new Random(1)), seats.Keys, variant);
        var hand = new PokerHand(variant, seats, button: 1, bigBlind: 200_000, deal);
        foreach (var move in "call call check".Split(' '))
            hand.Act(hand.ToAct!.Seat, Enum.Parse<Move>(move, ignoreCase: true));
        hand.NextStreet();
        foreach (var move in moves.Split(' '))
            if (long.TryParse(move, out var total))
                hand.Act(hand.ToAct!.Seat, Move.Raise, total);
            else
                hand.Act(hand.ToAct!.Seat, Enum.Parse<Move>(move, ignoreCase: true));

        var player = hand.ToAct!;
        var shown = Row(OfferTo(hand, player)).Select(button => button.Button.Split(' ')[0]).Distinct();
        Assert.True(string.Join(' ', shown) == row, $"{why}: seat {player.Seat} is offered {string.Join(' ', shown)}");
    }

    /// <summary>
    /// Hands played at random, among short stacks that often cannot match the smallest raise and, in half of them, with
    /// players who stand up while another's turn goes on: at every turn each button of the row, pressed, is booked by
    /// the server as the move that it names and with the amount that it shows, and an all-in takes the whole stack.
    /// </summary>
    [Theory]
    [InlineData(PokerVariant.Texas, false)]
    [InlineData(PokerVariant.Omaha, false)]
    [InlineData(PokerVariant.Texas, true)]
    [InlineData(PokerVariant.Omaha, true)]
    public void Every_button_of_the_row_is_booked_as_the_move_and_the_amount_that_it_shows(
        PokerVariant variant,
        bool withLeavers
    )
    {
        var (shortRivals, leaversInTurn) = (0, 0);
        Gen.Select(Gen.Long[1, 3_000].Array[2, 9], Gen.Int)
            .Sample(
                (stacks, seed) =>
                {
                    var random = new Random(seed);
                    var seats = stacks.Index().ToDictionary(seat => seat.Index + 1, seat => seat.Item);
                    var deck = Deck.Shuffled(random);
                    var played = new List<Action<PokerHand>>();
                    PokerHand Replayed()
                    {
                        var deal = Deal.From(deck, seats.Keys, variant);
                        var replay = new PokerHand(variant, seats, button: 1, bigBlind: 20, deal);
                        played.ForEach(step => step(replay));
                        return replay;
                    }

                    for (var hand = Replayed(); !hand.IsDecided; played.Last()(hand))
                    {
                        // Now and then one who is still in the hand stands up, in turn or not.
                        if (withLeavers && random.Next(5) == 0 && hand.Contenders.Count() > 1)
                        {
                            var leaver = hand.Contenders.ElementAt(random.Next(hand.Contenders.Count())).Seat;
                            leaversInTurn += hand.ToAct is { } waiting && waiting.Seat != leaver ? 1 : 0;
                            played.Add(next => next.Forfeit(leaver));
                            continue;
                        }
                        if (hand.ToAct is not { } player)
                        {
                            played.Add(next => next.NextStreet());
                            continue;
                        }

                        var offer = OfferTo(hand, player);
                        shortRivals += offer.CanRaise && offer.RichestRival < hand.Options.MinRaiseTo ? 1 : 0;
                        foreach (var (button, move, total) in Row(offer, random))
                        {
                            var probe = Replayed();
                            var (bet, before) = (probe.BetToMatch, probe[player.Seat].StreetBet);
                            probe.Act(player.Seat, move, total);
                            var booked = probe[player.Seat];
                            var named = booked.LastMove switch
                            {
                                Move.Rest when booked.StreetBet > bet => Move.Raise,
                                Move.Rest => Move.Call,
                                var other => other,
                            };
                            var allIn = button == "all-in" || (button.EndsWith("top") && offer.TopIsAllIn);
                            Assert.True(
                                named == move
                                    && (move != Move.Raise || booked.StreetBet == total)
                                    && (move != Move.Call || booked.StreetBet - before == offer.CallCost)
                                    && (!allIn || booked.Stack == 0),
                                $"{button} {total} booked as {booked.LastMove} to {booked.StreetBet}, "
                                    + $"{booked.Stack} left: {offer}"
                            );
                        }
                        var (seat, chosen) = (player.Seat, (Move)random.Next(1, 6));
                        var raiseTo = random.NextInt64(hand.Options.MinRaiseTo, hand.Options.MaxRaiseTo + 1);
                        played.Add(next => next.Act(seat, chosen, raiseTo));
                    }
                },
                iter: 1_000,
                threads: 1
            );
        Assert.True(shortRivals > 0 && (leaversInTurn > 0 || !withLeavers), $"{shortRivals}, {leaversInTurn}");
    }

    /// <summary>
    /// The buttons that the row shows, each with the move and the round's total that it sends; the raise bar is tried at
    /// its first and its last position, and at one between them when a random source is given.
    /// </summary>
    static IEnumerable<(string Button, Move Move, long Total)> Row(BetOffer offer, Random? random = null)
    {
        yield return ("fold", Move.Fold, 0);
        yield return offer.ToCall > 0 ? ("call", Move.Call, 0) : ("check", Move.Check, 0);
        if (offer.RaiseButton == RaiseButton.AllIn)
            yield return ("all-in", Move.Raise, offer.Maximum);
        else if (offer.RaiseButton == RaiseButton.AtOnce)
            yield return ("raise at once", Move.Raise, offer.Minimum);
        else if (offer.RaiseButton == RaiseButton.OpensBar)
        {
            var bar = AmountsOnTheBar(offer).ToList();
            yield return ("raise bar at its first position", Move.Raise, bar[0]);
            if (random is not null)
                yield return ("raise bar between its ends", Move.Raise, bar[random.Next(bar.Count)]);
            yield return ("raise bar at its top", Move.Raise, bar[^1]);
        }
    }

    /// <summary>What the slider's positions give, as the raise bar works them out; its top gives the maximum.</summary>
    static IEnumerable<long> AmountsOnTheBar(BetOffer offer) =>
        Enumerable
            .Range(0, offer.TopPosition)
            .Select(position => Math.Min(offer.Maximum, offer.Minimum + offer.BigBlind * position))
            .Append(offer.Maximum);

    /// <summary>
    /// The offer as the client reads it from the seats' round bets, hand bets and stacks, and from the table's word on
    /// whether the betting is open to the player.
    /// </summary>
    static BetOffer OfferTo(PokerHand hand, HandPlayer player)
    {
        var rivals = hand.Contenders.Where(other => other != player);
        return new BetOffer
        {
            BigBlind = hand.BigBlind,
            ToMatch = hand.BetToMatch,
            OwnBet = player.StreetBet,
            OwnStack = player.Stack,
            RichestRival = rivals.Max(other => other.StreetBet + other.Stack),
            LimitingPot = hand.Variant == PokerVariant.Omaha ? hand.Pot : null,
            RaiseIsOpen = !hand.Options.IsClosed,
        };
    }
}

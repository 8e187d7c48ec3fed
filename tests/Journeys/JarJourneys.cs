/*
 * Plays rigged all-in hands that have a side pot and counts the sounds each player heard, to see
 * which jar effects ran and how often. AllInWithASidePot fixes the cards, the tests wait for the
 * table to reach a new game, and Count turns the heard clips into numbers.
 */
using VelvetAce.Client.Core;
using VelvetAce.Harness;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Tests.Journeys;

/// <summary>The jar pays only from the main pot, so its effects follow the main pot, whatever the side pots hold.</summary>
public sealed class JarJourneys
{
    [Fact]
    public void Four_of_a_kind_in_a_side_pot_wins_no_jar_when_a_straight_flush_takes_the_main_pot()
    {
        using var casino = new TestCasino();
        // With this board c9 makes four nines and s6 s5 a straight flush up to the nine, so the
        // computer takes the main pot and quads only the side pot.
        var (quads, trips) = casino.AllInWithASidePot(
            people: "c9 h2 | d2 c3",
            computer: "s6 s5",
            board: "s9 s8 s7 h9 d9"
        );
        var table = quads.Felt;

        quads.Until(() => table.Table.LastPot == 2, 30);
        Assert.Equal(quads.SeatNumber, table.Table.Winners(1)!.Seats.Single());
        quads.Until(() => table.Table.Stage == GameStatus.New, 10);

        // One jar, won by someone else: both people hear the coins and the short voice once and
        // the long voice not at all.
        Assert.Equal([1, 1, 0], Count(quads, Coins, SomeoneWon, YouWon));
        Assert.Equal([1, 1, 0], Count(trips, Coins, SomeoneWon, YouWon));
    }

    [Fact]
    public void A_royal_flush_on_the_board_with_a_side_pot_blasts_the_big_jackpot_once()
    {
        using var casino = new TestCasino();
        var (first, second) = casino.AllInWithASidePot(
            people: "d2 c3 | h4 d5",
            computer: "c7 h8",
            board: "s14 s13 s12 s11 s10"
        );

        first.Until(() => first.Felt.Table.Stage == GameStatus.New, 30);
        // Waiting until the text has gone gives a second blast, for the side pot, time to be heard
        // and counted.
        first.Until(() => !first.Shows("BigJackpotText"), 15);

        foreach (var player in new[] { first, second })
            Assert.Equal([1, 1, 0, 0], Count(player, Coins, Fireworks, SomeoneWon, YouWon));
    }

    const string Coins = "SoundLuckyBonusCoinsDrop";
    const string Fireworks = "SoundFireworks";
    const string SomeoneWon = "VoiceJackpotShort";
    const string YouWon = "VoiceJackpotLong";

    static int[] Count(TestPlayer player, params string[] clips) =>
        [.. clips.Select(clip => player.Heard.Count(heard => heard == clip))];
}

/*
 * Estimates what the clover machine gives back by dealing two million rounds at multiplier 1 and
 * as many at the highest one. Every round's payouts, as shares of the whole bet, go into one Tally
 * for lines, one for stars and one for links. Play then adds the jackpots' return, which is
 * computed and not sampled, to the three shares.
 */
using VelvetAce.Rules.Slots.Clover;
using static System.FormattableString;

namespace VelvetAce.Tools.Slots;

/// <summary>Plays seeded rounds of the clover machine. The jackpots are too rare for that, and are worked out.</summary>
sealed class CloverSlotReport : ISlotReport
{
    const int Rounds = 2_000_000;
    const long Stake = 25;

    public IReadOnlyList<MachineReturn> Run(TextWriter details) =>
        [Play(1, details), Play(CloverMachine.MaxBetMultiplier, details)];

    static MachineReturn Play(int multiplier, TextWriter details)
    {
        // The multiplier doubles as the seed, so a repeated run deals the same rounds.
        var (dealer, bet) = (new CloverDealer(new Random(multiplier)), Stake * multiplier);
        Tally lines = new(),
            stars = new(),
            links = new();
        for (var i = 0; i < Rounds; i++)
        {
            var round = dealer.Deal(multiplier);
            lines.Add(round.Spin.Window.Payout(bet) / (double)bet);
            stars.Add(round.StarMultiplier);
            links.Add(round.LinkPayout(Stake, multiplier) / (double)bet);
        }
        var jackpots = CloverJackpot.Both.Sum(jackpot => jackpot.Return);
        details.WriteLine(
            Invariant(
                $"Clover x{multiplier}: lines and scatters {lines}, stars {stars}, link {links}, jackpots {jackpots:P2}"
            )
        );
        return new($"Clover, bet x{multiplier}", lines.Share + stars.Share + links.Share + jackpots);
    }

    sealed class Tally
    {
        int hits;

        public double Share { get; private set; }

        /// <summary>
        /// Dividing by Rounds here makes Share the mean once the last round is in. Math.Sign counts
        /// a paying round as one hit, whether it pays 2 bets or 50.
        /// </summary>
        public void Add(double bets) => (Share, hits) = (Share + bets / Rounds, hits + Math.Sign(bets));

        public override string ToString() => Invariant($"{Share:P2} (one spin in {(double)Rounds / hits:F1})");
    }
}

namespace VelvetAce.Server.Poker.Tables;

/// <summary>The dealer's pauses, in seconds. They are fitted to the client's animations.</summary>
static class Pace
{
    public const double BeforeDeal = 1.5;
    public const double AfterDeal = 2;

    /// <summary>A second longer than the bar that the player sees, so that a last-moment move still arrives.</summary>
    public const double Turn = 12;
    public const double FastTurn = 11;
    public const double AfterRound = 0.8;
    public const double AfterFlop = 1.5;
    public const double AfterCard = 1;
    public const double RunOutCard = 3;
    public const double CardsTurning = 2;
    public const double AfterLastFold = 1;
    public const double PotFlying = 1;
    public const double AfterShownPot = 2.5;
    public const double AfterUncontestedPot = 1.5;
    public const double JarFlying = 2;
    public const double BigJackpotShow = 12;

    /// <summary>How long computer players wait for a newcomer to buy in before they start without.</summary>
    public const double WaitForNewcomer = 10;

    /// <summary>How long a broke player has to buy in again.</summary>
    public const double HeldSeat = 30;

    /// <summary>How long a seat waits for a player whose connection dropped.</summary>
    public const double CashAbsence = 60;
    public const double TournamentAbsence = 180;

    /// <summary>Between the computer players who fill a Sit&amp;Go: time for another person to take a seat.</summary>
    public const double NextEntrant = 1.2;

    /// <summary>After a failure in the dealer's routine, until the table starts afresh.</summary>
    public const double Recovery = 5;

    public static double Thinking(Random random) => 1 + 2 * random.NextDouble() * random.NextDouble();
}

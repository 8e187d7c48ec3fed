/*
 * Turns level rises, strong winning hands and every fiftieth win into unclaimed rows in the
 * rewards table. Start subscribes to LevelReached and HandFinished, and their handlers work out
 * the chips and store them through Grant, which other features may call too. No balance changes
 * here; RewardClaims pays the rows later. Progress on levels and wins is kept in the member's
 * Values.
 */
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker;

namespace VelvetAce.Server.Rewards;

/// <summary>Writes down what players earn at the tables and by rising in level, until they claim it.</summary>
sealed class RewardBook : Feature
{
    public const int WinsForLuckyWin = 50;

    const int LuckyWinBlinds = 25;
    const string RewardedLevel = "rewards.level";

    public static IReadOnlyList<(HandLevel Hand, int Blinds)> HandRewards { get; } =
    [(HandLevel.FourOfAKind, 10), (HandLevel.StraightFlush, 50), (HandLevel.RoyalFlush, 200)];

    /// <summary>
    /// Level 5 gives 2,500,000. The long literal matters, as an int product would overflow from
    /// level 4,295 on.
    /// </summary>
    public static long ChipsForLevel(int level) => 500_000L * level;

    /// <summary>
    /// The closing 0 in the insert marks the row as unclaimed. Computer players are skipped here,
    /// so callers may pass them.
    /// </summary>
    public void Grant(Member member, string kind, long chips, int target = 0, long bigBlind = 0)
    {
        if (!member.IsComputer)
            Db.Execute(
                "INSERT INTO rewards VALUES (NULL, @Id, @kind, @target, @bigBlind, @chips, 0)",
                new
                {
                    member.Id,
                    kind,
                    target,
                    bigBlind,
                    chips,
                }
            );
    }

    protected internal override void Start()
    {
        When<LevelReached>(reached => RewardLevels(reached.Member, reached.Level));
        When<HandFinished>(RewardHand);
    }

    // A purchase can pass several levels at once.
    void RewardLevels(Member member, int reached)
    {
        // Continues after the last rewarded level, so none is granted twice. A new member who
        // jumps to level 4 gets rewards for 2, 3 and 4; level 1 earns nothing.
        for (var level = (int)member.Values.Number(RewardedLevel, fallback: 1) + 1; level <= reached; level++)
        {
            Grant(member, RewardKind.Level, ChipsForLevel(level), level);
            member.Values.Set(RewardedLevel, level);
        }
    }

    void RewardHand(HandFinished hand)
    {
        if (hand.Stake is not { BigBlind: var bigBlind })
            return;
        // Each winner of a split pot is rewarded and counted separately. A winner without a
        // WinningHand matches no hand reward, but the win still counts. Four of a kind at a big
        // blind of 200 earns 2,000.
        foreach (var winner in hand.Players.Where(player => player.IsWinner && !player.Member.IsComputer))
        {
            foreach (var (level, blinds) in HandRewards.Where(reward => reward.Hand == winner.WinningHand?.Rank.Level))
                Grant(winner.Member, RewardKind.Hand, blinds * bigBlind, (int)level, bigBlind);
            if (winner.Member.Values.Add("rewards.wins", 1) % WinsForLuckyWin == 0)
                AwardLuckyWin(winner.Member, hand.Table.Room, bigBlind);
        }
    }

    void AwardLuckyWin(Member winner, ServerRoom table, long bigBlind)
    {
        Grant(winner, RewardKind.LuckyWin, LuckyWinBlinds * bigBlind, bigBlind: bigBlind);
        // Everyone at the table is told, with their own wording for the winner.
        foreach (var person in table.People)
            person.Send(
                "notification",
                new()
                {
                    ["type"] = "success",
                    ["message"] = person.Text(person == winner ? "rewards.lucky_win_own" : "rewards.lucky_win_other"),
                    ["kxuid"] = winner.Id.ToWire(),
                    ["lw"] = "1",
                }
            );
    }
}

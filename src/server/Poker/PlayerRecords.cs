/*
 * Turns finished hands, finished Sit&Gos and jackpot wins into counters and experience on the
 * members. Three subscriptions made at the start drive it, each leading to its own overload of
 * Record. A hand is recorded outcome by outcome: the counters change first, for computer players
 * too, and people then go on to Reward. Reward adds experience, sends the news and publishes
 * LevelReached when the level has risen.
 */
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Server.Poker;

/// <summary>What play leaves in a profile: statistics, experience and levels.</summary>
sealed class PlayerRecords : Feature
{
    const int PointsForPlaying = 5;
    const int PointsForWinning = 15;

    protected internal override void Start()
    {
        When<HandFinished>(finished =>
        {
            foreach (var outcome in finished.Players)
                Record(finished, outcome);
        });
        When<SitAndGoFinished>(Record);
        When<JackpotWon>(won => Record(won.Win));
    }

    /// <summary>What experience is multiplied by at a VIP level: 2 for gold, 3 for platinum and 4 for ruby.</summary>
    public static int ExperienceMultiplier(int vip) => vip + 1;

    void Record(HandFinished finished, HandOutcome outcome)
    {
        var member = outcome.Member;
        member.HandsPlayed++;
        if (outcome.IsWinner)
            member.HandsWon++;
        if (finished.Stake is not null && outcome.Won > member.BiggestPot)
            member.BiggestPot = outcome.Won;
        // The best hand is kept as joined card text, so its rank is worked out again for the
        // comparison. A hand of equal rank does not replace it.
        if (outcome.WinningHand is { } hand && hand.Rank > HandRank.Of(member.BestHand))
            member.BestHand = Card.Join(hand.Cards);
        if (!member.IsComputer)
            Reward(finished.Table, outcome);
    }

    void Reward(PokerTable table, HandOutcome outcome)
    {
        var member = outcome.Member;
        // Both are read before the experience is added. Only Experience is written below, so the
        // level check relies on Level following from it.
        var (before, level) = (member.Experience, member.Level);
        var points = outcome.IsWinner ? PointsForWinning : PointsForPlaying;
        member.Experience += points * ExperienceMultiplier(member.Vip);

        // Someone who has left the room keeps the experience but gets no message about it.
        if (member.Room == table.Room)
            member.Send("experience", ExperienceNews(outcome, points, before));
        if (member.Level > level)
        {
            member.Send("level_up", new() { ["level"] = member.Level.ToWire() });
            Publish(new LevelReached(member, member.Level));
        }
        if (outcome.WinningHand?.Rank.Level is { } won && won.IsHighHand())
            member.Send("won_with_high_hand", new() { ["hand_level"] = (int)won });
    }

    static DataObject ExperienceNews(HandOutcome outcome, int points, int before)
    {
        // The limits are those of the level before the gain, so new_experience can pass
        // current_experience_limit when a level is reached. A win at VIP level 2 sends 15 as
        // original and 45 as earned experience.
        var (member, level) = (outcome.Member, Levels.At(before));
        return new()
        {
            ["seat_no"] = outcome.Seat,
            ["original_experience"] = member.Vip > 0 ? points : 0,
            ["earned_experience"] = member.Experience - before,
            ["previous_experience"] = before,
            ["new_experience"] = member.Experience,
            ["xp_needed"] = Levels.StartOf(level + 1) - Levels.StartOf(level),
            ["previous_experience_limit"] = Levels.StartOf(level),
            ["current_experience_limit"] = Levels.StartOf(level + 1),
        };
    }

    static void Record(SitAndGoFinished finished)
    {
        finished.Member.SitAndGosPlayed++;
        if (finished.Place == 1)
            finished.Member.SitAndGosWon++;
    }

    /// <summary>
    /// A BigJackpotShare raises neither counter.
    /// </summary>
    void Record(JackpotWin win)
    {
        if (win.Kind == JackpotKind.Jar)
            Members[win.MemberId].JackpotsWon++;
        if (win.Kind == JackpotKind.BigJackpot)
            Members[win.MemberId].BigJackpotsWon++;
    }
}

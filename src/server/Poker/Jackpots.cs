using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker.Tables;

namespace VelvetAce.Server.Poker;

enum JackpotKind
{
    /// <summary>From a table's jar, straight into the stack.</summary>
    Jar,

    /// <summary>For a royal flush. It waits among the member's rewards.</summary>
    BigJackpot,

    /// <summary>For having been dealt into the hand of a big jackpot. It waits there too.</summary>
    BigJackpotShare,
}

/// <summary>A row of the table jackpot_wins. <see cref="WonAt"/> is in seconds since 1970.</summary>
sealed record JackpotWin
{
    public long Id { get; init; }
    public int MemberId { get; init; }
    public JackpotKind Kind { get; init; }
    public long Chips { get; init; }
    public string TableName { get; init; } = "";
    public long BigBlind { get; init; }
    public long WonAt { get; init; }
}

/// <summary>Each cash table's jar and each stake's big jackpot. The house fills a jar up to its floor.</summary>
sealed class Jackpots : Feature
{
    /// <summary>Half of this goes into the table's jar.</summary>
    public const int RakePercent = 2;
    public const int BigJackpotRakePercent = 1;
    public const int BigJackpotPercent = 50;
    const int SharedPercent = 10;
    const int JarFloorInBlinds = 20;
    const int BigJackpotFloorInBlinds = 500;
    const int NoticeSeconds = 10;

    protected internal override void Start() { }

    public static int JarPercent(HandLevel level) =>
        level switch
        {
            HandLevel.FourOfAKind => 25,
            HandLevel.StraightFlush => 50,
            HandLevel.RoyalFlush => 100,
            _ => 0,
        };

    public long JarOf(CashTable table) => JarFloorInBlinds * table.BigBlind + Server.Values.Number(KeyOf(table));

    public long BigJackpotOf(Stake stake) =>
        BigJackpotFloorInBlinds * stake.BigBlind + Server.Values.Number(KeyOf(stake));

    /// <summary>The member's big jackpots and shares that are not in the balance yet, oldest first.</summary>
    public IReadOnlyList<JackpotWin> Uncollected(Member member) =>
        Db.Query<JackpotWin>(
            "SELECT * FROM jackpot_wins WHERE member_id = @Id AND NOT is_collected ORDER BY id",
            new { member.Id }
        );

    /// <summary>Credits a waiting win and gives its chips; 0 when it is not the member's or was collected before.</summary>
    public long Collect(Member member, long winId)
    {
        var chips = Db.One<long>(
            "UPDATE jackpot_wins SET is_collected = 1 WHERE id = @winId AND member_id = @Id AND NOT is_collected RETURNING chips",
            new { winId, member.Id }
        );
        Ledger.Credit(member, chips, "big jackpot");
        return chips;
    }

    public void Feed(CashTable table, long pot)
    {
        Server.Values.Add(KeyOf(table), Pots.Rake(pot, RakePercent) / 2);
        Server.Values.Add(KeyOf(table.Stake), Pots.Rake(pot, BigJackpotRakePercent));
    }

    public IReadOnlyList<JackpotWin> Pay(CashTable table, HandLevel level, Member[] winners, Member[] others)
    {
        var fromJar = JarOf(table) * JarPercent(level) / 100;
        List<JackpotWin> wins = [.. Share(table, JackpotKind.Jar, fromJar, winners)];
        Take(KeyOf(table), fromJar);
        if (level != HandLevel.RoyalFlush)
            return wins;

        var jackpot = BigJackpotOf(table.Stake);
        wins.AddRange(Share(table, JackpotKind.BigJackpot, jackpot * BigJackpotPercent / 100, winners));
        wins.AddRange(Share(table, JackpotKind.BigJackpotShare, jackpot * SharedPercent / 100, others));
        Take(KeyOf(table.Stake), wins.Where(win => win.Kind != JackpotKind.Jar).Sum(win => win.Chips));
        return wins;
    }

    /// <summary>The record from which clients draw the winner's popup.</summary>
    public string Notice(JackpotWin win, Card[] cards)
    {
        var winner = Members[win.MemberId];
        return PackedUserRecord.Pack(
            winner,
            win.Chips,
            win.TableName,
            Card.Join(cards.OrderBy(card => card.Rank)),
            NoticeSeconds,
            winner.Verified
        );
    }

    IEnumerable<JackpotWin> Share(CashTable table, JackpotKind kind, long total, Member[] members)
    {
        foreach (var member in members)
        {
            var win = Db.One<JackpotWin>(
                "INSERT INTO jackpot_wins VALUES (NULL, @Id, @kind, @chips, @Name, @BigBlind, @now, @isPaid) RETURNING *",
                new
                {
                    member.Id,
                    kind,
                    chips = total / members.Length,
                    table.Name,
                    table.BigBlind,
                    now = Now.ToUnixTimeSeconds(),
                    isPaid = kind == JackpotKind.Jar || member.IsComputer,
                }
            )!;
            Publish(new JackpotWon(win));
            yield return win;
        }
    }

    void Take(string key, long chips) => Server.Values.Set(key, Math.Max(0, Server.Values.Number(key) - chips));

    static string KeyOf(CashTable table) => $"poker.jar.{table.Name}";

    static string KeyOf(Stake stake) => $"poker.big_jackpot.{stake.Name}";
}

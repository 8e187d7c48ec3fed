/*
 * Answers leaderboard requests with up to a hundred members or countries, from rankings held in
 * memory for one period of the clock. A handler builds its query and passes it to Rank, which
 * returns the held list or asks the database; Reply then numbers the entries and turns them into
 * rows. The lists hold ids and figures, while PlayerFields looks up names and pictures anew for
 * each reply.
 */
using VelvetAce.Rules;

namespace VelvetAce.Server.Leaderboards;

/// <summary>The four leaderboards. A ranking stands for one period, while names and pictures are always current.</summary>
sealed class Boards : Feature
{
    public const int PeriodSeconds = 300;
    const int Length = 100;
    const int AllCountries = -1;
    const string IsListed = "delete_at IS NULL AND banned_until <= @now";

    /// <summary>
    /// Keyed by query text as well as country, so the two jackpot orders stay apart. The lists
    /// belong to the period in rankedInVersion, and Rank empties them once that has passed.
    /// </summary>
    readonly Dictionary<(string Query, int Country), List<Standing>> rankings = [];
    int rankedInVersion;

    /// <summary>
    /// Whole periods since the Unix epoch: second 1000 gives 3, and second 1200 begins period 4.
    /// </summary>
    int Version => (int)(Now.ToUnixTimeSeconds() / PeriodSeconds);

    protected internal override void Start()
    {
        // A hundred rows cost the core about as much as a room list.
        Handle("leaderboard_users_v2", ListRichest, weight: 8);
        Handle("leaderboard_countries_v2", ListCountries, weight: 8);
        Handle("leaderboard_jackpot_v2", ListJackpotWinners, weight: 8);
        Handle("leaderboard_cache_version", request =>
            request.Reply(new() { ["cache_last_update"] = Version, ["cache_updating"] = 0 })
        );
    }

    void ListRichest(Request request)
    {
        var ranking = Rank(
            $"SELECT id, chips FROM members WHERE {IsListed} AND @country IN (flag, {AllCountries}) ORDER BY chips DESC, id",
            request
        );
        Reply(request, "leaderboard_users", ranking, entry => PlayerFields(entry, []));
    }

    void ListCountries(Request request)
    {
        var ranking = Rank(
            $"SELECT flag AS id, sum(chips) AS chips, count(*) AS players FROM members WHERE {IsListed} AND flag > 0 GROUP BY flag ORDER BY 2 DESC, 1",
            request
        );
        Reply(request, "leaderboard_countries", ranking, entry =>
            [entry.Id, Countries.Find(entry.Id)?.EnglishName ?? "", entry.Chips, entry.Players]
        );
    }

    void ListJackpotWinners(Request request)
    {
        // A column name cannot be bound as a parameter, so it is written into the query. Only
        // these two literals can end up there, not the text that the client sent.
        var count = request.Text("type") == "bjp" ? "big_jackpots_won" : "jackpots_won";
        var ranking = Rank(
            $"""
            SELECT id, chips, jackpots_won, big_jackpots_won,
                (SELECT coalesce(sum(chips), 0) FROM jackpot_wins WHERE member_id = members.id AND kind = 0) AS jackpot_chips,
                (SELECT coalesce(sum(chips), 0) FROM jackpot_wins WHERE member_id = members.id AND kind = 1) AS big_jackpot_chips
            FROM members WHERE {IsListed} AND @country IN (flag, {AllCountries}) AND {count} > 0
            ORDER BY {count} DESC, experience DESC, id
            """,
            request
        );
        Reply(request, "leaderboard_jackpot", ranking, entry => PlayerFields(entry, Winnings(entry)));
    }

    List<Standing> Rank(string query, Request request)
    {
        // A country that is not found becomes 0, which selects the members whose flag is 0 and not
        // all countries.
        var country =
            request.Text("country") == "" ? AllCountries : Countries.Find((int)request.Number("country"))?.Number ?? 0;
        if (rankedInVersion != Version)
            rankings.Clear();
        rankedInVersion = Version;
        // An empty result is kept too, so a country without members is still queried just once a
        // period.
        return rankings.GetValueOrDefault((query, country))
            ?? (
                rankings[(query, country)] = Db.Query<Standing>(
                    $"{query} LIMIT {Length}",
                    new { country, now = Now.ToUnixTimeSeconds() }
                )
            );
    }

    void Reply(Request request, string name, List<Standing> ranking, Func<Standing, object[]> fields)
    {
        // The remaining time runs from 300 down to 1: at second 1000 the remainder is 100, so 200
        // seconds are left.
        var reply = new DataObject
        {
            ["cache_remaining_time"] = PeriodSeconds - (int)(Now.ToUnixTimeSeconds() % PeriodSeconds),
            ["cache_last_update"] = Version,
            ["country"] = request.Text("country"),
            ["type"] = request.Text("type"),
        };
        request.Reply(name, reply.WithRows(ranking.Select((entry, index) => fields(entry).Prepend(index + 1))));
    }

    /// <summary>
    /// The order is the row's layout: winnings go between the photo and the VIP status, and an
    /// empty array adds nothing there. Chips come from the ranking, not from the member, so that
    /// the figures agree with the order shown.
    /// </summary>
    object[] PlayerFields(Standing entry, object[] winnings)
    {
        var member = Members[entry.Id];
        return
        [
            member.Id,
            member.Name,
            member.Level,
            entry.Chips,
            member.SocialId,
            member.Avatar,
            member.Flag,
            "",
            member.Gender,
            member.Photo,
            .. winnings,
            member.Vip,
            member.HidesSocialPicture,
            member.Verified,
        ];
    }

    static object[] Winnings(Standing entry) =>
        [
            entry.JackpotChips,
            entry.BigJackpotChips,
            entry.JackpotChips + entry.BigJackpotChips,
            entry.JackpotsWon,
            entry.BigJackpotsWon,
            entry.JackpotsWon + entry.BigJackpotsWon,
            "count",
        ];

    /// <summary>A member or a country on a board. Each query fills the figures that its board shows.</summary>
    sealed record Standing
    {
        /// <summary>
        /// A member's id, or on the country board the flag number, which its query selects as id.
        /// </summary>
        public int Id { get; init; }
        public long Chips { get; init; }
        public int Players { get; init; }
        public int JackpotsWon { get; init; }
        public int BigJackpotsWon { get; init; }
        public long JackpotChips { get; init; }
        public long BigJackpotChips { get; init; }
    }
}

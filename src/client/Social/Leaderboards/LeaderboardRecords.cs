/*
 * Turns the server's rows of strings into typed records for the leaderboards. The constructors
 * read each value by its position, so they depend on the order of the server's columns. The
 * jackpot record reuses the base record's parsing and then replaces its scores.
 */
namespace VelvetAce.Client.Social.Leaderboards;

/// <summary>A player on a board.</summary>
record ScrollerDataLeaderboardUser
{
    public ScrollerDataLeaderboardUser(string[] row)
        : this(row, optionalFrom: 11) { }

    /// <summary>
    /// Three columns that may come last start at optionalFrom: vip, a part of the picture, then
    /// verified. That is 11 to 13 for a plain row and 18 to 20 for a jackpot row, which has more
    /// columns before them.
    /// </summary>
    protected ScrollerDataLeaderboardUser(string[] row, int optionalFrom)
    {
        (order, userID, username, level, flag) = (row[0], row[1], row[2], row[3], row.Int(7));
        Picture = new(row[6], row[10], row[5], row.ElementAtOrDefault(optionalFrom + 1) ?? "0", row[9]);
        (vip, verified) = (row.Int(optionalFrom), row.Int(optionalFrom + 2));
        Score = Functions.currencyFormatter(row.Chips(4));
    }

    public string order { get; }
    public string userID { get; }
    public string username { get; }
    public string level { get; }
    public int flag { get; }
    public int vip { get; }
    public int verified { get; }
    public AvatarInputs Picture { get; }

    /// <summary>What the board ranks by, as a row shows it.</summary>
    public string Score { get; protected init; }

    /// <summary>
    /// Virtual because a jackpot row can show one score in the list and another on the podium.
    /// </summary>
    public virtual string PodiumScore => Score;
    public int Rank => Functions.tryParseInt(order);
}

/// <summary>A player on the jackpot or the big-jackpot board, which show either counts of wins or the chips won.</summary>
sealed record ScrollerDataLeaderboardJackpot : ScrollerDataLeaderboardUser
{
    public ScrollerDataLeaderboardJackpot(string[] row, bool isBig)
        : base(row, optionalFrom: 18)
    {
        var (chips, count, resultType) = (row.Chips(isBig ? 12 : 11), row[isBig ? 15 : 14], row[17]);
        // The two defaults differ: a result type that is neither "chips" nor "count" gives the
        // count in the list and the chips on the podium.
        Score = resultType == "chips" ? Functions.paraCevir(chips) : count;
        PodiumScore = resultType == "count" ? count : Functions.paraCevir(row.Chips(13));
    }

    public override string PodiumScore { get; }
}

sealed record ScrollerDataLeaderboardCountry(
    string order,
    string countryID,
    string countryName,
    long chips,
    string player_count
)
{
    public ScrollerDataLeaderboardCountry(string[] row)
        : this(row[0], row[1], row[2], row.Chips(3), row[4]) { }
}

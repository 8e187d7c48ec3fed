namespace VelvetAce.Server.Rewards;

static class RewardKind
{
    public const string Hand = "hand";
    public const string Level = "level";
    public const string Reference = "reference";
    public const string DailyGift = "daily_friend_gift";
    public const string BigJackpot = "bjp";
    public const string LuckyWin = "lucky_win";
}

/// <summary>One line of the rewards window. A row with nothing waiting shows what is still to be earned.</summary>
/// <param name="ClaimId">The stored reward that a claim takes; 0 where a claim takes all of the kind.</param>
/// <param name="Detail">The stake; for a big jackpot, the amount as it is shown.</param>
sealed record RewardRow(string Kind, long Chips, int Waiting, int Target = 0, long ClaimId = 0, string Detail = "")
{
    public string Tab => TabOf(Kind);

    /// <summary>How many presses of the row's button it takes to empty it.</summary>
    public int Claims => ClaimId == 0 ? Math.Min(Waiting, 1) : Waiting;

    public static string TabOf(string kind) => kind == RewardKind.DailyGift ? RewardKind.Reference : kind;

    public object[] ToWire(int order) =>
        [order, Kind, Kind, Target, "chip", Chips, Waiting, "", "", 0, ClaimId, Detail, 0, 0, ""];
}

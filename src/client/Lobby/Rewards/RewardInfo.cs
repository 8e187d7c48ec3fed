namespace VelvetAce.Client.Lobby.Rewards;

/// <summary>One row of the server's list of rewards. The entries from the tenth on may be missing.</summary>
sealed class RewardInfo(string[] row)
{
    public string missionID { get; } = row[1];
    public string type { get; } = row[2];

    /// <summary>The hand's type, or the level.</summary>
    public string amount { get; } = row[3];
    public long rewardAmount { get; } = WireText.Parse(row[5]);
    public string unclaimedCount { get; } = row[6];
    public int seconds => row.Int(9);
    public string claimID => row.Text(10) == "0" ? "" : row.Text(10);
    public string stake => row.Text(11);

    /// <summary>Why a big jackpot cannot be claimed yet.</summary>
    public string onay_sonuc_aciklama => row.Text(14);

    public string Category =>
        type switch
        {
            "hand" or "reference" or "bjp" or "lucky_win" => type,
            "daily_friend_gift" => "reference",
            _ => "level",
        };
}

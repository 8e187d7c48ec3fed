/*
 * Builds one row of the rewards list from a RewardInfo and keeps its notice current while a
 * waiting time runs down. The constructor lays out the cells, then populateRow writes the texts
 * and passes on to ShowState, which picks either the claim button or a notice for the last cell.
 * If seconds remain, ShowState starts rewardTimeTicker, and the two share the count in
 * rewardRemainingSecons.
 */
namespace VelvetAce.Client.Lobby.Rewards;

/// <summary>A row of the rewards window: what was earned, what it pays, and a way to claim it or the reason why not.</summary>
sealed class Reward : ListRow
{
    /// <summary>
    /// RewardsWindow multiplies this by the number of rows to size its list, so a change here also
    /// changes when that list begins to scroll.
    /// </summary>
    public const float RowHeight = 88;

    /// <summary>
    /// In the order of the cells given to SetCells: picture, words, amount, and the button or its
    /// notice.
    /// </summary>
    static readonly ListColumn[] Columns = [new(116, Align.Center), new(), new(210, Align.End), new(220, Align.Center)];

    readonly Label rowType = new("", Theme.Overline.Left);
    readonly Label rowAmount = new("", Theme.Heading.Left) { MaxLines = 1, MaxWidth = 300 };
    readonly Label tmpTimeLeftToClaim = new("", Theme.Caption.Left);
    readonly Label rowRewardAmount = new("", Theme.BigAmount);
    readonly Label rowNotClaimed = new Label("", Theme.Detail) { Name = nameof(rowNotClaimed) }
        .Sized(216, 66)
        .Hidden();
    readonly Badge rowUnclaimedCount = new();
    readonly Button btnClaim = new Button(nameof(btnClaim), Lang.RewardButtonClaim, Theme.Positive)
        .Sized(190, 50)
        .Hidden();
    int rewardRemainingSecons;

    /// <summary>
    /// The claim button's caption is set to markup because AddBonusInfoToClaimButton may append a
    /// colour tag to it.
    /// </summary>
    public Reward(RewardInfo reward, Action<string, string> claimReward)
    {
        (Name, Height, btnClaim.Caption.IsMarkup) = (reward.type, RowHeight, true);
        btnClaim.Clicked = () => claimReward(reward.missionID, reward.claimID);
        var picture = new Node
        {
            new Glow(Theme.Amethyst.Faded(0.6f), 110),
            PictureOf(reward),
            rowUnclaimedCount.OnCorner(),
        }.Sized(104, 68);
        var words = new Column(2) { Align = Align.Start, Children = [rowType, rowAmount, tmpTimeLeftToClaim] };
        SetCells(Columns, picture, words, rowRewardAmount, new Node { btnClaim, rowNotClaimed });
        populateRow(reward);
    }

    static Node PictureOf(RewardInfo reward) =>
        (reward.type, reward.amount) switch
        {
            ("hand", "8") => Fan("s14 h14 c14 d14"),
            ("hand", "9") => Fan("c5 c6 c7 c8 c9"),
            ("hand", _) => Fan("h10 h11 h12 h13 h14"),
            ("reference", _) => Art("Handshake"),
            ("daily_friend_gift", _) => Art("Gift"),
            ("bjp", _) => Art("Trophy"),
            ("lucky_win", _) => Art("Clover"),
            _ => Art("Medal"),
        };

    static Picture Art(string name) => new Picture("Art/" + name).Sized(72);

    /// <summary>
    /// The gap of -27 lays the cards over each other: each starts 17 after the one before, so five
    /// cards span 44 + 4 × 17 = 112.
    /// </summary>
    static Row Fan(string cards) =>
        new Row(-27).With(cards.Split(' ').Select(card => new Picture("Cards/" + card) { Width = 44 }));

    /// <summary>
    /// A hand's amount is its index in HandNames, so the server's numbers must keep step with that
    /// list. A type without a case of its own is shown as a level.
    /// </summary>
    void populateRow(RewardInfo reward)
    {
        (rowType.Text, rowAmount.Text) = reward.type switch
        {
            "hand" => (Lang.RewardTypeHand, Lang.HandNames()[WireText.Parse(reward.amount)]),
            "bjp" => ("", Lang.BigJackpot),
            "lucky_win" => ("", Lang.RewardButtonLuckyWin),
            "reference" => (Lang.RewardTypeReference, reward.unclaimedCount),
            "daily_friend_gift" => (Lang.RewardTypeDailyFriendGift, reward.unclaimedCount),
            _ => ("", $"{Lang.RewardTypeLevel} {reward.amount}"),
        };
        rowRewardAmount.Text = reward.type == "bjp" ? reward.stake : Functions.currencyFormatter(reward.rewardAmount);
        // Remaining time comes first: a hand with seconds left shows the time caption, and its
        // stake only once there are none.
        tmpTimeLeftToClaim.Text =
            reward.seconds > 0 ? Lang.TimeLeftToClaimReward
            : reward.type == "hand" ? reward.stake
            : "";
        (rowType.Active, tmpTimeLeftToClaim.Active) = (rowType.Text != "", tmpTimeLeftToClaim.Text != "");
        // A single waiting hand gets a count of 0 and three get 3, whereas a single level reward
        // still counts 1.
        var waiting = Functions.tryParseInt(reward.unclaimedCount);
        rowUnclaimedCount.Count =
            reward.type is "bjp" or "lucky_win" || (reward.type, waiting) is ("hand", 1) ? 0 : waiting;
        ShowState(reward);
    }

    void ShowState(RewardInfo reward)
    {
        rewardRemainingSecons = reward.seconds;
        // A jackpot's own explanation wins over the general advice for a count of "0".
        rowNotClaimed.Text =
            reward is { type: "bjp", onay_sonuc_aciklama: not "" } ? reward.onay_sonuc_aciklama
            : reward.unclaimedCount == "0" ? Lang.RewardPlayMoreToGetThisReward
            : "";
        // With seconds left the text may still be empty here; the notice is shown all the same,
        // because the ticker is about to write the time into it.
        rowNotClaimed.Active = rowNotClaimed.Text != "" || reward.seconds > 0;
        btnClaim.Active = !rowNotClaimed.Active;
        Accent = reward is { unclaimedCount: not "0", seconds: < 1 } ? Theme.Gold : null;
        AddBonusInfoToClaimButton(
            reward.type switch
            {
                "level" => Hub.VipLevelReward,
                "hand" => Hub.VipHandReward,
                _ => 0,
            }
        );
        if (reward.seconds > 0)
            Run(rewardTimeTicker());
    }

    /// <summary>
    /// Adds to the caption that is already there, so it must run once per row; a second call would
    /// append a second multiplier. Zero leaves the button as it was.
    /// </summary>
    void AddBonusInfoToClaimButton(int BonusMultiplier)
    {
        // Red cannot be read on the green button.
        if (BonusMultiplier > 0)
            (btnClaim.Text, btnClaim.Style) = (btnClaim.Text + Theme.Multiplier(BonusMultiplier), Theme.Primary);
    }

    /// <summary>
    /// From 3 it shows 3, then 2, a second each, and then asks for a refresh. The claim button
    /// stays hidden at the end, since only a new listing builds a row that can be claimed.
    /// </summary>
    IEnumerable<Wait> rewardTimeTicker()
    {
        for (; rewardRemainingSecons > 1; rewardRemainingSecons--)
        {
            rowNotClaimed.Text = Functions.secondsToTime(rewardRemainingSecons);
            yield return Wait.Seconds(1);
        }
        rowNotClaimed.Text = Lang.PleaseRefreshPage;
    }
}

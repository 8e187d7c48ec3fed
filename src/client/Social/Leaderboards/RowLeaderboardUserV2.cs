/*
 * Shows one player's rank, avatar, flag, name, level and score, for the chips board and, in a
 * derived row, for the jackpot boards. The constructors fix the layout, and SetData fills the same
 * cells for both, taking the score text from the player's data.
 */
namespace VelvetAce.Client.Social.Leaderboards;

/// <summary>A player's row on a board.</summary>
class RowLeaderboardUserV2 : ListRow<ScrollerDataLeaderboardUser>
{
    public static readonly ListColumn[] Columns =
    [
        new(44, Align.Center),
        new(44),
        new(22),
        new(),
        new(52, Align.Center),
        new(160, Align.End),
    ];

    readonly RankMark rowOrder = new();
    readonly ProfileLink rowAvatar;
    readonly FlagIcon rowFlag = new(22);
    readonly NameLine name;
    readonly Label rowLevel = new("", Theme.Detail);
    readonly Label rowChips;

    public RowLeaderboardUserV2()
        : this(Columns, 180, 43, Theme.Amount.Sized(16)) { }

    /// <summary>
    /// Lets a derived row change the widths and the score style while keeping the six cells and
    /// their order, so the columns passed in must match that order.
    /// </summary>
    protected RowLeaderboardUserV2(ListColumn[] columns, float nameRoom, float avatarSide, TextStyle scoreStyle)
    {
        (rowAvatar, name, rowChips) = (new(avatarSide), new(nameRoom), new("", scoreStyle) { Name = nameof(rowChips) });
        rowAvatar.Avatar.Loader.SkipsLookup = true;
        SetCells(columns, rowOrder, rowAvatar, rowFlag, name, rowLevel, rowChips);
    }

    public override void SetData(ScrollerDataLeaderboardUser player)
    {
        // The medal or number comes from the order text, while the rim and accent below use the
        // numeric Rank.
        rowOrder.Show(player.order);
        rowAvatar.Show(player.userID, player.Picture);
        name.Show(player.username, player.vip, player.verified);
        (rowFlag.Number, rowLevel.Text, rowChips.Text) = (player.flag, player.level, player.Score);
        (rowAvatar.Avatar.Rim, Accent) = (Theme.RankMetal(player.Rank), Theme.RankColor(player.Rank));
    }
}

/// <summary>The lower row of the two jackpot boards.</summary>
sealed class RowLeaderboardJackpot() : RowLeaderboardUserV2(Columns, 210, 39, Theme.Amount.Sized(19))
{
    /// <summary>
    /// Reuses all but the last column of the base row. The score column shrinks from 160 to 130,
    /// and the name gains the same 30, from 180 to 210.
    /// </summary>
    public static new readonly ListColumn[] Columns = [.. RowLeaderboardUserV2.Columns[..^1], new(130, Align.Center)];
}

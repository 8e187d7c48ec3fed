/*
 * Lays out a winner's avatar, name, badges and chips from a PackedUserRecord. The constructor
 * first places the empty widgets, then populateRow fills them. RowBjpNotification builds on this
 * row and appends its cards after that.
 */
using VelvetAce.Client.Social.Profiles;

namespace VelvetAce.Client.Core.Toasts;

/// <summary>Introduces a winner inside <see cref="Toast.Winner"/>. A click on the avatar opens the profile.</summary>
class RowSlotJackpotNotification : Row
{
    /// <summary>
    /// Both the default width and the threshold for fitting: 110 is below it and selects
    /// ShrinkThenEllipsis, while 240 itself keeps Ellipsis.
    /// </summary>
    const float WidestName = 240;

    readonly AvatarView rowAvatar = new(64);
    readonly Label rowUsername = new("", Theme.Subheading)
    {
        MaxWidth = WidestName,
        MaxLines = 1,
        Fitting = TextFit.Ellipsis,
    };
    readonly ChipAmount rowChips = new();
    readonly VipBadge imgVip = new();
    readonly VerifiedMark imgVerifiedCheck = new(20) { Name = "Verified" };
    string rowUserID = "";

    /// <param name="nameWidth">Less than usual where the row also shows the winning cards; a longer name then shrinks.</param>
    public RowSlotJackpotNotification(PackedUserRecord winner, float nameWidth = WidestName)
        : base(Theme.Gap)
    {
        // The runtime type's name, so a derived row is named "RowBjpNotification".
        Name = GetType().Name;
        (rowUsername.MaxWidth, rowUsername.Fitting) = (
            nameWidth,
            nameWidth < WidestName ? TextFit.ShrinkThenEllipsis : TextFit.Ellipsis
        );
        // The lambda reads rowUserID at the click, so it finds the ID that populateRow stores only
        // later.
        Add(
            new Pressable("Winner", rowAvatar, () => ProfilePanel.Show(rowUserID)) { Lift = 2, Silent = true }.Sized(64)
        );
        Add(
            new Column(4)
            {
                Align = Align.Start,
                Children = [new Row(Theme.SmallGap) { rowUsername, imgVerifiedCheck, imgVip }, rowChips],
            }
        );
        populateRow(winner);
    }

    /// <summary>
    /// The chips shown are the record's Chips (field 6), not its Amount (field 1).
    /// </summary>
    void populateRow(PackedUserRecord winner)
    {
        (rowUserID, rowUsername.Text, rowChips.Amount) = (winner.UserId, winner.Username, winner.Chips);
        (rowAvatar.Level, rowAvatar.Flag) = (winner.Level, winner.Flag);
        rowAvatar.Show(winner.Avatar);
        imgVip.updateVipBadge(winner.Vip);
        imgVerifiedCheck.Show(winner.Verified);
    }
}

/*
 * Lines up a player's name, verified mark and VIP badge within a fixed room. Show sets the badges
 * first, because the width left for the name depends on which of them are active.
 */
namespace VelvetAce.Client.Social;

/// <summary>A player's name and badges. A long name gives way to them.</summary>
sealed class NameLine : Row
{
    const float MarkRoom = 24;
    const float BadgeRoom = 58;

    readonly VerifiedMark imgVerifiedCheck = new(18);
    readonly VipBadge imgVip = new();
    readonly float room;

    public NameLine(float room, TextStyle? style = null)
        : base(6)
    {
        this.room = room;
        rowUsername = new("", (style ?? Theme.Strong).Left)
        {
            Name = nameof(rowUsername),
            MaxLines = 1,
            Fitting = TextFit.Ellipsis,
        };
        AddAll([rowUsername, imgVerifiedCheck, imgVip]);
    }

    public Label rowUsername { get; }

    public void Show(string username, int vip, int verified)
    {
        imgVip.updateVipBadge(vip);
        imgVerifiedCheck.Show(verified);
        // With a room of 180 and both badges showing, the name gets 180 - 58 - 24 = 98.
        rowUsername.MaxWidth = room - (imgVip.Active ? BadgeRoom : 0) - (imgVerifiedCheck.Active ? MarkRoom : 0);
        rowUsername.Text = username;
    }
}

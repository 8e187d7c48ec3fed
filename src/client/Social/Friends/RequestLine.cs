/*
 * Draws one friend request as a line of a list, with its accept and deny buttons. The constructor
 * lays out the parts once, and populateRow fills the flag and the button texts each time SetData
 * gives the line a friend. The buttons read Friend when clicked, so a line that is given another
 * friend answers for that one.
 */
namespace VelvetAce.Client.Social.Friends;

/// <summary>A friend request in the list, with its two answers.</summary>
sealed class RequestLine : RowFriend
{
    /// <summary>
    /// Matched with the cells by position. Zip stops at the shorter list, so a cell without a
    /// column would be dropped silently.
    /// </summary>
    static readonly ListColumn[] Columns = [new(30), new(20), new(), new(160), new(200, Align.End)];

    readonly FlagIcon rowFlag = new(20);
    readonly Button btnRequestAccept;
    readonly Button btnRequestDeny;

    public RequestLine()
        : base(avatarSide: 30, nameRoom: 190)
    {
        btnRequestAccept = NewAnswer(nameof(btnRequestAccept), Theme.Positive, accepted: true);
        btnRequestDeny = NewAnswer(nameof(btnRequestDeny), Theme.Quiet, accepted: false);
        // Tighter than the 160 that the base class derives from nameRoom, 190 - 30.
        rowChips.Label.MaxWidth = 136;
        Node[] cells =
        [
            rowAvatar,
            rowFlag,
            NameLine,
            rowChips,
            new Row(Theme.SmallGap) { btnRequestDeny, btnRequestAccept }.At(0, 1),
        ];
        Add(new Box(Theme.RowBox).Stretched());
        Add(ListColumn.NewLine().With(Columns.Zip(cells, (column, cell) => column.Holding(cell))));
    }

    protected override void populateRow(BuddyRow friend) =>
        (rowFlag.Number, btnRequestAccept.Text, btnRequestDeny.Text) = (
            friend.flag,
            Lang.ButtonFriendRequestAccept,
            Lang.ButtonFriendRequestDeny
        );

    Button NewAnswer(string name, ButtonStyle style, bool accepted) =>
        new Button(name, "", style, () => ActOnce(() => friendRequestAnswer(accepted)))
        {
            // friendRequestAnswer plays the closing sound itself.
            Silent = true,
            TextSize = 15,
        }.Sized(94, 26);
}

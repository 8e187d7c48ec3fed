/*
 * Shows a friend with the actions that make sense for where both players are. The three factory
 * methods fix the variant: the lobby card can send chips, the gift card offers the daily gift but
 * no chat, and the table card has neither extra. For each friend, populateRow fills in the texts,
 * then OfferActions picks the buttons by comparing the friend's room with the room joined last.
 * RowFriendLobbyCellView sets several such cards side by side as one line of a list.
 */
using VelvetAce.Client.Lobby;

namespace VelvetAce.Client.Social.Friends;

/// <summary>A friend in a list: picture, name, chips and last visit, and a column of actions.</summary>
sealed class FriendCard : RowFriend
{
    public const float CellSize = 124;
    const float ButtonWidth = 140;
    const int Hour = 3600;
    const int Day = 86400;

    readonly Box imgLastRequest = new Box(new(Theme.FriendOnline, BoxStyle.Round)).Sized(10);
    readonly Label tmpLastRequest = new("", Theme.Body.Sized(15)) { Name = nameof(tmpLastRequest) };
    readonly Label tmpLastRequestTitle = new("", Theme.Caption)
    {
        MaxLines = 1,
        MaxWidth = 110,
        Fitting = TextFit.Ellipsis,
    };
    readonly Icon fbLogo = new(Glyph.AccountGroup, 18, Theme.Info.Top);
    readonly Badge objNewMessageCount = new() { Name = nameof(objNewMessageCount) };
    readonly Button btnFriendJoin,
        btnFriendInvite,
        btnSendChip,
        btnBuddyChat,
        btnSendGift;
    /// <summary>
    /// Fixed by the variant; OfferActions combines it with the rooms, so a gift card shows no chat
    /// button wherever the friend is.
    /// </summary>
    readonly bool offersChat;

    FriendCard(float nameRoom, bool offersChips = false, bool dailyGift = false)
        : base(avatarSide: 80, nameRoom, Theme.Subheading)
    {
        (Name, Stretch, Height, offersChat) = (nameof(FriendCard), Axes.X, CellSize - Theme.RowGap, !dailyGift);
        btnFriendJoin = NewButton(nameof(btnFriendJoin), Theme.Positive, friendJoin);
        btnFriendInvite = NewButton(nameof(btnFriendInvite), Theme.Positive, friendInvite);
        btnSendChip = NewButton(nameof(btnSendChip), Theme.Quiet, () =>
            LobbyManagement.Current?.ShowSendChipCanvas(Friend.userID)
        );
        btnBuddyChat = NewButton(nameof(btnBuddyChat), Theme.Info, BuddyChat);
        btnSendGift = NewButton(nameof(btnSendGift), Theme.Primary, () =>
            ActOnce(() => LobbyManagement.Current?.SendDailyGift(Friend.userID))
        );
        (btnSendChip.Active, btnSendGift.Active, btnSendGift.Height) = (offersChips, dailyGift, 44);
        btnBuddyChat.Face.Add(objNewMessageCount.OnCorner(inset: 4));

        var lastSeen = new Row(6) { imgLastRequest, tmpLastRequestTitle, tmpLastRequest, fbLogo };
        AddAll([
            new Box(Theme.RowBox with { Radius = 16 }).Stretched(),
            rowAvatar.Docked(Anchor.Left, 20),
            new Column(6) { Align = Align.Start, Children = [NameLine, rowChips, lastSeen] }.Docked(Anchor.Left, 116),
            new Column(7) { btnSendGift, btnFriendJoin, btnFriendInvite, btnBuddyChat, btnSendChip }.Docked(
                Anchor.Right,
                14
            ),
        ]);
    }

    public static FriendCard ForLobby() => new(230, offersChips: true);

    public static FriendCard ForGift() => new(380, dailyGift: true);

    /// <summary>Needs a width of 460 or more.</summary>
    public static FriendCard ForTable() => new(184);

    /// <summary>
    /// The largest unit that is exceeded wins, rounded down: 90000 seconds give 1 day and 7200 give
    /// 2 hours. The comparisons are strict, so exactly 3600 gives 60 minutes, and anything below 60
    /// seconds gives 0 minutes.
    /// </summary>
    internal static string TimeAway(int seconds, LanguagePack lang) =>
        seconds > Day ? $"{seconds / Day} {lang.FriendListDays}"
        : seconds > Hour ? $"{seconds / Hour} {lang.FriendListHours}"
        : $"{seconds / 60} {lang.FriendListMinutes}";

    protected override void populateRow(BuddyRow friend)
    {
        ShowFlagAndLevelOnAvatar();
        (objNewMessageCount.Count, fbLogo.Active) = (friend.newMessageCount, friend.facebookFriend);
        (btnFriendJoin.Text, btnFriendInvite.Text) = (Lang.FriendListButtonJoin, Lang.FriendListButtonInvite);
        (btnSendChip.Text, btnBuddyChat.Text, btnSendGift.Text) = (
            Lang.SendChipBtnTxt,
            Lang.BuddyChat,
            Lang.FriendsSendGiftBtnTxt
        );
        OfferActions(friend, Hub.serverClient.LastJoinedRoom);
        ShowLastSeen(friend);
    }

    void OfferActions(BuddyRow friend, Room? current)
    {
        // Runs on every populateRow, so it also brings back an Invite button that friendInvite has
        // hidden, if the rooms still allow it.
        var (join, invite, chat) = ActionsFor(friend, current);
        (btnFriendJoin.Active, btnFriendInvite.Active, btnBuddyChat.Active) = (join, invite, offersChat && chat);
    }

    /// <param name="current">The room joined last: the lobby, a table or a slot room.</param>
    internal static (bool Join, bool Invite, bool Chat) ActionsFor(BuddyRow friend, Room? current)
    {
        // Without a joined room the name is null, which equals no friend's room, so isHere is
        // false.
        var isHere = friend.roomID == current?.Name;
        var isSitAndGo = current?.Variables.GetString("tip") == "sitngo";
        // With the player in the lobby and the friend at a table, Join and Chat are offered. With
        // the player at a table and the friend in the lobby, it is Invite and Chat. With both in
        // the lobby isHere holds, so only Chat remains. A "sitngo" room rules out Join and Invite
        // but not Chat.
        return (
            !isSitAndGo && !isHere && friend.IsAtTable,
            !isSitAndGo && !isHere && current is { Name: not RoomNames.Lobby },
            // At the same table, the table's chat serves.
            !(isHere && friend.IsAtTable)
        );
    }

    void ShowLastSeen(BuddyRow friend)
    {
        var color = friend.isOnline ? Theme.FriendOnline : Theme.FriendAway;
        (imgLastRequest.Style, tmpLastRequest.Color) = (new(color, BoxStyle.Round), color);
        (tmpLastRequestTitle.Text, tmpLastRequestTitle.Active) = (Lang.FriendListLastSeen, !friend.isOnline);
        // The title "last seen" is hidden for a friend who is online, so this label then stands
        // alone with the online text.
        tmpLastRequest.Text = friend.isOnline ? Lang.FriendListOnline : TimeAway(friend.lastRequestSeconds, Lang);
    }

    void friendInvite()
    {
        var room = Hub.GirilenOda;
        // The room's name is passed twice, as the text of the message and as its roomName.
        BuddyMessages.socialBuddyMessage(Friend.deviceNo, room, room);
        // Hiding the button prevents a second invitation from the same click spot, but it also
        // moves Chat up, so the guard has to be armed here as well.
        btnFriendInvite.Active = false;
        chatMovedUp.Arm();
        Attribution.Report(AttributionEvent.FriendInvited);
    }

    // Chat moves up into Invite's place: the second click of a double click on Invite must not open a chat.
    readonly DoubleClickGuard chatMovedUp = new();

    void BuddyChat()
    {
        if (!chatMovedUp.Holds)
            Actions?.BuddyChat(Friend);
    }

    /// <summary>
    /// The text stays empty here, because populateRow sets it in the current language.
    /// </summary>
    static Button NewButton(string name, ButtonStyle style, Action clicked) =>
        new Button(name, "", style, clicked).Sized(ButtonWidth, 30);
}

/// <summary>One line of a grid of friends.</summary>
sealed class RowFriendLobbyCellView : Row, ICell<BuddyRow[]>
{
    /// <summary>
    /// Made once, with a fixed number per line, and refilled by SetData for whichever friends the
    /// line shows.
    /// </summary>
    readonly RowFriend[] rowCellViews;

    public RowFriendLobbyCellView(Func<RowFriend> newCard)
        : base(Theme.SmallGap)
    {
        rowCellViews =
        [
            .. Enumerable.Range(0, ScrollerControllerLeaderboardUser.numberOfCellsPerRow).Select(_ => newCard()),
        ];
        // Each card sits in a growing node of its own. SetData hides only the card, so its node
        // keeps its share of the width and the other cards do not widen.
        AddAll(
            rowCellViews.Select(card => new Node
            {
                Grow = 1,
                Stretch = Axes.Y,
                Children = [card],
            })
        );
    }

    public void SetData(BuddyRow[] friends)
    {
        foreach (var (index, card) in rowCellViews.Index())
        {
            // The last line may have fewer friends than cards. With two cards and one friend, the
            // second card is hidden and not filled, as index 1 would lie outside the array.
            card.Active = index < friends.Length;
            if (card.Active)
                card.SetData(friends[index]);
        }
    }
}

/*
 * Shows one friend request or table invitation as a card that slides in, waits for an answer and
 * then removes itself. The constructor builds it inactive, and a null roomName selects the friend
 * request form. Present must follow with the sender's row: it activates the node, fills it through
 * SetData, which calls populateRow, and starts the slide and the countdown. Both buttons lead to
 * Answer, which acts for the Friend that SetData stored.
 */
namespace VelvetAce.Client.Social.Friends;

/// <summary>A friend request or an invitation to a table. It is hidden until its sender's row comes, and goes by itself.</summary>
sealed class InvitationPopup : RowFriend
{
    const int expirationTime = 10;
    const float SlideSeconds = 0.3f;
    const float TextRoom = 270;

    readonly Label tmpInvitesYou = new("", Theme.Detail.Left) { Width = TextRoom, MaxLines = 1 };
    readonly Label rowRoomStakes = new("", Theme.Amount.Left)
    {
        Name = nameof(rowRoomStakes),
        Width = TextRoom,
        MaxLines = 1,
    };
    readonly ProgressBar timeLeft = new(Theme.GoldBar) { Height = 7, Value = 1 };
    readonly ButtonRow answers;
    readonly Animator animator;

    /// <param name="roomName">Null for a friend request.</param>
    public InvitationPopup(string senderID, string? roomName)
        : base(avatarSide: 72, TextRoom, Theme.Subheading)
    {
        (SenderID, this.roomName, Active) = (senderID, roomName, false);
        Name = friendRequest ? "FriendRequestPanelPopup" : "InvitationPanelPopup";
        var kind = friendRequest ? "Request" : "Invitation";
        answers = new ButtonRow(
            new Button($"btn{kind}Deny", Lang.ButtonFriendRequestDeny, Theme.Quiet, () => Answer(false))
            {
                Height = 40,
            },
            new Button($"btn{kind}Accept", Lang.ButtonFriendRequestAccept, Theme.Positive, () => Answer(true))
            {
                Height = 40,
            }
        )
        {
            Stretch = Axes.X,
        };
        var words = new Column(3)
        {
            Align = Align.Start,
            Children = [NameLine, tmpInvitesYou, friendRequest ? rowChips : rowRoomStakes],
        };
        var card = Add(
            new Panel(
                new Column(12)
                {
                    new Row(Theme.Gap) { rowAvatar, words },
                    answers,
                    timeLeft,
                },
                Theme.FloatingBox
            )
            {
                Width = 410,
                CatchesPointer = true,
            }
        );
        // The clip is filed under Name, so Name has to be set before this, and Present plays it by
        // the same key. The card starts 440 to the side, more than its own width of 410, and ends
        // at 0.
        animator = Attach(
            new Animator { [Name] = new Clip(SlideSeconds).X(card, (0, 440), (SlideSeconds, 0, Ease.Out)) }
        );
    }

    public string SenderID { get; }

    /// <summary>The room as the invitation named it.</summary>
    public string? roomName { get; }

    public bool friendRequest => roomName is null;

    public void Present(BuddyRow sender)
    {
        Active = true;
        SetData(sender);
        Sound.PanelOpened();
        animator.Play(Name);
        timeLeft.GrowTo(0, expirationTime + 1);
        // The bar shrinks over the same 11 seconds, so it runs out just as the popup goes. Going
        // this way sends no answer to the server.
        After(expirationTime + 1, Destroy);
    }

    protected override void populateRow(BuddyRow friend)
    {
        ShowFlagAndLevelOnAvatar();
        tmpInvitesYou.Text = friendRequest ? Lang.FriendAddedYou : Lang.FriendInvitesYouTo;
        if (friendRequest)
            return;
        // An unknown room counts as a big blind of 0, which hides both the stakes and the answers,
        // leaving only the words and the time bar. A big blind of 200 is shown as stakes of 100 /
        // 200.
        var bigBlind = Hub.serverClient.FindRoom(friend.roomID)?.Variables.Chips("bigblind") ?? 0;
        answers.Active = rowRoomStakes.Active = bigBlind > 0;
        rowRoomStakes.Text =
            $"{friend.roomID} (${Functions.paraCevir(bigBlind / 2)} / ${Functions.paraCevir(bigBlind)})";
    }

    /// <summary>
    /// Refusing an invitation only closes the popup, while refusing a friend request is also sent
    /// to the server.
    /// </summary>
    void Answer(bool accepted) =>
        ActOnce(() =>
        {
            if (friendRequest)
                friendRequestAnswer(accepted);
            else if (accepted)
                friendJoin();
            Destroy();
        });
}

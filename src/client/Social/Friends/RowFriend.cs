using System.Runtime.CompilerServices;

namespace VelvetAce.Client.Social.Friends;

/// <summary>One member, with the actions that fit the situation. Each subclass lays out the parts that its place needs.</summary>
abstract class RowFriend : Node, ICell<BuddyRow>
{
    const int Accept = 1;
    const int Deny = 2;

    // One for all the rows of a game, since it is the next row that moves up.
    static readonly ConditionalWeakTable<Stage, DoubleClickGuard> lastAnswers = new();

    protected RowFriend(float avatarSide, float nameRoom, TextStyle? nameStyle = null)
    {
        (rowAvatar, NameLine) = (new(avatarSide), new(nameRoom, nameStyle));
        rowChips.Label.MaxWidth = nameRoom - 30;
    }

    /// <summary>Whom it shows now, and so whom its buttons act for.</summary>
    public BuddyRow Friend { get; private set; } = null!;

    protected static IFriendActions? Actions => Hub.Scene as IFriendActions;
    protected ProfileLink rowAvatar { get; }
    protected NameLine NameLine { get; }
    protected ChipAmount rowChips { get; } = new(style: Theme.Amount.Sized(16));

    public void SetData(BuddyRow friend)
    {
        Friend = friend;
        rowAvatar.Show(friend.userID, friend.Picture, queued: true);
        NameLine.Show(friend.username, friend.vip, friend.verified);
        rowChips.Amount = friend.chips;
        populateRow(friend);
    }

    protected abstract void populateRow(BuddyRow friend);

    protected void ShowFlagAndLevelOnAvatar() =>
        (rowAvatar.Avatar.Flag, rowAvatar.Avatar.Level) = (Friend.flag, Friend.level);

    protected void friendRequestAnswer(bool accepted)
    {
        Hub.Send("buddy_kabul_red", new() { ["fbs"] = Friend.userID, ["t"] = accepted ? Accept : Deny });
        Sound.PanelClosed();
    }

    protected void friendJoin() => Actions?.LoadRoom(Friend.roomID);

    /// <summary>
    /// Answers a request or an invitation, or sends a gift. The row acted on goes, and the next moves up under the
    /// pointer: the second click of a double click must not act on that one too.
    /// </summary>
    protected void ActOnce(Action answer)
    {
        var guard = lastAnswers.GetValue(Stage, _ => new());
        if (guard.Holds)
            return;
        guard.Arm();
        answer();
    }
}

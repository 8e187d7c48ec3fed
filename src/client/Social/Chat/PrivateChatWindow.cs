/*
 * Lays out a private chat without any behaviour: a header with the friend and the removal
 * controls, the list of bubbles, a line for notices and the input row. The parts are protected
 * properties, which the derived class wires to clicks and server messages and shows or hides. The
 * window starts in its waiting state, with the spinner visible and the list transparent.
 */
using VelvetAce.Client.Social.Friends;

namespace VelvetAce.Client.Social.Chat;

/// <summary>The upright column of a private chat: the friend, the bubbles and the input.</summary>
abstract class PrivateChatWindow : Popup
{
    const int LongestMessage = 300;

    protected PrivateChatWindow(BuddyRow friend)
        : base(Lang.Messages, width: 680, height: 636)
    {
        var ArkadasGorsel = new ProfileLink(52, "ArkadasGorsel");
        ArkadasGorsel.Avatar.Loader.SocialSize = SocialPictureSize.Chat;
        ArkadasGorsel.Show(friend.userID, friend.Picture);
        var FriendsName = new NameLine(270, Theme.Subheading);
        FriendsName.Show(friend.username, friend.vip, friend.verified);
        // The question and its Yes button share one row, so that switching RemoveQuestion shows or
        // hides both together. It stands beside btnRemoveHistory, whose place it takes.
        RemoveQuestion = new Row(Theme.SmallGap)
        {
            new Label(Lang.AreYouSure, Theme.Detail) { MaxWidth = 130, MaxLines = 2 },
            btnRemoveHistoryConfirm,
        }.Hidden();
        Content = new Column(12)
        {
            new Row(12)
            {
                Stretch = Axes.X,
                Children = [ArkadasGorsel, FriendsName, new Spacer(), btnRemoveHistory, RemoveQuestion],
            },
            new Well(scrollerController)
            {
                Grow = 1,
                Stretch = Axes.X,
                Padding = new Insets(14, 6, 8, 6),
            }.With(Loading),
            Notice,
            new Row(Theme.SmallGap) { Stretch = Axes.X, Children = [MessageField, SendButton] },
        };
    }

    /// <summary>
    /// Starts transparent rather than inactive, so it can be filled behind the spinner and then
    /// faded in.
    /// </summary>
    protected ScrollerControllerBuddyChat scrollerController { get; } = new() { Alpha = 0 };
    protected Spinner Loading { get; } = new() { Name = nameof(Loading) };
    protected Node RemoveQuestion { get; }

    /// <summary>Why the last message was not sent. It takes a line of its own, so that it covers no bubble.</summary>
    protected Label Notice { get; } =
        new Label("", Theme.Detail)
        {
            Name = nameof(Notice),
            Stretch = Axes.X,
            MaxLines = 2,
            Color = Theme.Bad,
        }.Hidden();

    protected TextField MessageField { get; } =
        new(nameof(MessageField), Lang.ChatPlaceholderWriteMessage) { Grow = 1, CharacterLimit = LongestMessage };

    protected Button SendButton { get; } =
        new IconButton("Send", Glyph.Send, style: Theme.Primary) { Silent = true }.Sized(48);

    /// <summary>
    /// Hidden until the derived class finds at least one message that could be removed.
    /// </summary>
    protected Button btnRemoveHistory { get; } =
        new Button(nameof(btnRemoveHistory), Lang.RemoveChatHistory, Theme.Quiet)
        {
            Icon = Glyph.Delete,
            Silent = true,
            TextSize = 15,
        }
            .Sized(180, 38)
            .Hidden();

    protected Button btnRemoveHistoryConfirm { get; } =
        new Button(nameof(btnRemoveHistoryConfirm), Lang.Yes, Theme.Danger) { Silent = true }.Sized(84, 38);
}

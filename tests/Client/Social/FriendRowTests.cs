/*
 * Checks how the social lists turn raw string rows into friends, leaders and transfers, and what a
 * friend's card then offers. Most rows come from Numbered, where each cell holds its own index, so
 * an asserted number names the column it was read from.
 */
using VelvetAce.Client.Core;
using VelvetAce.Client.Social.Friends;
using VelvetAce.Client.Social.Leaderboards;
using VelvetAce.Client.Social.Transfers;
using VelvetAce.Protocol;

namespace VelvetAce.Tests.Client.Social;

public sealed class FriendRowTests
{
    /// <summary>
    /// Exactly 3600 seconds still reads as 60 m and exactly 86400 as 24 h; one second more than a
    /// day gives 1 d. Fractions are cut off, so 59 seconds is 0 m.
    /// </summary>
    [Theory]
    [InlineData(59, "0 m")]
    [InlineData(3600, "60 m")]
    [InlineData(86400, "24 h")]
    [InlineData(86401, "1 d")]
    public void A_larger_unit_begins_only_above_its_length(int seconds, string shown) =>
        Assert.Equal(
            shown,
            FriendCard.TimeAway(
                seconds,
                new LanguagePack
                {
                    FriendListMinutes = "m",
                    FriendListHours = "h",
                    FriendListDays = "d",
                }
            )
        );

    /// <summary>
    /// An empty room or "0" leaves nothing to join or invite to. Sharing a table rules out even
    /// chat, whereas sharing the lobby does not.
    /// </summary>
    [Theory]
    [InlineData("The Lobby", "", false, false, true)]
    [InlineData("The Lobby", "0", false, false, true)]
    [InlineData("The Lobby", "The Lobby", false, false, true)]
    [InlineData("The Lobby", "Lisbon-2", true, false, true)]
    [InlineData("Lisbon-1", "The Lobby", false, true, true)]
    [InlineData("Lisbon-1", "Lisbon-2", true, true, true)]
    [InlineData("Lisbon-1", "Lisbon-1", false, false, false)]
    [InlineData("Lisbon-1 sitngo", "Lisbon-2", false, false, true)]
    [InlineData("Lisbon-1 sitngo", "", false, false, true)]
    public void A_friend_can_be_joined_invited_or_written_to_as_the_two_rooms_allow(
        string current,
        string friendsRoom,
        bool join,
        bool invite,
        bool chat
    )
    {
        var row = Numbered(22);
        // Column 15 carries the friend's room.
        row[15] = friendsRoom;
        var room = new Room(1, current.Replace(" sitngo", ""));
        // The suffix is shorthand of the test data: it is stripped from the name and becomes the
        // room's "tip" variable, which blocks both joining and inviting.
        if (current.EndsWith(" sitngo"))
            room.Variables["tip"] = "sitngo";

        Assert.Equal((join, invite, chat), FriendCard.ActionsFor(new BuddyRow(row), room));
    }

    /// <summary>
    /// Each row stops right after a column that is still read, such as 16 for the message count, so
    /// the fields beyond it must fall back to 0, "0" or an empty string.
    /// </summary>
    [Fact]
    public void Rows_that_end_early_take_their_defaults()
    {
        var friend = new BuddyRow(Numbered(17));
        Assert.Equal(
            (16, 0, "0", ""),
            (friend.newMessageCount, friend.vip, friend.Picture.SocialHidden, friend.referralCode)
        );

        var leader = new ScrollerDataLeaderboardUser(Numbered(12));
        Assert.Equal((11, "0", 0), (leader.vip, leader.Picture.SocialHidden, leader.verified));

        var transfer = new TransferRow(Numbered(24));
        Assert.Equal(new("1", "2", new("5", "6", "3", "17", "4"), 15, 23), transfer.Sender);
        Assert.Equal(new("7", "8", new("11", "12", "9", "18", "10"), 16, 0), transfer.Receiver);
    }

    static string[] Numbered(int length) => [.. Enumerable.Range(0, length).Select(index => $"{index}")];
}

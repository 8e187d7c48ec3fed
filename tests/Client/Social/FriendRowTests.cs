using VelvetAce.Client.Core;
using VelvetAce.Client.Social.Friends;
using VelvetAce.Client.Social.Leaderboards;
using VelvetAce.Client.Social.Transfers;

namespace VelvetAce.Tests.Client.Social;

public sealed class FriendRowTests
{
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

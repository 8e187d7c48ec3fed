/*
 * Opens a friends list that mixes three kinds of picture, scrolls it under slow downloads, and
 * checks that the rows then in view show the right ones. NewFriend creates a member together with
 * a check that recognises that friend's sprite; the test keeps the pairs in a dictionary and finds
 * the check by the row's user id.
 */
using SkiaSharp;
using VelvetAce.Client.Core.Avatars;
using VelvetAce.Client.Social.Friends;
using VelvetAce.Engine.Drawing;
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Server.Membership;
using VelvetAce.Server.Web;

namespace VelvetAce.Tests.Journeys;

public sealed class AvatarJourneys : IDisposable
{
    readonly TestCasino casino = new();

    public void Dispose() => casino.Dispose();

    [Fact]
    public void A_scrolled_friends_list_shows_each_friends_own_picture()
    {
        var player = casino.NewMember();
        var isTheirs = Enumerable.Range(1, 45).Select(NewFriend).ToDictionary();
        foreach (var friend in isTheirs.Keys)
            player.Befriend(friend);
        player.Launch().UntilLobby();
        player.Network.WebDelay = TimeSpan.FromSeconds(0.2);
        player.OpenFriends();
        RowFriend[] Rows() =>
            [
                .. player
                    .FindAll("FriendsCanvas")
                    .Single()
                    .Descendants()
                    .OfType<RowFriend>()
                    .Where(player.Visible.Contains),
            ];
        // The rows' pictures come one after another, not all in the first frame.
        int Pictures() =>
            player.Network.Http.Asked.Count(address =>
                address.AbsolutePath.EndsWith("/picture") || address.AbsolutePath.Contains("zirovurerazuze")
            );
        var atOnce = Pictures();
        player.Wait(2);
        Assert.True(Pictures() > atOnce);
        var first = Rows().Select(row => row.Friend.userID).ToList();

        for (var turn = 0; turn < 6; turn++)
            player.Scroll("FriendsCanvas", -3);
        // Web requests take 0.2 seconds here, so rows that scroll into view need time to get their
        // pictures before they are checked.
        player.Wait(10);

        // With no new friend in view the scroll did nothing, and the check below would only look
        // at the first rows.
        Assert.Contains(Rows(), row => !first.Contains(row.Friend.userID));
        Assert.All(Rows(), row =>
        {
            var check = isTheirs.Single(pair => pair.Key.Id.ToWire() == row.Friend.userID).Value;
            Assert.True(check(row.Find<AvatarView>()!.Picture.Sprite!), row.Friend.username);
        });
    }

    // A photo is known by its width, and a social picture by being neither a photo nor built in.
    (Member, Func<Sprite, bool>) NewFriend(int number)
    {
        var friend = casino.Core.Members.Create($"Friend {number}");
        friend.Avatar = $"avatar_{number % 7 + 1}";
        // Friend 3 gets avatar_4 (3 % 7 + 1), so its sprite must be named avatars/avatar_4.
        if (number % 3 == 0)
            return (friend, sprite => sprite.Name == "avatars/" + friend.Avatar);
        if (number % 3 == 1)
        {
            (friend.Avatar, friend.SocialId) = ("", $"900{number}");
            return (friend, sprite => sprite is { Name: "", PixelWidth: >= 100 });
        }
        // Photo widths run 2, 5, 8 up to 44: they tell one photo from another and stay under the
        // 100 pixels asked of a social picture.
        using var photo = SKImage.Create(new SKImageInfo(number, number));
        casino.Get<PhotoStore>().TrySave(friend, new Sprite(photo).ToPng());
        friend.Photo = PhotoStore.NameOf(friend);
        return (friend, sprite => sprite.PixelWidth == number);
    }
}

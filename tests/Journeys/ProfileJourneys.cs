/*
 * Exercises profiles, photos, friends, blocking and private messages through the screens of
 * simulated players. Ann, created with the casino for each test, is the acting player; Bob, Cyd or
 * a computer member is added where someone else must see the result or answer. Changes are made by
 * clicks and typing, then read back from the screen, from another player's client or from the
 * server's own stores. The small helpers at the end read names, pictures and bubbles from a screen
 * and write the test picture. The crop theory works on a bitmap alone and uses no screen.
 */
using System.Net;
using System.Numerics;
using SkiaSharp;
using VelvetAce.Client.Core.Avatars;
using VelvetAce.Client.Social;
using VelvetAce.Client.Social.Profiles;
using VelvetAce.Client.Ui;
using VelvetAce.Engine.Drawing;
using VelvetAce.Engine.Input;
using VelvetAce.Harness;
using VelvetAce.Protocol;
using VelvetAce.Server.Friends;
using VelvetAce.Server.Web;

namespace VelvetAce.Tests.Journeys;

public sealed class ProfileJourneys : IDisposable
{
    readonly TestCasino casino = new();
    /// <summary>
    /// GetTempFileName creates an empty file at once, so it has to be deleted even by tests that
    /// write no picture.
    /// </summary>
    readonly string file = Path.GetTempFileName();
    readonly TestPlayer ann;

    /// <summary>
    /// Field initialisers run before this body, so the casino exists by the time Ann is created in
    /// it.
    /// </summary>
    public ProfileJourneys() => ann = casino.NewGuest(5_000_000, "Ann");

    public void Dispose()
    {
        File.Delete(file);
        casino.Dispose();
    }

    [Fact]
    public void Edits_show_in_the_player_bar_to_others_and_after_a_restart()
    {
        ann.OpenOwnProfile();
        // The place is noted before the first click, because the second must land on the same spot
        // whatever the button has turned into. After this double click the name has to be still
        // open for editing.
        var edit = ann.Find("EditBtn").WorldBounds;
        ann.ClickAt(new(edit.MidX, edit.MidY));
        ann.Wait(0.15);
        ann.ClickAt(new(edit.MidX, edit.MidY));
        Assert.True(ann.Find<TextField>("editUserNameProfile").Interactable);
        // A name of blanks is not accepted: Enter brings "Ann" back into the field.
        ann.Type("  ");
        ann.Press(Key.Enter);
        Assert.Equal("Ann", ann.Find<TextField>("editUserNameProfile").Text);
        ann.Type("editUserNameProfile", "Annabel");
        // Asks for a fresh copy of Ann's own data while the new name is typed but not yet sent.
        // The answer must not overwrite the field, or Enter would send the old name.
        ann.Request("userinfo", new());
        ann.Press(Key.Enter);
        ann.Click("toggleGender");
        ann.Click("toggleGender");
        Assert.False(ann.Find<Switch>("toggleGender").IsOn);
        ann.Click("ProfilePanel/Portrait");
        ann.Click("AvatarPicker/avatar_6");
        ann.Click("ProfilePanel/Flag");
        ann.Click("FlagPicker/Flag3");
        ann.Wait(0.5);
        AssertPlayerBar();
        ann.Restart().UntilLobby().Wait(1);
        AssertPlayerBar();

        var bob = casino.NewGuest();
        bob.OpenProfileOf(ann.Member);
        // Bob reads the profile from the server through his own client, so this shows that the
        // edits were saved and not just drawn on Ann's screen.
        Assert.Equal(("Annabel", "avatars/avatar_6", 3), Looks(bob, "ProfilePanel", "userNameProfile"));
        Assert.Equal(0, bob.Hub.lastProfileInfo.gender);
        Assert.False(bob.Shows("UploadPhotoBtn") || bob.Shows("EditBtn") || bob.Shows("btnBlockUser"));

        void AssertPlayerBar() =>
            Assert.Equal(("Annabel", "avatars/avatar_6", 3), Looks(ann, "ProfileLeftBar", "UserName"));
    }

    [Fact]
    public void A_vip_crops_uploads_replaces_and_removes_a_photo()
    {
        ann.Host.PictureFile = file;
        WriteRedAndBluePicture();
        ann.OpenOwnProfile();
        ann.Click("UploadPhotoBtn");
        // Without VIP the upload button must not lead to the cropper, watched here for half a
        // second.
        Assert.False(ann.Within(0.5, ann.Shows<PhotoCropper>));

        ann.MakeVip();
        ann.Click("UploadPhotoBtn");
        ann.Wait(0.5);
        // The zoom is needed to reach a wholly blue crop. Unzoomed, the square is as high as the
        // picture, 1500, so its left edge can get no further than 2000 - 1500 = 500, and blue
        // starts at 1100. The drag to the left then brings the right side of the picture into the
        // square.
        ann.Scroll("CropArea", 10);
        ann.Drag(new Vector2(250, 60), new Vector2(-600, 60));
        ann.Click("PhotoCropper/Accept");
        ann.Wait(1);
        foreach (var place in new[] { "ProfilePanel", "ProfileLeftBar" })
        {
            using var photo = SKBitmap.Decode(PictureIn(ann, place).ToPng());
            Assert.Equal((400, 400, SKColors.Blue), (photo.Width, photo.Height, photo.GetPixel(5, 200)));
        }

        ann.Click("ProfilePanel/Close");
        casino.Core.Ledger.Credit(ann.Member, 9_000_000_000_000, "test");
        casino.Skip(TimeSpan.FromMinutes(6));
        ann.OpenBoard();
        ann.Wait(1);
        // Ann's row is recognised by the uploaded picture's width of 400. The sprites must have
        // arrived by now, since a row without one would throw here; hence the wait before.
        var link = ann.FindAll<ProfileLink>().First(link => link.Avatar.Picture.Sprite!.PixelWidth == 400);
        ann.OpenProfile(() => ann.Click(link));
        ann.Click("UploadPhotoBtn");
        // Accepted without zoom or drag, so the left edge of the photo is red wherever the square
        // stands. Blue would mean that the old photo or the old selection was still in use.
        ann.Click("PhotoCropper/Accept");
        ann.Click("ProfilePanel/Close");
        ann.Click("LeaderboardCanvas/Close");
        ann.Wait(1);
        ann.OpenBoard();
        ann.Wait(1);
        // The same link object is read after the board was closed and opened again, so its picture
        // has to be replaced in place.
        using var second = SKBitmap.Decode(link.Avatar.Picture.Sprite!.ToPng());
        Assert.Equal(SKColors.Red, second.GetPixel(5, 200));

        ann.OpenProfile(() => ann.Click(link));
        ann.Click("RemovePhotoBtn");
        ann.Click("btnRemoveAvatarConfirm");
        ann.Wait(0.5);
        Assert.StartsWith("avatars/", PictureIn(ann, "ProfileLeftBar").Name);
        Assert.False(ann.Shows("RemovePhotoBtn") || casino.Get<PhotoStore>().Has(ann.Member));
    }

    [Fact]
    public void A_bad_file_or_a_failed_upload_changes_nothing_and_a_slow_one_outlasts_the_panel()
    {
        ann.MakeVip();
        ann.OpenOwnProfile();
        File.WriteAllText(ann.Host.PictureFile = file, "no picture");
        ann.Click("UploadPhotoBtn");
        ann.UntilText(ann.Lang["profile.unreadablePicture"]);

        WriteRedAndBluePicture();
        // Answers each web request with a server error until Intercept is set back to null. The
        // upload then has to end with a notice, no photo on the member and no spinner left
        // turning.
        ann.Network.Intercept = _ => new(HttpStatusCode.InternalServerError);
        ann.Click("UploadPhotoBtn");
        ann.Click("PhotoCropper/Accept");
        ann.UntilText(ann.Lang["profile.uploadFailed"]);
        Assert.Equal("", ann.Member.Photo);
        Assert.False(ann.Shows<Spinner>());

        (ann.Network.Intercept, ann.Network.WebDelay) = (null, TimeSpan.FromSeconds(2));
        ann.Click("UploadPhotoBtn");
        ann.Click("PhotoCropper/Accept");
        // Closes the panel while the two second upload is still running. It has to finish without
        // the panel and reach the player bar.
        ann.Click("ProfilePanel/Close");
        ann.Until(() => PictureIn(ann, "ProfileLeftBar").PixelWidth == 400, 10);
        Assert.Equal(PhotoStore.NameOf(ann.Member), ann.Member.Photo);
    }

    /// <summary>
    /// The sides are those of the square fully zoomed out and fully zoomed in. Zooming in stops at
    /// 400, the size of the finished photo, unless the picture is smaller: 120 by 300 allows 120
    /// both ways. For 4000 by 3000 the largest side is 768 and not 3000, so it is not counted in
    /// the bitmap's own pixels.
    /// </summary>
    [Theory]
    [InlineData(4000, 3000, 768, 400)]
    [InlineData(120, 300, 120, 120)]
    [InlineData(9000, 2, 1, 1)]
    public void Any_picture_is_cropped_to_a_full_square(int width, int height, float largest, float smallest)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Red);
        var selection = new CropSelection(new Sprite(SKImage.FromBitmap(bitmap)));
        Assert.Equal((largest, smallest), (selection.Side, selection.ZoomedTo(2).Side));

        // Zooms in, pushes the square far beyond a corner and zooms out again. If it were not kept
        // inside the picture, an opposite corner of the cut photo would not be red.
        using var photo = SKBitmap.Decode(selection.ZoomedTo(1).MovedBy(new(1e6f)).ZoomedTo(0).Cut().ToPng());
        Assert.Equal((400, SKColors.Red, SKColors.Red), (photo.Width, photo.GetPixel(0, 0), photo.GetPixel(399, 399)));
    }

    [Fact]
    public void A_player_found_by_code_is_added_and_removed()
    {
        var bob = casino.NewGuest(name: "Bob");
        ann.OpenFriends("Referrals");
        ann.Type("tmpSearchFriendReference", bob.Member.ReferralCode);
        ann.OpenProfile(() => ann.Press(Key.Enter));
        ann.Click("btnAddFriend");
        ann.UntilText(ann.Lang.ProfileFriendRequestSent);
        Assert.False(ann.Shows("btnAddFriend"));
        bob.Click("btnRequestAccept");
        ann.UntilShows("btnRemoveFriend");
        Assert.False(ann.Shows("rowFriendRequestSent"));

        ann.Click("ProfilePanel/Close");
        ann.OpenFriends();
        ann.OpenProfile(() => ann.Click("FriendsCanvas/rowAvatar"));
        // The second click falls where the remove button was, at a moment when the add button may
        // be taking over. It must not send a new request, so both Bob's friends and his requests
        // have to be empty afterwards.
        var remove = ann.Find("btnRemoveFriend").WorldBounds;
        ann.ClickAt(new(remove.MidX, remove.MidY));
        ann.Wait(0.15);
        ann.ClickAt(new(remove.MidX, remove.MidY));
        ann.Wait(0.5);
        Assert.True(ann.CanClick("btnAddFriend"));
        Assert.Empty(casino.Core.Buddies.Of(bob.Member));
        Assert.Empty(casino.Get<Friendships>().RequestsTo(bob.Member));
    }

    [Fact]
    public void Another_profile_survives_an_own_refresh_and_the_next_must_wait()
    {
        var other = casino.Core.Members.Computers[0];
        (other.Name, other.HandsPlayed, other.HandsWon, other.SitAndGosPlayed) = (new('x', 26), 3, 2, 0);
        ann.OpenProfileOf(other);
        ann.Request("userinfo", new());
        // Names are cut after 25 characters, so 26 get three dots. The answer to Ann's own
        // userinfo request, sent just before, must not have replaced this profile.
        Assert.Equal(new string('x', 25) + "...", ann.TextOf("userNameProfile"));
        // Two hands won of three is 66.7, rounded to 67%. With no games played there is no ratio,
        // and N/A stands in place of a division by zero.
        Assert.Equal(("67%", "N/A"), (ann.TextOf("HoldemWinRatio"), ann.TextOf("SpinnGoWinRatio")));

        // Asks for the next profile while one is open. After 0.3 seconds neither the old panel nor
        // a new one may be on screen.
        ann.Do(() => ProfilePanel.Show(ann.Member.Id.ToWire()));
        ann.Wait(0.3);
        Assert.False(ann.Shows<ProfilePanel>());

        ann.OpenProfileOf(other);
        ann.Click("CopyCode");
        Assert.Equal(other.ReferralCode, ann.Host.Clipboard);
        ann.Do(ann.Find<ProfilePanel>().report);
        ann.Wait(0.5);
        ann.Click("btnReportUserConfirm");
        ann.UntilText(ann.Lang.ReportResultSuccessful);
    }

    /// <summary>
    /// Cards are shown by the size of their set, then by rank, and keep their stored order within a
    /// set: the three eights come before the two fives. In a straight from five down the ace, 14,
    /// counts as the lowest and goes last.
    /// </summary>
    [Theory]
    [InlineData("h5,s8,c5,c8,d8", "s8 c8 d8 h5 c5")]
    [InlineData("d2,h14,c4,s3,h5", "h5 c4 s3 d2 h14")]
    [InlineData("s4,h13,d9,c13,s9", "h13 c13 d9 s9 s4")]
    public void The_best_hand_reads_from_its_largest_set_down(string stored, string shown)
    {
        var other = casino.Core.Members.Computers[0];
        other.BestHand = stored;
        ann.OpenProfileOf(other);
        var cards = Enumerable.Range(1, 5).Select(place => ann.Find<Picture>($"BestHandKart{place}").Sprite!.Name);
        Assert.Equal(shown.Split(' ').Select(code => $"Cards/{code}"), cards);
    }

    [Fact]
    public void A_player_is_blocked_and_unblocked_at_the_table()
    {
        ann.EnterTable(seats: 9).OpenProfile(() => ann.Click("circle_border"));
        var other = casino.Core.Members.Find(ann.Hub.lastProfileInfo.uid)!;
        ann.Click("btnBlockUser");
        ann.Wait(0.5);
        ann.Click("btnBlockUserConfirm");
        ann.UntilText(ann.Lang.ReportResultBlockSuccessful);

        ann.OpenProfileOf(other);
        // The row that otherwise tells of a sent friend request carries the notice of the block.
        Assert.Equal(ann.Lang.YouBlockedThisUser, ann.TextOf("rowFriendRequestSent"));
        Assert.False(ann.Shows("btnAddFriend"));
        ann.Click("btnUnblockUser");
        ann.UntilShows("btnAddFriend");
        Assert.False(casino.Core.Buddies.HasBlocked(ann.Member, other));
    }

    [Fact]
    public void A_message_raises_the_badge_is_answered_live_and_is_cleared_on_one_side()
    {
        var (bob, cyd) = (casino.NewGuest(name: "Bob"), casino.NewGuest(name: "Cyd"));
        ann.Befriend(bob.Member);
        ann.OpenChat();
        // Cyd becomes a friend after the chat with Bob was opened, so the open conversation must
        // stay Bob's.
        ann.Befriend(cyd.Member);
        Assert.False(ann.Shows("btnRemoveHistory"));
        ann.WriteMessage("  ");
        ann.WriteMessage("<b>all</b>||in");
        // One message and not two: the blank one was never sent.
        Assert.Equal(1, bob.Find<Badge>("NewMessageCount").Count);

        bob.OpenChat("Messages");
        bob.Type("Call");
        bob.Network.Delay = TimeSpan.FromSeconds(0.1);
        // With the answer delayed, the second Enter comes while the first is still under way and
        // must not send "Call" twice.
        bob.Press(Key.Enter);
        bob.Press(Key.Enter);
        bob.Wait(0.3);
        cyd.Request("msgsend", new() { ["uid"] = ann.Member.Id.ToWire(), ["msj"] = "Psst" });
        // Cyd's message to Ann must not appear in the chat with Bob. Tags are shown as typed, and
        // a space is put between two bars. Ordinal order sorts "<" before "C", so the place on
        // screen plays no part.
        Assert.All([ann, bob], player =>
            Assert.Equal(["<b>all</b>| |in", "Call"], Bubbles(player).Order(StringComparer.Ordinal))
        );
        ann.ClickText("Call");
        Assert.Equal("Call", ann.Host.Clipboard);

        bob.Click("btnRemoveHistory");
        bob.Click("btnRemoveHistoryConfirm");
        bob.UntilText(bob.Lang["messages.empty"]);
        bob.Press(Key.Escape);
        bob.UntilText(bob.Lang.YouHaveNoFriendMessages);
        Assert.False(bob.Shows("NewMessageCount"));

        casino.Core.Buddies.SetBlocked(bob.Member, ann.Member, true);
        ann.WriteMessage("Hello?");
        Assert.True(ann.ShowsText(ann.Lang["messages.notSent"]));
        // Ann still has both bubbles, although Bob has cleared his side, and the refused words
        // stay in her field.
        Assert.Equal((2, "Hello?"), (Bubbles(ann).Count(), ann.Find<TextField>("MessageField").Text));
    }

    [Fact]
    public void A_sender_who_writes_faster_than_the_pace_is_told_to_wait_and_keeps_the_words()
    {
        var bob = casino.NewGuest(name: "Bob");
        ann.Befriend(bob.Member);
        ann.OpenChat();
        var sent = ann.WriteUntilTooFast();

        Assert.InRange(sent, 21, 30);
        Assert.False(ann.ShowsText(ann.Lang["messages.notSent"]));
        // The numbers start at 0 and the refused message is counted. If 21 were written, "number
        // 20" would still be in the field and "number 19" would be the newest bubble.
        Assert.Equal($"number {sent - 1}", ann.Find<TextField>("MessageField").Text);
        // The notice takes its own line, and the newest bubble, the lowest since y runs up, stays whole above it.
        ann.Wait(0.5);
        var list = ann.Find("MesajScroll").WorldBounds;
        var newest = ann.FindAll("Bubble").MinBy(bubble => bubble.WorldBounds.MidY)!;
        Assert.Contains($"number {sent - 2}", TestStage.TextsIn(newest));
        Assert.True(list.Contains(newest.WorldBounds));
        Assert.False(list.IntersectsWith(ann.Find("PrivateMessageConfig/Notice").WorldBounds));
    }

    static IEnumerable<string> Bubbles(TestPlayer player) => player.FindAll("tmpMessage").SelectMany(TestStage.TextsIn);

    /// <summary>
    /// Needs a picture already loaded in that place, so callers wait before they ask.
    /// </summary>
    static Sprite PictureIn(TestPlayer player, string place) => player.Find(place).Find<AvatarView>()!.Picture.Sprite!;

    static (string, string, int) Looks(TestPlayer player, string place, string nameLabel) =>
        (
            player.TextOf($"{place}/{nameLabel}"),
            PictureIn(player, place).Name,
            player.Find(place).Find<FlagIcon>()!.Number
        );

    /// <summary>
    /// Red up to x = 1100 and blue from there to the right edge, so a single pixel near a photo's
    /// left edge tells which part was cut out.
    /// </summary>
    void WriteRedAndBluePicture()
    {
        using var bitmap = new SKBitmap(2000, 1500);
        bitmap.Erase(SKColors.Red);
        bitmap.Erase(SKColors.Blue, new SKRectI(1100, 0, 2000, 1500));
        File.WriteAllBytes(file, new Sprite(SKImage.FromBitmap(bitmap)).ToPng());
    }
}

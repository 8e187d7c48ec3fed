/*
 * Pictures profiles as their owner, a stranger and a table neighbour see them, along with the chat
 * between friends, and measures the first opening of a profile. Visit handles the panels that open
 * over a profile and close with Escape. Where a panel leads on to another step, the scene clicks,
 * waits and shoots by itself.
 */
using VelvetAce.Client.Social.Profiles;
using VelvetAce.Engine.Input;

namespace VelvetAce.Tools.Scenes;

static class ProfileScenes
{
    [Gallery("profile-own")]
    static void Own(Studio studio)
    {
        var player = studio.Casino.NewGuest(48_250_000, "LunaBluff");
        player.OpenOwnProfile();
        studio.Shoot();
        Visit(studio, player, "ProfilePanel/Portrait", "avatars");
        Visit(studio, player, "ProfilePanel/Flag", "flags");

        player.MakeVip(3);
        // The picture file is set on the host before the upload button is clicked, so there is a
        // file to pick when the game asks.
        player.Host.PictureFile = Path.Combine(player.Stage.ContentFolder, "sprites", "Backdrops", "Login.jpg");
        player.Click("UploadPhotoBtn");
        player.Wait(0.5);
        studio.Shoot("cropper");
        player.Click("PhotoCropper/Accept");
        player.Wait(1);
        player.Click("EditBtn");
        studio.Shoot("photo");
        Visit(studio, player, "RemovePhotoBtn", "remove");
    }

    [Gallery("profile-other")]
    static void Other(Studio studio)
    {
        // The stranger is the computer member with the most chips, so at least one computer member
        // has to exist. Its badge and best hand are set before the profile is opened.
        var (player, other) = (
            studio.Casino.NewGuest(),
            studio.Casino.Core.Members.Computers.MaxBy(member => member.Chips)!
        );
        (other.Verified, other.BestHand) = (1, "h5,s8,c5,c8,d8");
        player.OpenProfileOf(other);
        studio.Shoot();
        Visit(studio, player, "ProfilePanel/Portrait", "photo");
        Visit(studio, player, "ProfilePanel/Verified", "verified");
        player.Click("btnAddFriend");
        // The report is called on the panel itself, so the profile must still be open when the
        // panel is looked up.
        player.Do(player.Find<ProfilePanel>().report);
        player.Wait(0.5);
        studio.Shoot("report");
    }

    [Gallery("profile-table")]
    static void AtTable(Studio studio)
    {
        var player = studio.Casino.NewGuest().EnterTable(seats: 9);
        // The profile is opened by a click on a seat's border, handed over as the action that
        // OpenProfile carries out.
        player.OpenProfile(() => player.Click("circle_border"));
        studio.Shoot();
        player.Click("btnBlockUser");
        player.Wait(0.5);
        studio.Shoot("block");
        player.Click("btnBlockUserConfirm");
        player.Wait(0.5);
        studio.Shoot("blocked");
    }

    [Gallery("profile-chat")]
    static void Chat(Studio studio)
    {
        // Two clients run side by side here, so the shots name the player whose screen is wanted.
        var (player, friend) = (studio.Casino.NewGuest(name: "LunaBluff"), studio.Casino.NewGuest(name: "Kingfisher"));
        player.Befriend(friend.Member);
        friend.MakeVip();
        player.OpenChat();
        studio.Shoot("empty", player);
        friend.OpenChat();
        friend.WriteMessage("That river card!");
        player.WriteMessage("I know. I had you on a flush from the turn on, and I still could not let go of it.");
        friend.WriteMessage("WHO WOULD WANT TO WALK AWAY FROM MY WIN");
        friend.WriteMessage("Omaha tonight?");
        player.WriteMessage("Save me a seat.");
        // Both sides have written by now, so the picture holds sent and received messages, short
        // and long.
        studio.Shoot("", player);
        player.WriteUntilTooFast();
        player.Wait(0.5);
        studio.Shoot("too-fast", player);
        // Nine repeats of a 34-character sentence make a message of 306 characters.
        friend.WriteMessage(string.Concat(Enumerable.Repeat("A long story about a short stack. ", 9)));
        player.Click("btnRemoveHistory");
        player.Wait(0.5);
        studio.Shoot("clear", player);
    }

    [Bench("profile-opening")]
    static void Opening(Studio studio)
    {
        // Each player opens the profile for the first time, over a lobby that has been drawn already.
        foreach (var name in new[] { "LunaBluff", "Kingfisher", "RiverRat", "NightOwl" })
        {
            var player = studio.Casino.NewGuest(48_250_000, name);
            // Each guest is created outside the measurement, so only the opening counts. A new
            // guest per turn is needed because a second opening by the same player would no longer
            // be the first.
            studio.Measure(player.OpenOwnProfile, player);
        }
    }

    /// <summary>
    /// Escape and the second wait bring the profile back, so visits can follow one another. The
    /// control has to open something that Escape closes, or the key would act on the profile
    /// instead.
    /// </summary>
    static void Visit(Studio studio, TestPlayer player, string control, string picture)
    {
        player.Click(control);
        player.Wait(0.5);
        studio.Shoot(picture);
        player.Press(Key.Escape);
        player.Wait(0.5);
    }
}

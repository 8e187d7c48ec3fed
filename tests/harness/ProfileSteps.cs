using VelvetAce.Client.Social.Profiles;
using VelvetAce.Server.Membership;

namespace VelvetAce.Harness;

static class ProfileSteps
{
    // The game refuses a profile that follows another too closely.
    const double Pause = 1.3;

    public static void OpenOwnProfile(this TestPlayer player) =>
        player.OpenProfile(() => player.Click("UserImgButton"));

    public static void OpenProfileOf(this TestPlayer player, Member member) =>
        player.OpenProfile(() => player.Do(() => ProfilePanel.Show(member.Id.ToString())));

    public static void OpenProfile(this TestPlayer player, Action click)
    {
        player.Wait(Pause);
        click();
        player.UntilShows("ProfilePanel/divContent", seconds: 5);
        player.Wait(0.5);
    }

    /// <summary>Opens the chat with the first friend of a tab.</summary>
    public static void OpenChat(this TestPlayer player, string tab = "Buddies")
    {
        player.OpenFriends(tab);
        player.Click("btnBuddyChat");
        player.Wait(1);
    }

    public static void WriteMessage(this TestPlayer player, string text)
    {
        player.Type("MessageField", text);
        player.Click("PrivateMessageConfig/Send");
        player.Wait(0.7);
    }

    /// <summary>Sends message after message, far faster than the pace that the server allows, until told to wait.</summary>
    /// <returns>How many were sent, the last of them refused.</returns>
    public static int WriteUntilTooFast(this TestPlayer player)
    {
        var sent = 0;
        for (; sent < 40 && !player.ShowsText(player.Lang["messages.tooFast"]); sent++)
        {
            player.Type("MessageField", $"number {sent}");
            player.Click("PrivateMessageConfig/Send");
            player.Wait(0.1);
        }
        return sent;
    }

    public static void MakeVip(this TestPlayer player, int level = 1)
    {
        (player.Member.VipLevel, player.Member.VipUntil) = (level, player.Clock.GetUtcNow().AddDays(30));
        player.Request("userinfo", new());
    }
}

using VelvetAce.Protocol;
using VelvetAce.Server.Membership;

namespace VelvetAce.Harness;

static class FriendSteps
{
    public static void Befriend(this TestPlayer player, Member friend) =>
        player.Casino.Core.Buddies.Link(player.Member, friend);

    /// <summary>Sends a command as the player's client, for what is not the journey's own subject.</summary>
    public static void Request(this TestPlayer player, string command, DataObject data)
    {
        player.Do(() => player.Hub.Send(command, data));
        player.Wait(0.2);
    }

    public static void AskFriendshipOf(this TestPlayer player, Member other) =>
        player.Request("buddy_ekle", new() { ["fbs"] = other.Id.ToWire() });

    /// <summary>At a table, invites the first friend who is elsewhere.</summary>
    public static void InviteFriend(this TestPlayer host)
    {
        host.OpenPanel("btnFriends");
        host.Click("btnFriendInvite");
        host.Press(Key.Escape);
    }

    /// <summary>Clicks a tab of the friends window, such as "Gifts", after opening the window if need be.</summary>
    public static void OpenFriends(this TestPlayer player, string tab = "Buddies") => player.OpenTab("Friends", tab);

    /// <summary>The same for a leaderboard, such as "Countries".</summary>
    public static void OpenBoard(this TestPlayer player, string tab = "Chips") => player.OpenTab("Leaderboard", tab);

    static void OpenTab(this TestPlayer player, string window, string tab)
    {
        if (!player.Shows($"{window}Canvas"))
            player.Click($"LeaderBoardBar/{window}");
        player.Wait(0.4);
        player.Click($"{window}Canvas/{tab}Tab");
        player.UntilGone($"{window}CanvasLoading");
        player.Wait(0.2);
    }
}

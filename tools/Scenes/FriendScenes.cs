using VelvetAce.Protocol;

namespace VelvetAce.Tools.Scenes;

static class FriendScenes
{
    [Gallery("friends")]
    static void Friends(Studio studio)
    {
        var (player, friend) = (
            studio.Casino.NewGuest(48_250_000, "LunaBluff"),
            studio.Casino.NewGuest(name: "Maximiliana Featherstone")
        );
        foreach (
            var member in studio
                .Casino.Core.Members.Computers.Where(member => member.Id % 37 == 3)
                .Append(friend.Member)
        )
            player.Befriend(member);
        friend.Request("send_chip", new() { ["r"] = player.Member.Id.ToWire(), ["a"] = "2500000" });
        foreach (var member in studio.Casino.Core.Buddies.Of(player.Member).Take(5))
            player.Request("send_chip", new() { ["r"] = member.Id.ToWire(), ["a"] = "750000" });

        foreach (var tab in new[] { "Referrals", "Gifts", "Messages", "Transfers", "Buddies" })
        {
            player.OpenFriends(tab);
            studio.Shoot(tab.ToLowerInvariant(), player);
        }
        player.Click(player.FindAll("btnSendChip").First());
        player.Wait(0.5);
        studio.Shoot("send-empty", player);
        player.Type("ChipAmount", "90000000");
        studio.Shoot("send", player);
        player.Click("SendChipBtn");
        player.Wait(0.5);
        studio.Shoot("send-confirm", player);
        player.Click("ButtonYes");
        player.Wait(0.5);
        studio.Shoot("send-refused", player);

        player.Click("SendChip/Close");
        foreach (var member in studio.Casino.Core.Buddies.Of(player.Member))
            studio.Casino.Core.Buddies.SetBlocked(member, player.Member, true);
        player.OpenFriends();
        player.Click(player.FindAll("btnSendChip").First());
        player.Type("ChipAmount", "1000");
        player.Click("SendChipBtn");
        player.Wait(0.5);
        player.Click("ButtonYes");
        player.Wait(0.5);
        studio.Shoot("send-blocked", player);
    }

    [Gallery("friends-invitations")]
    static void Invitations(Studio studio)
    {
        var player = studio.Casino.NewGuest();
        var host = studio.Casino.NewGuest(name: "Kingfisher").EnterTable();
        player.Befriend(host.Member);
        foreach (var name in new[] { "RiverRex", "NoraNuts", "TessTilt" })
            studio.Casino.NewGuest(315_000_000, name).AskFriendshipOf(player.Member);
        host.InviteFriend();
        player.Wait(1);
        studio.Shoot("", player);
        player.Wait(11);
        player.OpenFriends("Requests");
        studio.Shoot("list", player);
    }
}

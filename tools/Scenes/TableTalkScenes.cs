/*
 * Pictures what players at a table say and send to one another: chat, the player list, reports,
 * gifts and friends. Each scene begins with Seated, which gives a guest among six callers, and
 * goes on from panel to panel through Shoot. Chat lines are spoken through the server's TableChat,
 * so that several players can talk without being driven one by one.
 */
using VelvetAce.Server.Poker.Tables;
using VelvetAce.Server.TableTalk;

namespace VelvetAce.Tools.Scenes;

static class TableTalkScenes
{
    [Gallery("talk-chat")]
    static void Chat(Studio studio)
    {
        var player = Seated(studio);
        Shoot(studio, player, "btnChat", "empty");
        player.Click("Chat/Close");
        // Plays on by calling until the quick chat panel shows, then waits for btnChat, which is
        // needed again for the history picture.
        player.CallUntil(() => player.Shows("pnlQuickChat"));
        player.UntilShows("btnChat");
        var table = PokerTable.Of(player.Member.Room)!;
        string[] lines = ["Good luck, everyone!", "<b>not bold</b> 🎉", new('W', 70), "حظا سعيدا للجميع", "Nice hand!"];
        // Zip stops at the shorter list, so at most five occupants speak, one line each. The lines
        // try tag-like text, an emoji, 70 letters without a space to break at, and right-to-left
        // script.
        foreach (var (speaker, line) in table.Occupants.Zip(lines))
            studio.Casino.Get<TableChat>().Say(table, speaker.Member, line);
        // The first three speakers get a second line. The third of them, whose first line was the
        // 70 letters, is the one given another below.
        foreach (var speaker in table.Occupants.Take(3))
            studio.Casino.Get<TableChat>().Say(table, speaker.Member, "Well played");
        // A third line over a top seat, where only two bubbles fit.
        studio.Casino.Get<TableChat>().Say(table, table.Occupants.ElementAt(2).Member, "See you");
        player.Wait(0.5);
        studio.Shoot("bubbles");
        Shoot(studio, player, "btnChat", "history");
        player.OpenPanel("btnDealerChat");
        player.Wait(1);
        studio.Shoot("dealer");
    }

    [Gallery("talk-players")]
    static void Players(Studio studio)
    {
        var player = Seated(studio);
        studio.Casino.NewGuest().Join(player);
        player.OpenPanel("btnRoomInfo");
        Shoot(studio, player, "MuteButton", "list");
        player.Click("RoomInfo/Close");
        player.ChooseFromTableMenu("Report");
        player.Wait(0.6);
        Shoot(studio, player, "cbReport", "report");
    }

    [Gallery("talk-gifts")]
    static void Gifts(Studio studio)
    {
        var player = Seated(studio);
        // Each step works in the panel left open by the one before: an emoji, the gift tab, a
        // gift, then the button that sends it.
        player.OpenPanel("Seat1/btnGift");
        Shoot(studio, player, "heart_eyes", "emoji");
        player.Click("GiftTab");
        Shoot(studio, player, "champagne", "shelf");
        Shoot(studio, player, "GiftSatinAlAll", "sent");
    }

    [Bench("talk-gifts")]
    static void GiftsForAll(Studio studio)
    {
        var player = Seated(studio);
        // Sending stays outside Measure, so only the four seconds after it count.
        player.SendGift(player.Felt.playerSeatNo, "GiftTab", "champagne", "GiftSatinAlAll");
        studio.Measure(() => player.Wait(4));
    }

    [Gallery("talk-friends")]
    static void Friends(Studio studio)
    {
        var player = Seated(studio);
        Shoot(studio, player, "btnFriends", "none");
        player.Click("Friends/Close");
        // The empty list is already pictured by now. These calls give it two friends, one of them
        // at a table, and a third guest's request.
        player.Befriend(studio.Casino.NewGuest().Member);
        player.Befriend(studio.Casino.NewGuest().EnterTable(stake: 2).Member);
        studio.Casino.NewGuest().AskFriendshipOf(player.Member);
        Shoot(studio, player, "btnFriends", "online");
    }

    static TestPlayer Seated(Studio studio)
    {
        studio.Casino.WithCallers(6);
        var player = studio.Casino.NewGuest(chips: 50_000_000).SitAtFirstTable();
        player.Wait(1);
        return player;
    }

    /// <summary>
    /// Passes the player on to the studio, as some scenes have more than one guest. It adds no
    /// wait, so a caller that needs one, as for the dealer panel, waits itself.
    /// </summary>
    static void Shoot(Studio studio, TestPlayer player, string button, string name)
    {
        player.OpenPanel(button);
        studio.Shoot(name, player);
    }
}

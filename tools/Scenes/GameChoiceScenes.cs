/*
 * Walks guest players through the lobby's choice of game and pictures each step, with one bench
 * that pages through the stakes. The gallery scenes hand After a picture name and the controls to
 * click on the way to it. Clicks carry on from wherever the previous call left the player, so the
 * calls within a scene depend on their order.
 */
using VelvetAce.Client.Lobby;
using VelvetAce.Protocol;
using VelvetAce.Server.Lobby;
using VelvetAce.Server.Poker;

namespace VelvetAce.Tools.Scenes;

static class GameChoiceScenes
{
    [Gallery("games")]
    static void Poker(Studio studio)
    {
        var player = studio.Casino.NewGuest(50_000_000);
        studio.After("modes", player);
        studio.After("stakes", player, "ModeTexas");
        studio.After("stakes-high", player, "Later");
        studio.After("seats", player, "Stake1");
        studio.After("rooms", player, "Close", "Stake1/RoomList", "Sort_players");
        // The table is marked as restarting before the click on its Join button. Both lines look
        // up the first table by name and have to land on the same one.
        studio.Casino.Core.Operator.SetRestarting(studio.Casino.Get<PokerRooms>().Tables.First().Name, true);
        studio.After("restart", player, studio.Casino.Get<PokerRooms>().Tables.First().Name + "/Join");
        studio.After("private", player, "OK", "CanvasRooms/Close", "Back", "ModePrivate");
        studio.After("private-applied", player, "Apply", "NotificationPopup", "ModePrivate");
        studio.After("sitngo", player, "Close", "ModeSitnGo", "Seats9", "More");
        studio.After("sitngo-info", player, "Info");
    }

    [Gallery("games-slots")]
    static void Slots(Studio studio)
    {
        var player = studio.Casino.NewGuest(50_000_000);
        studio.After("cards", player, "ModeSlots");
        studio.After("greek", player, "SlotGREEK", "Plus");
        // After waits one second, which ends inside this two-second delay, so the picture catches
        // the download still under way. The three further seconds below let it finish before
        // SlotEgypt is clicked again.
        player.Network.WebDelay = TimeSpan.FromSeconds(2);
        studio.After("download", player, "Close", "SlotEgypt");
        player.Wait(3);
        studio.After("egypt", player, "SlotEgypt");
        player.Click("Close");
        object[] stake = [1, 100_000_000, 9, 1_000_000_000, 2_500_000_000, 12_480_300_000, 104_906_150_000];
        // The answer is raised straight on the client's connection, so the list appears without
        // the server sending it.
        player.Hub.serverClient.Raise(
            new ExtensionResponse("slot_clover_blind_list", new DataObject().WithRows([stake]))
        );
        studio.After("clover", player);
    }

    [Gallery("games-closed")]
    static void ClosedInWinter(Studio studio)
    {
        // The switches are set before the guest is created, so the lobby opens with them in force.
        var switches = studio.Casino.Core.Switches;
        (switches.Omaha, switches.Theme) = (false, "christmas");
        studio.After("", studio.Casino.NewGuest());
    }

    [Gallery("games-tutorial")]
    static void Tutorial(Studio studio)
    {
        var player = studio.Casino.NewGuest(50_000_000);
        Tutorials.SetPending(player.Member, Tutorials.EnterTable, true);
        // The guest is already in when the tutorial is marked pending, so the client asks for its
        // user info again.
        player.Do(() => LobbyManagement.Current!.RequestUserInfo());
        studio.After("modes", player);
        studio.After("stakes", player, "ModeTexas");
    }

    [Bench("games-stakes")]
    static void PagingThroughStakes(Studio studio)
    {
        var player = studio.Casino.NewGuest(50_000_000).ChooseMode("Texas");
        player.Wait(1);
        studio.Measure(() =>
        {
            // Even turns go forward and odd turns back, so ten turns end on the page they began
            // with.
            for (var page = 0; page < 10; page++)
            {
                player.Click(page % 2 == 0 ? "Later" : "Earlier");
                player.Wait(0.4);
            }
        });
    }

    static void After(this Studio studio, string picture, TestPlayer player, params string[] clicks)
    {
        foreach (var control in clicks)
            player.Click(control);
        player.Wait(1);
        studio.Shoot(picture);
    }
}

/*
 * Walks a guest through a poker table, from free seats and buy-in to menus, notices, a sit-and-go
 * win and a jackpot, with the studio taking pictures along the way. Each Gallery method makes its
 * own guest and runs in a fixed order, since a click needs the panel or turn that an earlier step
 * brought up. Callers and stacked cards are set on the casino before the guest enters.
 */
using VelvetAce.Client.Table;

namespace VelvetAce.Tools.Scenes;

static class SeatingScenes
{
    [Gallery("seating")]
    static void Betting(Studio studio)
    {
        var script = studio.Casino.WithCallers(5);
        script.NextButton = 1;
        var player = studio.Casino.NewGuest(chips: 50_000_000).EnterTable(seats: 9);
        player.Hub.HamleYapTutorial = true;
        player.Wait(2);
        studio.Shoot("free-seats");
        player.OpenBuyIn(1);
        Shoot(studio, player, "BuyinSlider", "buy-in");
        player.Click("BuyinButton");
        player.UntilShows("btnCallPassive");
        Shoot(studio, player, "btnCallPassive", "chosen-ahead");
        // Clicked a second time once the chosen-ahead picture is taken, and before the wait for
        // the turn.
        player.Click("btnCallPassive");
        player.UntilTurn().Wait(0.5);
        studio.Shoot("first-turn");
        player.Click("btnRaiseActive");
        Shoot(studio, player, "btnPot", "raise");
        Shoot(studio, player, "btnAllin", "all-in");
    }

    [Gallery("seating-menus")]
    static void Menus(Studio studio)
    {
        var player = studio.Casino.NewGuest().SitAtFirstTable();
        (string Button, string Panel)[] panels =
        [
            ("btnMenu", "LeftMenu"),
            ("btnHandRank", "HandRank"),
            ("btnJackpot", "CanakPopup"),
            ("btnBJP", "CanakPopupBJP"),
            ("btnBuyChips", "ShopWindow"),
        ];
        // The panel name serves as the picture's name and as the path to its close button: btnMenu
        // gives the picture LeftMenu, then a click on LeftMenu/Close. Closing comes before the
        // next button is clicked.
        foreach (var (button, panel) in panels)
        {
            Shoot(studio, player, button, panel);
            player.Click(panel + "/Close");
        }
        var table = player.Find<GameManager>();
        player.Wait(0.3);
        player.Do(table.MasaninKraliPopupGoster);
        player.Wait(0.5);
        studio.Shoot("king");
        player.Click("pnlTableKing/Close");
        player.Do(() => table.levelUp("12"));
        player.Wait(1);
        studio.Shoot("level-up");
        player.Wait(2);
        // Hands the client a message directly, so no full table has to be played out.
        player.Receive("otur", new() { ["test"] = "xxnoseatsxx" });
        studio.Shoot("no-seat");
    }

    [Gallery("seating-notices")]
    static void Notices(Studio studio)
    {
        var player = studio.Casino.NewGuest();
        player.Hub.SpecialTheme = "christmas";
        player.SitAtFirstTable().UntilTurn();
        player.Receive(
            "notification",
            new()
            {
                ["type"] = "success",
                ["message"] = "A lucky win!",
                ["popup_message"] = player.Lang.YouWontEarnHandRewardIfOppentsFold,
                ["lw"] = 1,
                ["kxuid"] = player.Hub.UyeNo,
            }
        );
        player.Wait(1);
        studio.Shoot();
    }

    [Gallery("seating-tournament")]
    static void Tournament(Studio studio)
    {
        studio.Casino.WithCallers(4);
        // The guest's two aces meet a third on the board, while the four callers' low cards pair
        // nothing. One all-in can therefore beat all four and bring up the winning title awaited
        // below.
        studio.Casino.StackDeck(own: "s14 h14", computers: "s2 h7 | d2 c7 | s3 h8 | d3 c8", board: "d14 c13 h9 s4 d11");
        var player = studio.Casino.NewGuest().EnterSitAndGo().UntilTurn();
        studio.Shoot();
        player.ChooseFromTableMenu("GoToLobby");
        player.Wait(0.5);
        studio.Shoot("leave");
        player.Click("btnSitnGoLeaveRoomCancel");
        player.GoAllIn();
        player.UntilText(player.Lang.SitnGoGameEndedYouWonTitle);
        player.Wait(3);
        studio.Shoot("won");
    }

    [Gallery("seating-jackpot")]
    static void Jackpot(Studio studio)
    {
        studio.Casino.WithCallers(3);
        // With s12, s11 and s10 on the board, s14 and s13 make a royal flush.
        studio.Casino.StackDeck(own: "s14 s13", board: "s12 s11 s10 h2 d7");
        var player = studio.Casino.NewGuest().SitAtFirstTable();
        player.UntilTurn().GoAllIn();
        // The three waits follow the order in which the effects appear; the short pause after each
        // picks the moment of the picture.
        player.UntilShows("ChipParticle");
        player.Wait(0.2);
        studio.Shoot("jar");
        player.UntilShows("BigJackpotText");
        player.Wait(0.8);
        studio.Shoot("big");
        player.UntilShows("LightningBall");
        player.Wait(2);
        studio.Shoot("shared");
    }

    /// <summary>
    /// Leaves open whatever the click opened, so the caller must close it before clicking something
    /// beneath.
    /// </summary>
    static void Shoot(Studio studio, TestPlayer player, string afterClickOn, string name)
    {
        player.Click(afterClickOn);
        player.Wait(0.4);
        studio.Shoot(name);
    }
}

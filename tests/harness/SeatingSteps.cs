using VelvetAce.Client.Core;
using VelvetAce.Protocol;
using VelvetAce.Rules.Poker;
using VelvetAce.Server.Poker;

namespace VelvetAce.Harness;

/// <summary>The clicks of a player at a poker table.</summary>
static class SeatingSteps
{
    extension(TestCasino casino)
    {
        /// <summary>Gives every table that many computer players, who only check and call.</summary>
        public TableScript WithCallers(int company)
        {
            var script = casino.Get<PokerRooms>().Script;
            script.Company = company;
            script.ComputersAlways(Move.Call);
            return script;
        }
    }

    extension(TestPlayer player)
    {
        /// <summary>The table as this client has been told of it.</summary>
        public Room TableRoom => player.Hub.serverClient.LastJoinedRoom!;

        public int SeatNumber =>
            Enumerable
                .Range(1, 9)
                .FirstOrDefault(seat => player.TableRoom.Text($"koltuk{seat}_oyuncu") == player.Hub.UyeNo);

        public bool IsToAct => player.Shows("btnFoldActive");

        /// <summary>Walks from the lobby to the cheapest nine-seat table and buys in.</summary>
        public TestPlayer SitAtFirstTable(string mode = "Texas") => player.EnterTable(mode, seats: 9).BuyIn();

        /// <summary>
        /// Takes the free seat at that place on the screen, or the first, with the smallest buy-in or that many steps of
        /// the buy-in slider above it.
        /// </summary>
        public TestPlayer BuyIn(int place = 0, int stepsUp = 0)
        {
            player.OpenBuyIn(place);
            for (var step = 0; step < stepsUp; step++)
                player.Click("btnBuyinPlus");
            player.Click("BuyinButton");
            player.UntilGone("SitPopupCanvas");
            return player;
        }

        public TestPlayer OpenBuyIn(int place = 0)
        {
            player.UntilGone("ConnectingObj");
            player.Click(place == 0 ? player.FindAll<Client.Table.Views.SitButton>().First().Name : $"btnSit{place}");
            player.UntilShows("SitPopupCanvas");
            return player;
        }

        public TestPlayer UntilTurn()
        {
            player.UntilShows("btnFoldActive", seconds: 120);
            return player;
        }

        public void CheckOrCall() => player.Click(player.Shows("btnCheckActive") ? "btnCheckActive" : "btnCallActive");

        /// <summary>
        /// Raises all in, or as far as the richest rival reaches, or calls when the table allows no raise, and fails unless
        /// the turn is then over.
        /// </summary>
        public void GoAllIn()
        {
            if (player.Shows("btnRaiseActive"))
            {
                player.Click("btnRaiseActive");
                // A raise that leaves no amount to choose goes at once; any other opens the bar.
                player.Until(() => player.Shows("RaiseBar") || !player.IsToAct, 10, "the raise bar or the raise");
                if (player.Shows("RaiseBar"))
                {
                    player.Click("btnAllin");
                    player.Click("btnRaiseActive");
                }
            }
            else
                player.Click(player.Shows("btnAllInActive") ? "btnAllInActive" : "btnCallActive");
            player.Until(() => !player.IsToAct, 10, "the turn to end");
        }

        /// <param name="entry">"GoToLobby", "StandUp", "SimilarTable", "HideButtons" and so on.</param>
        public void ChooseFromTableMenu(string entry)
        {
            player.Click("btnMenu");
            player.Wait(0.4);
            player.Click("btnLeftMenu" + entry);
        }

        public void LeaveTable()
        {
            player.ChooseFromTableMenu("GoToLobby");
            player.UntilScene(SceneNames.Lobby);
        }
    }
}

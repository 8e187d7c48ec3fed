using VelvetAce.Client.Core;
using VelvetAce.Client.Table.Views;

namespace VelvetAce.Harness;

/// <summary>Chat and gifts at a poker table.</summary>
static class TableTalkSteps
{
    extension(TestPlayer player)
    {
        public IEnumerable<string> Bubbles => player.FindAll<ChatBubble>().SelectMany(TestStage.TextsIn);

        /// <summary>Goes from the lobby to watch the other's table.</summary>
        public TestPlayer Join(TestPlayer other)
        {
            player.Do(() => player.Lobby.LoadRoom(other.TableRoom.Name));
            player.UntilScene(SceneNames.Table);
            player.UntilGone("ConnectingObj");
            return player;
        }

        /// <summary>Clicks a button, and waits for the panel that it opens to come to rest.</summary>
        public void OpenPanel(string button)
        {
            player.Click(button);
            player.Wait(0.6);
        }

        public void Say(string line)
        {
            player.OpenPanel("btnChat");
            player.Type(line);
            player.Press(Key.Enter);
            player.Wait(0.3);
        }

        public void SendGift(int seat, string tab, string gift, string button = "GiftSatinAlSingle")
        {
            player.OpenPanel($"Seat{player.Felt.getSeatIndex(seat)}/btnGift");
            player.Click(tab);
            player.Click(gift);
            player.OpenPanel(button);
        }
    }
}

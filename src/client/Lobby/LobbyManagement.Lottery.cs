/*
 * Builds the lottery window and its countdown and ties them to the lobby's events: texts,
 * listening, winning tickets and the server's switches. Ticket counts and countdown are set from
 * each SwitchesArrived while Hub.LotteryEnabled holds; otherwise that reply changes nothing here.
 */
using VelvetAce.Client.Lobby.Lottery;

namespace VelvetAce.Client.Lobby;

// The lottery's button and window.
sealed partial class LobbyManagement
{
    [LobbyFeature]
    void AddLottery()
    {
        var canvasLottery = Add(new CanvasLottery(Dock.Lottery.Badge, chipBonusAnimation));
        var countdown = Attach(new LotteryCounter(Dock.Lottery.Status));
        Dock.Lottery.Clicked = CanvasLottery.openLotteryPanel;
        TextsLoading += canvasLottery.LoadLanguageVariables;
        ListeningChanged += on => canvasLottery.Listeners.Listening = on;
        LotteryTicketWon += canvasLottery.ShowWinner;
        SwitchesArrived += reply =>
        {
            if (!Hub.LotteryEnabled)
                return;
            canvasLottery.biletSayiGostergeleriniTazele(reply.GetInt("cbst"), reply.GetInt("cbsy"));
            countdown.Start(reply.GetLong("ckss"));
        };
    }
}

/*
 * Runs chip transfers as exchanges with the server. ShowSendChipCanvas only asks for the limits,
 * and the dialog opens when they arrive, so ConnectTransfers must have registered the handlers
 * first. The history works alike: listFriendsTransfers shows the tab and sends the request, and
 * OnTransferList fills the rows and ends the loading state.
 */
using VelvetAce.Client.Social.Friends;
using VelvetAce.Client.Social.Transfers;

namespace VelvetAce.Client.Lobby;

// Sending chips to a friend, and the history of transfers.
sealed partial class LobbyManagement
{
    public void ShowSendChipCanvas(string userID)
    {
        Send("sendchip_limit", new() { ["r"] = userID });
        soundOpen();
    }

    void ConnectTransfers()
    {
        // Both checkboxes share one handler, which reads their state afresh when it builds the
        // filter.
        FriendsCanvas.cbTransferSender.Clicked = FriendsCanvas.cbTransferReceiver.Clicked = () =>
            listFriendsTransfers();
        Server
            .On("sendchip_limit", limits => new SendChip(limits) { Closed = CloseTheSendChipCanvas }.Open())
            .On("send_chip", OnChipsSent)
            .On("chip_transfer_list", OnTransferList);
    }

    void CloseTheSendChipCanvas()
    {
        soundClose();
        listFriendsTransfers();
    }

    // Here rather than in the dialog, which may have been closed before the verdict came.
    void OnChipsSent(DataObject reply)
    {
        if (reply.Text("sonuc") == "OK")
            RequestBalance();
    }

    void listFriendsTransfers(bool canvasAc = true)
    {
        clearAvatarQueue();
        FriendsCanvas.Show(FriendsTab.Transfers, canvasAc);
        // The sender box wins if both are on; with neither on, the filter is sent as null.
        var filter =
            FriendsCanvas.cbTransferSender.IsOn ? "sender"
            : FriendsCanvas.cbTransferReceiver.IsOn ? "receiver"
            : null;
        Send("chip_transfer_list", new() { ["f"] = filter });
        SoundOpenUnlessPlaying();
    }

    void OnTransferList(DataObject reply)
    {
        scrollerControllerLeaderboardUser.friendsTransfersScroller.Show(reply.ReadRows(row => new TransferRow(row)));
        EndLoading(FriendsTab.Transfers);
    }
}

/*
 * Shows the chosen stake above a choice of table sizes, and reports both when the player enters.
 * RoomStake has to be set for the stake at hand; the button reads it and the selected size at the
 * click, not at construction.
 */
using VelvetAce.Client.Lobby.Games.Stakes;

namespace VelvetAce.Client.Lobby.Games.Rooms;

/// <summary>Asks for the size of the table, once a stake is chosen.</summary>
sealed class SeatChoiceWindow : Popup
{
    readonly Label stakesTitle = new("", Theme.Detail);
    readonly Label stakes = new("", Theme.Amount);
    readonly ButtonGroupRoomPlayers seats = new(sitAndGo: false);
    readonly Button enter;

    public SeatChoiceWindow(Action<string, int> enterRoom)
    {
        Name = "CanvasRoomPlayerSelection";
        enter = new Button("Enter", "", Theme.Primary, () => enterRoom(RoomStake, seats.getSelectedPlayerCount()))
        {
            Shortcut = Key.Enter,
        };
        Content = new Column(Theme.LargeGap - 4) { new Pill(stakesTitle, stakes), seats, enter.Sized(280, 56) };
    }

    /// <summary>The big blind that it was opened for.</summary>
    public string RoomStake
    {
        get;
        // Keeps the text unchanged for enterRoom and parses it just for the blinds on show. The
        // initial empty value goes straight to the backing field, so the label stays blank until
        // the first assignment.
        set => (field, stakes.Text) = (value, RoomStakeCard.Blinds(Functions.tryParseLong(value)));
    } = "";

    protected override void OnShown() =>
        (Title, stakesTitle.Text, enter.Text) = (
            Lang.RoomPlayerSelectionTitle,
            Lang.Stakes,
            Lang.RoomPlayerSelectionEnter
        );
}

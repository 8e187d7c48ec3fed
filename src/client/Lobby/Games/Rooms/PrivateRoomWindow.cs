/*
 * Lays out a picture beside the explanation and one outcome, all decided in the constructor from
 * the server's answer. The window keeps no state, so a changed answer needs a new window.
 */
namespace VelvetAce.Client.Lobby.Games.Rooms;

/// <summary>Explains the private rooms in the server's words, with a button to apply or the reason why there is none.</summary>
sealed class PrivateRoomWindow : Popup
{
    const float TextWidth = 400;

    public PrivateRoomWindow(DataObject gate, Action apply)
        : base(gate.Text("i_prt"))
    {
        Name = "CanvasPrivateRoomInfo";
        var mayApply = gate.GetInt("cafp") == 1;
        // The first case that fits wins: the text for a player who may not apply, then "i_air" if
        // it is filled, then "i_rr", which may be empty.
        var result =
            !mayApply ? gate.Text("i_yanr")
            : gate.Text("i_air") != "" ? gate.Text("i_air")
            : gate.Text("i_rr");
        // The button needs both permission and an empty result. A player who may not apply gets
        // the text box even when its text is empty.
        Node outcome =
            mayApply && result == ""
                ? new Button("Apply", gate.Text("i_ba"), Theme.Primary, apply).Sized(260, 56)
                : new Well(new Label(result, Theme.Body.Colored(Theme.Gold)) { Name = "Result", MaxLines = 5 })
                {
                    Width = TextWidth,
                };
        Content = new Row(Theme.LargeGap)
        {
            new CardFrame(Theme.VioletCard)
            {
                Inset = true,
                Children = [new Picture("Modes/Private").Sized(255, 325)],
            }.Sized(270, 330),
            new Column(Theme.Gap + 4)
            {
                new Label(gate.Text("i_prr"), Theme.Paragraph.Sized(20)) { Width = TextWidth, MaxLines = 10 },
                new Divider(),
                outcome,
            },
        };
    }
}

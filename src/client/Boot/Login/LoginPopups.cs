/*
 * Shows the time left for an account on hold and runs the given callback when its one button is
 * pressed.
 */
namespace VelvetAce.Client.Boot.Login;

/// <summary>Offers a deleted account back. It stays open until the server has agreed.</summary>
sealed class AccountOnHoldPopup : Popup
{
    readonly Label description = new("", Theme.Paragraph.Sized(20)) { Width = 460 };

    public AccountOnHoldPopup(Action reactivate)
        : base(Lang["login.onHold"], width: 560)
    {
        Name = "pnlReactivateAccount";
        var keep = new Button("btnReactivateAccount", Lang.LoginReactivateAccount, Theme.Primary, reactivate);
        Content = new Column(Theme.Gap)
        {
            new Staged("Art/Hourglass"),
            description,
            new ButtonRow(keep) { Margin = new(0, Theme.SmallGap) },
        };
    }

    public void Show(int minutesLeft)
    {
        // Written before Open, so the time of an earlier showing is not seen. A translation has to
        // contain "{duration}", or the time is left out.
        description.Text = Lang.LoginThisAccountIsPutOnHold.Replace("{duration}", Functions.remainingTime(minutesLeft));
        Open();
    }
}

/*
 * Builds the winner toast by handing ToastPopup a box and a message label, then filling the box
 * with a trophy, the message above the caller's row, and a close mark.
 */
namespace VelvetAce.Client.Core.Toasts;

/// <summary>The toast that announces a jackpot or lottery win, over a row that shows the winner.</summary>
sealed class NotificationPopupBJP : ToastPopup
{
    public NotificationPopupBJP(Node winnerRow)
        : base(new Box(Theme.WinnerToastBox) { Padding = new Insets(16, 12) }, NewMessage(), awayY: 90)
    {
        Frame.Add(
            new Row(Theme.Gap)
            {
                new Node { new Glow(Theme.Candlelight.Faded(0.55f), 100), new Picture("Art/Trophy").Sized(64) },
                new Column(Theme.SmallGap) { tmpNotification, winnerRow },
                CloseMark().Docked(Anchor.Top),
            }
        );
    }

    /// <summary>
    /// Static because it runs among the base constructor's arguments, before the instance can be
    /// used.
    /// </summary>
    static Label NewMessage() =>
        new("", Theme.Subheading.Colored(Theme.Gold))
        {
            MaxWidth = 460,
            MaxLines = 2,
            Fitting = TextFit.ShrinkThenEllipsis,
        };
}

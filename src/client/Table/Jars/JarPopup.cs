/*
 * A popup with a jar's picture above an explanation that the caller supplies as a node. Words and
 * Shares build the two usual kinds of explanation and are called before the constructor, as their
 * result is passed to it. The closing sound hangs on Closed, so the close button is muted to avoid
 * a second one.
 */
namespace VelvetAce.Client.Table.Jars;

/// <summary>Explains a jar: in words, or by the share that each hand wins.</summary>
sealed class JarPopup : Popup
{
    public JarPopup(string name, string title, string sprite, Node explanation)
        : base(title, width: 580)
    {
        (Name, SeeThrough, Closed, ClickedOutside) = (name, true, Sound.PanelClosed, Close);
        CloseButton.Silent = true;
        Content = new Column(Theme.Gap) { new Staged(new Picture(sprite).Sized(190), 140), explanation };
    }

    public static Label Words(string text) => new(text, Theme.Paragraph.Sized(20)) { Width = 480 };

    /// <summary>
    /// Rows keep the order of the arguments; nothing is sorted, and Index counts from 0.
    /// </summary>
    public static Column Shares(params (string Hand, int Percent)[] shares) =>
        new Column(6) { Width = 440 }.With(
            shares.Select(
                (share, place) =>
                    new ListRow(
                        new Label(share.Hand, Theme.Subheading.Left) { Grow = 1, MaxLines = 1 },
                        new Label($"{share.Percent}%", Theme.BigAmount)
                    )
                    {
                        Index = place,
                    }
            )
        );
}

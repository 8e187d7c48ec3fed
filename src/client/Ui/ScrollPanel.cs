/*
 * Puts the same dark and gold scroll bar on any Scroller through AddGoldBar, which the recycling
 * lists call as well as ScrollPanel.
 */
namespace VelvetAce.Client.Ui;

/// <summary>A scroll view with the gold bar.</summary>
class ScrollPanel : ScrollView
{
    public ScrollPanel(Node content, bool horizontal = false)
        : base(content, horizontal) => this.AddGoldBar();
}

static class ScrollBars
{
    public static void AddGoldBar(this Scroller scroller) =>
        scroller.AddBar(
            new Box(new(Theme.Night.Faded(0.7f), BoxStyle.Round)),
            new Box(new(Theme.GoldMetal, BoxStyle.Round)),
            Theme.Gutter
        );
}

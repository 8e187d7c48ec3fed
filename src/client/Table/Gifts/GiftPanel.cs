/*
 * Lets the player pick an emoji or a gift under two tabs and send it by one of two buttons. The
 * four actions come from the caller; the panel itself neither loads offers nor sends them. OpenFor
 * writes the texts and opens the window, Show replaces the buttons of the shelf, and Highlight
 * marks the chosen one. Both tabs share a single grid, so showing one kind removes the other.
 */
namespace VelvetAce.Client.Table.Gifts;

/// <summary>The window in which an emoji or a gift is chosen, and sent to one player or to all.</summary>
sealed class GiftPanel : Popup
{
    readonly Tabs tabs;
    readonly Grid offers = new(6, GiftButton.Cell, 10) { Name = "GiftList" };
    readonly Label recipient = new("", Theme.Paragraph)
    {
        Stretch = Axes.X,
        MaxLines = 1,
        Fitting = TextFit.Ellipsis,
    };
    readonly Spinner GiftCanvasLoading = new(56) { Name = nameof(GiftCanvasLoading) };
    readonly Button GiftSatinAlSingle,
        GiftSatinAlAll;

    public GiftPanel(Action showEmoji, Action showGifts, Action sendToOne, Action sendToAll)
        : base(Lang.FriendsButtonGifts, width: 820)
    {
        (Name, SeeThrough) = ("GiftCanvas", true);
        // The close button is muted because Dismissed plays the closing sound itself; otherwise
        // both could sound.
        CloseButton.Silent = true;
        Dismissed = () =>
        {
            Sound.PanelClosed();
            Close();
        };
        tabs = new(new Tab("EmojiTab", "", showEmoji), new Tab("GiftTab", "", showGifts));
        GiftSatinAlSingle = new(nameof(GiftSatinAlSingle), "", Theme.Primary, sendToOne) { Icon = Glyph.Gift };
        GiftSatinAlAll = new(nameof(GiftSatinAlAll), "", Theme.Info, sendToAll) { Icon = Glyph.AccountGroup };
        var shelf = new ScrollPanel(new Node { Padding = 6, Children = [offers] })
        {
            Stretch = Axes.Both,
            X = Theme.Gutter / 2,
        };
        // The shelf area is 2 * 136 + 24 = 296 high whatever it holds, and the spinner lies in the
        // same node, so the rows below keep their place while offers are awaited.
        Content = new Column(12)
        {
            tabs,
            new Node
            {
                Stretch = Axes.X,
                Height = 2 * GiftButton.Cell.Y + 24,
                Children = [shelf, GiftCanvasLoading],
            },
            recipient,
            new ButtonRow(GiftSatinAlAll, GiftSatinAlSingle) { Width = 560 },
        };
    }

    public bool ShowsEmoji => tabs.Selected == 0;

    public void OpenFor(string player)
    {
        (tabs[0].Text, tabs[1].Text) = (Lang["table.emoji"], Lang.FriendsButtonGifts);
        (GiftSatinAlSingle.Text, GiftSatinAlAll.Text) = (Lang.BuyGiftBtnSingle, Lang.BuyGiftBtnAll);
        recipient.Text = Lang["table.giftFor"].Replace("{name}", player + Markup.DirectionMark(player));
        Open();
    }

    /// <summary>Fills one tab. With nothing to offer yet, it shows that it is waiting.</summary>
    public void Show(IEnumerable<GiftButton> buttons, bool areEmoji)
    {
        tabs.Selected = areEmoji ? 0 : 1;
        offers.DestroyChildren();
        offers.AddAll(buttons);
        // Has to come after AddAll: the spinner goes by what the grid holds now, so an empty
        // sequence leaves it turning.
        GiftCanvasLoading.Active = !offers.Children.Any();
    }

    public void Highlight(string giftName)
    {
        foreach (var button in offers.Children.OfType<GiftButton>())
            if (button.giftName == giftName)
                button.highlight();
            else
                button.unhighlight();
    }
}

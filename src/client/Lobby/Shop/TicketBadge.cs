namespace VelvetAce.Client.Lobby.Shop;

/// <summary>The lottery tickets that come with a product. It is hidden while there are none, and explains itself at a click.</summary>
sealed class TicketBadge : Pressable
{
    readonly Label count = new("", Theme.Strong.Sized(13));
    readonly Label caption = new("", Theme.TicketText.Left) { MaxLines = 1, MaxWidth = 104 };

    public TicketBadge()
        : base("Tickets", new Row(5))
    {
        (Clicked, Lift, Active) = (showTicketInfo, 1, false);
        Content.AddAll([new Picture("Shop/Ticket") { count }.Sized(48, 30), caption]);
    }

    public int Count
    {
        get;
        set
        {
            (field, Active, count.Text) = (value, value > 0, $"+{value}");
            caption.Text = Lang[value == 1 ? "shop.ticket" : "shop.tickets"];
        }
    }

    void showTicketInfo() => Toast.Middle(Lang.LotterYouWillEarnAmountTickets.Replace("{t}", Count.ToWire()));
}

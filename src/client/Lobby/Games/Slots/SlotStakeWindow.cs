/*
 * Holds a list of stakes and a place in it, and shows the stake at that place with buttons to
 * step, enter or buy chips. The buttons just report to the callbacks; the caller changes the
 * selection with Offer or Move and must then call Refresh, since neither redraws. Refresh writes
 * the shared labels and lets the subclass show the prizes through ShowPrizes.
 */
namespace VelvetAce.Client.Lobby.Games.Slots;

/// <summary>Steps through a machine's stakes, under a showcase of what each can win.</summary>
abstract class SlotStakeWindow : Popup
{
    readonly Label balance = new("", Theme.Detail) { Name = "Balance", IsMarkup = true };
    readonly Label betTitle = new("", Theme.Overline) { MaxWidth = 300, MaxLines = 1 };
    readonly Label bet = new("", Theme.BigAmount.Sized(30))
    {
        Name = "Bet",
        MaxWidth = 300,
        MaxLines = 1,
    };
    readonly Button enter;
    readonly Button buyChips;
    IReadOnlyList<SlotStake> stakes = [];
    int place;

    protected SlotStakeWindow(string name, Action<bool> step, Action entered, Action openShop)
        : base("", 900, 580)
    {
        Name = name;
        enter = new Button("Enter", "", Theme.Primary, entered) { Shortcut = Key.Enter }.Sized(280, 64);
        buyChips = new Button("BuyChips", "", Theme.Positive, openShop).Sized(280, 64);
        Content = new Column(Theme.Gap)
        {
            Showcase,
            new Row(Theme.Gap)
            {
                new IconButton("Minus", Glyph.MinusThick, () => step(false)) { Silent = true }.Sized(56),
                new Box(Theme.WellBox)
                {
                    new Column(2) { betTitle, bet },
                }.Sized(330, 80),
                new IconButton("Plus", Glyph.PlusThick, () => step(true)) { Silent = true }.Sized(56),
                new Spacer(Theme.Gap),
                enter,
                buyChips,
            },
            balance,
        };
    }

    /// <summary>
    /// Null when no stakes have been offered.
    /// </summary>
    public SlotStake? Selected => stakes.ElementAtOrDefault(place);

    /// <summary>
    /// Created by an initialiser, so it exists when the constructor below puts it in the column and
    /// when a subclass fills it.
    /// </summary>
    protected Node Showcase { get; } = new Node().Sized(836, 366);

    /// <summary>The place in the list is kept, as far as the new list reaches.</summary>
    public void Offer(IEnumerable<SlotStake> offered)
    {
        stakes = [.. offered];
        // A move of zero only clamps: place 7 becomes 3 when the new list has four stakes.
        Move(0);
    }

    /// <summary>
    /// Stops at both ends instead of wrapping round. The inner Max keeps the upper limit at 0 for
    /// an empty list, where -1 would make Math.Clamp throw.
    /// </summary>
    public void Move(int steps) => place = Math.Clamp(place + steps, 0, Math.Max(0, stakes.Count - 1));

    public void Refresh()
    {
        balance.Text = $"<b>{Lang.SendChipYourBalance}:</b> {Functions.currencyFormatter(Hub.USerChipAmount)}";
        betTitle.Text = $"{Lang.SlotStakeSelectionBet} ({Lang.SlotStakeSelectionMin} - {Lang.SlotStakeSelectionMax})";
        (enter.Text, buyChips.Text) = (Lang.SlotStakeSelectionEnter, Lang.BuyChips);
        // Without a stake, the bet, the prizes and the two buttons stay as they were.
        if (Selected is not { } stake)
            return;
        // The upper figure is the bet times its largest multiplier: 200 chips with a multiplier of
        // 50 gives a range from 200 to 10,000.
        bet.Text = $"{Functions.paraCevir(stake.Chips)} - {Functions.paraCevir(stake.Chips * stake.MaxMultiplier)}";
        // A balance equal to the bet is enough. Just one of the two buttons is active: enter when
        // the player can pay, buy chips otherwise.
        enter.Active = Hub.USerChipAmount >= stake.Chips;
        buyChips.Active = !enter.Active;
        ShowPrizes(stake);
    }

    protected abstract void ShowPrizes(SlotStake stake);
}

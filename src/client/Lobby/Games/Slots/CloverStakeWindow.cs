/*
 * Fills the stake window's showcase with a clover card and four prize boxes, one for each prize of
 * a stake. Choosing a stake and the buttons are left to the base class, whose Refresh calls
 * ShowPrizes with the selected stake; that passes each amount to its Tier.
 */
namespace VelvetAce.Client.Lobby.Games.Slots;

/// <summary>The stakes of the clover machine, with its four prizes.</summary>
sealed class CloverStakeWindow : SlotStakeWindow
{
    readonly Tier grand = new("Grand", Theme.RedCard, 36);
    readonly Tier major = new("Major", Theme.VioletCard, 30);
    readonly Tier minor = new("Minor", Theme.TealCard, 26);
    readonly Tier mini = new("Mini", Theme.BlueCard, 26);

    /// <summary>
    /// The boxes are spaced 14 apart: grand ends at 26 + 108 = 134 and major starts at 148. Minor
    /// and mini share the width of the boxes above: 229 + 14 + 229 = 472. Changing one size means
    /// shifting its neighbours.
    /// </summary>
    public CloverStakeWindow(Action<bool> step, Action entered, Action openShop)
        : base("pnlSlotCloverStake", step, entered, openShop) =>
        Showcase.AddAll([
            new CardFrame(Theme.GreenCard) { Inset = true }.Stretched(),
            new Glow(Theme.Candlelight.Faded(0.7f), 320).At(-252, 30),
            new Picture("Clover/Card").Sized(304, 341).At(-250, 6),
            grand.InBox(336, 26, 472, 108),
            major.InBox(336, 148, 472, 94),
            minor.InBox(336, 256, 229, 84),
            mini.InBox(579, 256, 229, 84),
        ]);

    protected override void ShowPrizes(SlotStake stake)
    {
        Title = Lang["games.clover"];
        grand.Show(Functions.currencyFormatter(stake.Jackpot));
        major.Show(Functions.currencyFormatter(stake.Major));
        minor.Show(Functions.paraCevir(stake.Minor));
        mini.Show(Functions.paraCevir(stake.Mini));
    }

    sealed class Tier : Box
    {
        readonly Label title = new("", Theme.CardOverline.Sized(16));
        readonly Label amount;

        public Tier(string name, CardColors colors, float textSize)
            : base(Theme.WinnerToastBox with { Fill = Brush.Vertical(colors.Middle, colors.Dark), Radius = 18 })
        {
            Name = name;
            amount = new Label("", Theme.Title.Sized(textSize)) { MaxWidth = 440, MaxLines = 1 };
            Add(new Column(2) { title, amount });
        }

        /// <summary>
        /// The node's name is also the end of the language key, so Grand looks up games.tierGrand;
        /// renaming a tier needs a matching key.
        /// </summary>
        public void Show(string prize) => (title.Text, amount.Text) = (Lang["games.tier" + Name], prize);
    }
}

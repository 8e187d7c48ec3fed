/*
 * Lays out the buy-in dialog and passes its input on to GameManager, which handles the slider, the
 * two step buttons, both check boxes, the sit button and dismissal. The popup computes no amount
 * itself. Fill writes the title, the limits and the captions, while the balance, the chosen amount
 * and the button's text are left to other code through the public properties.
 */
using VelvetAce.Client.Table.Betting;

namespace VelvetAce.Client.Table.Seating;

/// <summary>Asks how many chips the player brings to the table.</summary>
sealed class BuyInPopup : Popup
{
    /// <summary>
    /// Given to the slider as its step count. Code that turns a slider position into chips has to
    /// use this same constant, or the end of the slider will miss the upper limit.
    /// </summary>
    public const int Steps = 80;

    public BuyInPopup(GameManager table)
        : base(width: 620)
    {
        (Name, SeeThrough, Dismissed) = ("SitPopupCanvas", true, () => table.SitPopupKapat(1));
        // The handler drops the value it is given, so GameManager has to read the position from
        // BuyinSlider.
        BuyinSlider = new Slider(nameof(BuyinSlider), Steps, _ => table.BuyinSliderValueChanged()) { Grow = 1 };
        ToggleRebuy = new CheckBox(nameof(ToggleRebuy), " ", table.RebuyStatusChanged);
        ToggleTopoff = new CheckBox(nameof(ToggleTopoff), " ", table.TopOffStatusChanged);
        BuyinButton = new Button(nameof(BuyinButton), "", Theme.Primary, table.sit) { Shortcut = Key.Enter };
        var chooser = new Row(12)
        {
            new StepButton("btnBuyinMinus", Glyph.MinusThick, table.SliderValueReduced),
            BuyinSlider,
            new StepButton("btnBuyinPlus", Glyph.PlusThick, table.SliderValueRaised),
        };
        // The empty growing node takes up the spare width, which pushes the maximum to the far
        // end, under the plus button.
        var limits = new Row(Theme.SmallGap)
        {
            MinAmountTxt,
            MinAmountMiktarTxt,
            new Node { Grow = 1 },
            MaxAmountTxt,
            MaxAmountMiktarTxt,
        };
        chooser.Stretch = limits.Stretch = Axes.X;
        Content = new Column(Theme.Gap)
        {
            new Pill(YourBalanceTxt, UserChipBalance),
            new Staged(new Picture("Chips/Pile").Sized(168, 126), 104),
            BuyinAmount,
            new Well(new Column(Theme.SmallGap) { chooser, limits }) { Stretch = Axes.X },
            new Row(Theme.LargeGap) { ToggleRebuy, ToggleTopoff },
            BuyinButton.Sized(300, 58),
        };
    }

    public Label UserChipBalance { get; } = new("", Theme.Amount) { Name = nameof(UserChipBalance) };
    public Label BuyinAmount { get; } = new("", Theme.Display.Sized(40)) { Name = nameof(BuyinAmount) };
    public Slider BuyinSlider { get; }
    public CheckBox ToggleRebuy { get; }
    public CheckBox ToggleTopoff { get; }
    public Button BuyinButton { get; }

    Label YourBalanceTxt { get; } = new("", Theme.Detail);
    Label MinAmountTxt { get; } = new("", Theme.Overline);
    Label MaxAmountTxt { get; } = new("", Theme.Overline);
    Label MinAmountMiktarTxt { get; } = new("", Theme.Strong);
    Label MaxAmountMiktarTxt { get; } = new("", Theme.Strong);

    /// <summary>
    /// Changes texts and nothing else. A caller that alters the limits must also set the slider and
    /// BuyinAmount, and must pass the limits in order, as they are not compared here.
    /// </summary>
    public void Fill(long least, long most)
    {
        (Title, YourBalanceTxt.Text) = (Lang.BuyinPopupTitle, Lang.BuyinPopupBalance);
        (MinAmountTxt.Text, MinAmountMiktarTxt.Text) = (Lang.BuyinPopupMin, Functions.paraCevir(least));
        (MaxAmountTxt.Text, MaxAmountMiktarTxt.Text) = (Lang.BuyinPopupMax, Functions.paraCevir(most));
        (ToggleRebuy.Caption.Text, ToggleTopoff.Caption.Text) = (Lang.BuyinPopupRebuy, Lang.BuyinPopupTopOff);
    }
}

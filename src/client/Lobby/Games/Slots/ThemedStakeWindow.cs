/*
 * Shows a themed machine's single jackpot over that theme's background. One window serves
 * different themes, so Dress must be called for the chosen theme to set the title and art, while
 * the base class's Refresh supplies the jackpot through ShowPrizes.
 */
namespace VelvetAce.Client.Lobby.Games.Slots;

/// <summary>The stakes of the themed machines, before the chosen theme's sky.</summary>
sealed class ThemedStakeWindow : SlotStakeWindow
{
    readonly Picture SlotSelectionScreenBg = new() { Fitting = PictureFit.Cover, Radius = 16 };
    readonly Picture SlotSelectionScreenJackpotTitle = new();
    readonly Label jackpotTitle = new("", Theme.CardTitle.Sized(30)) { MaxLines = 1 };
    readonly Label jackpot = new("", Theme.Display) { Name = "Jackpot", MaxLines = 1 };

    public ThemedStakeWindow(Action<bool> step, Action entered, Action openShop)
        : base("pnlSlotStake", step, entered, openShop) =>
        Showcase.AddAll([
            SlotSelectionScreenBg.Stretched(),
            new Box(Theme.WellBox with { Fill = null, Stroke = Theme.GoldRim }).Stretched(),
            new Picture("Fx/GoldRays").Sized(360),
            new Picture("Slots/Hoard").At(0, 52),
            new Box(Theme.WinnerToastBox) { jackpot.Sized(520, 66).At(0, -8) }
                .Sized(560, 112)
                .At(0, -96),
            SlotSelectionScreenJackpotTitle.At(0, -22),
            jackpotTitle.Sized(230, 42).At(0, -18),
        ]);

    /// <param name="bundle">Null for the built-in theme.</param>
    public void Dress(string theme, Bundle? bundle)
    {
        // The theme name is part of the path inside the bundle, so it must match the folder's
        // spelling. It is not used for the built-in theme, whose two sprites come from the stage
        // under other names.
        var folder = $"assets/_poker/_sprites/slots/{theme}/_scenesprites/";
        Title = theme;
        (SlotSelectionScreenBg.Sprite, SlotSelectionScreenJackpotTitle.Sprite) = bundle is null
            ? (Stage.Sprites["BackgroundDayGreek"], Stage.Sprites["jackpot"])
            : (bundle[folder + "BackgroundDayGame.png"], bundle[folder + "TitleJackpot.png"]);
    }

    /// <summary>
    /// Leaves the window's title alone, since Dress has already set it to the theme. The jackpot's
    /// caption is text laid over the title picture, and is looked up again at each refresh.
    /// </summary>
    protected override void ShowPrizes(SlotStake stake) =>
        (jackpotTitle.Text, jackpot.Text) = (
            Lang.SlotStakeSelectionJackpot,
            Functions.currencyFormatter(stake.Jackpot)
        );
}

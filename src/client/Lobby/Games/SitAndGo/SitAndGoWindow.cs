/*
 * Lays out the tournament choice: a showcase with the prizes, and beside it the buy-in slider, the
 * player buttons and the play button. It works out no amounts itself. Moving the slider or picking
 * a player count calls the changed callback, and BuyInSlider, PlayerCount, BuyIn and Prizes are
 * public so that the caller can read the choice and write the results. Play and info go straight
 * to their own callbacks.
 */
using VelvetAce.Client.Lobby.Games.Rooms;

namespace VelvetAce.Client.Lobby.Games.SitAndGo;

/// <summary>The choice of a tournament's buy-in and players, beside the prizes that follow from them.</summary>
sealed class SitAndGoWindow : Popup
{
    readonly Label prizeTitle = new("", Theme.CardOverline);
    readonly Label buyInTitle = new("", Theme.Overline);
    readonly Label playersTitle = new("", Theme.Overline);
    readonly Button play;

    public SitAndGoWindow(Action changed, Action showInfo, Action played)
        : base("", 920, 540)
    {
        Name = "pnlSitnGo";
        // The slider and the player buttons must be created before the column of choices below,
        // which takes them as children. The slider's new value is dropped here, so both controls
        // report through the same callback and the listener reads the values from the properties.
        BuyInSlider = new Slider("BuyInSlider", 0, _ => changed()) { Grow = 1 };
        PlayerCount = new ButtonGroupRoomPlayers(sitAndGo: true) { Changed = changed };
        play = new Button("Play", "", Theme.Primary, played)
        {
            Grow = 1,
            Height = 58,
            Shortcut = Key.Enter,
        };
        var showcase = new CardFrame(Theme.AmberCard)
        {
            Inset = true,
            Foot = 164,
            Width = 360,
            Stretch = Axes.Y,
        };
        showcase.AddAll([
            new Picture("Modes/SitnGo").Sized(245, 312).At(0, 88),
            prizeTitle.At(0, -100),
            Prizes.Sized(320, 108).At(0, -168),
        ]);
        var choices = new Column(Theme.SmallGap + 4)
        {
            buyInTitle,
            new Well(BuyIn)
            {
                Stretch = Axes.X,
                Height = 80,
                Padding = Theme.SmallGap,
            },
            new Row(Theme.SmallGap)
            {
                Stretch = Axes.X,
                Children = [Step("Less", Glyph.MinusThick, -1), BuyInSlider, Step("More", Glyph.PlusThick, 1)],
            },
            new Spacer(),
            playersTitle,
            PlayerCount,
            new Spacer(),
            new Row(Theme.Gap)
            {
                Stretch = Axes.X,
                Children =
                [
                    new IconButton("Info", Glyph.InformationVariant, showInfo, Theme.Info) { Silent = true }.Sized(56),
                    play,
                ],
            },
        };
        (choices.Grow, choices.Stretch, choices.Padding) = (1, Axes.Y, new Insets(Theme.SmallGap, 6));
        Content = new Row(Theme.LargeGap) { showcase, choices };
    }

    public Slider BuyInSlider { get; }
    public ButtonGroupRoomPlayers PlayerCount { get; }
    /// <summary>
    /// Starts blank, and nothing in this class writes it or Prizes later; the caller has to.
    /// </summary>
    public Label BuyIn { get; } = new("", Theme.Title.Sized(40)) { Name = "BuyIn", MaxLines = 1 };
    public Label Prizes { get; } =
        new("", Theme.Heading with { LineHeight = 1.35f }) { Name = "Prizes", IsMarkup = true };

    /// <summary>
    /// The words are looked up when the window is shown, not when it is built, so they follow the
    /// language of that moment.
    /// </summary>
    protected override void OnShown()
    {
        (Title, play.Text, prizeTitle.Text) = (Lang.SitnGoTitle, Lang.SitnGoPlay, Lang.SitnGoPrizeTitle);
        (buyInTitle.Text, playersTitle.Text) = (Lang.SitnGoBuyInTitle, Lang.SitnGoPlayersTitle);
    }

    /// <summary>
    /// Makes a button that moves the slider by one step. The value is read at the click: at 3, the
    /// minus button asks the slider for 2 and the plus button for 4.
    /// </summary>
    IconButton Step(string name, Glyph glyph, int by) =>
        new(name, glyph, () => BuyInSlider.Change(BuyInSlider.Value + by)) { Silent = true };
}

/*
 * Puts together the bar's pictures, labels and buttons, and adapts them to a theme. The
 * constructor first puts the lettering on the button faces and then sets boxes and buttons out in
 * a row, in coordinates relative to the panel's origin. Fit comes later and works on that finished
 * layout: it moves controls, spreads them for one theme, applies the text settings and lastly
 * places the mode line again. The panel wires no clicks to its spin and bet buttons, but exposes
 * them for others to connect.
 */
using VelvetAce.Client.Slots.Kit.Scenery;

namespace VelvetAce.Client.Slots.Kit.Betting;

/// <summary>The bar under the machine: balance, bet, win and the buttons. Its origin is the middle of that row.</summary>
sealed class SlotPanel : Node
{
    public SlotPanel()
    {
        Position = Stage.Point(640, 675);
        MaxBetTxtTmp = MaxBet.Face.Add(Text(Lang.SlotSceneMaxBet, Theme.SlotGoldButtonLettering, 0, 0, 66, 46));
        AutoSpinTxtTmp = AutoSpin.Face.Add(Text(Lang.SlotSceneAutoSpin, Theme.SlotLettering.Sized(16), 0, -12, 72, 22));
        AutoSpin.Face.Add(AutoGlyph.At(0, 11));
        SpinTxtTmp = SpinBtn.Face.Add(Text(Lang.SlotSceneSpin, Theme.SlotSpinLettering, 0, 8, 100, 44));
        SpinBtn.ModeText = SpinBtn.Face.Add(SpinModeText);
        // SpinTxtTmp must exist by now, as its place and height decide the result: 8 - (44 + 30) /
        // 2 = -29, which sets the line's top edge against the word's bottom edge.
        PlaceSpinModeText();
        (SpinBtn.autoSpinModeText, SpinBtn.singleSpinModeText) = (
            Lang.SlotSceneAutoSpin.ToUpperInvariant(),
            Lang["slot.holdForAutoSpin"]
        );
        AutoSpinNormalSpeed.Face.Add(Choice(Glyph.Play, Lang.SlotSceneAutoSpin));
        TurboSpin.Face.Add(Choice(Glyph.LightningBolt, Lang.SlotSceneTurboSpin));
        // The box is first in the list so that it lies behind the two choices.
        AutoSpinPanel.AddAll([
            new Box(Theme.SlotGlass) { CatchesPointer = true }.Sized(252, 172),
            AutoSpinNormalSpeed.At(0, 37),
            TurboSpin.At(0, -37),
        ]);

        // Added before the boxes and buttons, so that it forms their background.
        Add(new Picture(SlotSkin.Ui("Bar")) { Y = 9 });
        Add(BalanceImg.At(-302, 0).With(BalanceTxtTitleTmp, BalanceTxtTmp));
        Add(TotalBet.At(-70, 0).With(TotalBetTxtTmp, TotalBetAmountTxt));
        Add(WinImg.At(260, 0).With(YourWinTxtTmp, YourWinAmountTxt));
        AddAll([
            Minus.At(-153, 1),
            Plus.At(13, 1),
            MaxBet.At(94, 1.5f),
            AutoSpin.At(428, 1.5f),
            SpinBtn.At(554, 27),
            Menu.At(-598, 10),
            AutoSpinPanel.At(400, 182),
        ]);
    }

    public SlotMenuController Menu { get; } = new();
    public SceneButton Minus { get; } = new(nameof(Minus), "MinusButton", new(44));
    public SceneButton Plus { get; } = new(nameof(Plus), "PlusButton", new(44));
    public SceneButton MaxBet { get; } = new(nameof(MaxBet), "MaxBetButton", new(76, 60));
    public SceneButton AutoSpin { get; } = new(nameof(AutoSpin), "AutoSpinButton", new(80, 60));
    public SpinButtonBehavior SpinBtn { get; } = new(new(124));
    public Node AutoSpinPanel { get; } = new Node(nameof(AutoSpinPanel)).Hidden();
    public AutoSpinButtonBehavior AutoSpinNormalSpeed { get; } = new(nameof(AutoSpinNormalSpeed));
    public SceneButton TurboSpin { get; } = new(nameof(TurboSpin), "Button", new(216, 62));

    public Label BalanceTxtTmp { get; } = Text("", Theme.SlotBoxAmount, 19, -10, 156, 28).Named(nameof(BalanceTxtTmp));
    public Label TotalBetAmountTxt { get; } =
        Text("", Theme.SlotBoxAmount, 0, -10, 116, 28).Named(nameof(TotalBetAmountTxt));
    public Label YourWinAmountTxt { get; } =
        Text("", Theme.BigAmount.Sized(28), 0, -10, 190, 34).Named(nameof(YourWinAmountTxt));
    public Label SpinTxtTmp { get; }
    Label SpinModeText { get; } =
        new Label("", Theme.SlotModeLettering) { Name = nameof(SpinModeText), MaxLines = 2 }.Sized(92, 30);
    Label AutoSpinTxtTmp { get; }
    Label MaxBetTxtTmp { get; }
    Icon AutoGlyph { get; } = new(Glyph.FastForward, 28, Theme.White);
    Label BalanceTxtTitleTmp { get; } = Text(Lang.SlotSceneBalance, Theme.SlotBoxTitle, 19, 15, 156, 18);
    Label TotalBetTxtTmp { get; } = Text(Lang.SlotSceneTotalBet, Theme.SlotBoxTitle, 0, 15, 116, 18);
    Label YourWinTxtTmp { get; } = Text(Lang.SlotSceneYourWin, Theme.SlotBoxTitle, 0, 15, 190, 18);
    Picture BalanceImg { get; } = new(SlotSkin.Ui("LongButtonNormal"));
    Picture TotalBet { get; } = new(SlotSkin.Ui("Panel"));
    Picture WinImg { get; } = new(SlotSkin.Ui("Panel"));

    public void ShowAutoMode(bool auto) =>
        (AutoSpinTxtTmp.Text, AutoGlyph.Glyph) = auto
            ? (Lang.SlotSceneStopSpin, Glyph.Stop)
            : (Lang.SlotSceneAutoSpin, Glyph.FastForward);

    /// <summary>Moves the controls to where a downloaded theme's pictures need them.</summary>
    public void Fit(SlotModel model)
    {
        SpinBtn.X = SlotSkin.Number(model.SpinX, SpinBtn.X);
        MaxBet.X = SlotSkin.Number(model.MaxBetX, MaxBet.X);
        AutoSpin.X = SlotSkin.Number(model.AutoSpinX, AutoSpin.X);
        // One setting moves both words by the same distance in opposite directions: 5 puts this
        // one at 5 and the max bet word at -5.
        AutoSpinTxtTmp.X = SlotSkin.Number(model.MaxBetTextX, 0);
        MaxBetTxtTmp.X = -AutoSpinTxtTmp.X;
        // Has to come before the mode line is placed at the end, because it changes that line's
        // height.
        if (SlotSkin.IsEgypt)
            SpreadForEgypt();

        (Label, string)[] boxes =
        [
            (MaxBetTxtTmp, model.TextSettingsMaxBet),
            (SpinTxtTmp, model.TextSettingsSpin),
            (AutoSpinTxtTmp, model.TextSettingsAutoSpin),
            (BalanceTxtTitleTmp, model.TextSettingsBalanceTitle),
            (BalanceTxtTmp, model.TextSettingsBalance),
            (TotalBetTxtTmp, model.TextSettingsTotalBetTitle),
            (TotalBetAmountTxt, model.TextSettingsTotalBet),
            (YourWinTxtTmp, model.TextSettingsYourWinTitle),
            (YourWinAmountTxt, model.TextSettingsYourWin),
        ];
        foreach (var (label, setting) in boxes)
            Guard(() => SlotSkin.ReconstructTextObject(label, setting));
        // Done again because the text settings may have changed the spin word, and the spread
        // changes the line's own height from 30 to 28.
        PlaceSpinModeText();
    }

    // Under the word, wherever the theme puts that.
    void PlaceSpinModeText() => SpinModeText.Y = SpinTxtTmp.Y - (SpinTxtTmp.Height + SpinModeText.Height) / 2;

    /// <summary>
    /// Moves are added to the present positions and Menu.Fold cannot be repeated, so this may run
    /// only once for a panel.
    /// </summary>
    void SpreadForEgypt()
    {
        foreach (var choice in new[] { AutoSpinNormalSpeed, TurboSpin })
            choice.SetSprites(SlotSkin.Ui("Panel"), SlotSkin.Ui("Panel"));
        (SpinBtn.Y, SpinBtn.Height) = (AutoSpin.Y, 70);
        SpinModeText.Size = new(104, 28);
        // Plus and Minus move out by the same 60, to 73 and -213, so the bet box at -70 stays
        // midway between them.
        Plus.X += 60;
        WinImg.X += 40;
        Minus.X -= 60;
        // At -392 the balance text begins at -392 + 19 - 78 = -451. The third menu button, centred
        // at -598 + 144 = -454, would run into it, so the menu has to be folded.
        BalanceImg.X -= 90;
        Menu.Fold();
    }

    /// <summary>
    /// The 28 wide icon and a caption of at most 140 take 168 of the 216 wide button, which leaves
    /// 48 for the gap and the edges.
    /// </summary>
    public static Row Choice(Glyph glyph, string caption) =>
        new(Theme.SmallGap)
        {
            new Icon(glyph, 28, Theme.White),
            new Label(caption, Theme.SlotLettering.Sized(22)) { MaxWidth = 140, Height = 40 },
        };

    static Label Text(string text, TextStyle style, float x, float y, float width, float height) =>
        new Label(text, style).At(x, y).Sized(width, height);
}

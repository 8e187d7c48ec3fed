/*
 * Lays out the machine's texts and buttons and offers them as properties. The property
 * initialisers make the buttons before the constructor body runs, which then adds their captions,
 * creates the labels and places everything on the canvas. Nothing here handles a click or works
 * out an amount: the owner attaches the actions and writes the texts. The amount labels start
 * empty and stay so until it does.
 */
namespace VelvetAce.Client.Slots.Clover;

/// <summary>The words and buttons on the machine's picture: the four tiers above the reels, and the bar below them.</summary>
sealed class CloverPanel : Node
{
    /// <summary>
    /// This icon and the caption below it are kept in fields because ShowAutoMode changes them
    /// after the button is built.
    /// </summary>
    readonly Icon autoGlyph = new(Glyph.FastForward, 28, Theme.White);
    readonly Label AutoSpinTxt = Line(Lang.SlotSceneAutoSpin, Theme.SlotLettering.Sized(16), 72, 22).At(0, -12);

    public CloverPanel()
    {
        this.Stretched();
        MiniBonuTmp = Tier(0, "Mini");
        MinorBonusTmp = Tier(1, "Minor");
        MajorJackpotTmp = Tier(2, "Major");
        GrandJackpotTmp = Tier(3, "Grand");
        BalanceTxt = Amount(nameof(BalanceTxt), Lang.SlotSceneBalance, Theme.SlotBoxAmount, 234, 194);
        TotalBetTxt = Amount(nameof(TotalBetTxt), Lang.SlotSceneTotalBet, Theme.SlotBoxAmount, 482, 148);
        WinTxt = Amount(nameof(WinTxt), Lang.SlotSceneYourWin, Theme.BigAmount.Sized(28), 868, 272);

        MaxBetBtn.Content.Add(new Label(Lang.SlotSceneMaxBet, Theme.SlotGoldButtonLettering).Sized(70, 46));
        AutoSpinPanelBtn.Content.AddAll([autoGlyph.At(0, 11), AutoSpinTxt]);
        SpinBtn.Content.Add(new Label(Lang.SlotSceneSpin, Theme.SlotSpinLettering).Sized(100, 48));
        AddAll([
            LobbyBtn.AtPoint(42, 665),
            Line(Lang["slot.lobby"], Theme.Detail.Sized(13).Colored(Theme.CloverMint), 76, 18).AtPoint(42, 703),
            MinusBtn.AtPoint(383, 674),
            PlusBtn.AtPoint(581, 674),
            MaxBetBtn.AtPoint(666, 673.5f),
            AutoSpinPanelBtn.AtPoint(1068, 673.5f),
            SpinBtn.AtPoint(1194, 648),
            AutoSpinPanelObj.Sized(252, 172).AtPoint(1146, 486).With(AutoSpinBtn.At(0, 37), TurboSpinBtn.At(0, -37)),
        ]);
    }

    public Label MiniBonuTmp { get; }
    public Label MinorBonusTmp { get; }
    public Label MajorJackpotTmp { get; }
    public Label GrandJackpotTmp { get; }
    public Label BalanceTxt { get; }
    public Label TotalBetTxt { get; }
    public Label WinTxt { get; }

    public Pressable LobbyBtn { get; } = PictureButton(nameof(LobbyBtn), "Lobby", 44, 44);
    public Pressable MinusBtn { get; } = PictureButton(nameof(MinusBtn), "Minus", 44, 44);
    public Pressable PlusBtn { get; } = PictureButton(nameof(PlusBtn), "Plus", 44, 44);
    public Pressable MaxBetBtn { get; } = PictureButton(nameof(MaxBetBtn), "MaxBet", 84, 60);
    public Pressable AutoSpinPanelBtn { get; } = PictureButton(nameof(AutoSpinPanelBtn), "Auto", 80, 60);
    public Pressable SpinBtn { get; } = PictureButton(nameof(SpinBtn), "Spin", 124, 124);
    public Pressable AutoSpinBtn { get; } = Choice(nameof(AutoSpinBtn), Glyph.Play, Lang.SlotSceneAutoSpin);
    public Pressable TurboSpinBtn { get; } = Choice(nameof(TurboSpinBtn), Glyph.LightningBolt, Lang.SlotSceneTurboSpin);
    /// <summary>
    /// It starts inactive, so the two choices inside stay hidden until the owner activates it.
    /// </summary>
    public Box AutoSpinPanelObj { get; } = new(Theme.SlotGlass) { CatchesPointer = true, Active = false };

    /// <summary>
    /// The banners use this too. The text is held to one line in a fixed box, so a long translation
    /// does not wrap onto the artwork around it.
    /// </summary>
    public static Label Line(string text, TextStyle style, float width, float height) =>
        new Label(text, style) { MaxLines = 1 }.Sized(width, height);

    /// <summary>
    /// This changes the button's look alone. Whether the machine spins by itself is for the caller
    /// to track, and to show here at each change.
    /// </summary>
    public void ShowAutoMode(bool auto) =>
        (AutoSpinTxt.Text, autoGlyph.Glyph) = auto
            ? (Lang.SlotSceneStopSpin, Glyph.Stop)
            : (Lang.SlotSceneAutoSpin, Glyph.FastForward);

    static Pressable PictureButton(string name, string picture, float width, float height) =>
        new(name, new Node { new Picture("Clover/" + picture) { Floats = true } })
        {
            Size = new(width, height),
            Lift = 2,
        };

    /// <summary>
    /// Lays the glyph and caption of the shared slot panel over this machine's own button picture.
    /// </summary>
    static Pressable Choice(string name, Glyph glyph, string caption)
    {
        var button = PictureButton(name, "Choice", 216, 62);
        button.Content.Add(Kit.Betting.SlotPanel.Choice(glyph, caption));
        return button;
    }

    /// <summary>
    /// The name serves twice, as the end of the language key and as the amount label's name, so
    /// changing it also changes which title is looked up.
    /// </summary>
    Label Tier(int place, string name)
    {
        // The tiers stand 268 apart: place 0 is at 238 and place 3 at 238 + 804 = 1042.
        var x = 238 + 268 * place;
        Add(Line(Lang["games.tier" + name], Theme.SlotLettering.Sized(19), 108, 26).AtPoint(x, 35));
        return Add(Line("", Theme.SlotGoldAmount.Sized(27), 208, 38).Named(name).AtPoint(x, 74));
    }

    /// <summary>
    /// Puts the fixed title 25 above the amount and returns only the amount, as the title never
    /// changes.
    /// </summary>
    Label Amount(string name, string title, TextStyle style, float x, float width)
    {
        Add(Line(title, Theme.CloverBoxTitle, width, 18).AtPoint(x, 660));
        return Add(Line("", style, width, 34).Named(name).AtPoint(x, 685));
    }
}

namespace VelvetAce.Client.Slots.Clover;

/// <summary>A plate that swings in over the top of the machine. It has no button, and lets clicks through.</summary>
abstract class CloverBanner : Picture
{
    protected const float BlinkSeconds = 0.75f;

    protected CloverBanner(string picture, string tag)
        : base("Clover/" + picture)
    {
        (Name, Tag, IgnoresPointer, Scale) = (GetType().Name, tag, true, 0.6f);
        Position = Stage.Point(640, 97);
        this.ScaleTo(1, 0.3f, Ease.OutBack);
    }

    /// <summary>Counts up to an amount in three hundred steps, at most one in a frame.</summary>
    public static IEnumerable<Wait> CountUp(Label label, long WonAmount)
    {
        var (UpdateAmount, shown) = (Math.Max(1, WonAmount / 300), 0L);
        do
        {
            yield return Wait.Seconds(0.01f);
            shown = Math.Min(shown + UpdateAmount, WonAmount);
            label.Text = Functions.currencyFormatter(shown);
        } while (shown < WonAmount);
    }

    protected void Blink(params Node[] nodes) => Every(BlinkSeconds, () =>
        {
            foreach (var node in nodes)
                node.Active = !node.Active;
        });

    protected static Label AmountLine() => CloverPanel.Line("", Theme.Display.Sized(56), 480, 72).Named("AmountTxt");

    protected void AddAmount(long amount) => Run(CountUp(Add(AmountLine().At(0, -20)), amount));
}

/// <summary>One amount, without a title or a count-up.</summary>
sealed class CloverWinPopup : CloverBanner
{
    readonly Label AmountTxt = AmountLine();

    public CloverWinPopup()
        : base("Banner", CloverTags.BigWin) => Add(AmountTxt);

    public void SetAmount(string text) => AmountTxt.Text = text;
}

/// <summary>The big win of a star pick or a link feature.</summary>
sealed class WinTypePopup(long amount) : CloverBanner("Banner", CloverTags.BigWin)
{
    protected override void OnStart()
    {
        Add(CloverPanel.Line(Lang["slot.bigWin"], Theme.SlotSpinLettering, 300, 40).At(0, 35));
        Blink(Add(new Sparkle(18).At(-190, 35)), Add(new Sparkle(18).At(190, 35)));
        AddAmount(amount);
    }
}

sealed class SelectStarPopup : CloverBanner
{
    public SelectStarPopup()
        : base("StarBanner", CloverTags.StarPrompt)
    {
        Blink(Add(new Glow(Theme.Candlelight.Faded(0.6f), 520, 120)));
        Add(CloverPanel.Line(Lang["clover.pickStar"], Theme.CloverShout, 480, 76));
    }
}

/// <summary>A major or grand jackpot. It counts up over the reels, and makes way after that or as soon as they turn.</summary>
sealed class CloverJackpotManagement(long amount, bool isMajor, Func<bool> reelsInUse, Action expired)
    : CloverBanner(isMajor ? "majorBanner" : "grandBanner", CloverTags.Jackpot)
{
    const float Seconds = 35;
    const float SecondsOverReels = 7;

    protected override void OnStart()
    {
        Position = CloverReels.Centre;
        var JackpotImg = new Glow((isMajor ? Theme.CloverMajor : Theme.CloverGrand).Faded(0.45f), 480, 70).At(0, 33);
        var title = $"{Lang[isMajor ? "games.tierMajor" : "games.tierGrand"]} {Lang.SlotStakeSelectionJackpot}";
        Add(JackpotImg);
        Blink(Add(CloverPanel.Line(title, Theme.SlotLettering.Sized(32), 460, 42).At(0, 35)));
        AddAmount(amount);
        Run(MakeWay());
        After(Seconds, expired);
    }

    IEnumerable<Wait> MakeWay()
    {
        var counted = false;
        After(SecondsOverReels, () => counted = true);
        yield return Wait.Until(() => counted || reelsInUse());
        this.MoveTo(Stage.Point(640, 146), 0.6f, Ease.InOut);
        this.ScaleTo(0.6f, 0.6f, Ease.InOut);
    }
}

sealed class WarningMsg(string message)
    : MessagePopup(
        Lang["games.clover"],
        message,
        new Staged("Art/MoneyBag"),
        new Button("Ok", Lang.RestartOkBtn, Theme.Primary)
    );

/*
 * Builds the bottom bar with its buttons, whose captions stay empty until LoadTexts runs. The
 * lucky bonus countdown has two writers: LuckyBonusClock is built on the button's Status label,
 * and ShowLuckyBonusWait sets both the clock and that label. DockButton then shows its pill only
 * while the status is non-empty and differs from the caption.
 */
namespace VelvetAce.Client.Lobby.Shell;

/// <summary>The bar along the bottom of the lobby. Each feature gives its own button an action.</summary>
sealed class Dock : Node
{
    /// <summary>
    /// The y of the bar's top edge. The box reaches from here to the bottom of the stage, and the
    /// buttons are placed relative to it, so the bar moves as a whole.
    /// </summary>
    const float Edge = 642;

    public Dock()
        : base("LeaderBoardBar")
    {
        Size = Stage.Size;
        LuckyBonus.Caption.Color = Theme.Gold;
        LuckyBonusClock = Attach(new ClockTicker(LuckyBonus.Status));
        AddAll([
            new Box(Theme.DockBox).InBox(0, Edge, Stage.Width, Stage.Height - Edge),
            new Box(Theme.BarEdgeBox).InBox(0, Edge - 1, Stage.Width, 2),
            Rewards.AtPoint(112, Edge),
            Friends.AtPoint(274, Edge),
            Leaderboard.AtPoint(436, Edge),
            LuckyBonus.AtPoint(640, Edge - 15),
            Lottery.AtPoint(844, Edge).Hidden(),
            Vip.AtPoint(1006, Edge).Hidden(),
            Revolver.AtPoint(1168, Edge),
        ]);
        Revolver.btnLoader.SendToBack();
        // Gives the revolver its first content, the video button alone, until a gift is offered.
        OfferChristmasGift(false);
    }

    public DockButton Rewards { get; } = DockButton.Medallion(nameof(Rewards), "Lobby/Rewards");
    public DockButton Friends { get; } = DockButton.Medallion(nameof(Friends), "Lobby/Friends");
    public DockButton Leaderboard { get; } = DockButton.Medallion(nameof(Leaderboard), "Lobby/Leaderboard");
    public DockButton LuckyBonus { get; } =
        new(nameof(LuckyBonus), new Picture("Lobby/Wheel").Sized(160).At(0, 7), 104);
    public DockButton Lottery { get; } = DockButton.Medallion(nameof(Lottery), "Lobby/Lottery");
    public DockButton Vip { get; } = DockButton.Medallion(nameof(Vip), "Lobby/Vip");
    public DockButton Video { get; } = DockButton.Medallion(nameof(Video), "Lobby/Video");
    public DockButton Christmas { get; } = DockButton.Medallion(nameof(Christmas), "Lobby/Christmas").Hidden();

    /// <summary>Counts down to the next free spin.</summary>
    public ClockTicker LuckyBonusClock { get; }

    /// <summary>Shows the video bonus and the Christmas gift in turn.</summary>
    public MultiFeatureRevolver Revolver { get; } = new(82);

    /// <summary>
    /// Refills the revolver from the start on each call, so a repeated offer does not add the gift
    /// twice. The items go in before setup runs.
    /// </summary>
    public void OfferChristmasGift(bool offered)
    {
        Revolver.clear();
        Revolver.addItem(Video);
        if (offered)
            Revolver.addItem(Christmas);
        Revolver.setup();
    }

    /// <summary>Shows the countdown at once, where the clock alone would wait for its next tick.</summary>
    public void ShowLuckyBonusWait(int seconds)
    {
        // A wait that is already over counts as zero: -5 leaves 0 seconds on the clock and shows
        // the idle text, while 90 shows the formatted time.
        LuckyBonusClock.RemainingSeconds = Math.Max(0, seconds);
        LuckyBonus.Status.Text = seconds > 0 ? Functions.secondsToTime(seconds) : LuckyBonusClock.IdleText;
    }

    public void LoadTexts()
    {
        Rewards.Caption.Text = Lang.LobbyAchievements;
        Friends.Caption.Text = Lang.FriendsButtonFriends;
        Leaderboard.Caption.Text = Lang.LobbyLeaderboard;
        LuckyBonus.Caption.Text = Lang.LuckyBonus;
        Lottery.Caption.Text = Lang.LotteryTitle;
        Vip.Caption.Text = Lang.VipPanelTitle;
        Video.Caption.Text = Lang.WatchVideo;
        Christmas.Caption.Text = Lang.ChristmasBonusLabel;
        LuckyBonusClock.IdleText = Lang.LuckyBonusFreeSpin;
        // The new idle text has to be set before this point. With no countdown running it is
        // written to the label at once, and a running countdown is left alone.
        if (LuckyBonusClock.RemainingSeconds == 0)
            ShowLuckyBonusWait(0);
    }
}

/*
 * Writes the panel's labels and keeps them in step with the controls. FollowWithTexts ties the
 * refresh methods to the change events and makes two tweens, one for the machine's win counter and
 * one for the wheel's prize. Both tweens end in ShowWin, which stores the latest value of each, so
 * a step of one is added to the last value of the other. A label that was not given is passed
 * over.
 */
using VelvetAce.Client.Slots.Kit.Tweens;

namespace VelvetAce.Client.Slots.Kit.Betting;

// The panel's texts. A scene gives only those that it shows.
sealed partial class SlotControls
{
    const int CountedPerSecond = 100;

    TweenLongValue? wheelWinTween;
    long countedWin;
    long wheelWin;

    public Label? TotalBetSumText_New { get; init; }
    public Label? WinAmountText { get; init; }
    public Label? LineBetSumText { get; init; }
    public Label? TotalBetSumText { get; init; }
    public Label? LinesCountText { get; init; }
    public Label? FreeSpinText { get; init; }
    public Label? FreeSpinCountText { get; init; }
    public Label? AutoSpinsCountText { get; init; }
    public Label? SpinText { get; init; }
    public Label? InfoText { get; init; }

    public static string GetMoneyName(int count) => count < 2 ? "coin" : "coins";

    public void SetSpinButtonText(string text) => SpinText?.Text = text;

    public void Refresh()
    {
        RefreshBetLines();
        RefreshSpins();
        RefreshInfo();
        WinAmountText?.Text = "0";
    }

    public void RefreshBetLines()
    {
        LineBetSumText?.Text = LineBet.ToWire();
        TotalBetSumText?.Text = Functions.numberFormatter(TotalBet);
        LinesCountText?.Text = SelectedLinesCount.ToWire();
        // This label shows the chips to be charged, while TotalBetSumText shows the machine's own
        // measure; the two need not agree.
        TotalBetSumText_New?.Text = Functions.paraCevir(Cost);
    }

    void RefreshSpins()
    {
        AutoSpinsCountText?.Text = AutoSpinCount.ToWire();
        FreeSpinText?.Text = HasFreeSpin ? "Free" : "";
        FreeSpinCountText?.Text = FreeSpinsOr("");
    }

    void RefreshInfo() => InfoText?.Text = AnyLineSelected ? "Click to SPIN to start!" : "Select any slot line!";

    void FollowWithTexts()
    {
        ChangeFreeSpinsEvent += _ => RefreshSpins();
        ChangeAutoSpinsEvent += _ => RefreshSpins();
        ChangeTotalBetEvent += _ => RefreshBetLines();
        ChangeSelectedLinesEvent += (_, _) => RefreshInfo();
        // Subscribed once, so hold has to be set before this runs.
        hold?.ChangeBetMultiplierEvent += _ => RefreshBetLines();

        var winCoinsTween = new TweenLongValue(this, 0, 0.5f, 2, onlyPositive: true, counted =>
            ShowWin(counted, wheelWin)
        );
        wheelWinTween = new TweenLongValue(this, 0, 0.5f, 2, onlyPositive: true, chips => ShowWin(countedWin, chips));
        slot.MPlayer.ChangeWinCoinsEvent += coins => winCoinsTween.Tween(coins, CountedPerSecond);
    }

    /// <summary>The bonus wheel's prize joins the win of the spin that won the wheel, until the next spin.</summary>
    public void AddWheelWin(long chips) => wheelWinTween?.Tween(wheelWin + chips, Math.Max(1, chips));

    /// <summary>
    /// AddWheelWin adds to wheelWin, so without this call a later prize would be shown on top of
    /// the old one. Until FollowWithTexts has made the tween, both methods do nothing.
    /// </summary>
    public void ClearWheelWin() => wheelWinTween?.Tween(0, 1);

    // The counter holds line units, except on a jackpot spin, when it holds chips.
    void ShowWin(long counted, long wheelChips)
    {
        (countedWin, wheelWin) = (counted, wheelChips);
        // With 30 counted, a line unit of 20 and 500 wheel chips, this gives 30 * 20 + 500 = 1100.
        // On a jackpot spin it gives 30 + 500 = 530.
        var chips = Math.Max(0, Hub.SlotJackpotKazanildi ? counted : counted * slot.LineUnit) + Math.Max(0, wheelChips);
        WinAmountText?.Text = chips <= 0 ? "0" : Functions.paraCevir(chips);
        InfoText?.Text = Functions.numberFormatter(Math.Max(0, counted));
    }
}

/*
 * Runs the wheel from the dock's button to the paid-out result. OpenWheel asks for the amounts,
 * the spin button sends "lucky_bonus", and OnSpinAnswer turns the wheel to the slot that the
 * server chose. When the wheel stops, KazanilanTextGoster shows the win, closes the window and
 * sends "LuckyBonusSonuc", whose answer brings the balance and the next wait to OnSpinSettled.
 * Wheel.Basladi marks a spin under way and is read both on a new answer and on closing.
 */
using VelvetAce.Client.Lobby.Rewards;

namespace VelvetAce.Client.Lobby;

// The lucky-bonus wheel: a free spin whenever the server's countdown has run out.
sealed partial class LobbyManagement
{
    public LuckyBonusWindow LuckyBonusCanvas { get; } = new LuckyBonusWindow().Hidden();

    /// <summary>Opens or closes the wheel's window.</summary>
    public void LuckyBonusPencereAcKapat(bool tip)
    {
        // Closing has no condition, but opening depends on the dock's label being exactly
        // Lang.LuckyBonusFreeSpin. While it shows anything else, such as a wait, the click does
        // nothing, so code that writes this label must keep to that text.
        if (!tip)
            CloseWheel();
        else if (Dock.LuckyBonus.Status.Text == Lang.LuckyBonusFreeSpin)
            OpenWheel();
    }

    [LobbyFeature]
    void AddLuckyBonus()
    {
        Add(LuckyBonusCanvas).Dismissed = () => LuckyBonusPencereAcKapat(false);
        Dock.LuckyBonus.Clicked = () => LuckyBonusPencereAcKapat(true);
        LuckyBonusCanvas.LuckyBonusSpinBtn.Clicked = LuckyBonusCalistir;
        TextsLoading += LuckyBonusCanvas.LoadTexts;
        Server
            .On("LuckyBonusAmounts", OnWheelAmounts)
            .On("lucky_bonus", OnSpinAnswer)
            .On("LuckyBonusSonuc", OnSpinSettled);
    }

    void OpenWheel()
    {
        LuckyBonusCanvas.LuckyBonusSpinBtn.Active = OpenLuckyBonusPanel.Active = false;
        LuckyBonusCanvas.IsTutorial = Hub.LuckyBonusTutorial;
        LuckyBonusCanvas.Open();
        soundOpen();
        Send("LuckyBonusAmounts");
        if (!Hub.LuckyBonusTutorial)
            return;
        // Reported on opening, before any spin. The local flag stays set until a spin ends or is
        // refused, so the window remains in its tutorial form.
        Send("tutorialfinished", new() { ["t"] = "tutorial_luckybonus" });
        Attribution.Report(AttributionEvent.LuckyBonusTutorial);
    }

    void CloseWheel()
    {
        LuckyBonusCanvas.Close();
        soundClose();
        // The spin waits for the next opening, but its chips have been paid already.
        if (LuckyBonusCanvas.Wheel.Basladi)
            RequestBalance();
        // The newcomer's next hint follows the wheel's. The Hold'em card's hint is set first,
        // because SetModeCardsAsTutorial may move it on to the stakes if they are already open.
        if (!Hub.MasayaGirisTutorial)
            return;
        (EnterRoomPanel.Active, EnterRoomPanel2.Active) = (true, false);
        SetModeCardsAsTutorial();
    }

    void OnWheelAmounts(DataObject reply) =>
        LuckyBonusCanvas.ShowAmounts([
            .. reply.Require<string[]>("chip_amounts").Select(amount => WireText.Parse(amount)),
        ]);

    /// <summary>Asks for a spin.</summary>
    void LuckyBonusCalistir()
    {
        LuckyBonusCanvas.SpinLuckyBonusPanel.Active = false;
        Send("lucky_bonus");
    }

    void OnSpinAnswer(DataObject reply)
    {
        // The refusal of a double click's second request must not disturb the spin of the first.
        if (LuckyBonusCanvas.Wheel.Basladi)
            return;
        var slot = reply.GetInt("bonus_index");
        // Valid slots run from 0 to SpinWheel.Slots - 1. A refusal, a slot outside that range or a
        // window closed meanwhile skips the animation but still asks for the outcome, so that
        // OnSpinSettled can update the balance and the wait.
        if (reply.Text("snc") != "success" || slot is < 0 or >= SpinWheel.Slots || !LuckyBonusCanvas.IsOpen)
        {
            LuckyBonusCanvas.IsTutorial = Hub.LuckyBonusTutorial = false;
            RequestSpinOutcome();
            return;
        }
        var (won, before, after) = (
            WireText.Parse(reply.Text("miktar")),
            WireText.Parse(reply.Text("old_chip")),
            RequiredChips(reply)
        );
        Sound.PlayOneShotIfOn(Sound.SoundLuckyBonusSpin);
        LuckyBonusCanvas.Spin(slot, () => KazanilanTextGoster(won, before, after));
        Attribution.Report(AttributionEvent.LuckyBonusSpin);
    }

    /// <summary>Shows what a finished spin has won.</summary>
    void KazanilanTextGoster(long kazanilanChip, long oldChip, long guncelChip)
    {
        // Only the text gets the multiplier: with VipLuckyBonus at 2 the mark follows the amount,
        // with 1 or less the amount stands alone, and kazanilanChip is the same in both cases.
        var multiplier = Hub.VipLuckyBonus > 1 ? Theme.Multiplier(Hub.VipLuckyBonus) : "";
        ShowSpinResult(Functions.currencyFormatter(kazanilanChip) + multiplier);
        RequestSpinOutcome();
        CurrentChipAmount = guncelChip;
        OdalariYerlestir(0);
        LuckyBonusCanvas.IsTutorial = Hub.LuckyBonusTutorial = false;
        showWonChipsAnimation(kazanilanChip, oldChip, guncelChip);
        LuckyBonusPencereAcKapat(false);
    }

    // Over the dock's wheel, since the window closes in the same moment.
    void ShowSpinResult(string text)
    {
        var LuckyBonusTxt = new Label(text, Theme.BigAmount) { Name = "LuckyBonusTxt", IsMarkup = true };
        var plate = Add(
            new Pill(LuckyBonusTxt)
            {
                Style = Theme.GoldPillBox,
                Height = 50,
                Layer = Theme.WonChipsLayer,
            }.AtPoint(640, 560)
        );
        // Stays for 3 seconds, fades for 0.6 and is then destroyed.
        plate.FadeTo(0, 0.6f).Delay(3).Then(plate.Destroy);
    }

    static void RequestSpinOutcome() => Send("LuckyBonusSonuc", new() { ["kxuid"] = Prefs.GetString("kx_uid") });

    void OnSpinSettled(DataObject reply)
    {
        OnCurrentChip(reply);
        Dock.ShowLuckyBonusWait(reply.GetInt("lucky_bonus_remaining_seconds"));
    }
}

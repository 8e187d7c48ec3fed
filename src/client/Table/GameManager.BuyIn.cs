/*
 * Takes the player from picking a seat to asking for it with chips, and sends the request to stand
 * up. SendSitRequest notes the seat and sets SitPopupFlag to 1; SitPopupAc opens the window only
 * while that flag stands, and clears it. sit then sends "otur" or leads to the shop, depending on
 * BuyChipsFlag, which BuyinSliderValueChanged keeps in step with the slider. ReadBuyInLimits must
 * run before an amount is worked out, since calculateSliderValue builds on minGiris and maxGiris.
 */
using VelvetAce.Client.Table.Seating;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table;

// From a free seat to a seat with chips, and back.
sealed partial class GameManager
{
    // A second of quiet after each, so that a double click or a repeated update opens and sits once.
    readonly DoubleClickGuard sitPopupOpened = new(seconds: 1);
    readonly DoubleClickGuard sitSent = new(seconds: 1);
    /// <summary>
    /// The seat last asked for. At 0 SeatToAskFor draws one at random.
    /// </summary>
    int RequestedSitNo;
    /// <summary>
    /// 1 for on and 0 for off, like TopOffStatus. The toggles set both, and only sit saves them to
    /// Prefs.
    /// </summary>
    int RebuyStatus;
    int TopOffStatus;
    /// <summary>
    /// True while the chosen buy-in is more than the balance, which turns the sit button into a way
    /// to the shop.
    /// </summary>
    bool BuyChipsFlag;
    long minGiris;
    long maxGiris;

    BuyInPopup SitPopupCanvas => field ??= Add(new BuyInPopup(this).Hidden());

    /// <summary>The balance decides what follows: its reply opens the buy-in window or the shop.</summary>
    public void SendSitRequest(int seat)
    {
        (RequestedSitNo, SitPopupFlag, ChipGuncellemeFlag) = (seat, 1, false);
        Send("CurrentChip");
    }

    /// <summary>Opens the buy-in window.</summary>
    public void SitPopupAc()
    {
        // A held seat asks again at every update: also under this window or the shop, and as the re-buy is answered.
        if (SitPopupCanvas.IsOpen || buyChipsCanvas.IsOpen || (IsSeated && !OwnSeatIsHeld))
            SitPopupFlag = 0;
        // When only the guard stops it, the flag stays at 1, so a later call can still open the
        // window.
        if (SitPopupFlag != 1 || sitPopupOpened.Holds)
            return;
        sitPopupOpened.Arm();
        SitPopupFlag = 0;
        ReadBuyInLimits();
        SitPopupCanvas.Fill(minGiris, maxGiris);
        SitPopupCanvas.Open();
        Sound.PanelOpened();
        // A choice that was never saved counts as on. A saved 0 leaves the toggle as it stands.
        if (Prefs.GetInt("AutoRebuy", 1) == 1)
            SitPopupCanvas.ToggleRebuy.Change(true);
        if (Prefs.GetInt("AutoTopOff", 1) == 1)
            SitPopupCanvas.ToggleTopoff.Change(true);
        SitPopupCanvas.BuyinSlider.Value = 0;
        // Called outright so that the button, the amount and BuyChipsFlag match the smallest
        // buy-in, whatever an earlier opening left behind.
        BuyinSliderValueChanged();
    }

    /// <param name="tip">1 when the player closes it, which gives up a held seat.</param>
    public void SitPopupKapat(int tip)
    {
        SitPopupCanvas.Close();
        // sit passes 0 on the way to the shop, so a held seat is kept while the player buys chips.
        if (tip == 1 && OwnSeatIsHeld)
            standUp();
    }

    public void BuyinSliderValueChanged()
    {
        var amount = calculateSliderValue();
        var button = SitPopupCanvas.BuyinButton;
        // A balance equal to the amount is enough to sit.
        BuyChipsFlag = UserChipMiktar < amount;
        (button.Style, button.Text) = BuyChipsFlag
            ? (Theme.Positive, Lang.BuyinPopupBuyChips)
            : (Theme.Primary, Lang.BuyinPopupButton);
        SitPopupCanvas.BuyinAmount.Text = Functions.currencyFormatter(amount);
        SliderTick.Play();
    }

    public void SliderValueRaised() => StepBuyIn(1);

    public void SliderValueReduced() => StepBuyIn(-1);

    public void RebuyStatusChanged(bool on)
    {
        Hub.SettingToggleAutoRebuy = RebuyStatus = on ? 1 : 0;
        PlayPanelSound(on);
    }

    public void TopOffStatusChanged(bool on)
    {
        Hub.SettingToggleAutoTopOff = TopOffStatus = on ? 1 : 0;
        PlayPanelSound(on);
    }

    public void sit()
    {
        if (sitSent.Holds)
            return;
        sitSent.Arm();
        // Also keeps the window from opening again for a second, while the request is being
        // answered.
        sitPopupOpened.Arm();
        if (BuyChipsFlag)
        {
            SitPopupKapat(0);
            OpenBuyChipsCanvas();
            return;
        }
        // Drops a pending request, so that a late balance reply does not bring the window back.
        SitPopupFlag = 0;
        (Hub.SettingToggleAutoRebuy, Hub.SettingToggleAutoTopOff) = (RebuyStatus, TopOffStatus);
        Prefs.SetInt("AutoRebuy", RebuyStatus);
        Prefs.SetInt("AutoTopOff", TopOffStatus);
        AskForSeat(SeatToAskFor(), RebuyStatus, TopOffStatus, calculateSliderValue());
    }

    /// <summary>Takes the first free seat with the smallest buy-in.</summary>
    public void KoltukOturIstekGonder()
    {
        if (Table.Seats.Any(seat => seat.Player == Hub.UyeNo))
            return;
        // FirstOrDefault gives 0 when no seat is free, and the check below then turns to another
        // table or the error.
        var free = TableCodes.SeatsOf(Room.Int("masa_sinir")).FirstOrDefault(number => Table[number].IsEmpty);
        if (free > 0)
        {
            // The window may never have been opened, and minGiris would then still be 0.
            ReadBuyInLimits();
            AutoSitRequest = true;
            AskForSeat(free, rebuy: 0, topOff: 0, minGiris);
        }
        else if (SitnGoRoom)
            GoToSimilarSitnGoRoom();
        else
            ShowSittingError();
        Run(avatarYenileDelayed(1.5f));
        After(2, OyuncuBilgileriCekTumu);
    }

    public void standUp()
    {
        if (!MustStayForReward())
            Send("kalk", new() { ["tip"] = 1 });
    }

    /// <summary>Turns the table to a seat that the player had already on entering, and shows their hand.</summary>
    public void oyuncuKoltugaOturtVeDigerOyunculariGuncelle()
    {
        // The seat can be lost during the second that this waits.
        if (!IsSeated)
            return;
        shiftAllSeats(playerSeatNo);
        OyuncuYerleriDegistir();
        BindOwnSeat();
        if (Table.Stage is GameStatus.Idle or GameStatus.New || !IsInHand)
            return;
        userCards();
        showHandPower();
    }

    void ShowBalance()
    {
        SitPopupCanvas.UserChipBalance.Text = Functions.currencyFormatter(UserChipMiktar);
        buyChipsCanvas.Follow(UserChipMiktar);
    }

    /// <summary>
    /// IsSeated is tested first, so the table is not asked for a seat the player does not have.
    /// </summary>
    bool OwnSeatIsHeld => IsSeated && Table[playerSeatNo].Status == SeatStatus.Reserved;

    void OfferHeldSeat()
    {
        if (OwnSeatIsHeld)
            SendSitRequest(playerSeatNo);
    }

    void ReadBuyInLimits()
    {
        // A room value of 0 falls back to big blinds: with a big blind of 50 the limits become
        // 1000 and 5000.
        minGiris = Limit("mingiris", bigBlinds: 20);
        maxGiris = Limit("maxgiris", bigBlinds: 100);

        long Limit(string name, int bigBlinds) =>
            Room.Variables.Chips(name) is not 0 and var given ? given : bigBlinds * Table.BigBlind;
    }

    /// <summary>
    /// The division drops its remainder, so the last position returns the maximum itself. If Steps
    /// were 20, limits of 1000 and 5050 would add 202 for each position, and the twentieth would
    /// reach only 5040.
    /// </summary>
    long calculateSliderValue() =>
        SitPopupCanvas.BuyinSlider.Value is not BuyInPopup.Steps and var position
            ? minGiris + (maxGiris - minGiris) / BuyInPopup.Steps * position
            : maxGiris;

    void StepBuyIn(int step)
    {
        var slider = SitPopupCanvas.BuyinSlider;
        var before = slider.Value;
        slider.Change(before + step);
        // At either end the slider may not move, and then there is no sound.
        if (slider.Value != before)
            PlayPanelSound(step > 0);
    }

    int SeatToAskFor()
    {
        // A held seat comes before the requested one, and a random seat is the last resort.
        if (OwnSeatIsHeld)
            return playerSeatNo;
        var seats = TableCodes.SeatsOf(Table.Capacity);
        return RequestedSitNo > 0 ? RequestedSitNo : seats[Stage.Random.Next(seats.Length)];
    }

    static void AskForSeat(int seat, int rebuy, int topOff, long chips) =>
        Send(
            "otur",
            new()
            {
                ["koltuk"] = seat,
                ["rebuy"] = rebuy,
                ["topoff"] = topOff,
                ["chip"] = chips.ToWire(),
            }
        );

    void ShowSittingError()
    {
        var elsewhere = new Button("btnSimilarTable", Lang.GoToSimilarTable, Theme.Primary, similarTable);
        var panel = new MessagePopup("", Lang.SittingErrorShort, new Staged("Art/NoEntry"), elsewhere)
        {
            Name = "SittingErrorPanel",
            SeeThrough = true,
        };
        // Joined delegates run in order, so the panel closes before the sound plays.
        panel.Dismissed = panel.Close + (Action)Sound.PanelClosed;
        panel.Open();
    }
}

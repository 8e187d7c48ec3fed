/*
 * Shows the moves on the player's turn and sends the chosen one as a "hamle" message.
 * showActiveButtons reads a BetOffer, passes it through OfferRaise to sliderManager and keeps it
 * in offered, against which OfferMovesAgain compares later reads. fold, check and call go through
 * MakeMove, which also hides the row, while raises go straight to SendMove. The raise amounts live
 * in sliderManager and are 0 until an offer has been loaded.
 */
using VelvetAce.Client.Table.Betting;

namespace VelvetAce.Client.Table;

// The moves on the player's turn, and the raise bar.
sealed partial class GameManager
{
    /// <summary>The raise button sends at once, without the bar.</summary>
    bool raiseAllIn;

    /// <summary>What the row on screen was drawn from.</summary>
    BetOffer? offered;

    ActiveButtons ActiveGameButtons => field ??= new(this);
    RaiseBar RaiseBar => field ??= new(this);
    /// <summary>
    /// The first use creates the bar too. Each slider change comes back through AmountChanged to
    /// refresh the stake on the raise button.
    /// </summary>
    SliderManager sliderManager => field ??= new(RaiseBar) { AmountChanged = ShowRaiseStake };

    public void fold() => MakeMove("fold");

    public void check() => MakeMove("check");

    public void call() => MakeMove("call");

    public void raise() => SendMove("raise", sliderManager.RaiseBarAmountRaw);

    public void RaiseToMaximum() => SendMove("raise", sliderManager.maxAmount);

    public void showActiveButtons()
    {
        var (row, offer) = (ActiveGameButtons, ReadOffer());
        offered = offer;
        var facesBet = offer.ToCall > 0;
        row.TutorialPanel.Active = Hub.HamleYapTutorial;
        (row.btnCheckActive.Active, row.btnCallActive.Active) = (!facesBet, facesBet);
        row.btnCallActive.Text = CallCaption(offer.CallCost);
        // The newcomer's hint stands where the advice line does.
        (row.HamleOneriBg.Active, row.HamleOneriTxt.Text) = (!Hub.HamleYapTutorial, Advice(offer));
        OfferRaise(offer);
        hidePassiveButtons();
        // Must follow OfferRaise, which sets raiseAllIn and the amount that this reads.
        ShowRaiseStake();
        row.Active = true;
        resetPassiveButtons();
    }

    /// <summary>Draws the row afresh when what it offers has changed during the turn, with the raise bar closed.</summary>
    void OfferMovesAgain()
    {
        if (!IsSeated || Table.Queue != playerSeatNo || !ActiveGameButtons.Active || ReadOffer() == offered)
            return;
        // Closed before the redraw, because with the bar open the next press of Raise would send
        // the bet instead of opening the bar.
        RaiseBar.Active = false;
        showActiveButtons();
    }

    public void hideActiveButtons() => ActiveGameButtons.Active = RaiseBar.Active = false;

    /// <summary>The raise button: its first press opens the bar and its second confirms.</summary>
    public void showRaiseBar()
    {
        Sound.PanelOpened();
        if (raiseAllIn || RaiseBar.Active)
        {
            raise();
            return;
        }
        (RaiseBar.Active, ActiveGameButtons.btnRaiseActive.Text) = (true, Lang.Confirm);
        // A double click on Raise must not confirm the smallest raise.
        ActiveGameButtons.btnRaiseActive.Unsettle();
        ActiveGameButtons.TutorialPanel.Active = ActiveGameButtons.HamleOneriBg.Active = false;
        // The bar counts as open by now, so the stake, blank until here, appears on the button.
        ShowRaiseStake();
    }

    public void raisePlusMinus(bool plus)
    {
        Sound.PanelClosed();
        // One position is worth one big blind, except where the maximum cuts the last step short.
        RaiseBar.RaiseBarSlider.Change(RaiseBar.RaiseBarSlider.Value + (plus ? 1L : -1));
    }

    /// <param name="status">1 all-in, 2 the pot, 3 half the pot.</param>
    public void AllInPotHalfPot(int status)
    {
        var (slider, pot) = (RaiseBar.RaiseBarSlider, Table.Pot);
        // Position 0 is already the minimum, hence the minus one. With a pot of 1000, a step of
        // 100 and a minimum of 100, the pot gives position 9, which is 1000, and half the pot
        // gives position 4, which is 500. The step is 0 before the first offer, so one must have
        // been loaded.
        slider.Change(status == 1 ? slider.Max : (status == 2 ? pot : pot / 2) / sliderManager.stepAmount - 1);
        if (status == 1)
            Sound.PlayOneShotIfOn(Sound.SoundRest);
        Sound.PanelClosed();
    }

    /// <summary>
    /// Reads only the table's present state, so that two reads can be compared. A player without a
    /// seat counts as having no bet and no stack. RichestRival is the largest bet plus stack among
    /// the others in the hand: 50 + 300 beats 100 + 200 and gives 350. DefaultIfEmpty makes it 0
    /// when there is no rival, where Max alone would throw.
    /// </summary>
    BetOffer ReadOffer()
    {
        var rivals = Table.Seats.Where(seat => seat.IsInHand && seat.Number != playerSeatNo);
        return new()
        {
            BigBlind = Table.BigBlind,
            ToMatch = Table.RaiseAmount,
            OwnBet = IsSeated ? Table[playerSeatNo].RoundBet : 0,
            OwnStack = IsSeated ? Table[playerSeatNo].Stack : 0,
            RichestRival = rivals.Select(seat => seat.RoundBet + seat.Stack).DefaultIfEmpty().Max(),
            LimitingPot = PokerTip == "omaha" ? Table.Pot : null,
            RaiseIsOpen = Table.Queue != playerSeatNo || Table.RaiseIsOpen,
        };
    }

    void OfferRaise(BetOffer offer)
    {
        var row = ActiveGameButtons;
        var button = offer.RaiseButton;
        sliderManager.Offer(offer);
        raiseAllIn = button == RaiseButton.AtOnce;
        // At most one of the two buttons shows: this one for AtOnce and OpensBar, the all-in
        // button for AllIn, and neither for any other value.
        row.btnRaiseActive.Active = button is RaiseButton.AtOnce or RaiseButton.OpensBar;
        row.btnAllInActive.Active = button == RaiseButton.AllIn;
        row.btnRaiseActive.Text = offer.IsFirstBet ? Lang.BET : Lang.Raise;
        (row.btnAllInActive.Text, row.btnAllInActive.Stake) = (Lang.Rest, Dollars(offer.Maximum));
    }

    // The amount is on the button whenever its next press sends it.
    void ShowRaiseStake() =>
        ActiveGameButtons.btnRaiseActive.Stake =
            raiseAllIn || RaiseBar.Active ? Dollars(sliderManager.RaiseBarAmountRaw) : "";

    static string Dollars(long amount) => "$" + Functions.paraCevir(amount);

    /// <summary>
    /// A cost of 0 leaves the bare word without an amount.
    /// </summary>
    static string CallCaption(long cost) => cost > 0 ? $"{Lang.Call} {Functions.paraCevir(cost, 1)}" : Lang.Call;

    static string Advice(BetOffer offer)
    {
        if (offer.ToCall <= 0)
            return Lang.AdviceTypeCheckOrBet;
        var advice = offer.CanOnlyCall ? Lang.AdviceTypeAllInForAmount : Lang.AdviceTypeCallForAmount;
        return advice.Replace("_AMOUNT_", Functions.paraCevir(offer.CallCost));
    }

    void MakeMove(string move)
    {
        resetPassiveButtons();
        hideActiveButtons();
        SendMove(move, 0);
    }

    void SendMove(string move, long amount)
    {
        // The first move of any kind ends the hint. The flag is cleared before the message goes
        // out, so it is reported once.
        if (Hub.HamleYapTutorial)
        {
            Hub.HamleYapTutorial = ActiveGameButtons.TutorialPanel.Active = false;
            Send("tutorialfinished", new() { ["t"] = "tutorial_hamle" });
        }
        (RaiseBar.Active, PreSelected) = (false, "");
        // Moves other than a raise carry an amount of 0.
        Send("hamle", new() { ["hamle"] = move, ["raise_amount"] = amount.ToWire() });
    }
}

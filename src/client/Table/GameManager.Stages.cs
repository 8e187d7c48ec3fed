/*
 * Redraws the table when the hand moves to another stage. OnStageChanged runs last among the seat,
 * board and turn redraws of an update, so it works on bets and cards already drawn. It first
 * clears what the old stage left, then deals or shows cards, gathers the bets and sets the panels.
 * Its comparisons rely on the numeric order of GameStatus, so reordering that enum changes what
 * happens here.
 */
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table;

// From the deal, street by street, to the cleared table.
sealed partial class GameManager
{
    void OnStageChanged()
    {
        var stage = Table.Stage;
        ClearPreSelection();
        if (stage != GameStatus.Finished)
            HideWinningHandType();
        // This has to precede DealHand, because it puts away all card backs and would remove
        // freshly dealt ones.
        if (stage is GameStatus.Idle or GameStatus.Preflop or GameStatus.New)
            ForgetLastHand();
        if (stage <= GameStatus.Preflop)
            ClearMiddle();
        if (!stage.IsBetting())
        {
            StopTimers();
            HideAllMoveButtons();
        }

        // A betting stage with queue 0 has nobody to act, so the other seats' cards are handled as
        // at a showdown.
        if (stage == GameStatus.Preflop)
            DealHand();
        else if (stage == GameStatus.Finished || (stage.IsBetting() && Table.Queue == 0))
            otherSeatCards();
        if (stage >= GameStatus.Flop)
            CollectBets(stage);

        ShowWaitPanel(stage);
        UpdatePot(stage);
        OfferTip(stage == GameStatus.Finished && IsSeated);
        if (IsInHand && stage is >= GameStatus.Preflop and <= GameStatus.New)
            showHandPower();
        else
            hideHandPower();
    }

    void ForgetLastHand()
    {
        (ElSonuKartlar, ElSonuDigerKartlarListe) = (false, null);
        CloseQuickChat();
        PutAwayAllBacks();
        foreach (var view in SeatViews)
        {
            view.hideCards();
            view.ShowLook(folded: Table[view.SeatNumber].Status == SeatStatus.Reserved);
        }
    }

    void ClearMiddle()
    {
        ShowHideAllInAnimation(0, false);
        HideTableCards();
        hideAllCardHighlights();
    }

    void DealHand()
    {
        userCards();
        foreach (var seat in Table.Seats)
        {
            // Bets already made when the deal is drawn, such as blinds, get their badges here.
            if (seat.RoundBet != 0)
                ShowSeatsMove(seat.Number);
            if (seat.IsInHand && seat.Number != playerSeatNo)
                DealBacks(seat.Number, animated: !ForceTableRefresh);
        }
    }

    void CollectBets(GameStatus stage)
    {
        // Only calls and raises slide to the pot. After a fold finish even those just disappear.
        foreach (var badge in Badges)
            if (stage != GameStatus.FinishedFold && badge.type is "call" or "raise")
                badge.moveToPot();
            else
                badge.disappear();
    }

    void ShowWaitPanel(GameStatus stage)
    {
        // A seated player sees the notice when the table is idle, or while a hand up to Finished
        // goes on without them.
        if (IsSeated && (stage == GameStatus.Idle || (stage <= GameStatus.Finished && !IsInHand)))
            WaitForTheNextHand.Show(Lang.WaitForTheNextHand);
        else
            WaitForTheNextHand.Active = false;
    }
}

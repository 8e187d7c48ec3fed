/*
 * Lets the player choose a move before their turn and keeps that choice on their own turn bar. The
 * passive buttons call the methods here, which all go through TogglePreSelection. The turn bar
 * later runs the choice through CarryOutPreSelection, bound in AddSeats. showPassiveButtons fits
 * the row to the present bet and drops a chosen call whose price has changed.
 */
using VelvetAce.Client.Table.Betting;

namespace VelvetAce.Client.Table;

// The move chosen ahead, which the own turn timer carries out when the turn comes.
sealed partial class GameManager
{
    PassiveButtons PassiveGameButtons => field ??= new(this);

    /// <summary>
    /// Lives on the own turn bar: without a seat it reads as empty, and setting it does nothing.
    /// </summary>
    string PreSelected
    {
        get => playerTurnBar?.lastPassiveCommand ?? "";
        set => playerTurnBar?.lastPassiveCommand = value;
    }

    /// <summary>
    /// Folds only if the own bet this round is below the amount to match; at equal bets it checks.
    /// </summary>
    public void checkFold() => MakeMove(Table[playerSeatNo].RoundBet < Table.RaiseAmount ? "fold" : "check");

    public void callAny()
    {
        resetPassiveButtons();
        // With 200 to match and 50 already in, 150 is left and the move is a call; 0 is a check,
        // and a negative rest makes no move.
        var toCall = Table.RaiseAmount - Table[playerSeatNo].RoundBet;
        if (toCall >= 0)
            MakeMove(toCall > 0 ? "call" : "check");
    }

    // Once there is a bet, the fold button stands in for a chosen check/fold.
    public void foldPassive() =>
        TogglePreSelection(PreSelected == "check_fold" ? "check_fold" : "fold", PassiveGameButtons.btnFoldPassive);

    /// <summary>
    /// Both buttons are marked, so the choice still shows when a bet swaps this one for the fold
    /// button.
    /// </summary>
    public void checkFoldPassive() =>
        TogglePreSelection("check_fold", PassiveGameButtons.btnCheckFoldPassive, PassiveGameButtons.btnFoldPassive);

    public void checkPassive() => TogglePreSelection("check", PassiveGameButtons.btnCheckPassive);

    public void callPassive()
    {
        // Kept so that showPassiveButtons can tell whether the amount has changed since the
        // choice.
        OncekiRaiseMiktari = Table.RaiseAmount;
        TogglePreSelection("call", PassiveGameButtons.btnCallPassive);
    }

    public void callAnyPassive() => TogglePreSelection("call_any", PassiveGameButtons.btnCallAnyPassive);

    /// <summary>
    /// Clears only the look of the buttons; PreSelected keeps its value, which TogglePreSelection
    /// needs for its comparison.
    /// </summary>
    public void resetPassiveButtons()
    {
        foreach (var button in PassiveGameButtons.All)
            button.Selected = false;
    }

    public void showPassiveButtons()
    {
        var row = PassiveGameButtons;
        var offer = ReadOffer();
        var (canAct, facesBet) = (IsInHand && offer.OwnStack > 0, offer.ToCall > 0);
        row.btnFoldPassive.Active = row.btnCallPassive.Active = canAct && facesBet;
        row.btnCheckFoldPassive.Active = row.btnCheckPassive.Active = canAct && !facesBet;
        row.btnCallAnyPassive.Active = canAct;
        var call = CallCaption(offer.CallCost);
        // A raise changes what a chosen call costs; a click that comes with it was meant for the smaller one.
        if (row.btnCallPassive.Text != call && row.btnCallPassive.IsRunning)
            row.btnCallPassive.Unsettle();
        row.btnCallPassive.Text = call;
        if (!IsInHand)
            return;
        // A call chosen at 200 must not be carried out at 400, so the choice is dropped and the
        // player has to choose again.
        if (PreSelected == "call" && offer.ToMatch != OncekiRaiseMiktari)
            ClearPreSelection();
        hideActiveButtons();
        row.Active = true;
    }

    public void hidePassiveButtons() => PassiveGameButtons.Active = RaiseBar.Active = false;

    void TogglePreSelection(string command, params PassiveButton[] buttons)
    {
        resetPassiveButtons();
        // Choosing the same command twice takes it back; another command replaces the old one.
        var select = PreSelected != command;
        PreSelected = select ? command : "";
        foreach (var button in buttons)
            button.Selected = select;
        PlayPanelSound(select);
    }
}

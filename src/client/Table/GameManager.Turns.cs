/*
 * Follows the turn around the table. OnTurnChanged clears the old turn's buttons and timers, then
 * offers active buttons to the player on turn or pre-selection buttons to one who may still act. A
 * pre-selected move is kept in playerTurnBar.lastPassiveCommand and is dropped when the price it
 * was chosen for has changed. CarryOutPreSelection maps such a command to its move.
 */
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table;

// Whose timer runs, and which buttons the player is offered.
sealed partial class GameManager
{
    /// <summary>The bet to match when the player pre-selected a call.</summary>
    long OncekiRaiseMiktari { get; set; }

    void OnTurnChanged()
    {
        hideActiveButtons();
        StopTimers();
        // With nobody on turn or no betting, the pre-selection buttons go too and no timer starts.
        if (Table.Queue < 1 || !Table.Stage.IsBetting())
        {
            hidePassiveButtons();
            return;
        }
        var acting = Table[Table.Queue];
        if (acting.Number == playerSeatNo)
            BeginOwnTurn(acting);
        else if (!IsSeated)
            hidePassiveButtons();
        else if (MayActAgain(Table[playerSeatNo]))
            showPassiveButtons();

        // The ring runs only if there is something to decide. With one player left holding chips,
        // it runs when their bet is 100 against 300, but not when they have matched the 300.
        var ableToAct = Table.Seats.Count(seat => seat.IsInHand && seat.Stack > 0);
        if (ableToAct > 1 || (ableToAct == 1 && acting.RoundBet < Table.RaiseAmount))
        {
            ViewOf(acting.Number).TurnBar.startTurnTimer(0);
            ViewOf(acting.Number).profileImageReset();
        }
    }

    void BeginOwnTurn(SeatRecord own)
    {
        PlayTableSound("QueueFx");
        if (Hub.VibrationToggle == 1)
            Stage.Host.Vibrate();
        // A check stands only while nothing is owed, and a call only at the amount it was chosen
        // for: one picked at 200 lapses at 400. The other commands hold at any price.
        var outdated = playerTurnBar?.lastPassiveCommand switch
        {
            "check" => own.RoundBet != Table.RaiseAmount,
            "call" => OncekiRaiseMiktari != Table.RaiseAmount,
            _ => false,
        };
        if (outdated)
            ClearPreSelection();
        showActiveButtons();
    }

    /// <summary>
    /// After a raise the player acts again only if another in the hand can exceed their bet.
    /// Against an own bet of 500, a rival with 300 behind and 200 bet reaches just 500, so the
    /// answer is no.
    /// </summary>
    bool MayActAgain(SeatRecord own) =>
        own.Move switch
        {
            Move.Raise => Table.Seats.Any(other =>
                other != own && other.IsInHand && other.Stack + other.RoundBet > own.RoundBet
            ),
            Move.Rest => false,
            _ => true,
        };

    /// <summary>
    /// An empty command matches no case and makes no move.
    /// </summary>
    void CarryOutPreSelection(string command)
    {
        switch (command)
        {
            case "fold":
                fold();
                break;
            case "check":
                check();
                break;
            case "call":
                call();
                break;
            case "check_fold":
                checkFold();
                break;
            case "call_any":
                callAny();
                break;
        }
    }

    void ClearPreSelection()
    {
        // Without a turn bar the assignment is skipped, but the buttons are still reset.
        playerTurnBar?.lastPassiveCommand = "";
        resetPassiveButtons();
    }

    void HideAllMoveButtons()
    {
        hideActiveButtons();
        hidePassiveButtons();
    }

    void StopTimers()
    {
        foreach (var view in SeatViews)
            view.TurnBar.stopTurnTimer();
    }
}

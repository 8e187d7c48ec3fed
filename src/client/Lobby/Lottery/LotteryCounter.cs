/*
 * Counts the seconds to a draw down on a label, once a second, after Start has been given the time
 * left.
 */
namespace VelvetAce.Client.Lobby.Lottery;

/// <summary>Counts down to the next draw under a scene's lottery button.</summary>
sealed class LotteryCounter(Label tmpRaffleStatus) : Component
{
    const int SoonSeconds = 2 * 3600;

    int LotterySecondsLeft;

    public void Start(long secondsToDraw)
    {
        // Without this a second Start would leave two timers running, and the count would fall
        // twice as fast.
        CancelCalls();
        (LotterySecondsLeft, tmpRaffleStatus.Text) = (int.CreateSaturating(secondsToDraw), Lang.LotteryTitle);
        // With zero or less the title stays and no timer starts.
        if (secondsToDraw > 0)
            Every(1, showLotteryRemainingTime, firstAfter: 0);
    }

    void showLotteryRemainingTime()
    {
        // The decrement comes first and the first call is immediate, so a start at 61 shows 60 at
        // once.
        var drawing = --LotterySecondsLeft <= 0;
        tmpRaffleStatus.Text = drawing ? Lang.LotteryCurrentlyDrawing : Functions.secondsToTime(LotterySecondsLeft);
        if (LotterySecondsLeft < SoonSeconds)
            tmpRaffleStatus.Color = drawing ? Theme.LotteryDrawing : Theme.LotterySoon;
    }
}

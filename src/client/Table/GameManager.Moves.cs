using VelvetAce.Client.Table.Views;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table;

// Each seat's last move: its badge, its sound and the dealer's line about it.
sealed partial class GameManager
{
    readonly SeatTourMoveAnimator[] SeatMoveIndicatorsList = new SeatTourMoveAnimator[10];
    readonly long[] arrayTourMoneyCurrent = new long[10];
    readonly long[] arrayTourMoneyPrevious = new long[10];

    /// <summary>A line for the dealer chat, as markup.</summary>
    public event Action<string>? DealerSaid;

    IEnumerable<SeatTourMoveAnimator> Badges => SeatMoveIndicatorsList.Skip(1);

    /// <summary>"s14" becomes "♠A".</summary>
    public static string turnCardNameToDealerChatStyle(string cardName) =>
        cardName
            .Replace('s', '♠')
            .Replace('c', '♣')
            .Replace('h', '♥')
            .Replace('d', '♦')
            .Replace("14", "A")
            .Replace("13", "K")
            .Replace("12", "Q")
            .Replace("11", "J");

    public SKColor seatColor(int userID) =>
        Theme.NameColors[Table.Seats.FirstOrDefault(seat => seat.Player == userID.ToWire()).Number];

    /// <summary>Asks the server for every seat's last move.</summary>
    public void seatMoveIndicatorsServerSide() => Send("hg");

    public void resetSeatMoveIndicatorsDelayedPublic() => After(0.5f, resetSeatMoveIndicators);

    /// <summary>Rebuilds the badges from the room variables, silently.</summary>
    public void resetSeatMoveIndicators()
    {
        HideBadges();
        if (Table.Stage > GameStatus.River)
            return;
        foreach (var seat in Table.Seats)
            if (BlindOf(seat) is { } blind)
                SetSeatMoveIndicator(seat.Number, seat.RoundBet, blind, Anim: true);
            else
                ShowBadge(seat.Number, seat.Move, seat.RoundBet, animated: false);
    }

    [TableFeature]
    void AddLastMoves() => Server.On("hg", reply =>
        {
            foreach (var seat in Table.Seats)
                ShowBadge(seat.Number, (Move)reply.Require<int>($"h{seat.Number}"), seat.RoundBet, animated: false);
        });

    void ShowCurrentMoves()
    {
        foreach (var seat in Table.Seats.Where(seat => seat.RoundBet != 0 || seat.Move != Move.None))
            ShowSeatsMove(seat.Number);
    }

    void RememberBet(SeatRecord seat) =>
        (arrayTourMoneyPrevious[seat.Number], arrayTourMoneyCurrent[seat.Number]) = (
            arrayTourMoneyCurrent[seat.Number],
            seat.RoundBet
        );

    void ShowSeatsMove(int i)
    {
        var seat = Table[i];
        if (BlindOf(seat) is { } blind)
        {
            ShowBlind(seat, blind);
            return;
        }
        if (Table.Stage == GameStatus.Idle || seat.IsEmpty || MoveStyle.Of(seat.Move) is not { } style)
            return;
        var amount =
            Table.Stage == GameStatus.Finished && seat.RoundBet == 0 ? arrayTourMoneyPrevious[i] : seat.RoundBet;
        PlayTableSound(style.Clip);
        ShowBadge(i, seat.Move, amount, animated: true);
        AnnounceMove(i, seat.Move, amount);
        if (seat.Move != Move.Fold)
            return;
        FoldBacks(i);
        ViewOf(i).profileImageShrink();
    }

    /// <summary>A blind short of either usual size counts as a big one.</summary>
    MoveStyle? BlindOf(SeatRecord seat) =>
        Table.Stage != GameStatus.Preflop
        || seat.Move != Move.None
        || seat.RoundBet < 1
        || seat.RoundBet > Table.BigBlind
            ? null
        : seat.RoundBet == Table.BigBlind / 2 ? MoveStyle.SmallBlind
        : MoveStyle.BigBlind;

    void ShowBlind(SeatRecord seat, MoveStyle blind)
    {
        SetSeatMoveIndicator(seat.Number, seat.RoundBet, blind, Anim: true);
        AnnounceMove(seat.Number, Move.Call, seat.RoundBet);
        if (seat.Stack == 0)
            ViewOf(seat.Number).IsAllIn = true;
    }

    void ShowBadge(int seat, Move move, long amount, bool animated)
    {
        if (MoveStyle.Of(move) is { } style)
            SetSeatMoveIndicator(seat, amount, style, animated);
        if (move == Move.Rest)
            ViewOf(seat).IsAllIn = true;
    }

    void SetSeatMoveIndicator(int seat, long money, MoveStyle style, bool Anim) =>
        SeatMoveIndicatorsList[getSeatIndex(seat)].Show(style, money, Anim);

    void HideBadges()
    {
        foreach (var badge in Badges)
            badge.Active = false;
    }

    void AnnounceMove(int seat, Move move, long amount)
    {
        var words = move switch
        {
            Move.Check => Lang.DealerChatCheck,
            Move.Fold => Lang.DealerChatFold,
            Move.Call => Lang.DealerChatCall,
            Move.Raise => Lang.DealerChatRaise,
            _ => Lang.DealerChatAllIn,
        };
        if (ViewOf(seat).Username != "")
            addMessageToDealerChat($"{ColoredName(seat)} : {words.Replace("{amount}", Functions.paraCevir(amount))}");
    }

    string ColoredName(int seat) =>
        $"<color=#{(uint)Theme.NameColors[seat] & 0xFFFFFF:X6}>{Markup.Escape(ViewOf(seat).Username)}</color>";

    // The left-to-right mark keeps each suit with its rank in an Arabic line.
    static string CardsInChat(IEnumerable<string> cards) =>
        "\u200E" + Markup.Escape(string.Join(' ', cards.Select(turnCardNameToDealerChatStyle)));

    void addMessageToDealerChat(string message) => Guard(() => DealerSaid?.Invoke(message));
}

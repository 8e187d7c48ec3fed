using VelvetAce.Client.Table.Views;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table;

// Each seat's last move: its badge, its sound and the dealer's line about it.
sealed partial class GameManager
{
    const double BlindRepeatSeconds = 0.5;

    readonly SeatTourMoveAnimator[] SeatMoveIndicatorsList = new SeatTourMoveAnimator[10];
    readonly long[] arrayTourMoneyCurrent = new long[10];
    readonly long[] arrayTourMoneyPrevious = new long[10];

    /// <summary>When each view's blind was last announced.</summary>
    readonly double[] LastMoveTime = new double[10];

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
                RestoreBadge(seat, seat.Move);
    }

    public void saveSeatMoveIndicators()
    {
        foreach (var badge in Badges)
            badge.storeLocation();
    }

    public void loadSeatMoveIndicators()
    {
        foreach (var badge in Badges)
            badge.loadLocation();
    }

    /// <summary>Announces a seat's last move without a badge, and gives its word; "" when there is none to announce.</summary>
    public string showTurnMove(int i)
    {
        var seat = Table[i];
        var isFullBlind = seat.RoundBet == Table.BigBlind || seat.RoundBet == Table.BigBlind / 2;
        if (BlindOf(seat) is not null && isFullBlind && Stage.Time - LastMoveTime[getSeatIndex(i)] > BlindRepeatSeconds)
        {
            AnnounceBlind(seat);
            return seat.RoundBet == Table.BigBlind ? "big_blind" : "small_blind";
        }
        if ((Table.Stage == GameStatus.Finished && seat.Move != Move.Check) || StyleOfMove(seat) is not { } style)
            return "";
        PlayMove(seat, style, seat.RoundBet);
        return seat.Move == Move.Rest ? "all_in" : style.Type;
    }

    [TableFeature]
    void AddLastMoves() => Server.On("hg", reply =>
        {
            foreach (var seat in Table.Seats)
                RestoreBadge(seat, (Move)reply.Require<int>($"h{seat.Number}"));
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
        if (StyleOfMove(seat) is not { } style)
            return;
        var amount =
            Table.Stage == GameStatus.Finished && seat.RoundBet == 0 ? arrayTourMoneyPrevious[i] : seat.RoundBet;
        SetSeatMoveIndicator(i, amount, style, Anim: true);
        PlayMove(seat, style, amount);
    }

    MoveStyle? StyleOfMove(SeatRecord seat) =>
        Table.Stage == GameStatus.Idle || seat.IsEmpty ? null : MoveStyle.Of(seat.Move);

    /// <summary>All of a move but its badge.</summary>
    void PlayMove(SeatRecord seat, MoveStyle style, long amount)
    {
        PlayTableSound(style.Clip);
        AnnounceMove(seat.Number, seat.Move, amount);
        if (seat.Move == Move.Rest)
            ViewOf(seat.Number).IsAllIn = true;
        if (seat.Move != Move.Fold)
            return;
        FoldBacks(seat.Number);
        ViewOf(seat.Number).profileImageShrink();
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
        AnnounceBlind(seat);
        if (seat.Stack == 0)
            ViewOf(seat.Number).IsAllIn = true;
    }

    void AnnounceBlind(SeatRecord seat)
    {
        LastMoveTime[getSeatIndex(seat.Number)] = Stage.Time;
        AnnounceMove(seat.Number, Move.Call, seat.RoundBet);
    }

    void RestoreBadge(SeatRecord seat, Move move)
    {
        // The last move of a player who has gone is no one's.
        if (seat.IsEmpty)
            return;
        if (MoveStyle.Of(move) is { } style)
            SetSeatMoveIndicator(seat.Number, seat.RoundBet, style, Anim: false);
        if (move == Move.Rest)
            ViewOf(seat.Number).IsAllIn = true;
    }

    void SetSeatMoveIndicator(int seat, long money, MoveStyle style, bool Anim) =>
        SeatMoveIndicatorsList[getSeatIndex(seat)].Show(style, money, Anim);

    void HideBadge(int seat) => SeatMoveIndicatorsList[getSeatIndex(seat)]?.Active = false;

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
            addMessageToDealerChat(
                // A Latin name at its head must not turn an Arabic line left to right.
                $"{Markup.DirectionMark(words)}{ColoredName(seat)} : {words.Replace("{amount}", Functions.paraCevir(amount))}"
            );
    }

    string ColoredName(int seat) =>
        $"<color=#{(uint)Theme.NameColors[seat] & 0xFFFFFF:X6}>{Markup.Words(ViewOf(seat).Username)}</color>";

    // The left-to-right mark keeps each suit with its rank in an Arabic line.
    static string CardsInChat(IEnumerable<string> cards) =>
        Markup.LeftToRight + Markup.Escape(string.Join(' ', cards.Select(turnCardNameToDealerChatStyle)));

    void addMessageToDealerChat(string message) => Guard(() => DealerSaid?.Invoke(message));
}

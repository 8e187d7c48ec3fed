using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table;

/// <summary>A typed view of the table room's variables. It keeps nothing: every read is fresh.</summary>
sealed class TableState(Room room)
{
    public static IReadOnlyList<int> SeatNumbers { get; } = TableCodes.SeatsOf(TableCodes.MaxSeats);

    public IReadOnlyList<SeatRecord> Seats { get; } = [.. SeatNumbers.Select(number => new SeatRecord(room, number))];

    public SeatRecord this[int seat] => new(room, seat);

    public GameStatus Stage => (GameStatus)room.Int("game");
    public bool IsBetweenHands => Stage is GameStatus.Idle or GameStatus.New;

    /// <summary>The seat to act. Below 1 nobody is; exactly 0 at a street means that the board runs out.</summary>
    public int Queue => room.Int("queue");

    /// <summary>False when the betting is closed to the seat to act, which may then only fold or call.</summary>
    public bool RaiseIsOpen => room.Variables.GetInt("queue_raise", 1) == 1;

    public int Dealer => room.Int("dealer");
    public int King => room.Variables.GetInt("kral");
    public int PreviousKing => room.Int("kral_onceki");
    public int HandId => room.Int("oyun_id");
    public int Capacity => room.Int("masa_kapasite");
    public bool IsFast => room.Variables.Text("masa_tipi") == "fast";

    /// <summary>The bet to match in this round.</summary>
    public long RaiseAmount => room.Chips("raise_amount");
    public long BigBlind => room.Chips("bigblind");

    /// <summary>All that has been bet in this hand.</summary>
    public long Pot => Seats.Sum(seat => seat.HandBet);
    public string[] Board => room.Text("orta_kartlar").Split(',', StringSplitOptions.RemoveEmptyEntries);

    public string[] WinningCards => Functions.JavaArrayStringToCSharpArray(room.Text("kazanan_kartlar"));
    public HandLevel WinningLevel => (HandLevel)Math.Max(1, room.Text("kazanan_el").Split("||").Int(2));

    /// <summary>The highest pot that has winners, or 0.</summary>
    public int LastPot => Enumerable.Range(1, TableCodes.MaxPots).LastOrDefault(pot => Winners(pot) is not null);

    public PotWinners? Winners(int pot) =>
        room.Text($"winner{pot}").Split('-') is [var seats, var amount, ..]
            ? new([.. seats.Split(',').Select(seat => (int)WireText.Parse(seat))], WireText.Parse(amount))
            : null;
}

/// <param name="Amount">The whole pot after rake, also when it is split.</param>
sealed record PotWinners(int[] Seats, long Amount);

/// <summary>The room variables of one seat.</summary>
readonly record struct SeatRecord(Room Room, int Number)
{
    /// <summary>The member number; "0" for an empty seat.</summary>
    public string Player => Room.Text(Key("oyuncu"));
    public bool IsEmpty => Player == "0";
    public SeatStatus Status => (SeatStatus)Room.Int(Key("durum"));
    public bool IsInHand => Status == SeatStatus.InGame;
    public Move Move => (Move)Room.Int(Key("hamle"));
    public long Stack => Room.Chips(Key("chip"));
    public long RoundBet => Room.Chips(Key("tm"));
    public long HandBet => Room.Chips(Key("am"));
    public bool IsAllIn => IsInHand && Stack == 0;

    /// <summary>Null stands for the default picture.</summary>
    public AvatarInputs? Avatar =>
        Room.Variables.Text(Key("a")).Split("||") is { Length: > 1 } fields
            ? new(fields.Text(0), fields.Text(1), fields.Text(2), fields.Text(3), fields.Text(4))
            : null;

    /// <summary>The name of one of its variables, which is also its key in the snapshot.</summary>
    public string Key(string field) => $"koltuk{Number}_{field}";
}

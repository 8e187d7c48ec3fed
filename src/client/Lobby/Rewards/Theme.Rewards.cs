using static VelvetAce.Engine.Drawing.Colors;

namespace VelvetAce.Client.Ui;

static partial class Theme
{
    public static TextStyle WheelAmount => field ??= new(34, 900, White) { Outline = new(Plum, 4) };
    public static TextStyle SpinCaption =>
        field ??= new(42, 900, White) { Outline = new(Hex(0x0B4516), 4), UpperCase = true };

    /// <summary>The number on a ticket badge while some of the tickets are new.</summary>
    public static SKColor NewTickets => new(195, 38, 38);

    /// <summary>The player's own name among the lottery's winners.</summary>
    public static SKColor OwnWinner => Hex(0x33DD44);

    /// <summary>The lottery's countdown in its last two hours.</summary>
    public static SKColor LotterySoon => new(248, 0, 13);
    public static SKColor LotteryDrawing => new(248, 0, 209);

    /// <summary>Markup for a VIP's multiplier, to follow an amount or a caption.</summary>
    public static string Multiplier(int times) => $" <color=#FF0000>x{times}</color>";
}

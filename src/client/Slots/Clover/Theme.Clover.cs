/*
 * Adds the clover machine's colours and text styles to the shared theme. A style is built when
 * first read and kept by its property, so later readers share one instance, while a colour is made
 * anew at each read.
 */
using static VelvetAce.Engine.Drawing.Colors;

namespace VelvetAce.Client.Ui;

static partial class Theme
{
    public static SKColor CloverMint => Hex(0xA9DDBB);
    public static SKColor CloverGrand => Hex(0xFFFF00);
    public static SKColor CloverMajor => Hex(0xFF00FF);

    public static TextStyle CloverBoxTitle => field ??= SlotBoxTitle.Colored(CloverMint);
    public static TextStyle CloverCounterText => field ??= new(27, 900, Hex(0x0A4420));
    public static TextStyle CloverTileAmount => field ??= BigAmount.Sized(22);
    public static TextStyle CloverDoubledAmount => field ??= new(22, 900, Hex(0xFF4A4A));
    public static TextStyle CloverStarMultiplier => field ??= new(38, 900, White) { Outline = new(Hex(0x3A0628), 5) };

    /// <summary>Gold with a dark rim, to be read over the reels.</summary>
    public static TextStyle CloverShout => field ??= Display with { UpperCase = true, Outline = new(Hex(0x3A1A04), 4) };
}

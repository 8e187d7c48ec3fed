/*
 * Adds the colours and text styles of the game cards to the shared theme. The styles marked with
 * field are built on first use and then shared, so callers must not change them.
 */
using static VelvetAce.Engine.Drawing.Colors;

namespace VelvetAce.Client.Ui;

static partial class Theme
{
    public static CardColors ClosedCard => new(Hex(0x6F6890), Hex(0x3B3556), Hex(0x1B172C));

    /// <summary>The tint of what a tutorial has put out of reach.</summary>
    public static SKColor OutOfReach => new(80, 80, 80);

    /// <summary>
    /// RoomStakeCard picks from this by rank, so the order is the order of colours along the
    /// ladder.
    /// </summary>
    public static CardColors[] StakeCards =>
        field ??= [GreenCard, TealCard, BlueCard, VioletCard, PinkCard, RedCard, AmberCard];

    public static TextStyle CardTitle =>
        field ??= Title.Sized(26) with { UpperCase = true, LetterSpacing = 0.5f, Extrusion = new(Hex(0x5A3606), 2) };

    public static TextStyle CardTagline => field ??= new(14, 400, Hex(0xD9CFF2));
    public static TextStyle CardOverline => field ??= Overline.Colored(Text) with { Shadow = SmallShadow };
    public static BoxStyle CardVeil => field ??= new(Night.Faded(0.66f), 22);
}

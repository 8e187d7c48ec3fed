/*
 * Supplies the colours and box styles of the table, and the scale that TurnBar tints its ring
 * with. Plain colours are made anew at each read, while brushes, styles and the name list are
 * built once and then shared, so a variant is made using "with", as SitButton does.
 * ColorFromGradient stays red up to 0.1, reaches gold at 0.45 and green at 0.75; 0.275 is halfway
 * from red to gold. Values outside 0 to 1 are clamped.
 */
using static VelvetAce.Engine.Drawing.Colors;

namespace VelvetAce.Client.Ui;

static partial class Theme
{
    public static SKColor BlindGrey => Hex(0xB0B0B0);
    public static SKColor FoldedGold => Hex(0xA4923A);
    public static SKColor AllInFire => Hex(0xFF6A4A);
    public static SKColor CardLight => Hex(0xFFD84A);
    public static SKColor CardShade => Hex(0x0E0A24, 0.45f);
    public static SKColor FeltText => Hex(0xBFEBD2);

    /// <summary>By seat number; 0 is for a name that sits nowhere.</summary>
    public static IReadOnlyList<SKColor> NameColors =>
        field ??= [
            Soft,
            Hex(0x8CCBFF),
            Hex(0x5FD3C2),
            Hex(0xFFC875),
            Hex(0xF08CC0),
            Hex(0xC3A2FF),
            Gold,
            Hex(0x9DB4FF),
            Hex(0xFF9F8F),
            Hex(0x93DD9A),
        ];

    public static Brush SeatRim => field ??= Brush.Vertical(Hex(0xC9BDF0), Hex(0x5B4C9A));

    /// <summary>
    /// Built at the first read, so it doesn't depend on the order in which Theme's static fields
    /// are initialised.
    /// </summary>
    public static BoxStyle SeatPlate =>
        field ??= new(Brush.Vertical(Hex(0x2B2152), Hex(0x120C28)), 12)
        {
            Stroke = Hex(0x62539F),
            StrokeWidth = 1.5f,
            Shadow = SmallShadow,
        };

    /// <summary>A dark capsule that lies on the felt.</summary>
    public static BoxStyle FeltPill =>
        field ??= new(Hex(0x06170F, 0.87f), BoxStyle.Round)
        {
            Stroke = GoldMetal,
            StrokeWidth = 1.5f,
            Shadow = SmallShadow,
        };

    /// <summary>
    /// Has no StrokeWidth of its own, unlike SeatPlate, so the rim takes the default of BoxStyle.
    /// </summary>
    public static BoxStyle SeatKnob =>
        field ??= new(Brush.Vertical(Hex(0x4A3F85), Hex(0x261E4C)), BoxStyle.Round)
        {
            Stroke = Hex(0x7566B5),
            Shadow = SmallShadow,
        };

    public static BoxStyle SpeechBox => field ??= new(White, 14) { Shadow = SmallShadow };

    /// <summary>From red at 0 through gold to green at 1: for the time that is left and for a hand's strength.</summary>
    public static SKColor ColorFromGradient(float value) =>
        value < 0.45f
            ? Hex(0xF0483E).Mix(Gold, Math.Max(0, value - 0.1f) / 0.35f)
            : Gold.Mix(Good, Math.Min(1, (value - 0.45f) / 0.3f));
}

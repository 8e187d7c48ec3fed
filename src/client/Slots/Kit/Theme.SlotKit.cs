/*
 * Holds the text and box styles of the slot scene. Each style property builds its value on first
 * read, keeps it in its backing field and hands out the same one afterwards. Several start from
 * another style, so a change to SlotLettering also reaches the styles made from it, save for what
 * they override. The colour and badge of a line depend on an argument and are worked out on every
 * call.
 */
using static VelvetAce.Engine.Drawing.Colors;

namespace VelvetAce.Client.Ui;

static partial class Theme
{
    /// <summary>White capitals with a dark rim, for ribbons and coloured buttons.</summary>
    public static TextStyle SlotLettering =>
        field ??= new(18, 900, White)
        {
            UpperCase = true,
            LineHeight = 1.05f,
            Outline = new(Hex(0x1A0A14, 0.75f), 1.8f),
        };

    public static TextStyle SlotSpinLettering =>
        field ??= SlotLettering.Sized(31) with
        {
            Outline = new(Hex(0x0C5A1B), 2.5f),
            Extrusion = new(Hex(0x0C5A1B), 2),
        };

    /// <summary>The small line under Spin that says what holding it does.</summary>
    public static TextStyle SlotModeLettering =>
        field ??= SlotLettering.Sized(13) with { UpperCase = false, Weight = 700, Outline = new(Hex(0x0C5A1B), 1.6f) };

    public static TextStyle SlotGoldButtonLettering =>
        field ??= SlotLettering.Sized(17).Colored(OnGold) with { Outline = null };
    public static TextStyle SlotBoxTitle => field ??= Overline.Colored(Text.Faded(0.75f)) with { Weight = 700 };
    public static TextStyle SlotBoxAmount => field ??= Strong.Sized(21);
    public static TextStyle SlotGoldAmount => field ??= BigAmount.Sized(34) with { Extrusion = new(Hex(0x2A1402), 2) };

    /// <summary>Darkens a theme's own picture behind text, so that it suits every theme.</summary>
    public static BoxStyle SlotGlass => field ??= new(Night.Faded(0.86f), 22) { Stroke = GoldRim, StrokeWidth = 3 };

    public static BoxStyle SlotCard => field ??= new(White.Faded(0.07f), 16) { Stroke = White.Faded(0.12f) };

    public static SKColor SlotLineColor(int number) =>
        SKColor.FromHsv((332 + (number - 4) * 137.5f + 720) % 360, 78, 100);

    public static BoxStyle SlotLineBadge(SKColor color) =>
        new(Brush.Vertical(color.Mix(Black, 0.08f), color.Mix(Black, 0.45f)), BoxStyle.Round)
        {
            Stroke = GoldMetal,
            StrokeWidth = 3,
            Shadow = SmallShadow,
        };
}

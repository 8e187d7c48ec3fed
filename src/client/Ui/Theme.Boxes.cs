/*
 * Defines the box styles that windows and controls are painted with. Each style is built at its
 * first read and then shared. Variants copy a base and change only what differs, so an edit to
 * WellBox reaches PillBox, FieldBox and the styles derived from those. The chain must not loop,
 * since a style that reads one derived from itself would recurse without end.
 */
using static VelvetAce.Engine.Drawing.Colors;

namespace VelvetAce.Client.Ui;

static partial class Theme
{
    public static Shadow SmallShadow => new(Black.Faded(0.5f), 3, 2);

    /// <summary>
    /// WindowFrame reads its bleed from this shadow's Value, so a style without a shadow would
    /// throw there.
    /// </summary>
    public static BoxStyle WindowBox =>
        field ??= new(Brush.Vertical(Hex(0x241B47), Ground), 22) { Shadow = new(Black.Faded(0.7f), 16, 14) };

    /// <summary>A raised surface that groups things in a window.</summary>
    public static BoxStyle PanelBox =>
        field ??= new(Brush.Vertical(Hex(0x2F2658), Hex(0x241D45)), 16)
        {
            Stroke = Line,
            Shadow = new(Black.Faded(0.3f), 4, 3),
        };

    /// <summary>A panel that stands out: the chosen one, or the best offer.</summary>
    public static BoxStyle GoldPanelBox => field ??= PanelBox with { Stroke = GoldRim, StrokeWidth = 1.5f };

    /// <summary>A sunken surface.</summary>
    public static BoxStyle WellBox => field ??= new(Night.Faded(0.7f), 16) { Stroke = Line };

    public static BoxStyle PillBox => field ??= WellBox with { Radius = BoxStyle.Round };
    public static BoxStyle GoldPillBox => field ??= PillBox with { Stroke = DeepGold.Faded(0.6f), StrokeWidth = 1.5f };

    /// <summary>
    /// Switch uses this for its track with another radius, so an edit here changes switches as well
    /// as text fields.
    /// </summary>
    public static BoxStyle FieldBox =>
        field ??= WellBox with { Radius = 14, Stroke = Hex(0x4A3F85), StrokeWidth = 1.5f };
    public static BoxStyle HoveredFieldBox => field ??= FieldBox with { Stroke = Hex(0x7566B5) };
    /// <summary>
    /// Only the stroke's colour differs; its width stays 1.5, so the outline keeps its thickness
    /// when focus comes and goes.
    /// </summary>
    public static BoxStyle FocusedFieldBox => field ??= FieldBox with { Stroke = Gold.Faded(0.85f) };

    public static BoxStyle RowBox =>
        field ??= new(Brush.Vertical(Hex(0x2F2658), Raised), 12)
        {
            Stroke = Line.Faded(0.55f),
            Shadow = new(Black.Faded(0.3f), 1, 1.5f),
        };

    /// <summary>
    /// This and HoveredRowBox replace the fill alone, so a row that changes between the styles
    /// keeps its radius, outline and shadow.
    /// </summary>
    public static BoxStyle OtherRowBox => field ??= RowBox with { Fill = Brush.Vertical(Hex(0x292150), Hex(0x221B41)) };
    public static BoxStyle HoveredRowBox =>
        field ??= RowBox with { Fill = Brush.Vertical(Hex(0x3D3272), Hex(0x322960)) };

    /// <summary>What hovers over a screen: a toast, a menu, an open dropdown.</summary>
    public static BoxStyle FloatingBox =>
        field ??= new(Brush.Vertical(Hex(0x3A2E6E), Hex(0x241B47)), 16)
        {
            // ToastBox and WinnerToastBox replace this stroke but keep the shadow, which
            // TutorialHint borrows too.
            Stroke = Gold.Faded(0.67f),
            StrokeWidth = 1.5f,
            Shadow = new(Black.Faded(0.7f), 10, 6),
        };

    public static BoxStyle BadgeBox =>
        field ??= new(Brush.Vertical(Hex(0xFF6262), Hex(0xC21F2F)), BoxStyle.Round)
        {
            Stroke = Hex(0xFFF4F0),
            StrokeWidth = 1.5f,
            Shadow = SmallShadow,
        };

    /// <summary>A gold-rimmed violet disc behind a small picture.</summary>
    public static BoxStyle MedallionBox =>
        field ??= new(Brush.Radial(0.5f, 0.3f, 0.75f, Hex(0x6B3BC4), Hex(0x1F1145)), BoxStyle.Round)
        {
            // Staged widens this rim for large medallions: it takes side / 32 once that exceeds
            // 2.5, so 3 at a side of 96.
            Stroke = GoldRim,
            StrokeWidth = 2.5f,
            Shadow = new(Black.Faded(0.55f), 5, 4),
        };

    public static BoxStyle KnobBox =>
        field ??= new(GoldMetal, BoxStyle.Round) { Stroke = Hex(0x8A5E10), Shadow = SmallShadow };

    /// <summary>
    /// Takes its shades from the Primary button style, so the two change together; GreenBar follows
    /// Positive likewise.
    /// </summary>
    public static BoxStyle GoldBar => field ??= Bar(Primary.Top, Primary.Bottom);
    public static BoxStyle GreenBar => field ??= Bar(Positive.Top, Positive.Bottom);
    public static BoxStyle VioletBar => field ??= Bar(Hex(0x9552EE), Hex(0x5A26A8));

    static BoxStyle Bar(SKColor top, SKColor bottom) => new(Brush.Vertical(top, bottom), BoxStyle.Round);
}

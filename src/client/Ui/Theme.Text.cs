using static VelvetAce.Engine.Drawing.Colors;

namespace VelvetAce.Client.Ui;

static partial class Theme
{
    /// <summary>Raised gold letters.</summary>
    public static TextStyle Title =>
        field ??= BigAmount.Sized(28) with
        {
            LetterSpacing = 1,
            Extrusion = new(Hex(0x5A3606), 3),
            Shadow = new(Black.Faded(0.55f), 3, 3),
        };

    /// <summary>Raised gold letters for a whole screen, or for a win.</summary>
    public static TextStyle Display => field ??= Title.Sized(48);

    public static TextStyle Heading => field ??= new(24, 700, Text);
    public static TextStyle Subheading => field ??= new(19, 700, Text);
    public static TextStyle Strong => field ??= new(17, 700, Text);
    public static TextStyle Body => field ??= new(17, 500, Text);

    /// <summary>Running text of several lines.</summary>
    public static TextStyle Paragraph => field ??= new(18, 400, Hex(0xD9CFF2)) { LineHeight = 1.35f };

    public static TextStyle Detail => field ??= new(16, 500, Soft);
    public static TextStyle Caption => field ??= new(14, 400, Muted);

    /// <summary>Small capitals over a column, a field or a section.</summary>
    public static TextStyle Overline => field ??= new(13, 500, Muted) { LetterSpacing = 1, UpperCase = true };

    public static TextStyle Amount => field ??= new(17, 700, Gold);
    public static TextStyle BigAmount =>
        field ??= new(25, 900, Gold) { Gradient = Brush.Vertical(Hex(0xFFFBDD), Gold, Hex(0xD19A2E)) };
}

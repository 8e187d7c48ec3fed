/*
 * Adds the lobby's box styles to the shared theme. Each box style is built on first read and then
 * kept in its backing field, so its readers share one instance, whereas ChosenLanguage makes a new
 * colour value at each read.
 */
using static VelvetAce.Engine.Drawing.Colors;

namespace VelvetAce.Client.Ui;

static partial class Theme
{
    public static BoxStyle TopBarBox =>
        field ??= new(Brush.Vertical(Hex(0x120B28), Hex(0x221646))) { Shadow = new(Black.Faded(0.55f), 10, 6) };

    /// <summary>
    /// The shadow's last number is negative, the reverse of TopBarBox, because this bar's open edge
    /// is its top.
    /// </summary>
    public static BoxStyle DockBox =>
        field ??= new(Brush.Vertical(Hex(0x2D1F5A), Hex(0x120B28))) { Shadow = new(Black.Faded(0.55f), 10, -6) };

    /// <summary>The gold line along a bar's edge.</summary>
    public static BoxStyle BarEdgeBox =>
        field ??= new(Brush.Horizontal(Primary.Foot.Faded(0.45f), Primary.Top, Primary.Foot.Faded(0.45f)));

    public static BoxStyle CountdownBox =>
        field ??= new(Hex(0x140B2B), BoxStyle.Round)
        {
            Stroke = Gold,
            StrokeWidth = 1.5f,
            Shadow = SmallShadow,
        };

    public static SKColor ChosenLanguage => new(84, 224, 69);
}

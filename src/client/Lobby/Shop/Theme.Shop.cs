/*
 * Holds the shop's share of the theme: text and box styles, the layer of the won-chips effect and
 * the colours of product cards. Each style is built on first use and kept in its property's
 * backing field, so callers share one instance.
 */
using VelvetAce.Rules.Shop;
using static VelvetAce.Engine.Drawing.Colors;

namespace VelvetAce.Client.Ui;

static partial class Theme
{
    public const int WonChipsLayer = NoticeLayer + 1;

    public static TextStyle TicketText => field ??= new(14, 500, Hex(0xFFC4DC));

    /// <summary>The dark that the words on a product's card stand on.</summary>
    public static BoxStyle ProductFoot =>
        field ??= new(Brush.Vertical(Night.Faded(0), Night.Faded(0.72f), Night.Faded(0.88f)).At(0, 0.16f, 1), 17);

    public static BoxStyle WonChipsBand =>
        field ??= new(Brush.Vertical(Night.Faded(0.96f), Hex(0x2E155F).Faded(0.97f), Night.Faded(0.96f)))
        {
            Stroke = GoldRim,
            StrokeWidth = 2,
        };

    /// <summary>
    /// The VIP flag is matched along with the number, so VIP 1 and ordinary 1 get different
    /// colours. Ordinary numbers outside 1 to 5 fall to the last arm, VIP numbers other than 1 and
    /// 2 to the third.
    /// </summary>
    public static CardColors ColorsOf(Product product) =>
        (product.IsVip, product.Number) switch
        {
            (true, 1) => new(Hex(0x9A6216), Hex(0x5E340E), Hex(0x2C160C)),
            (true, 2) => new(Hex(0x4A68AC), Hex(0x283C74), Hex(0x141A44)),
            (true, _) => new(Hex(0xB82244), Hex(0x7A122C), Hex(0x3C0816)),
            (_, 1) => new(Hex(0x3F86D8), Hex(0x1E3A86), Hex(0x141A44)),
            (_, 2) => TealCard,
            (_, 3) => new(Hex(0x2CB876), Hex(0x116245), Hex(0x0D2530)),
            (_, 4) => new(Hex(0x9A62F5), Hex(0x4D24A6), Hex(0x1E1048)),
            (_, 5) => new(Hex(0xF0529E), Hex(0x921C66), Hex(0x350E36)),
            _ => new(Hex(0xE8902C), Hex(0x7E3812), Hex(0x2C100C)),
        };
}

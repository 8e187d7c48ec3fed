using static VelvetAce.Engine.Drawing.Colors;

namespace VelvetAce.Client.Ui;

/// <summary>
/// The game's look. A feature adds its own colours and styles in a part of this class in its own folder.
/// Members are properties rather than fields, because the parts of a class are initialised in no set order.
/// </summary>
static partial class Theme
{
    public const float SmallGap = 8;
    public const float Gap = 16;
    public const float LargeGap = 28;

    /// <summary>The height of buttons, fields and dropdowns.</summary>
    public const float ControlHeight = 48;
    public const float RowHeight = 52;
    public const float RowGap = 4.5f;

    /// <summary>The room at the side of a scrolling view that is kept for its bar.</summary>
    public const float Gutter = 16;

    public const float HoverSeconds = 0.1f;
    public const float OpenSeconds = 0.2f;
    public const float CloseSeconds = 0.12f;

    public const int PopupLayer = 10;
    public const int NoticeLayer = 20;

    public static SKColor Night => Hex(0x0B0818);
    public static SKColor Plum => Hex(0x1C1038);
    public static SKColor Violet => Hex(0x43208A);
    public static SKColor Amethyst => Hex(0x8B3FE0);
    public static SKColor Ground => Hex(0x191330);
    public static SKColor Raised => Hex(0x272048);
    public static SKColor Line => Hex(0x3C3368);
    public static SKColor Felt => Hex(0x138052);
    public static SKColor DeepFelt => Hex(0x064229);

    public static SKColor White => SKColors.White;
    public static SKColor Black => SKColors.Black;
    public static SKColor Text => Hex(0xF6F1FF);
    public static SKColor Soft => Hex(0xC9BFE8);
    public static SKColor Muted => Hex(0xA99ECB);
    public static SKColor Gold => Hex(0xF8DE5C);
    public static SKColor DeepGold => Hex(0xC79936);
    public static SKColor Candlelight => Hex(0xFFD873);
    public static SKColor OnGold => Hex(0x3A2400);
    public static SKColor Silver => Hex(0xD5DCEC);
    public static SKColor Bronze => Hex(0xE59A5A);
    public static SKColor Green => Hex(0x2FBD42);
    public static SKColor Red => Hex(0xBD2F2F);
    public static SKColor Blue => Hex(0x327BBF);

    /// <summary>A green bright enough for text on a dark ground.</summary>
    public static SKColor Good => Hex(0x5BEA70);

    /// <summary>A red bright enough for text on a dark ground.</summary>
    public static SKColor Bad => Hex(0xFF7A7A);

    public static Brush GoldMetal => field ??= Metal(Hex(0xFFF3B0), Gold, Hex(0xB8822A));
    public static Brush SilverMetal => field ??= Metal(White, Silver, Hex(0x8590AE));
    public static Brush BronzeMetal => field ??= Metal(Hex(0xFFD9B0), Bronze, Hex(0x96501F));
    public static Brush GoldRim =>
        field ??= Brush.Diagonal(Hex(0xFFF3B0), DeepGold, Gold, Hex(0x8A5E10), Hex(0xE9C454));
    public static Brush PlainRim => field ??= Hex(0x5A4E94);
    public static Brush Velvet => field ??= Brush.Vertical(Hex(0x7436CF), Hex(0x35156F));

    public static CardColors GreenCard => new(Hex(0x2CC77E), Hex(0x0F7048), Hex(0x07321F));
    public static CardColors BlueCard => new(Hex(0x4FA8FF), Hex(0x1C52AE), Hex(0x0C1F52));
    public static CardColors TealCard => new(Hex(0x2BB0B8), Hex(0x155A78), Hex(0x10203F));
    public static CardColors AmberCard => new(Hex(0xFFA43C), Hex(0xB4501A), Hex(0x481A0C));
    public static CardColors PinkCard => new(Hex(0xFF62B4), Hex(0xA81D72), Hex(0x430B33));
    public static CardColors RedCard => new(Hex(0xFF6A6A), Hex(0xB01A36), Hex(0x480818));
    public static CardColors VioletCard => new(Hex(0xA872FF), Hex(0x5527B0), Hex(0x1F0E4A));
    public static CardColors PlumCard => new(Hex(0x6A32C0), Hex(0x32176B), Hex(0x170D33));

    static Brush Metal(SKColor light, SKColor middle, SKColor dark) =>
        Brush.Vertical(light, middle, dark).At(0, 0.4f, 1);
}

/*
 * Supplies the colours that the drawings share: plain strings, finished gradient paints, and Hue
 * triples that give one colour lit, plain and in shade. Code that needs a variation starts from a
 * string and adds a suffix, such as "@.4" for a gradient stop or two hex digits of alpha. The
 * Paint fields are complete as they stand and carry their own SVG definitions.
 */
namespace VelvetAce.Content.Drawing;

/// <summary>One colour as it looks lit, plain and in shade.</summary>
sealed record Hue(string Light, string Mid, string Dark)
{
    /// <summary>
    /// Keep these in the bare "#RRGGBB" form, because callers append to them. Light + "66" becomes
    /// nine characters, which Paint reads as a colour with opacity 102/255 = .4; a shade that
    /// already had alpha would break that.
    /// </summary>
    public static readonly Hue Red = new("#FF6A6A", "#C81E3C", "#5E0A20");
    public static readonly Hue Blue = new("#62C2FF", "#1F68D0", "#0C2468");
    public static readonly Hue Green = new("#6BE884", "#179A48", "#06421F");
    public static readonly Hue Purple = new("#CE8BFF", "#7B2FD6", "#2F0F6B");
    public static readonly Hue Teal = new("#5CF0E0", "#0F9CA8", "#06404F");
    public static readonly Hue Orange = new("#FFBE55", "#E56E14", "#762A04");
    public static readonly Hue Pink = new("#FF8AD0", "#D02890", "#5C0B44");

    /// <summary>A ground lit from above its middle.</summary>
    public Paint Lit => Radial([Light, Mid + "@.55", Dark], cy: .33, radius: .75);
}

static class Palette
{
    /// <summary>
    /// Being constants, these can take a suffix in the gradients below, whatever the order in which
    /// the static fields are set up.
    /// </summary>
    public const string White = "#FFFFFF";
    public const string Black = "#000000";
    public const string Night = "#0B0818";
    public const string Plum = "#1C1038";
    public const string Violet = "#43208A";
    public const string Panel = "#191330";
    public const string Raised = "#272048";
    public const string Snow = "#F6F1FF";
    public const string Muted = "#A99ECB";
    public const string PaleGold = "#FFF3B0";
    public const string BrightGold = "#F8DE5C";
    public const string DeepGold = "#C79936";
    public const string DarkGold = "#8A5E10";
    public const string Brown = "#4A2A04";

    public static readonly Paint Gold = Vertical(PaleGold, BrightGold + "@.4", "#B8822A");
    public static readonly Paint Silver = Vertical(White, "#D5DCEC@.4", "#8590AE");
    public static readonly Paint Bronze = Vertical("#FFD9B0", "#E59A5A@.4", "#96501F");
    public static readonly Paint Ruby = Vertical("#FF7A8E", "#B8153C");

    /// <summary>The stroke round frames and discs.</summary>
    public static readonly Paint GoldRim = Diagonal(PaleGold, DeepGold, BrightGold, DarkGold, "#E9C454");

    /// <summary>Gold on something round and upright: a pedestal's side, a post, an urn.</summary>
    public static readonly Paint GoldColumn = Horizontal("#9A6A1A", "#FFEE9E@.3", "#E9BE48@.55", "#8A5A12");

    /// <summary>The slot machines' heavier gold, with a second highlight.</summary>
    public static readonly Paint PolishedGold = Vertical(
        "#FFF6C2",
        BrightGold + "@.3",
        "#C08A25@.62",
        "#EDC552@.85",
        "#9A6614"
    );

    public static readonly Paint GoldLetters = Vertical("#FFFBDD", BrightGold + "@.45", "#D9A334");
}

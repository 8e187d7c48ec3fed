/*
 * Names the colour sets of buttons, each built at its first read and then shared. Other controls
 * draw on them too: tabs and tutorial hints on Primary, switches on Positive and Light, and
 * progress-like bars on Primary and Positive, so a changed shade shows beyond the buttons.
 */
using static VelvetAce.Engine.Drawing.Colors;

namespace VelvetAce.Client.Ui;

static partial class Theme
{
    /// <summary>Gold: the one main action of a screen.</summary>
    public static ButtonStyle Primary => field ??= new(Hex(0xFFE88A), Hex(0xE0A62E), Hex(0x8A5E10), OnGold);

    /// <summary>Green.</summary>
    public static ButtonStyle Positive => field ??= new(Hex(0x45D45A), Hex(0x1E9632), Hex(0x0F5A1C), White);

    /// <summary>Red.</summary>
    public static ButtonStyle Danger => field ??= new(Hex(0xE04B4B), Hex(0xA52525), Hex(0x611212), White);

    /// <summary>Blue.</summary>
    public static ButtonStyle Info => field ??= new(Hex(0x4C9BE6), Hex(0x2767A6), Hex(0x143B63), White);

    public static ButtonStyle Quiet => field ??= new(Hex(0x4A3F85), Hex(0x302859), Hex(0x130E26), White);
    /// <summary>
    /// Faces the knob of Switch, which tints it toward Muted while off.
    /// </summary>
    public static ButtonStyle Light => field ??= new(White, Hex(0xD9D2EC), Hex(0x857BA8), Hex(0x241B47));
    public static ButtonStyle Dark => field ??= new(Hex(0x35304A), Hex(0x17131F), Hex(0x050308), White);
    public static ButtonStyle Disabled => field ??= new(Hex(0x35304F), Hex(0x2A2542), Hex(0x17132A), Hex(0x8880A6));
}

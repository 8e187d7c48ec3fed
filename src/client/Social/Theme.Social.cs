/*
 * Adds the colours, brushes and metals of the social screens to Theme. Brushes and the box style
 * are built on first read and then shared through their backing field, while the plain colours are
 * made on each read.
 */
using static VelvetAce.Engine.Drawing.Colors;

namespace VelvetAce.Client.Ui;

static partial class Theme
{
    public static SKColor FriendOnline => new(0, 243, 25);
    public static SKColor FriendAway => new(243, 89, 0);
    public static SKColor HouseName => new(215, 39, 39);

    public static Brush PodiumWinner => field ??= Brush.Vertical(Hex(0x5B32AC), Hex(0x251352));
    public static Brush PodiumRunnerUp => field ??= Brush.Vertical(Hex(0x43278A), Hex(0x1E1144));
    public static Brush PodiumTop => field ??= Brush.Vertical(Hex(0x4A2A94), Hex(0x8A5AE0));

    /// <summary>
    /// The four colours pair in order with the four positions, so adding a colour needs a position
    /// as well.
    /// </summary>
    public static Brush PodiumSheen =>
        field ??= Brush
            .Horizontal(Black.Faded(0.27f), White.Faded(0.06f), Black.Faded(0), Black.Faded(0.33f))
            .At(0, 0.25f, 0.7f, 1);

    public static BoxStyle ShowcaseFloor =>
        field ??= new(Brush.Vertical(Night.Faded(0), Night.Faded(0.6f), Night.Faded(0.8f)), 15);

    public static Brush RankMetal(int rank) =>
        rank switch
        {
            1 => GoldMetal,
            2 => SilverMetal,
            3 => BronzeMetal,
            _ => PlainRim,
        };

    /// <summary>
    /// Null for a rank outside 1 to 3 leaves the choice of colour to the caller, whereas RankMetal
    /// falls back to PlainRim.
    /// </summary>
    public static SKColor? RankColor(int rank) =>
        rank switch
        {
            1 => Gold,
            2 => Silver,
            3 => Bronze,
            _ => null,
        };
}

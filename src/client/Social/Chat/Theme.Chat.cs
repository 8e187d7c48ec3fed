/*
 * Gives the two chat balloons their looks, each built on first use and then kept; the own balloon
 * copies the friend's, so a new shadow there reaches both.
 */
using static VelvetAce.Engine.Drawing.Colors;

namespace VelvetAce.Client.Ui;

static partial class Theme
{
    public static BoxStyle FriendBalloon =>
        field ??= new(Brush.Vertical(Hex(0x3D3272), Hex(0x322960)), 17)
        {
            Stroke = White.Faded(0.1f),
            Shadow = SmallShadow,
        };

    public static BoxStyle OwnBalloon =>
        field ??= FriendBalloon with
        {
            Fill = Brush.Vertical(Hex(0x8348E6), Hex(0x5F2DBA)),
            Stroke = White.Faded(0.22f),
        };
}

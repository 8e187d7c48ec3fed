/*
 * Sets the stacking layers of notices and the look of toasts. ToastKind looks up the colours and
 * glyph for a named kind, and ToastBox builds a box from a ground colour such as the one found
 * there.
 */
namespace VelvetAce.Client.Ui;

static partial class Theme
{
    // Above the windows and the busy overlay, in this order.
    public const int ConnectionLostLayer = NoticeLayer + 2;
    public const int BannerLayer = NoticeLayer + 4;
    public const int DisconnectedLayer = NoticeLayer + 6;
    /// <summary>
    /// NoticeLayer is 20, so toasts lie at 30, above the disconnected layer at 26.
    /// </summary>
    public const int ToastLayer = NoticeLayer + 10;

    /// <summary>The ground, ink and glyph of a top toast of that kind; null for an unknown kind.</summary>
    public static (SKColor Ground, SKColor Ink, Glyph Glyph)? ToastKind(string tip) =>
        tip switch
        {
            "success" => (new(6, 108, 11), Text, Glyph.CheckCircle),
            "warning" => (new(240, 190, 60), Black, Glyph.Alert),
            "danger" => (new(180, 38, 37), Text, Glyph.AlertOctagon),
            "info" => (new(37, 40, 180), Text, Glyph.Information),
            "default" => (new(154, 154, 154), Black, Glyph.Information),
            "black" => (Black, Text, Glyph.Information),
            _ => null,
        };

    /// <summary>
    /// Built anew at each call, because the result depends on the ground; the stroke is that colour
    /// mixed with white.
    /// </summary>
    public static BoxStyle ToastBox(SKColor ground) =>
        FloatingBox with
        {
            Fill = ground,
            Sheen = Brush.Vertical(White.Faded(0.16f), White.Faded(0)),
            Stroke = ground.Mix(White, 0.45f),
            Radius = 25,
        };

    public static BoxStyle WinnerToastBox =>
        field ??= FloatingBox with { Fill = Velvet, Stroke = GoldRim, StrokeWidth = 2.5f, Radius = 22 };

    public static BoxStyle TimerRing => field ??= new(Radius: BoxStyle.Round) { Stroke = GoldMetal, StrokeWidth = 3 };
}

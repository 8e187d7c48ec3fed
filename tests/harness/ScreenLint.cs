using VelvetAce.Client.Core.Toasts;
using VelvetAce.Client.Ui;
using VelvetAce.Engine.Controls;
using VelvetAce.Engine.Text;

namespace VelvetAce.Harness;

/// <summary>Finds what a player would see as broken in a frame. What is missing shows in the log instead.</summary>
static class ScreenLint
{
    const float Slack = 2;

    // What is fainter than this looks empty, though it still takes clicks.
    const float FaintestSeen = 0.05f;

    public static IEnumerable<string> Check(TestStage stage) =>
        (
            from node in stage.Visible.ToList()
            let fault = stage.Read(() => FaultOf(node))
            where fault is not null
            select $"{TestStage.PathOf(node)} {fault}."
        )
            .Concat(CoveredControls(stage))
            .Concat(stage.Read(() => CoveredTexts(stage).ToList()));

    /// <summary>The words of open windows that an ordinary toast lies over, so that the player can read neither.</summary>
    static IEnumerable<string> CoveredTexts(TestStage stage) =>
        from toast in stage.Stage.Root.Descendants().OfType<NotificationPopup>().ToList()
        where TestStage.IsVisible(toast)
        let cover = toast.tmpNotification.Parent!.WorldBounds
        from window in stage.Stage.Root.Descendants().OfType<Popup>().ToList()
        where window.IsOpen && TestStage.IsVisible(window.Window)
        from label in window.Window.Descendants().OfType<Label>()
        where
            label.Text != ""
            && TestStage.IsVisible(label)
            && SKRect.Intersect(cover, SeenBounds(label)) is { Width: > Slack, Height: > Slack }
        select $"{TestStage.PathOf(toast)} covers {TestStage.PathOf(label)}.";

    // Where a list clips its rows, only what lies within it is seen.
    static SKRect SeenBounds(Node node) =>
        TestStage
            .Lineage(node)
            .Skip(1)
            .Where(above => above.ClipsChildren)
            .Aggregate(node.WorldBounds, (seen, clip) => SKRect.Intersect(seen, clip.WorldBounds));

    /// <summary>
    /// The controls of open windows that a click cannot reach because an overlay that shows nothing lies over them:
    /// a window that is there for the hit test but not for the eye.
    /// </summary>
    public static IEnumerable<string> CoveredControls(TestStage stage) =>
        from window in stage.Stage.Root.Descendants().OfType<Popup>().ToList()
        where window.IsOpen && TestStage.IsVisible(window) && TestStage.IsVisible(window.Window)
        from control in window.Window.Descendants().OfType<Control>()
        where control.Interactable && control.CatchesPointer && TestStage.IsVisible(control)
        let cover = stage.Stage.Input.HitTest(control.WorldPosition)
        where cover is not null && !cover.IsWithin(window) && IsUnseenOverlay(cover)
        select $"{TestStage.PathOf(control)} is covered by {TestStage.PathOf(cover)}, which shows nothing.";

    static string? FaultOf(Node node) =>
        node switch
        {
            Label { Text: "" } => null,
            Label { Overflowed: true } => "does not fit its box",
            Label label when label.Boxes.Distinct().ToList() is [_, ..] boxes =>
                $"draws {string.Concat(boxes.Select(char.ConvertFromUtf32))} as boxes",
            Label { SplitsSyllable: true } => "breaks a line inside a Thai syllable",
            Label { Parent: Control control } label when Straddles(label.WorldBounds, control.WorldBounds) =>
                "is wider than its control",
            Label or Control when IsOffCanvas(node) => "is off the canvas",
            _ => null,
        };

    // The outermost overlay round what was hit, when neither it nor anything in it can be seen.
    static bool IsUnseenOverlay(Node hit) =>
        TestStage.Lineage(hit).OfType<Overlay>().LastOrDefault() is { } overlay && !Shows(overlay, isRoot: true);

    // A bare overlay draws nothing; anything else that the eye can make out does, or holds something that does.
    static bool Shows(Node node, bool isRoot = false) =>
        node.ActiveInHierarchy
        && TestStage.Lineage(node).Aggregate(1f, (opacity, above) => opacity * above.Alpha) >= FaintestSeen
        && node.Scale != 0
        && (
            node.Children.Any(child => Shows(child))
            || (!isRoot && node.GetType() != typeof(Overlay) && node.Children.Count == 0)
        );

    // A caption beside or below its control is meant to be outside it.
    static bool Straddles(SKRect text, SKRect box) =>
        box.Contains(text.MidX, text.MidY) && (text.Left < box.Left - Slack || text.Right > box.Right + Slack);

    // What a list clips may lie anywhere, since it is scrolled to.
    static bool IsOffCanvas(Node node) =>
        !TestStage.Lineage(node).Skip(1).Any(above => above.ClipsChildren)
        && !Geometry.CentredBox(Stage.Size + new Vector2(2 * Slack)).Contains(node.WorldBounds);
}

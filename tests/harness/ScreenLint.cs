using VelvetAce.Engine.Text;

namespace VelvetAce.Harness;

/// <summary>Finds what a player would see as broken in a frame. What is missing shows in the log instead.</summary>
static class ScreenLint
{
    const float Slack = 2;

    public static IEnumerable<string> Check(TestStage stage) =>
        from node in stage.Visible.ToList()
        let fault = stage.Read(() => FaultOf(node))
        where fault is not null
        select $"{TestStage.PathOf(node)} {fault}.";

    static string? FaultOf(Node node) =>
        node switch
        {
            Label { Text: "" } => null,
            Label { Overflowed: true } => "does not fit its box",
            Label label when label.Boxes.Distinct().ToList() is [_, ..] boxes =>
                $"draws {string.Concat(boxes.Select(char.ConvertFromUtf32))} as boxes",
            Label { Parent: Control control } label when Straddles(label.WorldBounds, control.WorldBounds) =>
                "is wider than its control",
            Label or Control when IsOffCanvas(node) => "is off the canvas",
            _ => null,
        };

    // A caption beside or below its control is meant to be outside it.
    static bool Straddles(SKRect text, SKRect box) =>
        box.Contains(text.MidX, text.MidY) && (text.Left < box.Left - Slack || text.Right > box.Right + Slack);

    // What a list clips may lie anywhere, since it is scrolled to.
    static bool IsOffCanvas(Node node) =>
        !TestStage.Lineage(node).Skip(1).Any(above => above.ClipsChildren)
        && !Geometry.CentredBox(Stage.Size + new Vector2(2 * Slack)).Contains(node.WorldBounds);
}

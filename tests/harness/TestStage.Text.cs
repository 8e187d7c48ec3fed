using VelvetAce.Engine.Text;

namespace VelvetAce.Harness;

public partial class TestStage
{
    /// <summary>Every visible text, without its markup.</summary>
    public IEnumerable<string> Texts => TextsIn(Stage.Root);

    public static IEnumerable<string> TextsIn(Node node) =>
        node.Descendants()
            .Prepend(node)
            .OfType<Label>()
            .Where(IsVisible)
            .Select(label => label.PlainText)
            .Where(text => text != "");

    /// <summary>What a label says, or all the labels inside a node, joined by spaces.</summary>
    public string TextOf(string path) => string.Join(' ', TextsIn(Find(path)));

    public bool ShowsText(string fragment) => Texts.Any(text => text.Contains(fragment));

    public void UntilText(string fragment, double seconds = 60) =>
        Until(() => ShowsText(fragment), seconds, $"the text \"{fragment}\"");

    /// <summary>Clicks the control whose caption is exactly this, for rows and entries that have no name.</summary>
    public void ClickText(string caption) =>
        ClickAt(Aim($"the text \"{caption}\"", () => FindAll<Label>().Where(label => label.PlainText == caption)));
}

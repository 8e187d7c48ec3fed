namespace VelvetAce.Client.Ui;

/// <summary>Makes a button of any node, such as a card or a picture: it lifts under the pointer and sinks when pressed.</summary>
class Pressable : AudibleClickable
{
    public Pressable(string name, Node content, Action? clicked = null)
        : base(name, clicked)
    {
        Content = Add(content);
        content.Stretch = Axes.Both;
    }

    public Node Content { get; }
    public float Lift { get; init; } = 4;

    protected override void OnStateChanged()
    {
        Content.Greyed = !Interactable;
        Content.MoveTo(
            new(
                0,
                !Interactable || !Hovered ? 0
                    : Pressed ? -2
                    : Lift
            ),
            Theme.HoverSeconds
        );
    }
}

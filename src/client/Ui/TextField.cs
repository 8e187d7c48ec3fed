/*
 * Puts a framed box and an optional icon behind a text input. The constructor sets the text's
 * padding, Arrange spreads the frame back over it, and OnStateChanged restyles frame, icon and
 * alpha from focus, hover and interactability.
 */
namespace VelvetAce.Client.Ui;

/// <summary>A text input in a sunken frame that turns gold while it has the keyboard.</summary>
class TextField : TextInput
{
    const float UsualWidth = 320;
    const float LinesHeight = 120;
    const float Side = 16;

    readonly Box frame;
    readonly Icon? icon;

    public TextField(string name, string placeholder = "", Glyph? glyph = null)
        : base(Theme.Body.Left)
    {
        (Name, Placeholder, Stretch) = (name, placeholder, Axes.X);
        (PlaceholderColor, AccentColor) = (Theme.Muted.Faded(0.8f), Theme.Gold);
        // With a glyph the text starts at 46: the icon, docked at 15 and 22 wide, ends at 37.
        Padding = new Insets(glyph is null ? Side : 46, 8, Side, 8);
        frame = Add(new Box(Theme.FieldBox) { Floats = true });
        // Keeps the frame from covering the text.
        frame.SendToBack();
        if (glyph is { } shown)
            icon = frame.Add(new Icon(shown, 22, Theme.Muted).Docked(Anchor.Left, 15));
    }

    protected override Vector2 Measure(float? width, float? height) =>
        new(UsualWidth, MultiLine ? LinesHeight : Theme.ControlHeight);

    protected override void Arrange(Vector2 size)
    {
        // The padding is the text's; the frame covers it too.
        (frame.Size, frame.Position) = (size, -Padding.Shift);
        base.Arrange(size);
    }

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        // Focus is tested before hover, so a focused field stays gold under the pointer.
        frame.Style =
            Focused ? Theme.FocusedFieldBox
            : Hovered && Interactable ? Theme.HoveredFieldBox
            : Theme.FieldBox;
        icon?.Color = Focused ? Theme.Gold : Theme.Muted;
        Alpha = Interactable ? 1 : 0.5f;
    }
}

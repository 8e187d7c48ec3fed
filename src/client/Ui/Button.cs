/*
 * Stacks a face that moves over a foot that shows below it, with the icon and caption in a row on
 * the face. Measure finds a natural size and Arrange fits the content to the final one; both go
 * through Dress, which picks colours, text size and corners. A change of state asks for a new
 * layout to get the new colours, and slides face and foot by itself.
 */
namespace VelvetAce.Client.Ui;

/// <summary>A button as wide as its caption; given a size, the caption shrinks and wraps to fit.</summary>
class Button : AudibleClickable
{
    /// <summary>
    /// This and SideRoom hold at Theme.ControlHeight or taller; Measure scales them down for lower
    /// buttons.
    /// </summary>
    const float NarrowestNatural = 132;
    const float WidestNaturalCaption = 400;
    const float SideRoom = 24;

    readonly Box foot;
    readonly Row content;
    Icon? icon;

    public Button(string name, string text, ButtonStyle style, Action? clicked = null)
        : base(name, clicked)
    {
        Caption = new Label(text, Theme.Strong);
        content = new Row(Theme.SmallGap) { Caption };
        // Added before Face so that it lies behind it, and set lower by FootDepth so that its edge
        // shows.
        foot = Add(new Box(style.FootBox) { Floats = true, Y = -ButtonStyle.FootDepth }.Stretched());
        Face = Add(
            new Box(style.FaceBox()) { Floats = true }
                .Stretched()
                .With(content)
        );
        (Style, Text) = (style, text);
    }

    public Label Caption { get; }

    /// <summary>The part that lifts and sinks. Add to it whatever should move along.</summary>
    public Box Face { get; }

    public string Text
    {
        get => Caption.Text;
        set
        {
            Caption.Text = value;
            // Without a text, Measure makes the button a square and IconSide enlarges the icon.
            Caption.Active = Caption.Text != "";
        }
    }

    public ButtonStyle Style
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>The caption's size, in place of the one that suits the button's height.</summary>
    public float? TextSize
    {
        get;
        set => SetLayout(ref field, value);
    }

    public Glyph? Icon
    {
        get => icon?.Glyph;
        set
        {
            icon?.Destroy();
            icon = value is { } glyph ? content.Add(new Icon(glyph)) : null;
            // The new icon is added after the caption, and has to move ahead of it to stand first
            // in the row.
            icon?.SendToBack();
        }
    }

    /// <summary>
    /// The disabled colours take over the button's own radius, so that it keeps its shape.
    /// </summary>
    ButtonStyle Look => Interactable ? Style : Theme.Disabled with { Radius = Style.Radius };

    protected override void OnStateChanged()
    {
        InvalidateLayout();
        var lift =
            !Interactable || !Hovered ? 0
            : Pressed ? -2
            : 2;
        Face.MoveTo(new(0, lift), Pressed ? Theme.HoverSeconds / 2 : Theme.HoverSeconds);
        // The foot follows a hover by 1 and a press not at all, so the visible edge goes from 3 to
        // 4 when hovered and to 1 when pressed.
        foot.MoveTo(new(0, Math.Max(0, lift - 1) - ButtonStyle.FootDepth), Theme.HoverSeconds);
    }

    protected override Vector2 Measure(float? width, float? height)
    {
        var tall = height ?? Theme.ControlHeight;
        if (width is not null || Text == "")
            return new(width ?? tall, tall);
        // The text size depends on the height, so the content must be dressed before it is
        // measured.
        Dress(tall, WidestNaturalCaption);
        var share = Math.Min(1, tall / Theme.ControlHeight);
        return new(
            MathF.Ceiling(Math.Max(NarrowestNatural * share, content.Fit(null, null).X + 2 * SideRoom * share)),
            tall
        );
    }

    protected override void Arrange(Vector2 size)
    {
        // The caption gives up a sixth of the width, at most 24: a button 120 wide leaves it 100,
        // one 240 wide leaves 216, less any icon and gap.
        Dress(size.Y, size.X - Math.Min(size.X / 6, SideRoom) - (icon is null ? 0 : IconSide(size.Y) + content.Gap));
        base.Arrange(size);
    }

    float IconSide(float height) => MathF.Round(Text == "" ? height * 0.56f : Math.Min(height / 2, 28));

    void Dress(float height, float captionRoom)
    {
        // A pill keeps its radius; other corners are held to a third of the height, so 14 becomes
        // 10 at a height of 30.
        var look = Look.Radius < BoxStyle.Round ? Look with { Radius = Math.Min(Look.Radius, height / 3) } : Look;
        (foot.Style, Face.Style) = (look.FootBox, look.FaceBox(lit: Interactable && Hovered && !Pressed));
        Caption.Style = look.Caption(
            TextSize
                ?? (
                    height < 40 ? 16
                    : height < 56 ? 18
                    : 21
                )
        );
        // Low enough that a long caption first shrinks, and takes a second line only then.
        (Caption.MaxWidth, Caption.Height) = (captionRoom, Math.Max(Math.Min(height, 30), height * 0.66f));
        icon?.Sized(IconSide(height)).Color = look.Ink;
    }
}

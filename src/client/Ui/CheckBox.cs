/*
 * Puts a tick box and its caption in one row that fills the toggle. Toggling and changes of state
 * only invalidate the layout; Arrange then derives the whole look from IsOn, Hovered and
 * Interactable.
 */
namespace VelvetAce.Client.Ui;

/// <summary>A box to tick, with a text beside it that can be clicked too. In a group it is round.</summary>
sealed class CheckBox : Toggle
{
    const float Side = 28;
    const float TextGap = 10;

    readonly Box box;
    readonly Icon tick = new(Glyph.CheckBold, 20, Theme.OnGold);

    public CheckBox(string name, string text = "", Action<bool>? changed = null)
        : base(name, changed)
    {
        box = new Box(Theme.FieldBox) { tick }.Sized(Side);
        Caption = new Label(text, Theme.Body.Left) { Grow = 1, Active = text != "" };
        Add(new Row(TextGap) { box, Caption }.Stretched());
    }

    public Label Caption { get; }

    protected override void OnToggled() => InvalidateLayout();

    protected override void OnStateChanged() => InvalidateLayout();

    /// <summary>
    /// The style must be set before the base lays out the children.
    /// </summary>
    protected override void Arrange(Vector2 size)
    {
        var lit = Hovered && Interactable;
        var look =
            IsOn ? Theme.Primary.FaceBox(lit)
            : lit ? Theme.HoveredFieldBox
            : Theme.FieldBox;
        // Round only in a group that must keep a choice; one that allows none keeps corners of 8,
        // as does a box without a group.
        box.Style = look with { Radius = Group is { AllowsNone: false } ? BoxStyle.Round : 8 };
        (tick.Active, Greyed, Alpha) = (IsOn, !Interactable, Interactable ? 1 : 0.5f);
        base.Arrange(size);
    }
}

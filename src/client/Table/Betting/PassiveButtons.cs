/*
 * Builds a bar of five tick buttons and draws each one ticked or plain. A click runs the
 * GameManager action passed in at construction; nothing in these two classes ticks the button in
 * answer, so the tick shows only when other code sets Selected. Captions start empty and are
 * filled through Text.
 */
namespace VelvetAce.Client.Table.Betting;

/// <summary>The moves that can be chosen ahead, while another seat acts.</summary>
sealed class PassiveButtons : ButtonBar
{
    public PassiveButtons(GameManager table)
        : base("PassiveGameButtons")
    {
        btnFoldPassive = Place(0, new PassiveButton(nameof(btnFoldPassive), Theme.Danger, table.foldPassive));
        // Shares index 0 with plain fold, as check and call share index 1 below.
        btnCheckFoldPassive = Place(
            0,
            new PassiveButton(nameof(btnCheckFoldPassive), Theme.Danger, table.checkFoldPassive)
        );
        btnCheckPassive = Place(1, new PassiveButton(nameof(btnCheckPassive), Theme.Positive, table.checkPassive));
        btnCallPassive = Place(1, new PassiveButton(nameof(btnCallPassive), Theme.Info, table.callPassive));
        btnCallAnyPassive = Place(2, new PassiveButton(nameof(btnCallAnyPassive), Theme.Primary, table.callAnyPassive));
    }

    public PassiveButton btnFoldPassive { get; }
    public PassiveButton btnCheckFoldPassive { get; }
    public PassiveButton btnCheckPassive { get; }
    public PassiveButton btnCallPassive { get; }
    public PassiveButton btnCallAnyPassive { get; }

    /// <summary>
    /// Filters Children afresh at each enumeration, and leaves out children of other types.
    /// </summary>
    public IEnumerable<PassiveButton> All => Children.OfType<PassiveButton>();

    /// <summary>
    /// btnCallPassive gets no caption here, so it stays blank until its Text is set elsewhere.
    /// </summary>
    public void LoadLanguageVariables()
    {
        (btnFoldPassive.Text, btnCheckFoldPassive.Text) = (Lang.Fold, Lang.CheckFold);
        (btnCheckPassive.Text, btnCallAnyPassive.Text) = (Lang.Check, Lang.CallAny);
    }
}

/// <summary>A dark plate with a box to tick, so that it is never taken for a move made at once.</summary>
sealed class PassiveButton : Pressable
{
    readonly ButtonStyle colors;
    readonly Box plate;
    readonly Box box = new(Theme.FieldBox);
    readonly Icon tick;
    readonly Label caption = new("", Theme.Strong.Sized(16).Left with { LineHeight = 1.1f }) { Grow = 1, Height = 44 };

    public PassiveButton(string name, ButtonStyle colors, Action clicked)
        : base(name, new Box(Theme.PanelBox) { Padding = new Insets(10, 0, 6, 0) }, clicked)
    {
        (this.colors, plate, Size, Silent, Lift) = (colors, (Box)Content, ButtonBar.ButtonSize, true, 2);
        // Add hands back the icon, so tick is the glyph inside the box and can be shown or hidden
        // without it.
        tick = box.Sized(24).Add(new Icon(Glyph.CheckBold, 18, colors.Ink));
        plate.Add(new Row(Theme.SmallGap) { box, caption }.Stretched());
        // The value is false already, but the assignment runs the setter, which gives the button
        // its plain look. It must come last, since the setter uses tick, box and plate.
        Selected = false;
    }

    public string Text
    {
        get => caption.Text;
        set => caption.Text = value;
    }

    public bool Selected
    {
        get;
        // Redraws on every assignment, also when the value is the same. The styles are made with
        // "with", which copies, so the shared Theme styles stay unchanged.
        set
        {
            (field, tick.Active, caption.Color) = (value, value, value ? Theme.White : Theme.Soft);
            box.Style = (value ? colors.FaceBox() : Theme.HoveredFieldBox) with { Radius = 7 };
            plate.Style = Theme.PanelBox with
            {
                Radius = 14,
                Stroke = value ? colors.Top : Theme.PlainRim,
                StrokeWidth = value ? 2.5f : 1.5f,
                Sheen = value ? Brush.Vertical(colors.Top.Faded(0.35f), colors.Top.Faded(0.1f)) : null,
            };
        }
    }
}

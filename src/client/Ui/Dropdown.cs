/*
 * Draws a one-line field with the selected option's text and a chevron, and builds the menu for
 * choosing another. NewList fills a recycling list with option indices. The list makes its rows
 * through the Option constructor and binds each to an index with SetData, and a click on a row
 * passes that index to the field's Change.
 */
namespace VelvetAce.Client.Ui;

/// <summary>A field that shows one of its options, and opens a list of them all. The options are drawn literally.</summary>
sealed class Dropdown : Chooser
{
    const float UsualWidth = 280;
    const float OptionHeight = 38;
    const int MostInView = 7;

    readonly Box frame = new(Theme.FieldBox);
    readonly Label chosen = OptionLabel();

    public Dropdown(string name, IReadOnlyList<string>? options = null, Action<int>? changed = null)
        : base(name)
    {
        (Options, Changed, Stretch) = (options ?? [], changed, Axes.X);
        Add(frame.Stretched());
        // The 44 on the right keeps the text off the chevron, which takes 26 plus its margin of
        // 12.
        Add(chosen.Stretched(new(16, 0, 44, 0)));
        Add(new Icon(Glyph.ChevronDown, 26, Theme.Gold).Docked(Anchor.Right, 12));
    }

    protected override Vector2 Measure(float? width, float? height) => new(UsualWidth, Theme.ControlHeight);

    protected override void OnSelected() => chosen.Text = SelectedText;

    protected override void OnStateChanged() =>
        (frame.Style, Alpha) = (
            Hovered && Interactable ? Theme.HoveredFieldBox : Theme.FieldBox,
            Interactable ? 1 : 0.5f
        );

    protected override Node NewList()
    {
        // The items are indices, not texts, so two options with the same wording stay distinct.
        var list = new RecyclingList<int>(OptionHeight, () => new Option(this));
        if (Options.Count > MostInView)
            list.AddGoldBar();
        var menu = new Panel(list, Theme.FloatingBox) { Padding = 8, Width = Math.Max(Width, UsualWidth) };
        // Three options give a height of 114; twenty stop at 7 * 38 = 266 and scroll, which is
        // when the bar is added.
        list.Height = OptionHeight * Math.Min(Options.Count, MostInView);
        list.Show(Enumerable.Range(0, Options.Count));
        list.JumpTo(Selected, Align.Center);
        return menu;
    }

    static Label OptionLabel() => new("", Theme.Body.Left) { MaxLines = 1, Fitting = TextFit.ShrinkThenEllipsis };

    sealed class Option : Clickable, ICell<int>
    {
        readonly Dropdown owner;
        readonly Box hover;
        readonly Label label;
        readonly Icon tick;

        public Option(Dropdown owner)
        {
            this.owner = owner;
            hover = Add(new Box(new(Theme.White.Faded(0.1f), 10)) { Alpha = 0 }.Stretched());
            label = Add(OptionLabel().Stretched(new(10, 0, 32, 0)));
            tick = Add(new Icon(Glyph.CheckBold, 18, Theme.Gold).Docked(Anchor.Right, 10));
        }

        /// <summary>
        /// Rows are reused for other indices, so everything that depends on the index, the click
        /// included, is set again here.
        /// </summary>
        public void SetData(int index)
        {
            (Name, Clicked) = ($"{owner.Name}Option{index}", () => owner.Change(index));
            tick.Active = index == owner.Selected;
            (label.Text, label.Color) = (owner.Options[index], tick.Active ? Theme.Gold : Theme.Text);
        }

        protected override void OnStateChanged() => hover.Alpha = Hovered ? 1 : 0;
    }
}

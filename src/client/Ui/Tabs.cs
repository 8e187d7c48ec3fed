/*
 * Lays out tabs in one row, joins them in a toggle group and reports by index the one that turns
 * on. Each Tab restyles itself through Dress when its toggle or pointer state changes. A toggle
 * also invalidates the layout, because Tabs.Arrange decides which separators show from the tabs
 * that are on.
 */
namespace VelvetAce.Client.Ui;

/// <summary>A bar of tabs of equal width. The first is chosen at the start.</summary>
sealed class Tabs : Box
{
    readonly Tab[] tabs;

    public Tabs(params Tab[] tabs)
        : base(Theme.WellBox)
    {
        this.tabs = tabs;
        (Stretch, Height, Padding) = (Axes.X, 52, 4);
        Add(new Row { Stretch = Axes.Both, Children = tabs });
        var group = new ToggleGroup();
        foreach (var (index, tab) in tabs.Index())
        {
            tab.Group = group;
            // Only a tab turning on is reported; the one turning off is dropped. Changed is read
            // at the event, so it can be set after construction.
            tab.Changed += on => (on ? Changed : null)?.Invoke(index);
        }
        // Needs at least one tab, as an empty array throws here.
        Selected = 0;
    }

    /// <summary>The player has chosen another tab.</summary>
    public Action<int>? Changed { get; set; }

    /// <summary>Setting it tells nobody.</summary>
    public int Selected
    {
        // Gives -1 when no tab is on.
        get => Array.FindIndex(tabs, tab => tab.IsOn);
        set => tabs[value].IsOn = true;
    }

    public Tab this[int index] => tabs[index];

    protected override void Arrange(Vector2 size)
    {
        Tab? before = null;
        // A separator shows only when its tab and the active tab before it are both off, so the
        // first has none. With four active tabs and the second on, only the fourth shows its line.
        foreach (var tab in tabs.Where(tab => tab.Active))
            (tab.Separator.Active, before) = (before is { IsOn: false } && !tab.IsOn, tab);
        base.Arrange(size);
    }
}

/// <summary>One tab. Its action runs at every click, also when it is the chosen one already.</summary>
sealed class Tab : Toggle
{
    readonly Node plate;
    readonly Box hover;
    readonly Label caption;

    public Tab(string name, string text, Action? clicked = null)
        : base(name)
    {
        var style = Theme.Primary with { Radius = 12 };
        (Clicked, Grow, Stretch) = (clicked, 1, Axes.Y);
        Separator = Add(new Box(new(Theme.Line)) { Anchor = Anchor.Left, Floats = true }.Sized(1, 24));
        hover = Add(new Box(new(Theme.White.Faded(0.07f), style.Radius)).Stretched());
        plate = Add(new Box(new(style.Foot, style.Radius)).Stretched());
        plate.Add(new Box(style.FaceBox()).Stretched(new(0, 0, 0, ButtonStyle.FootDepth)));
        caption = Add(new Label(text, Theme.Body).Stretched(new(12, 6)));
        Dress();
    }

    public string Text
    {
        get => caption.Text;
        set => caption.Text = value;
    }

    /// <summary>A count on the tab's corner, hidden at zero.</summary>
    public Badge Badge => field ??= Add(new Badge().OnCorner()).At(-10, -1);

    internal Node Separator { get; }

    protected override void OnToggled()
    {
        Dress();
        InvalidateLayout();
    }

    protected override void OnStateChanged() => Dress();

    void Dress()
    {
        (plate.Active, hover.Active) = (IsOn, Hovered && Interactable);
        caption.Style = IsOn ? Theme.Primary.Caption(18) : Theme.Detail.Sized(18) with { LineHeight = 1.1f };
        (caption.Y, caption.Alpha) = (IsOn ? 1.5f : 0, Interactable ? 1 : 0.4f);
    }
}

namespace VelvetAce.Client.Core.Widgets;

/// <summary>A round carousel that shows one item at a time, and the next when the ring round it has filled.</summary>
sealed class MultiFeatureRevolver : Node
{
    const float LoaderSpeedStep = 0.003f;
    const float Full = 0.995f;

    readonly List<Node> items = [];
    readonly Node container;
    bool loaderSpinning;

    /// <param name="side">The ring's diameter.</param>
    public MultiFeatureRevolver(float side)
        : base(nameof(MultiFeatureRevolver))
    {
        Size = new(side);
        container = Add(new Node().Stretched());
        btnLoader = Add(new Box(Theme.TimerRing) { FillMode = FillMode.Clockwise, Fill = 0 }.Stretched());
    }

    public Box btnLoader { get; }
    public int pageIndex { get; private set; }

    /// <summary>Empties the carousel. Its items are hidden, and can be added again.</summary>
    public void clear()
    {
        items.ForEach(item => item.Active = false);
        items.Clear();
    }

    public void addItem(Node item) => items.Add(item.Parent is null ? container.Add(item) : item);

    /// <summary>Starts at the first item. Call it whenever the items have changed.</summary>
    public void setup()
    {
        (Active, btnLoader.Active, loaderSpinning) = (items.Count > 0, items.Count > 1, false);
        ShowPage(0);
        if (items.Count > 1)
            startLoader();
    }

    public void startLoader() => (btnLoader.Fill, loaderSpinning) = (0, true);

    public void stopLoader() => (btnLoader.Fill, loaderSpinning) = (1, false);

    public void changePage()
    {
        if (loaderSpinning)
            btnLoader.Fill = 0;
        ShowPage(pageIndex + 1 < items.Count ? pageIndex + 1 : 0);
        container.Alpha = 0;
        container.FadeTo(1, Theme.OpenSeconds);
    }

    protected override void OnFixedStep()
    {
        if (!loaderSpinning)
            return;
        btnLoader.Fill += LoaderSpeedStep;
        if (btnLoader.Fill >= Full)
            changePage();
    }

    void ShowPage(int index)
    {
        pageIndex = index;
        foreach (var (place, item) in items.Index())
            item.Active = place == index;
    }
}

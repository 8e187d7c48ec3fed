namespace VelvetAce.Client.Core.Widgets;

/// <summary>A panel that slides in from a side of the screen. It starts closed; add it to a canvas-sized parent.</summary>
class PanelManager : Node
{
    const float Inset = 12;
    const float OpenSeconds = 0.28f;
    const float CloseSeconds = 0.2f;

    readonly Animator animator;
    readonly string stateSuffix;
    Tabs? tabs;
    Node[] arrayTooglePanels = [];
    readonly DoubleClickGuard closed = new(seconds: 1);

    /// <param name="type">The panel's kind, such as "Chat" or "LeftMenu"; it is also the node's name.</param>
    /// <param name="side">A left or right anchor. With no height the panel reaches from top to bottom.</param>
    public PanelManager(string type, Anchor side, float width = 400, float? height = null)
        : base(type)
    {
        (Active, Size, Floats, Layer) = (false, Stage.Size, true, Theme.PopupLayer - 1);
        stateSuffix = type == "LeftMenu" ? "Final" : "";
        Overlay = Add(new MenuOverlay(this));
        Sheet = Add(new WindowFrame { Padding = 20 }.Sized(width, height ?? Stage.Height - 2 * Inset));
        Sheet.Docked(side, Inset, side.Y == 0 ? 0 : Inset);

        var (shown, away) = (Sheet.X, side.X * (width + 3 * Inset));
        animator = Attach(
            new Animator
            {
                [State("Open")] = new Clip(OpenSeconds)
                    .X(Sheet, (0, away), (OpenSeconds, shown, Ease.Out))
                    .Alpha(Overlay, (0, 0), (OpenSeconds, 1)),
                [State("Close")] = new Clip(CloseSeconds)
                    .X(Sheet, (0, shown), (CloseSeconds, away, Ease.In))
                    .Alpha(Overlay, (0, 1), (CloseSeconds, 0))
                    .AtEnd(() => Active = false),
            }
        );
    }

    public MenuOverlay Overlay { get; }

    /// <summary>The sliding frame. Add the panel's content to it.</summary>
    public WindowFrame Sheet { get; }

    public bool IsOpen => Active && animator.State != State("Close");

    /// <summary>Makes a bar whose tabs each show one page, the first to begin with. Placing them is up to the caller.</summary>
    public Tabs MakeTabs(params (Tab Tab, Node Page)[] pages)
    {
        arrayTooglePanels = [.. pages.Select(pair => pair.Page)];
        tabs = new Tabs([.. pages.Select(pair => pair.Tab)]) { Changed = togglePanel };
        ShowPage(0);
        return tabs;
    }

    public void openPanel()
    {
        Sound.PanelOpened();
        Active = true;
        BringToFront();
        animator.Play(State("Open"));
    }

    /// <summary>Ignored within a second of the last close, so that a double click closes once.</summary>
    public void closePanel()
    {
        if (closed.Holds)
            return;
        closed.Arm();
        Sound.PanelClosed();
        animator.Play(State("Close"));
    }

    public void togglePanel(int index)
    {
        Sound.PanelOpened();
        if (index >= 0 && index < arrayTooglePanels.Length)
            ShowPage(index);
    }

    /// <summary>A title or tabs, with the close button beside them.</summary>
    protected Row HeadRow(Node heading) =>
        new(12) { Stretch = Axes.X, Children = [heading, new CloseButton(closePanel) { Silent = true }.Sized(38)] };

    void ShowPage(int index)
    {
        tabs?.Selected = index;
        foreach (var (place, page) in arrayTooglePanels.Index())
            page.Active = place == index;
    }

    string State(string motion) => $"Room{Name}{motion}{stateSuffix}";
}

/// <summary>The dimmed area behind a side panel, which closes it at a click or Escape.</summary>
sealed class MenuOverlay : Overlay
{
    public MenuOverlay(PanelManager panelGroup)
    {
        (Name, ClickedOutside, Escaped) = (nameof(MenuOverlay), panelGroup.closePanel, panelGroup.closePanel);
        Add(new Shade(0.45f));
    }
}

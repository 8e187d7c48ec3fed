/*
 * Ties a pay line's drawing to its number badges and its amount. The constructor works out the
 * path from the cells' centres and puts the drawing in the reels' line layer, while the labels
 * stay in this node, so the two are shown and hidden separately. Select briefly shows a chosen
 * line, and LineFlashing presents a win that has been put in win beforehand.
 */
using VelvetAce.Rules.Slots;

namespace VelvetAce.Client.Slots.Kit.Wins;

/// <summary>One pay line on screen: its drawing under the symbols, and over them its number and what it has won.</summary>
sealed class LineBehavior : Node
{
    const float EndX = 382;

    readonly SlotController slot;
    readonly SlotLineRenderer sLR;
    readonly Node labels = new Node().Hidden();
    readonly Label winText = new("", Theme.SlotLettering.Sized(24)) { Name = "LineWinText" };
    readonly Box winPill;

    public LineBehavior(SlotController slot, int number, IReadOnlyList<Cell> cells, SlotLineRenderer renderer)
    {
        (this.slot, this.number, Cells, Name) = (slot, number, cells, $"{number:00}");
        Vector2[] centres = [.. cells.Select(slot.Reels.CentreOf)];
        // The ends keep the height of the first and last cells but move out to the sides, so at
        // least one cell is needed.
        Vector2[] ends = [centres[0] with { X = -EndX }, centres[^1] with { X = EndX }];
        sLR = slot.Reels.LineLayer.Add(renderer.Hidden());
        sLR.Create([ends[0], .. centres, ends[1]], lineInfoColor);

        var badge = Theme.SlotLineBadge(lineInfoColor);
        foreach (var end in ends)
            labels.Add(new Box(badge) { new Label($"{number}", Theme.SlotLettering.Sized(15)) }.Sized(33)).Position =
                end;
        winPill = labels.Add(new Box(badge) { Height = 37, Padding = new(22, 0) }.With(winText));
        // Averages the two middle centres. Five cells use index 2 twice, the middle cell itself;
        // four use 1 and 2, the point between them. The amount then sits 68 units below.
        winPill.Position = (centres[(centres.Length - 1) / 2] + centres[centres.Length / 2]) / 2 - new Vector2(0, 68);
        Add(labels);
    }

    public event Action<bool>? ChangeSelectionEvent;

    public int number { get; }
    public IReadOnlyList<Cell> Cells { get; }
    public SKColor lineInfoColor => Theme.SlotLineColor(number);
    public bool IsSelected { get; private set; }
    public WinData? win { get; set; }

    public void Select(bool selected, bool burn)
    {
        IsSelected = selected;
        sLR.LineBurn(selected && burn);
        ChangeSelectionEvent?.Invoke(selected);
    }

    /// <summary>Shows the line flashing, with its amount; or else hides it.</summary>
    public void LineFlashing(bool flashing)
    {
        // Drops any pending burn, whose timed end would otherwise hide the line in mid-flash. It
        // also hides the drawing, so Active must be set after it.
        sLR.LineBurn(false);
        sLR.LineFlashing(flashing);
        sLR.Active = labels.Active = flashing;
        winPill.Active = win is { Prize.pay: > 0 };
        // The prize is counted in line units: a pay of 20 at a unit of 5 shows 100.
        if (flashing && win is not null)
            winText.Text = Functions.paraCevir(win.Prize.pay * slot.LineUnit);
    }
}

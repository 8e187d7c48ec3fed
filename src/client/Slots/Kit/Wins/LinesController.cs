using VelvetAce.Rules.Slots;

namespace VelvetAce.Client.Slots.Kit.Wins;

/// <summary>The machine's pay lines, of which the first so many are selected.</summary>
sealed class LinesController : Node
{
    readonly SlotController slot;

    public LinesController(SlotController slot, Func<SlotLineRenderer> lineRendererTemplate)
    {
        this.slot = slot;
        Lines =
        [
            .. slot.Machine.Lines.Select(
                (rows, i) =>
                    new LineBehavior(
                        slot,
                        i + 1,
                        [.. rows.Select((row, reel) => new Cell(reel, row))],
                        lineRendererTemplate()
                    )
            ),
        ];
        AddAll(Lines);
    }

    public IReadOnlyList<LineBehavior> Lines { get; }

    /// <summary>A spin request has no line count, so a machine that the server pays needs them all.</summary>
    public bool selectAllLines { get; init; } = true;
    public bool burnLinesAtStart { get; init; } = true;
    public bool ControlActivity { get; set; } = true;

    /// <summary>Selects the lines up to this one; if it is selected already, up to the one before.</summary>
    public void LineButton_Click(LineBehavior line)
    {
        if (ControlActivity)
            slot.controls.SetSelectedLinesCount(line.number - (line.IsSelected ? 1 : 0), burn: true);
    }

    public void HideAllLines()
    {
        foreach (var line in Lines)
            line.LineFlashing(false);
    }

    protected override void OnStart()
    {
        slot.controls.ChangeSelectedLinesEvent += ChangeSelectedLinesHandler;
        slot.controls.SetSelectedLinesCount(selectAllLines ? Lines.Count : 1, burnLinesAtStart);
    }

    void ChangeSelectedLinesHandler(int newCount, bool burn)
    {
        foreach (var line in Lines.Where(line => line.IsSelected != line.number <= newCount))
            line.Select(!line.IsSelected, burn);
    }
}

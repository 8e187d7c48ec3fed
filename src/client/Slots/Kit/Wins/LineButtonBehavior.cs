using VelvetAce.Client.Slots.Kit.Scenery;

namespace VelvetAce.Client.Slots.Kit.Wins;

/// <summary>Selects the lines up to its own, and stays down while that is selected. The server's machines have none.</summary>
sealed class LineButtonBehavior : SceneButton
{
    public LineButtonBehavior(LinesController lines, LineBehavior line)
        : base($"Line{line.number}", "SquareButton", new(44), () => lines.LineButton_Click(line))
    {
        Face.Add(new Label($"{line.number}", Theme.SlotLettering));
        line.ChangeSelectionEvent += Latch;
        Latch(line.IsSelected);
    }
}

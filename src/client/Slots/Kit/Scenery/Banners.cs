/*
 * Shows two short notices over the machine: the number of pay lines, which removes itself after a
 * moment, and the free spins left, which follows the controls' event.
 */
using VelvetAce.Client.Slots.Kit.Betting;

namespace VelvetAce.Client.Slots.Kit.Scenery;

/// <summary>Announces the pay lines while they are shown at the start.</summary>
sealed class LinesBanner : Box
{
    const float Seconds = 1.1f;

    public LinesBanner(int lines)
        : base(Theme.SlotGlass)
    {
        (Name, Position, Padding) = ("Lines20Obj", Stage.Point(640, 386), new(40, 16));
        Add(new Label(Lang["slot.lines"].Replace("{count}", lines.ToWire()), Theme.Display with { UpperCase = true }));
        DestroyAfter(Seconds);
    }
}

/// <summary>Hangs over the reels while free spins are left.</summary>
sealed class FreeSpinsBanner : Box
{
    public FreeSpinsBanner(SlotControls controls)
        : base(Theme.SlotLineBadge(Theme.Green))
    {
        (Name, Active, Position, Height, Padding) = (
            nameof(FreeSpinsBanner),
            false,
            Stage.Point(640, 160),
            38,
            new(26, 0)
        );
        var text = Add(new Label("", Theme.SlotLettering.Sized(20)));
        // The banner starts hidden and is reused: a count of 3 shows it with the new text, and 0
        // hides it again without destroying it.
        controls.ChangeFreeSpinsEvent += left =>
            (Active, text.Text) = (left > 0, Lang["slot.freeSpinsLeft"].Replace("{count}", left.ToWire()));
    }
}

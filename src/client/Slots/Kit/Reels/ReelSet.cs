/*
 * Builds the row of reels and maps each cell of the window to its tile and its place on screen.
 * Reels is filled first, because the window, the cell centres and the lights all read it. Each
 * light follows the win events of its own tile.
 */
using VelvetAce.Client.Slots.Kit.Scenery;
using VelvetAce.Rules.Slots;

namespace VelvetAce.Client.Slots.Kit.Reels;

/// <summary>The reels in their frame. From the back: the drums, the lit cells, the pay lines, the symbols.</summary>
sealed class ReelSet : Node
{
    readonly Node symbols;

    public ReelSet(SlotMachine machine, IReadOnlyList<SlotIcon> icons)
    {
        // Each reel starts 0.05 s later than its left neighbour and turns 0.15 s longer, so the
        // third (i = 2) waits 0.1 s and turns 0.3 s longer than the first.
        Reels =
        [
            .. machine.Reels.Select(
                (strip, i) =>
                    new SlotGroupBehavior(strip, icons, Stage.Random.Next(strip.Length))
                    {
                        spinStartDelay = 0.05f * i,
                        addRotateTime = 0.15f * i,
                    }
            ),
        ];
        Window = new(Reels.Count, cell => this[cell].IconID);
        symbols = new Node
        {
            ClipsChildren = true,
            Size = new(SlotGroupBehavior.TileWidth * Reels.Count + 6, Reels[0].Height),
        };

        Add(new Picture(SlotSkin.Scene("Center")));
        foreach (var (i, reel) in Reels.Index())
            symbols.Add(reel).X = CentreOf(new(i, 0)).X;
        AddAll([.. Window.Cells.Select(LitCell), LineLayer, symbols]);
    }

    public IReadOnlyList<SlotGroupBehavior> Reels { get; }

    /// <summary>What the tiles show while the reels rest.</summary>
    public SlotWindow Window { get; }
    public Node LineLayer { get; } = new();

    public SlotSymbol this[Cell cell] => Reels[cell.Reel][cell.Row];

    /// <summary>
    /// Measured from the middle of the window, with y upward: of five reels, cell (0, 0) lies at
    /// (-296, 136).
    /// </summary>
    public Vector2 CentreOf(Cell cell) =>
        new(
            (cell.Reel - (Reels.Count - 1) / 2f) * SlotGroupBehavior.TileWidth,
            (1 - cell.Row) * SlotGroupBehavior.TileHeight
        );

    Picture LitCell(Cell cell)
    {
        var light = new Picture("Slots/WinCell")
        {
            Name = "LitCell",
            Position = CentreOf(cell),
            Active = false,
        };
        this[cell].WinShowEvent += _ => light.Active = true;
        this[cell].WinShowCancelEvent += _ => light.Active = false;
        return light;
    }
}

/*
 * Builds the reels and a hidden line for each pay line, and stacks them in layers. The order in
 * AddAll is the order from back to front. The tiles alone sit in a clipping node, which hides
 * those scrolling past the window's edge; lights and marks are added outside it and are not cut
 * off. Spins are started on the individual reels.
 */
using VelvetAce.Rules.Slots;
using VelvetAce.Rules.Slots.Clover;

namespace VelvetAce.Client.Slots.Clover;

/// <summary>The five reels. From the back: lit cells, pay lines, symbols, and what is held or written over them.</summary>
sealed class CloverReels : Node
{
    public static readonly Vector2 Centre = Stage.Point(640, 386);

    public CloverReels(IReadOnlyList<ReelData> strips, IReadOnlyList<SlotIcon_Clover> icons)
    {
        Position = Centre;
        Reels = [.. strips.Select((strip, column) => new ReelsBehaviour(column, strip, icons))];
        AllWinLines = [.. CloverMachine.payLineList.Select(CreateWinLine)];
        AddAll([
            .. Reels.Select(reel => reel.Lights),
            .. AllWinLines,
            new Node { ClipsChildren = true, Size = ReelsBehaviour.TileSize * new Vector2(5, 3) }.With(Reels),
            .. Reels.Select(reel => reel.Marks),
        ]);
        Animator = Attach(new Animator());
        // Returns X to 0, wherever the shaking left it.
        Animator["clover_reels_idle"] = new Clip(0.1f).X(this, (0, 0), (0.1f, 0));
        Animator["clover_reels_vibration"] = new Clip(0.12f) { Loops = true }.X(this, (0, -3), (0.06f, 3), (0.12f, -3));
    }

    public IReadOnlyList<ReelsBehaviour> Reels { get; }
    public IReadOnlyList<Node> AllWinLines { get; }
    public Animator Animator { get; }

    public void HideLines()
    {
        foreach (var line in AllWinLines)
            line.Active = false;
    }

    static Node CreateWinLine(int[] rows, int index)
    {
        // One point for each reel, lengthened by half a tile at both ends. The outer centres lie
        // at -296 and 296, so the line spans -370 to 370, the window's full width.
        var points = rows.Select((row, reel) => ReelsBehaviour.CentreOf(new(reel, row))).ToArray();
        var toEdge = new Vector2(ReelsBehaviour.TileSize.X / 2, 0);
        var style = new LineStyle(Theme.SlotLineColor(index + 1), 8, Glow: 4, Core: 3);
        return new Polyline([points[0] - toEdge, .. points, points[^1] + toEdge], style).Named("L-" + index).Hidden();
    }
}

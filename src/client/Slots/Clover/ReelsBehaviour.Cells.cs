/*
 * Decorates the reel's rows on two layers, one under the symbols and one over them. Highlights and
 * amounts are found again by tag or name, while held tiles are also kept in an array by row, so
 * that HeldAt can look them up. CloverReels puts both layers into the scene, apart from the reel
 * itself.
 */
using VelvetAce.Rules.Slots.Clover;

namespace VelvetAce.Client.Slots.Clover;

// What is laid under and over the reel's cells.
sealed partial class ReelsBehaviour
{
    readonly FeatureTile?[] CloverFeaturesObject = new FeatureTile?[CloverMachine.Rows];

    /// <summary>Lies under the pay lines and the symbols.</summary>
    public Node Lights { get; } = new();

    /// <summary>Lies over the symbols.</summary>
    public Node Marks { get; } = new() { IgnoresPointer = true };

    public FeatureTile? HeldAt(int row) => CloverFeaturesObject[row];

    public void AddParticleToReel(int row, bool bonus = false)
    {
        var tag = bonus ? CloverTags.StarHighlight : CloverTags.Highlight;
        // The name for row 2 is "bordereffect2", which RemoveHighlight looks up. A star's is
        // "bordereffectbonus2", so it is left alone there.
        Place(Lights, new Picture("Slots/WinCell") { Tag = tag, Name = tag + row }, row);
    }

    public void RemoveHighlight(int row) => Lights.Find(CloverTags.Highlight + row)?.Destroy();

    public void AddBonusAmountToReel(int row, int multiplier, bool picked) =>
        Place(Marks, new BonusShown(multiplier, picked), row);

    public void AddCloverAmountToReel(int row, long chips) =>
        Place(Marks, new CloverShown { Tag = CloverTags.CloverAmount }, row).SetAmount(chips);

    public void AddReelsFxToReel() =>
        Marks.Add(new Picture("Clover/ReelGlow") { Tag = CloverTags.ReelFx }).Attach(new Blinker { speed = 0.05f });

    public void AddCloverTileToReel(int row, int symbol, int multiple, long bet)
    {
        CloverFeaturesObject[row] = Place(Marks, new FeatureTile(sprites[symbol], multiple, bet), row);
        AddParticleToReel(row);
    }

    public void DestroyTheCloveFeatureObjects()
    {
        foreach (var tile in CloverFeaturesObject)
            tile?.Destroy();
        // Emptied so that HeldAt no longer returns destroyed tiles.
        Array.Clear(CloverFeaturesObject);
    }

    static T Place<T>(Node layer, T node, int row)
        where T : Node
    {
        // Added to the node's own offset: -136 for row 0, 0 for row 1, 136 for row 2.
        node.Y += (row - 1) * TileSize.Y;
        return layer.Add(node);
    }
}

/*
 * Lets decorations be removed by tag, so that whoever clears them needs no reference to the nodes.
 */
namespace VelvetAce.Client.Slots.Clover;

/// <summary>The tags by which the machine finds and clears its passing decorations.</summary>
static class CloverTags
{
    public const string Highlight = "bordereffect";
    public const string StarHighlight = "bordereffectbonus";
    public const string CloverAmount = "cloveramount";
    public const string StarAmount = "bonusamount";
    public const string ReelFx = "reelsfx";
    public const string StarPrompt = "selectstarprefab";
    public const string BigWin = "bigwintag";
    public const string BigWinEffect = "bigwineffect";
    public const string Jackpot = "cloverjackpotprefab";

    public static void DestroyTagged(this Node root, params string[] tags)
    {
        // The matches are copied to a list first, because destroying nodes changes the tree being
        // walked. Inactive nodes are included, so one that is hidden just then is not left behind.
        foreach (var node in root.Descendants(includeInactive: true).Where(node => tags.Contains(node.Tag)).ToList())
            node.Destroy();
    }
}

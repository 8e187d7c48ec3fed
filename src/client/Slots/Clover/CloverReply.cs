using VelvetAce.Rules.Slots.Clover;

namespace VelvetAce.Client.Slots.Clover;

/// <summary>What the server decided about one spin.</summary>
sealed class CloverReply(DataObject reply)
{
    public int[] Stops { get; } =
    [.. Enumerable.Range(1, CloverMachine.Reels).Select(reel => reply.Require<int>($"k{reel}"))];

    /// <summary>The multiplier that was applied, which on a respin is not the one asked for.</summary>
    public int BetMultiplier { get; } = reply.Require<int>("multiplier");

    /// <summary>The server allows a star pick.</summary>
    public bool BonusVarmi { get; } = reply.GetInt("bonus") == 1;
    public bool MajorJackpot { get; } = reply["major"] is not null;
    public bool GrandJackpot { get; } = reply["grand"] is not null;
    public bool HasJackpot => MajorJackpot || GrandJackpot;
    public long TotalJackpotAmount { get; } = reply.Chips("jackpotamount");

    /// <summary>The window holds enough tiles to start the link feature.</summary>
    public bool CloverFeature { get; } = reply.GetInt("clover") >= CloverMachine.TilesToLink;

    /// <summary>It is a respin of the link feature.</summary>
    public bool CloverAktif { get; } = reply.GetInt("cloveractive") == 1;

    /// <summary>It ends the link feature.</summary>
    public bool CloverBitti { get; } = reply.GetInt("cloverbitti") == 1;
    public bool CloverDouble { get; } = reply.GetInt("cloverdouble") == 1;
    public bool VibrationFlag { get; } = reply.GetInt("vibrate") == 1;
    public int FreeSpinCount { get; } = reply.GetInt("freespincount");
    public long Balance { get; } = WireText.Parse(reply.GetString("userguncelchip"));

    public int MultipleAt(CloverCell cell) => reply.GetInt("k" + cell.Name);
}

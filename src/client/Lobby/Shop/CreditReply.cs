namespace VelvetAce.Client.Lobby.Shop;

/// <summary>The server's answer to a purchase report or a watched video. A refusal carries the true balance too.</summary>
sealed class CreditReply(DataObject reply)
{
    public bool IsCredited { get; } = reply.GetString("sonuc") != "error";
    public long Balance { get; } = WireText.Parse(reply.GetString("chip"));
    public long OldBalance { get; } = WireText.Parse(reply.GetString("old_chip"));
    public long Earned { get; } = WireText.Parse(reply.GetString("earned_amount"));

    /// <summary>Null unless the purchase has raised the level.</summary>
    public int? NewLevel { get; } =
        reply.GetInt("yeni_level") > reply.GetInt("eski_level") ? reply.GetInt("yeni_level") : null;
}

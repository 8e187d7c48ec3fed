namespace VelvetAce.Client.Lobby.Rewards;

/// <summary>The scratch card in the wheel's corner. It is only for luck, and wins nothing.</summary>
sealed class LuckyBonusCalistir : Pressable
{
    const float ScratchSeconds = 1;

    public LuckyBonusCalistir()
        : base("LuckyBtn", new Picture("Rewards/ScratchCard")) => (Size, Clicked) = (new(84), Calistir);

    void Calistir()
    {
        if (Hub.LuckyBonus != 1)
            return;
        var coin = Add(new Picture("Chips/Coin") { Name = "ScratchingAnim", Floats = true }.Sized(36));
        coin.Animate(ScratchSeconds, t => coin.Position = new(20 * MathF.Sin(t * 30), 20 - 40 * t), Ease.Linear)
            .Then(coin.Destroy);
        After(ScratchSeconds, () => ((Picture)Content).Show("Rewards/ScratchedCard"));
    }
}

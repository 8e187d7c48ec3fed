namespace VelvetAce.Client.Lobby.Shop;

/// <summary>A fountain of coins from the middle of the screen, above the windows. It removes itself.</summary>
sealed class LuckyBonusWinParticle : Particles
{
    public LuckyBonusWinParticle()
        : base(Coins()) =>
        (Name, Layer, DestroyWhenFinished) = (nameof(LuckyBonusWinParticle), Theme.WonChipsLayer, true);

    static ParticleStyle Coins() =>
        new()
        {
            Sprites = [Stage.Current.Sprites["Chips/Coin"]],
            Burst = 24,
            Rate = 50,
            Duration = 0.7f,
            Direction = (50, 130),
            Speed = (380, 780),
            Gravity = 1000,
            Life = (1.3f, 1.8f),
            Size = (28, 48),
            Rotation = (0, 360),
            Tumble = (200, 520),
            FadeOut = 0.2f,
        };
}

/*
 * Plays the jackpot's coins and flashing from the moment the node starts. OnStart sets the given
 * node's opacity swinging and runs an endless routine that adds fountains, so destroying this node
 * is the way to end both.
 */
using VelvetAce.Client.Slots.Kit.Services;

namespace VelvetAce.Client.Slots.Kit.Wins;

/// <summary>Two coin fountains that take turns, and the jackpot's amount flashing, for as long as it lives.</summary>
sealed class JackPotWin(Node? flashing) : Node
{
    protected override void OnStart()
    {
        if (flashing is not null)
        {
            Animate(0.4f, t => flashing.Alpha = 1 - t, Ease.InOutSine).Swing();
            // The flashing node belongs to someone else and lives on, so it gets its full opacity
            // back; otherwise it could stay half faded.
            WhenDestroyed(() => flashing.Alpha = 1);
        }
        Run(Throw());
    }

    IEnumerable<Wait> Throw()
    {
        // One round lasts 2.5 seconds: a sound and the left fountain, half a second, the right
        // fountain, then two seconds. Fountains remove themselves, so they don't pile up.
        while (true)
        {
            SoundMaster.Instance?.PlayClip(0, Stage.Sounds["Slots/JackpotCoins"]);
            Add(new CoinFountain()).At(-420, -300);
            yield return Wait.Seconds(0.5f);
            Add(new CoinFountain()).At(420, -300);
            yield return Wait.Seconds(2);
        }
    }
}

/// <summary>One throw of coins.</summary>
sealed class CoinFountain : Particles
{
    public CoinFountain()
        : base(
            new()
            {
                Sprites = [Stage.Current.Sprites["Slots/Coin"]],
                Rate = 34,
                Duration = 1.1f,
                Direction = (70, 110),
                Speed = (620, 1050),
                Gravity = 1100,
                Life = (1.4f, 1.9f),
                Size = (26, 44),
                Spin = (-160, 160),
                Tumble = (200, 500),
                FadeOut = 0.15f,
            }
        ) => DestroyWhenFinished = true;
}

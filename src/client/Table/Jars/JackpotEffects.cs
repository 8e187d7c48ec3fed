/*
 * Builds the particle effects for jackpots and lucky wins. Each method returns a new node and
 * leaves placing it to the caller: CanakScript adds Chips to the top scene, and BigJackpotBlast
 * keeps its fireworks as children and switches them on and off. How an effect ends differs: Chips
 * and LightningBall carry an attached component, LuckyWin sets DestroyWhenFinished, and Firework
 * has neither, which is what lets a blast use the same burst again.
 */
using VelvetAce.Client.Table.Views;

namespace VelvetAce.Client.Table.Jars;

/// <summary>The showers and sparks of the table's big wins.</summary>
static class JackpotEffects
{
    /// <summary>
    /// Looked up at each use, not stored, so Chips and LuckyWin draw on the stage that is current
    /// when they are called and need one to exist.
    /// </summary>
    static SpriteLibrary Sprites => Stage.Current.Sprites;

    /// <summary>What spills from the jar.</summary>
    public static Particles Chips()
    {
        var shower = new Particles(
            new ParticleStyle
            {
                Sprites = [Sprites["Chips/Coin"], Sprites["Chips/Red"], Sprites["Chips/Gold"], Sprites["Chips/Purple"]],
                Burst = 60,
                Direction = (30, 150),
                Speed = (260, 640),
                Gravity = 900,
                Life = (1.2f, 1.9f),
                Size = (24, 42),
                Tumble = (200, 500),
            }
        )
        {
            Name = "ChipParticle",
        };
        shower.Attach(new ChipParticleDestroy());
        return shower;
    }

    /// <summary>
    /// The given colour is listed twice and white once, which weights the sparks towards the
    /// colour. Do not make this destroy itself when finished: BigJackpotBlast reactivates its
    /// bursts at every blast.
    /// </summary>
    public static Particles Firework(SKColor color, int sparks = 70) =>
        new(
            new ParticleStyle
            {
                Colors = [color, color, Theme.White],
                Burst = sparks,
                Speed = (140, 520),
                Drag = 2.2f,
                Gravity = 130,
                Life = (0.7f, 1.3f),
                Size = (18, 40),
                EndScale = 0.4f,
            }
        );

    /// <summary>Stars that rise round the winner of a lucky win.</summary>
    public static Particles LuckyWin() =>
        new(
            new ParticleStyle
            {
                Sprites = [Sprites["Fx/Star"], Sprites["Art/Clover"], Sprites["Chips/Coin"]],
                Rate = 18,
                Duration = 3,
                Area = new(110, 10),
                Direction = (75, 105),
                Speed = (90, 170),
                Size = (18, 32),
                Spin = (-120, 120),
            }
        )
        {
            Name = "LuckyWinKazananKisiParticle",
            DestroyWhenFinished = true,
        };

    /// <summary>Crackles round a seat that shares in the big jackpot.</summary>
    public static Node LightningBall()
    {
        var ball = new Node("LightningBall") { new Glow(Theme.Candlelight.Faded(0.6f), 190) };
        // Three bolts form a closed triangle on a circle of radius 62: 20 to 140, 140 to 260, and
        // 260 to 380, which is 20 again.
        foreach (var angle in (float[])[20, 140, 260])
            ball.Add(
                new LightningBolt(Theme.Gold) { From = Geometry.Polar(62, angle), To = Geometry.Polar(62, angle + 120) }
            );
        (ball.Floats, ball.IgnoresPointer) = (true, true);
        ball.Attach(new csDestroyEffect());
        return ball;
    }
}

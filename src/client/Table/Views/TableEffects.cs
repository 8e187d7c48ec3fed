namespace VelvetAce.Client.Table.Views;

/// <summary>Removes a flying pot after three seconds.</summary>
sealed class OrtaPotObje : Component
{
    protected override void OnStart() => Node.DestroyAfter(3);
}

/// <summary>Removes the jar's shower after seven seconds.</summary>
sealed class ChipParticleDestroy : Component
{
    protected override void OnStart() => Node.DestroyAfter(7);
}

/// <summary>Removes a level-up once the particles that are its first child have finished.</summary>
sealed class Destroy_LevelUpObj : Component
{
    protected override void OnFrame()
    {
        if (Node.Children is [Particles { IsFinished: true }, ..])
            Node.Destroy();
    }
}

/// <summary>Lets a level-up's particles follow it by a moment, and removes it after five seconds.</summary>
sealed class Destroy_LevelUpObjV2(Node particle) : Component
{
    protected override void OnStart()
    {
        Node.After(0.1f, () => particle.Active = true);
        Node.DestroyAfter(5);
    }
}

/// <summary>Removes a winner's effect after three seconds, or sooner if its particles have finished.</summary>
sealed class Destroy_Particle : Component
{
    public const string WinTag = "win_Particle";

    protected override void OnStart()
    {
        if (Node.Tag != WinTag)
            return;
        Node.DestroyAfter(3);
        Node.Attach(new ParticleDestroyer());
    }
}

/// <summary>The halo, rays and sparks behind a winner.</summary>
sealed class WinnerParticle : Node
{
    static readonly ParticleStyle Sparks = new()
    {
        Burst = 14,
        Rate = 9,
        Duration = 2,
        Radius = (45, 70),
        Speed = (30, 120),
        Drag = 1,
        Size = (12, 26),
        Life = (0.9f, 1.2f),
        Colors = [Theme.Gold, Theme.White, Theme.Candlelight],
    };

    public WinnerParticle()
        : base(nameof(WinnerParticle))
    {
        (Tag, IgnoresPointer) = (Destroy_Particle.WinTag, true);
        var light = Add(new Picture("Table/WinnerLight"));
        Add(new Particles(Sparks));
        var shine = new Clip(3).Scale(light, (0, 0.3f), (0.4f, 1, Ease.OutBack)).Alpha(light, (2.4f, 1), (2.9f, 0));
        Attach(new Animator { DefaultState = "Shine", ["Shine"] = shine });
        Attach(new Destroy_Particle());
    }
}

/// <summary>Beams that sweep the room after a big jackpot.</summary>
sealed class LaserBlast : Node
{
    const float Seconds = 3.5f;
    const int Beams = 7;

    public LaserBlast()
        : base(nameof(LaserBlast))
    {
        SKColor[] colors = [Theme.Gold, Theme.PinkCard.Light, Theme.BlueCard.Light];
        var sweep = new Clip(Seconds).Alpha(this, (0, 0), (0.2f, 1), (Seconds - 0.6f, 1), (Seconds, 0)).AtEnd(Destroy);
        for (var i = 0; i < Beams; i++)
        {
            var (color, spread) = (colors[i % colors.Length], 22 * (i - Beams / 2));
            var style = new BoxStyle(Brush.Vertical(color.Faded(0), color, Theme.White), 4)
            {
                Shadow = new(color.Faded(0.5f), 4),
            };
            var beam = Add(new Box(style) { Pivot = Anchor.Bottom, Additive = true }.Sized(6, 560));
            sweep.Rotation(beam, (0, 0), (0.7f, spread), (1.6f, -spread), (2.5f, spread), (Seconds, 0));
        }
        Add(new Glow(Theme.Candlelight, 200));
        Add(
            new Particles(
                new()
                {
                    Rate = 40,
                    Direction = (40, 140),
                    Speed = (200, 520),
                    Gravity = 300,
                    Colors = colors,
                }
            )
        );
        Attach(new Animator { DefaultState = "Sweep", ["Sweep"] = sweep });
    }
}

namespace VelvetAce.Engine.Effects;

/// <summary>A number drawn afresh for each particle. Written as one number, or as a pair of bounds.</summary>
public readonly record struct Spread(float Low, float High)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Low, float High) bounds) => new(bounds.Low, bounds.High);

    public float Draw(Random random) => random.Between(Low, High);
}

/// <summary>How an effect's particles are born, move and fade. Lengths are units, times seconds, angles degrees.</summary>
public sealed record ParticleStyle
{
    /// <summary>Each particle takes one of the sprites, and is tinted by one of the colours.</summary>
    public IReadOnlyList<Sprite?> Sprites { get; init; } = [ParticleShapes.Spark];
    public IReadOnlyList<SKColor> Colors { get; init; } = [SKColors.White];

    /// <summary>How many appear at once when the effect is played.</summary>
    public int Burst { get; init; }

    /// <summary>How many more appear each second, for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }
    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>The size of the box that they are born in.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far along its direction a particle is born; makes a ring of a burst.</summary>
    public Spread Radius { get; init; }

    public Spread Life { get; init; } = (0.6f, 1.2f);
    public Spread Speed { get; init; } = (80, 240);

    /// <summary>Anticlockwise from the right, so 90 is up.</summary>
    public Spread Direction { get; init; } = (0, 360);

    /// <summary>Downward, in units a second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the air slows them: at 1, to about a third of their speed in a second.</summary>
    public float Drag { get; init; }

    /// <summary>The width at birth.</summary>
    public Spread Size { get; init; } = (12, 26);

    /// <summary>The size at death, as a share of the size at birth.</summary>
    public float EndScale { get; init; } = 1;

    public Spread Rotation { get; init; }
    public Spread Spin { get; init; }

    /// <summary>Degrees a second of turning over, like a tossed coin or a scrap of paper.</summary>
    public Spread Tumble { get; init; }

    /// <summary>The shares of its life in which a particle appears and vanishes.</summary>
    public float FadeIn { get; init; } = 0.05f;
    public float FadeOut { get; init; } = 0.35f;

    public bool Additive { get; init; }
}

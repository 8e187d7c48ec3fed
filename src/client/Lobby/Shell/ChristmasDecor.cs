namespace VelvetAce.Client.Lobby.Shell;

/// <summary>The seasonal theme: a garland under the top bar, drifts along the floor, and falling snow.</summary>
sealed class ChristmasDecor : Node
{
    static readonly ParticleStyle Flakes = new()
    {
        Sprites = [ParticleShapes.Dot],
        Rate = 8,
        Area = new(Stage.Width, 400),
        Direction = (255, 285),
        Speed = (30, 60),
        Life = (5, 8),
        Size = (3, 7),
        FadeIn = 0.2f,
    };

    public ChristmasDecor()
        : base(nameof(ChristmasDecor))
    {
        Size = Stage.Size;
        Add(new Picture("Lobby/Drifts").InBox(0, 560, 1280, 90));
        Add(new Picture("Lobby/Garland").InBox(0, 76, 1280, 60));
    }

    /// <summary>Not a child, since it falls in front of the cards that the rest stands behind.</summary>
    public Particles psSnow { get; } = new Particles(Flakes).AtPoint(640, 220).Hidden();
}

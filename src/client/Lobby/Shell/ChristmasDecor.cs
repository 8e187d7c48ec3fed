namespace VelvetAce.Client.Lobby.Shell;

/// <summary>The seasonal theme: a garland under the top bar, drifts along the floor, and falling snow.</summary>
sealed class ChristmasDecor : Node
{
    public ChristmasDecor()
        : base(nameof(ChristmasDecor))
    {
        (Size, IgnoresPointer) = (Stage.Size, true);
        var snow = new ParticleStyle
        {
            Sprites = [ParticleShapes.Dot],
            Rate = 7,
            Area = new(Stage.Width, 400),
            Direction = (255, 285),
            Speed = (30, 60),
            Life = (5, 8),
            Size = (3, 7),
            FadeIn = 0.2f,
        };
        AddAll([
            new Picture("Lobby/Drifts").InBox(0, 560, 1280, 90),
            new Picture("Lobby/Garland").InBox(0, 76, 1280, 60),
            new Particles(snow).AtPoint(640, 220),
        ]);
    }
}

/*
 * Plays one celebration: a shade, a burst of confetti, and a medal with the level number above a
 * title. The constructor builds it all and attaches an animator whose default state is the single
 * clip. The clip destroys the node at its end, so each new level takes a new instance.
 */
namespace VelvetAce.Client.Lobby.Shell;

/// <summary>Celebrates a new level over everything else for three seconds.</summary>
sealed class LevelUpEffect : Node
{
    const float Seconds = 3;

    public LevelUpEffect(string level)
        : base(nameof(LevelUpEffect))
    {
        (Size, Layer, IgnoresPointer) = (Stage.Size, Theme.NoticeLayer + 1, true);
        var number = new Label(level, Theme.Heading.Sized(68).Colored(Theme.OnGold)) { MaxLines = 1 }.Sized(120, 90);
        var medal = new Staged(new Picture("Badges/LevelGold") { number }.Sized(190), 200) { Lively = true };
        var show = new Column
        {
            medal,
            // Without a dark ground the cards' titles show through the light behind the words.
            new Node
            {
                new Glow(Theme.Night, 900, 300),
                new Glow(Theme.Night, 700, 180),
                new Label(Lang.LevelUp, Theme.Display) { MaxWidth = 900, MaxLines = 1 },
            }.Sized(900, 64),
        };
        // A piece lives 2.6 seconds at most, which is also when the closing fade begins (3 - 0.4).
        // Raise Seconds along with Life, or pieces will be cut off.
        var confetti = new ParticleStyle
        {
            Sprites = [ParticleShapes.Confetti],
            Colors = [Theme.Gold, Theme.Amethyst, Theme.White, Theme.Good, Theme.Bad],
            Burst = 70,
            Speed = (220, 620),
            Gravity = 380,
            Drag = 1.2f,
            Life = (1.6f, 2.6f),
            Size = (10, 18),
            Spin = (-300, 300),
        };
        AddAll([new Shade(0.86f), new Particles(confetti), show]);
        // The whole node fades in by 0.2 seconds, while the medal and title grow from 0.3 to full
        // size by 0.45.
        var clip = new Clip(Seconds)
            .Scale(show, (0, 0.3f), (0.45f, 1, Ease.OutBack))
            .Alpha(this, (0, 0), (0.2f, 1), (Seconds - 0.4f, 1), (Seconds, 0))
            .AtEnd(Destroy);
        Attach(new Animator { DefaultState = "Show", ["Show"] = clip });
    }
}

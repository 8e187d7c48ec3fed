using VelvetAce.Client.Table.Views;
using VelvetAce.Rules.Poker;

namespace VelvetAce.Client.Table.Gifts;

/// <summary>Loops a sequence of the gift bundle by the clock, so that equal gifts move in step. Without the bundle it is blank.</summary>
sealed class GifPlayer : Picture
{
    const int framesPerSecond = 30;
    const int MostFrames = 100;

    readonly Sprite[] frames;

    public GifPlayer(string giftName, float side)
    {
        (Name, Size) = (giftName, new(side));
        frames =
        [
            .. Enumerable
                .Range(0, MostFrames)
                .Select(frame => Hub.GiftBundle?.FindSprite(PathOf(giftName, frame)))
                .TakeWhile(frame => frame is not null)
                .OfType<Sprite>(),
        ];
    }

    public static string PathOf(string giftName, int frame) => GiftCatalogue.FramePath(giftName, frame) + ".png";

    protected override void OnFrame()
    {
        if (frames.Length > 1)
            Sprite = frames[(int)Math.Round(Stage.Time * framesPerSecond % (frames.Length - 1))];
    }
}

/// <summary>A gift that flies to a seat, and is gone after five seconds.</summary>
sealed class GiftMover : Glider
{
    const float Lifetime = 5;
    const float FadeSeconds = 0.3f;

    public GiftMover(string giftName)
        : base(speed: 50 * TableLayout.WorldScale)
    {
        Name = nameof(GiftMover);
        Add(new Glow(Theme.Night.Faded(0.7f), 110));
        Add(new GifPlayer(giftName, 84));
        After(Lifetime - FadeSeconds, () => this.FadeTo(0, FadeSeconds));
        DestroyAfter(Lifetime);
    }

    public void move(Vector2 destination) => GlideTo(destination);
}

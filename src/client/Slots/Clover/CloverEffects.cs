/*
 * Draws the machine's short effects and its clickable backdrop. Sparks, trail and double
 * announcement set themselves going in their constructors and destroy themselves on a timer, so
 * they need only be added to the scene. The coin fountains keep coming until their node is
 * removed, for which it carries a tag. The backdrop stays, and its animator is switched from
 * outside between dark and flickering lights.
 */
using VelvetAce.Client.Slots.Kit.Wins;
using VelvetAce.Rules.Slots.Clover;

namespace VelvetAce.Client.Slots.Clover;

/// <summary>A burst of sparks that lasts a second.</summary>
sealed class CloverFireworks : Particles
{
    public CloverFireworks(Vector2 at)
        : base(Sparks with { Burst = 26, Speed = (120, 340), Gravity = 320, Life = (0.5f, 0.9f) })
    {
        Position = at;
        // The sparks leave in one burst and live 0.9 seconds at most, so the last is gone by then.
        DestroyAfter(1);
    }

    public static ParticleStyle Sparks => new() { Colors = [Theme.Gold, Theme.White, Theme.Good], Size = (16, 30) };
}

/// <summary>Carries a tile's chips to the counter in one second.</summary>
sealed class CollectionTrail : Node
{
    public CollectionTrail(CloverCell cell)
    {
        // A cell's centre is measured from the middle of the window, so the reels' own centre is
        // added to it.
        var (from, to) = (CloverReels.Centre + ReelsBehaviour.CentreOf(cell), RespinCounter.Centre);
        // The path bows outwards before it heads for the counter: 70 to the left from reels 0 and
        // 1, 70 to the right from reels 2 to 4.
        var swing = from.X + (cell.Reel < 2 ? -70 : 70);
        Position = from;
        Add(
            new Particles(CloverFireworks.Sparks with { Rate = 60, Speed = (10, 60), Life = (0.3f, 0.6f) })
            {
                LeavesTrail = true,
            }
        );
        AddAll([new Glow(Theme.Gold, 110), new Picture("Clover/GoldLeaves")]);
        var state = "clover_fireworks_anim" + cell.Name;
        Attach(new Animator { DefaultState = state })[state] = new Clip(1)
            .X(this, (0, from.X), (0.35f, swing), (1, to.X))
            .Y(this, (0, from.Y), (1, to.Y));
        DestroyAfter(1);
    }
}

/// <summary>Coins thrown up from both sides of the reels, again and again.</summary>
sealed class BigWinParticle : Node
{
    public BigWinParticle()
    {
        var side = 1;
        Tag = CloverTags.BigWinEffect;
        // The side flips before it is used, so the first fountain rises at once at -440 and the
        // next, 1.2 seconds later, at 440.
        Every(1.2f, () => Add(new CoinFountain()).At((side = -side) * 440, -320), firstAfter: 0);
    }
}

/// <summary>Announces that the link feature pays double, for two seconds.</summary>
sealed class CloverDoubleTxtOnEnd : Box
{
    public CloverDoubleTxtOnEnd()
        : base(Theme.SlotGlass)
    {
        (Position, Padding) = (CloverReels.Centre, new(48, 18));
        Add(new Label(Lang["clover.double"], Theme.CloverShout.Sized(72)));
        Attach(new Animator { DefaultState = "cloverdoubletxtanim" })["cloverdoubletxtanim"] = new Clip(2)
            .Scale(this, (0, 0.3f), (0.35f, 1, Ease.OutBack))
            .Alpha(this, (0, 1), (1.6f, 1), (2, 0));
        DestroyAfter(2);
    }
}

/// <summary>The machine's picture. It answers a click with sparks, and flickers while the reels vibrate.</summary>
sealed class Clover_BgScript : Control
{
    readonly Action<Vector2> touched;

    public Clover_BgScript(Action<Vector2> touched)
    {
        this.touched = touched;
        this.Stretched();
        Add(new Picture("Clover/Machine") { CoversCanvas = true });
        var lights = Add(new Node { Alpha = 0 });
        foreach (var x in new[] { -520, 520 })
            lights.Add(new Glow(Theme.Gold.Faded(0.7f), 240, 520).At(x, -10));
        Animator = Attach(new Animator());
        // Holding alpha at 0 puts the lights out, at whatever point of the flicker the vibration
        // was left.
        Animator["clover_bg_idle"] = new Clip(0.1f).Alpha(lights, (0, 0), (0.1f, 0));
        Animator["clover_bg_vibration"] = new Clip(0.6f) { Loops = true }.Alpha(
            lights,
            (0, 0.2f),
            (0.3f, 1),
            (0.6f, 0.2f)
        );
    }

    public Animator Animator { get; }

    protected override void OnClick(Pointer pointer) => touched(pointer.World);
}

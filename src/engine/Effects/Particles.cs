/*
 * Simulates short-lived sprites and draws them with the node. Play resets the counters and fires
 * the burst. After that, OnFrame moves what is alive, lets Stream add what the rate has earned,
 * and destroys the node if asked to once the effect is finished. The particles sit in one list of
 * structs, which Emit fills and Move thins. Draw works out size, angle and opacity from age, so
 * Move updates only age, velocity and position.
 */
using System.Runtime.InteropServices;

namespace VelvetAce.Engine.Effects;

/// <summary>A particle effect about the node's centre. It plays afresh each time the node is activated.</summary>
public class Particles(ParticleStyle style) : Node
{
    const int MostParticles = 2000;

    readonly List<Particle> alive = [];
    float emittedFor;
    /// <summary>
    /// The part of a particle that the rate has earned but not yet made. At 50 a second and frames
    /// of 0.01 s, each frame earns 0.5, so one is born every second frame.
    /// </summary>
    float owed;
    bool played;

    public ParticleStyle Style { get; set; } = style;

    /// <summary>When false, the effect waits for <see cref="Play"/>.</summary>
    public bool PlaysOnEnable { get; init; } = true;

    /// <summary>Leaves the particles where they were born when the node moves, so that they form a trail.</summary>
    public bool LeavesTrail { get; init; }

    public bool DestroyWhenFinished { get; init; }
    public bool IsEmitting { get; private set; }
    public int AliveCount => alive.Count;

    /// <summary>Whether it has been played, makes no more particles, and the last of them has gone.</summary>
    public bool IsFinished => played && !IsEmitting && alive.Count == 0;

    /// <summary>
    /// Trail particles are stored in the parent's space, and Draw takes off the node's present
    /// position; others are stored about the node and move with it.
    /// </summary>
    Vector2 Source => LeavesTrail ? Position : Vector2.Zero;

    /// <summary>Starts over, with the burst and then the stream.</summary>
    public void Play()
    {
        (played, emittedFor, owed, IsEmitting) = (true, 0, 0, Style.Rate > 0);
        alive.Clear();
        // A burst of 20, a rate of 30 and lives up to 2 s reserve 81 places, so the list need not
        // grow in flight.
        alive.EnsureCapacity(Math.Min(MostParticles, Style.Burst + (int)(Style.Rate * Style.Life.High) + 1));
        Emit(Style.Burst);
    }

    /// <summary>Makes no more particles; those in the air live out their lives.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear()
    {
        Stop();
        alive.Clear();
        Redraw();
    }

    /// <summary>Adds a burst to whatever is in the air.</summary>
    public void Emit(int count)
    {
        // At the cap the rest of the count is dropped, not queued.
        for (; count > 0 && alive.Count < MostParticles; count--)
            alive.Add(NewParticle(Stage.Random));
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Clear();

    protected override void OnFrame()
    {
        // Moving comes before streaming, so a newborn is not aged in the frame that makes it.
        if (alive.Count > 0 && Stage.DeltaTime > 0)
            Move(Stage.DeltaTime);
        if (IsEmitting)
            Stream(Stage.DeltaTime);
        if (DestroyWhenFinished && IsFinished)
            Destroy();
    }

    protected override void Draw(Painter painter)
    {
        foreach (var particle in alive)
        {
            if (particle.Sprite is not { } sprite)
                continue;
            var lived = particle.Age / particle.Life;
            var width = particle.Size * float.Lerp(1, Style.EndScale, lived);
            // The cosine squashes the height as if the sprite turned over. The floor of 0.12 keeps
            // a sliver visible when it is edge-on.
            var facing = Math.Max(0.12f, Math.Abs(MathF.Cos(float.DegreesToRadians(particle.Tumble * particle.Age))));
            var size = new Vector2(width, width * facing * sprite.PixelHeight / sprite.PixelWidth);
            var degrees = particle.Rotation + particle.Spin * particle.Age;
            painter.DrawSprite(
                sprite,
                particle.Position - Source,
                size,
                degrees,
                particle.Color.Faded(Opacity(lived)),
                Style.Additive
            );
        }
    }

    /// <summary>
    /// The lower of two ramps wins. With FadeIn 0.2, a particle at 0.1 of its life is half opaque.
    /// A fade of 0 skips its division.
    /// </summary>
    float Opacity(float lived) =>
        Math.Min(
            lived < Style.FadeIn ? lived / Style.FadeIn : 1,
            1 - lived < Style.FadeOut ? (1 - lived) / Style.FadeOut : 1
        );

    void Stream(float seconds)
    {
        // The last frame earns only for the time left: with a Duration of 1 and 0.99 gone, a 0.02
        // s frame pays for 0.01.
        owed += Style.Rate * Math.Min(seconds, Style.Duration - emittedFor);
        emittedFor += seconds;
        Emit((int)owed);
        owed %= 1;
        IsEmitting = emittedFor < Style.Duration;
    }

    void Move(float seconds)
    {
        // The exponential makes drag independent of frame rate: two half steps slow as much as one
        // whole step.
        var slowing = MathF.Exp(-Style.Drag * seconds);
        // The span edits the structs in place, so nothing may be added to or removed from the list
        // inside this loop.
        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
        {
            particle.Age += seconds;
            var before = particle.Velocity;
            particle.Velocity = before * slowing - new Vector2(0, Style.Gravity * seconds);
            particle.Position += (before + particle.Velocity) / 2 * seconds;
        }
        alive.RemoveAll(static particle => particle.Age >= particle.Life);
        Redraw();
    }

    Particle NewParticle(Random random)
    {
        // One heading serves both the starting offset and the velocity, so particles fly outward
        // along their own radius.
        var heading = Geometry.Polar(1, Style.Direction.Draw(random));
        var scatter = Style.Area * new Vector2(random.Between(-0.5f, 0.5f), random.Between(-0.5f, 0.5f));
        return new Particle
        {
            Sprite = Style.Sprites[random.Next(Style.Sprites.Count)],
            Color = Style.Colors[random.Next(Style.Colors.Count)],
            Position = Source + scatter + heading * Style.Radius.Draw(random),
            Velocity = heading * Style.Speed.Draw(random),
            Life = Style.Life.Draw(random),
            Size = Style.Size.Draw(random),
            Rotation = Style.Rotation.Draw(random),
            Spin = Style.Spin.Draw(random),
            Tumble = Style.Tumble.Draw(random),
        };
    }

    struct Particle
    {
        public Sprite? Sprite;
        public SKColor Color;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Rotation;
        public float Spin;
        public float Tumble;
    }
}

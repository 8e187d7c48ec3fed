/*
 * Plays the whole effect from one call of blast and then destroys itself. The node starts with
 * alpha 0; blast fades it in, sets both amounts, starts the counter and schedules chips, sounds
 * and sparks as delayed calls. ScheduleChips returns the time of the last launch, from which the
 * closing steps are timed. Launch flies a single chip from the heap to the balance, and Spark
 * bursts where the chips land.
 */
namespace VelvetAce.Client.Lobby.Shop;

/// <summary>Shows an amount just won, and flies chips from it into the balance, which counts up. It takes no clicks.</summary>
sealed class WonChipsEffectManager : Node
{
    const int ChipCount = 20;
    const float LongestGap = 0.2f;
    /// <summary>
    /// Also the delay from a launch to its landing sound and spark, which keeps them in step with
    /// the chip.
    /// </summary>
    const float FlightSeconds = 1;
    const float LastSparkSeconds = 1.5f;
    /// <summary>
    /// Counted from the last launch. It must stay longer than FlightSeconds, or the last chip would
    /// vanish in the air.
    /// </summary>
    const float LingerSeconds = 2.6931f;
    const float FadeSeconds = 0.35f;

    static readonly string[] audiosSingleChip = ["WonChip1", "WonChip2"];

    // Each kind of chip has its own colour and its own arc.
    static readonly (string Sprite, float Rise)[] SingleChips =
    [
        ("Chips/Red", 190),
        ("Chips/Gold", 130),
        ("Chips/Blue", 250),
    ];

    static readonly ParticleStyle EndSpark = new()
    {
        Burst = 22,
        Speed = (90, 260),
        Life = (0.4f, 0.9f),
        Drag = 2,
        Colors = [Theme.Gold, Theme.Candlelight, Theme.White],
    };

    readonly Label tmpEarnedChips = new("", Theme.Display.Sized(64)) { Name = "Earned", MaxLines = 1 };
    readonly Label tmpUserChips = new("", Theme.Amount.Sized(26)) { Name = "Balance" };
    /// <summary>
    /// This picture and the next are part of the layout and also mark where each flight starts and
    /// ends.
    /// </summary>
    readonly Picture coordinatesSingleChip = new("Chips/Heap");
    readonly Picture coordinatesSingleChipEnd = new Picture("Chips/Red").Sized(38);
    readonly ChipIncrementorLuckyWin counter;
    readonly Animator amountAnimator;
    readonly Animator balanceAnimator;

    public WonChipsEffectManager()
        : base("WonChips")
    {
        (Size, Layer, Floats, IgnoresPointer, Alpha) = (Stage.Size, Theme.WonChipsLayer, true, true, 0);
        counter = tmpUserChips.Attach(new ChipIncrementorLuckyWin());
        var divUserChips = new Pill(coordinatesSingleChipEnd, new Spacer(), tmpUserChips, new Spacer())
        {
            Style = Theme.GoldPillBox,
            Padding = new Insets(9, 0, 20, 0),
        };
        AddAll([
            new Shade(0.45f),
            new Box(Theme.WonChipsBand).InBox(-8, 240, 1296, 240),
            new Staged(coordinatesSingleChip, 190).AtPoint(320, 350),
            tmpEarnedChips.Sized(640, 84).AtPoint(800, 322),
            divUserChips.Sized(400, 56).AtPoint(800, 412),
        ]);
        amountAnimator = tmpEarnedChips.Attach(
            new Animator { ["Amount"] = new Clip(0.5f).Scale(tmpEarnedChips, (0, 0.4f), (0.5f, 1, Ease.OutBack)) }
        );
        balanceAnimator = tmpUserChips.Attach(
            new Animator { ["Incrementing"] = new Clip(2.3f).Scale(tmpUserChips, (1.9f, 1), (2.1f, 1.15f), (2.3f, 1)) }
        );
    }

    public void blast(long earnedChips, long userChipsOld, long userChipsNew)
    {
        this.FadeTo(1, Theme.OpenSeconds);
        playSoundDelayed("WonChipsStart", 0);
        tmpEarnedChips.Text = Functions.currencyFormatter(earnedChips);
        // The old balance is written here because the counter is given only the new one.
        tmpUserChips.Text = Functions.currencyFormatter(userChipsOld);
        counter.updateChips(userChipsNew.ToWire());
        amountAnimator.Play("Amount");
        balanceAnimator.Play("Incrementing");

        // With a last launch at 2 s, the end sound and spark come at 3.5 s, the fade begins at
        // about 4.34 s and the node is destroyed at about 4.69 s, just as the fade is over.
        var lastLaunch = ScheduleChips();
        playSoundDelayed("WonChipsEnd", lastLaunch + LastSparkSeconds);
        After(lastLaunch + LastSparkSeconds, Spark);
        After(lastLaunch + LingerSeconds - FadeSeconds, () => this.FadeTo(0, FadeSeconds));
        DestroyAfter(lastLaunch + LingerSeconds);
    }

    /// <summary>Returns the time at which the last one leaves.</summary>
    float ScheduleChips()
    {
        var (time, sounds) = (0f, 0);
        foreach (var number in Enumerable.Range(1, ChipCount))
        {
            // The gaps add up, so the chips leave in order and the last time is the largest, at
            // most 20 × 0.2 = 4 s.
            time += Stage.Random.Between(0, LongestGap);
            // Each round has its own number, so the delayed call keeps the right kind: 1 is red, 2
            // gold, 3 blue and 4 red again.
            After(time, () => Launch(SingleChips[(number - 1) % SingleChips.Length]));
            // Chips 3, 6, 9, 12, 15, 18 and 20 sound as they land, with the two samples taking
            // turns.
            if (number % 3 == 0 || number == ChipCount)
                playSoundDelayed(audiosSingleChip[sounds++ % audiosSingleChip.Length], time + FlightSeconds);
            // Chips 6, 12 and 18 spark on landing; the closing spark is scheduled by blast.
            if (number % 6 == 0)
                After(time + FlightSeconds, Spark);
        }
        return time;
    }

    void Launch((string Sprite, float Rise) kind)
    {
        // Both points are converted to this node's coordinates, since the chip becomes its child.
        var (from, to) = (
            ToLocal(coordinatesSingleChip.WorldPosition),
            ToLocal(coordinatesSingleChipEnd.WorldPosition)
        );
        var chip = Add(new Picture(kind.Sprite) { Name = "SingleChip", Position = from }.Sized(48));
        chip.Animate(FlightSeconds, Fly, Ease.Linear).Then(chip.Destroy);

        void Fly(float share)
        {
            // The term 4 * share * (1 - share) is 0 at both ends and 1 halfway, so the chip starts
            // and lands exactly on the two points and is off the straight line by its full Rise in
            // the middle, 190 for red. Alpha reaches 1 after an eighth of the flight.
            chip.Position = Vector2.Lerp(from, to, share) + new Vector2(0, 4 * share * (1 - share) * kind.Rise);
            (chip.Rotation, chip.Alpha) = (-540 * share, Math.Min(1, 8 * share));
        }
    }

    void Spark() =>
        Add(
            new Particles(EndSpark)
            {
                DestroyWhenFinished = true,
                Position = ToLocal(coordinatesSingleChipEnd.WorldPosition),
            }
        );

    void playSoundDelayed(string sound, float delay) => After(delay, () => Sound.PlayOneShotIfOn(Stage.Sounds[sound]));
}

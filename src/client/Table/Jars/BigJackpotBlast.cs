namespace VelvetAce.Client.Table.Jars;

/// <summary>Fireworks over the table. It shows itself for a blast and hides again afterwards.</summary>
class BigJackpotBlast : Node
{
    readonly (float Delay, Particles Burst)[] bursts;
    readonly float seconds;

    public BigJackpotBlast()
        : this(
            5,
            (0, JackpotEffects.Firework(Theme.Gold)),
            (0.5f, JackpotEffects.Firework(Theme.PinkCard.Light).At(-340, 130)),
            (2, JackpotEffects.Firework(Theme.BlueCard.Light).At(340, 150)),
            (2.5f, JackpotEffects.Firework(Theme.Good).At(-240, -110)),
            (4, JackpotEffects.Firework(Theme.Gold).At(260, -90))
        ) { }

    protected BigJackpotBlast(float seconds, params (float Delay, Particles Burst)[] bursts)
    {
        (this.seconds, this.bursts, Active) = (seconds, bursts, false);
        AddAll(bursts.Select(blast => blast.Burst));
    }

    public void Blast()
    {
        CancelCalls();
        foreach (var (delay, burst) in bursts)
        {
            burst.Active = false;
            After(delay, () => burst.Active = true);
        }
        Active = true;
        After(seconds, () => Active = false);
    }
}

/// <summary>The single burst that announces a big jackpot.</summary>
sealed class BigJackpotBlastSmall() : BigJackpotBlast(10, (0, JackpotEffects.Firework(Theme.Gold, sparks: 40)));

/// <summary>Plays the blast as a sequence of pictures, and removes itself five seconds after it appears.</summary>
sealed class BjpBlastPlayer : Picture
{
    const int frameCount = 48;
    const int framesPerSecond = 30;

    bool animate;

    public void animateGif() => animate = true;

    protected override void OnStart() => DestroyAfter(5);

    protected override void OnFrame()
    {
        if (animate)
            Show($"BjpBlast/screen_512x512_{(int)Math.Round(Stage.Time * framesPerSecond % (frameCount - 1))}");
    }
}

/*
 * Two pieces of text for the big jackpot. BigJackpotTitle is built hidden and can be played
 * repeatedly: Play sets the words and starts a clip of five seconds. SharedBjpText is for one use:
 * it starts by itself, bobs and grows with each fixed step, shrinks from the third second and is
 * destroyed at the fourth.
 */
namespace VelvetAce.Client.Table.Jars;

/// <summary>The words that rise in golden rays when the big jackpot falls.</summary>
sealed class BigJackpotTitle : Node
{
    readonly Label words = new("", Theme.Display.Sized(84) with { UpperCase = true }) { MaxWidth = 1000, MaxLines = 1 };
    readonly Animator animator;

    public BigJackpotTitle()
        : base("BigJackpotText")
    {
        (Active, IgnoresPointer) = (false, true);
        Add(new Glow(Theme.Night.Faded(0.95f), 1100, 420));
        Add(new Picture("Fx/GoldRays").Sized(520));
        Add(words);
        animator = Attach(
            new Animator
            {
                ["BigJackpot"] = new Clip(5)
                    .Scale(words, (0, 0.2f), (0.5f, 1, Ease.OutBack))
                    .Alpha(this, (0, 0), (0.3f, 1), (4.6f, 1), (5, 0)),
            }
        );
    }

    /// <summary>
    /// The text is read from Lang here, so a language change between two plays is picked up. The
    /// clip ends at alpha 0, while Active stays true.
    /// </summary>
    public void Play()
    {
        (words.Text, Active) = (Lang.BigJackpot, true);
        animator.Play("BigJackpot");
    }
}

/// <summary>The words that bob over a seat that shares in the big jackpot.</summary>
sealed class SharedBjpText : Node
{
    const float moveRange = 50;
    const float ScaleStep = 0.01f;

    // Gold letters alone would be lost in the lightning.
    readonly Box words = new Box(Theme.WinnerToastBox with { Radius = 14 })
    {
        Padding = new Insets(14, 6),
        Scale = 0,
    }.With(new Label(Lang.SharedBjp, Theme.BigAmount.Sized(19)) { MaxWidth = 170 });
    bool directionUp = true;
    bool shrinking;

    public SharedBjpText() => Add(words);

    protected override void OnStart()
    {
        After(3, () => shrinking = true);
        DestroyAfter(4);
    }

    protected override void OnFixedStep()
    {
        // Turns round at either limit: at 50 the flag becomes false and Y drops to 49, at -50 it
        // becomes true and Y rises to -49. Between the limits the flag is left alone.
        if (Math.Abs(words.Y) >= moveRange)
            directionUp = words.Y < 0;
        words.Y += directionUp ? 1 : -1;
        // With Y between -50 and 50, the tilt stays between -5 and 5.
        words.Rotation = words.Y / 10;
        words.Scale = Math.Clamp(words.Scale + (shrinking ? -ScaleStep : ScaleStep), 0, 1);
    }
}

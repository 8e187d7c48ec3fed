namespace VelvetAce.Client.Table.Views;

/// <summary>A few words, drawn literally, that fade by themselves.</summary>
sealed class ChatBubble : Box
{
    const float FadeSeconds = 1;
    const float OlderScale = 0.87f;
    const float OlderStep = 31;
    const string FadeOut = "ChatBubbleFadeOut";

    static readonly TimeSpan LongestLife = TimeSpan.FromSeconds(5);

    readonly DateTimeOffset tarih;
    readonly Animator animator;

    public ChatBubble(string text, float seconds = 3, bool pointsUp = false)
        : base(Theme.SpeechBox)
    {
        (Name, Tag, Height, Padding, Floats) = (nameof(ChatBubble), "SpeechBubble", 36, new Insets(14, 0), true);
        Add(
            new Box(new(Theme.White, 2)) { Rotation = 45, Floats = true }
                .Sized(13)
                .At(0, pointsUp ? 17 : -17)
        );
        Add(
            new Label(text, Theme.Body.Sized(15).Colored(Theme.Plum))
            {
                MaxWidth = 198,
                MaxLines = 1,
                Fitting = TextFit.Ellipsis,
            }
        );
        Scale = 0.6f;
        this.ScaleTo(1, 0.2f, Ease.OutBack);
        tarih = Stage.Host.Clock.GetUtcNow();
        animator = Attach(
            new Animator { [FadeOut] = new Clip(FadeSeconds).Alpha(this, (0, 1), (FadeSeconds, 0)).AtEnd(Destroy) }
        );
        fadeOutAndDestroy(seconds);
    }

    public void destroyNow() => fadeOutAndDestroy(0.1f);

    /// <summary>Steps back and up, so that it can still be read above a newer bubble.</summary>
    public void MakeRoom()
    {
        StopTweens();
        (Scale, Y) = (OlderScale, Y + OlderStep);
        // Over the top seats there is room for two: an older one goes rather than leave the canvas.
        if (WorldBounds.Bottom > Stage.Height / 2f)
            Destroy();
    }

    protected override void OnFrame() => destroyIfLate();

    void fadeOutAndDestroy(float delay) => After(delay, () => animator.Play(FadeOut));

    // The frame clock stands still while the window is away, and old words must not greet the player's return.
    void destroyIfLate()
    {
        if (Stage.Host.Clock.GetUtcNow() - tarih <= LongestLife)
            return;
        Stage.Log.Info("ChatBubble Update Destroy");
        Destroy();
    }
}

namespace VelvetAce.Client.Table.Views;

/// <summary>A few words, drawn literally, that fade by themselves.</summary>
sealed class ChatBubble : Box
{
    const float FadeSeconds = 0.4f;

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
                MaxWidth = 260,
                MaxLines = 1,
                Fitting = TextFit.Ellipsis,
            }
        );
        Scale = 0.6f;
        this.ScaleTo(1, 0.2f, Ease.OutBack);
        After(seconds, () => this.FadeTo(0, FadeSeconds).Then(Destroy));
    }
}

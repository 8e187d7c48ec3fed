/*
 * Offers ready phrases as buttons and reports the chosen one through Chosen. Fill builds the
 * buttons, while Open and Close run the animations and keep a status flag that makes repeated
 * calls harmless. The flag changes at once, but the panel stays active until the closing clip has
 * ended.
 */
namespace VelvetAce.Client.Table.Views;

/// <summary>Four things to say at the end of a hand, where the move buttons were.</summary>
sealed class QuickChatPanel : Node
{
    readonly Animator animator;

    public QuickChatPanel()
        : base("pnlQuickChat")
    {
        this.Sized(424, 70).AtPoint(1056, 679).Hidden();
        // The clips take Y as it is now, so AtPoint has to come first.
        animator = Attach(
            new Animator
            {
                ["QuickChatAnimation_Open"] = new Clip(0.3f)
                    .Y(this, (0, Y - 80), (0.3f, Y, Ease.Out))
                    .Alpha(this, (0, 0), (0.2f, 1)),
                ["QuickChatAnimation_Close"] = new Clip(0.2f)
                    .Alpha(this, (0, 1), (0.2f, 0))
                    .AtEnd(() => Active = false),
            }
        );
    }

    /// <summary>
    /// Read at the click and not in Fill, so it may be set later or replaced; while it is null a
    /// click does nothing.
    /// </summary>
    public Action<string>? Chosen { get; set; }
    public bool QuickChatPanelStatus { get; private set; }

    public void Fill(string[] phrases)
    {
        // Each call replaces the whole set of buttons.
        DestroyChildren();
        foreach (var (i, phrase) in phrases.Index())
        {
            var bubble = new Box(Theme.SeatKnob)
            {
                new Label(phrase, Theme.Body.Sized(15)) { Width = 192, MaxLines = 1 },
            };
            // Two columns: the fourth phrase, i = 3, lands at 216, 38. Four buttons fill the
            // panel's 424 by 70 exactly, and a fifth would fall below it.
            Add(
                new Pressable($"QuickChat{i}", bubble, () => Chosen?.Invoke(phrase)) { Lift = 2 }.InBox(
                    i % 2 * 216,
                    i / 2 * 38,
                    208,
                    32
                )
            );
        }
    }

    public void Open()
    {
        if (QuickChatPanelStatus)
            return;
        QuickChatPanelStatus = Active = true;
        animator.Play("QuickChatAnimation_Open");
    }

    public void Close()
    {
        // Closing a panel that is not open must not flash it through the fade.
        if (QuickChatPanelStatus)
            animator.Play("QuickChatAnimation_Close");
        QuickChatPanelStatus = false;
    }
}

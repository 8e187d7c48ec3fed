namespace VelvetAce.Client.Table.Views;

/// <summary>The dealer at the head of the table.</summary>
sealed class Croupier : Clickable
{
    const string Dealing = "Krupiyer";

    readonly Animator animator;

    public Croupier()
        : base(nameof(Croupier))
    {
        Tag = "Dealer";
        this.Sized(120, 140).AtPoint(640, 100);
        Add(new Picture("Table/Croupier/Body").At(0, -20));
        Head = Add(new Picture("Table/Croupier/Head").At(0, 32));
        // Each arm's picture is centred on its shoulder.
        var left = Add(new Picture("Table/Croupier/LeftArm").At(-36, -17));
        var right = Add(new Picture("Table/Croupier/RightArm").At(36, -17));
        animator = Attach(
            new Animator
            {
                [Dealing] = new Clip(0.34f)
                    .Rotation(left, (0, 0), (0.08f, 9), (0.2f, -22, Ease.Out), (0.34f, 0))
                    .Rotation(right, (0, 0), (0.1f, -7), (0.34f, 0))
                    .Y(Head, (0, 32), (0.15f, 30.5f), (0.34f, 32)),
            }
        );
    }

    /// <summary>What a hat is put on.</summary>
    public Node Head { get; }

    public bool IsDealing => animator.IsPlaying(Dealing);

    /// <summary>Makes the gesture of dealing a card, unless she is in the middle of it.</summary>
    public void Deal()
    {
        if (!IsDealing)
            animator.Play(Dealing);
    }
}

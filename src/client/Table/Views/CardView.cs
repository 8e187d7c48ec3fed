namespace VelvetAce.Client.Table.Views;

/// <summary>A playing card that can fly in, turn over, light up and be dimmed. It is hidden until it is shown.</summary>
class CardView : Node
{
    const float FlipSeconds = 0.24f;

    readonly Picture face = new();
    readonly Node glow;
    readonly Node edge;
    readonly Node shade;
    readonly Vector2 home;
    readonly float tilt;

    public CardView(float width, Vector2 home, float tilt = 0)
    {
        (this.home, this.tilt, Size, Active, IgnoresPointer) = (home, tilt, new(width, width * 1.4f), false, true);
        glow = new Picture("Cards/glow") { Width = width * 1.6f }.Hidden();
        edge = new Box(new(Radius: width * 0.11f) { Stroke = Theme.CardLight, StrokeWidth = width * 0.045f })
            .Stretched(-1.5f)
            .Hidden();
        shade = new Box(new(Theme.CardShade, width * 0.1f)).Stretched().Hidden();
        Body = Add(
            new Node
            {
                glow,
                new Picture("Cards/shadow") { Width = width * 1.28f },
                face.Stretched(),
                shade,
                edge,
            }.Stretched()
        );
        Animator = Attach(new Animator());
    }

    public string Code { get; private set; } = "";
    public Animator Animator { get; }
    public bool IsLit => glow.Active;
    public bool IsDim => shade.Active;
    public bool IsFaceUp { get; private set; }

    /// <summary>The part that lifts and flips while the card keeps its place.</summary>
    protected Node Body { get; }

    public void Show(string code)
    {
        (Code, Active) = (code, true);
        Rest();
        ShowPlain();
    }

    public void ShowPlain() => SetLight(lit: false, dim: false);

    public void Dim() => SetLight(lit: false, dim: true);

    /// <summary>Lights a card of the winning hand, and dims any other.</summary>
    public void ShowPartInWin(bool wins) => SetLight(lit: wins, dim: !wins);

    /// <summary>Comes face down from a point of its parent, lands at the given time and turns over.</summary>
    public Clip Arrival(Vector2 from, float landsAfter, float flight, float startScale)
    {
        var leaves = landsAfter - flight;
        return new Clip(landsAfter + FlipSeconds)
            .Alpha(this, (leaves, 0), (leaves + 0.05f, 1))
            .X(this, (leaves, from.X), (landsAfter, home.X, Ease.Out))
            .Y(this, (leaves, from.Y), (landsAfter, home.Y, Ease.Out))
            .Scale(this, (leaves, startScale), (landsAfter, 1, Ease.Out))
            .Rotation(this, (leaves, tilt + 50), (landsAfter, tilt, Ease.Out))
            .Track(Turn, (landsAfter - 0.04f, 0), (landsAfter + FlipSeconds, 1));
    }

    protected override void OnEnable() => Rest();

    protected virtual void Lift(bool up) => Body.MoveTo(new(0, up ? 9 : 0), 0.2f);

    void SetLight(bool lit, bool dim)
    {
        if (lit != IsLit)
            Lift(lit);
        (glow.Active, edge.Active, shade.Active) = (lit, lit, dim);
    }

    protected void Rest()
    {
        Animator.Stop();
        (Position, Rotation, Scale, Alpha) = (home, tilt, 1, 1);
        Turn(1);
    }

    void Turn(float share)
    {
        IsFaceUp = share >= 0.5f;
        Body.Squash = new(Math.Max(0.03f, Math.Abs(2 * share - 1)), 1 + 0.32f * share * (1 - share));
        face.Show(IsFaceUp ? "Cards/" + Code : "Cards/back");
    }
}

namespace VelvetAce.Client.Lobby.Shell;

/// <summary>A picture on the dock, with its caption below, a count on its corner and a countdown across its foot.</summary>
sealed class DockButton : Pressable
{
    const float CaptionWidth = 154;
    const float CaptionGap = 18;

    readonly Pill statusPill;

    public DockButton(string name, Node picture, float side = 74)
        : base(name, new Node())
    {
        (Size, Silent) = (new(side), true);
        Picture = Content.Add(picture);
        statusPill = Content.Add(
            new Pill(Status)
            {
                Style = Theme.CountdownBox,
                Height = 26,
                Padding = new(12, 0),
            }.Hidden()
        );
        statusPill.Y = 9 - side / 2;
        Content.Add(Badge.OnCorner(inset: 7));
        Add(Caption.Sized(CaptionWidth, 28).At(0, -side / 2 - CaptionGap));
    }

    public Node Picture { get; }
    public Label Caption { get; } = new("", Theme.Body.Sized(16)) { MaxLines = 1 };
    public Badge Badge { get; } = new();

    /// <summary>On show while it says something that the caption does not.</summary>
    public Label Status { get; } = new("", Theme.Strong.Sized(15)) { MaxWidth = 128, MaxLines = 1 };

    public static DockButton Medallion(string name, string sprite) =>
        new(name, new Box(Theme.MedallionBox) { new Picture(sprite).Sized(68) }.Sized(74));

    public override bool Contains(Vector2 local) => base.Contains(local) || Caption.Contains(local - Caption.Position);

    protected override void OnFrame() => statusPill.Active = Status.Text != "" && Status.Text != Caption.Text;
}

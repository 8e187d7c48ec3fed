/*
 * Shows a jar's title and amount on a plate, and flies the jar out and home at a payout.
 * CanakPatlat only sets flags; OnFrame then moves the jar a little each frame through FlyToward,
 * first to ZeroPos and then to _OrgPos. Arrival at the centre swaps the two flags, and arrival at
 * home clears the last one and raises Returned.
 */
namespace VelvetAce.Client.Table.Jars;

/// <summary>A jar beside a plate with its amount. At a payout the jar flies to the middle of the screen and back.</summary>
sealed class CanakScript : Pressable
{
    const float speed = 950;
    const float ScaleAtCentre = 2.6f;

    /// <summary>
    /// Home of the jar relative to this node, 74 to the left or right. It is both the end of the
    /// flight and the zero point for its scale.
    /// </summary>
    readonly Vector2 _OrgPos;
    bool flagMoveCenter;
    bool flagMoveOriginalPos;
    bool bigJackpot;

    /// <param name="side">-1 puts the jar left of the plate, 1 right of it.</param>
    public CanakScript(string name, string sprite, int side, BoxStyle plate, Action clicked)
        : base(name, new Node(), clicked)
    {
        (Size, Silent, Lift, _OrgPos) = (new Vector2(210, 76), true, 2, new Vector2(side * 74, 0));
        var words = new Column(0) { Title, Amount }.At(-side * 18, 0);
        Content.Add(
            new Box(plate) { words }
                .Sized(184, 50)
                .At(-side * 13, 0)
        );
        Jar = Content.Add(
            new Picture(sprite)
            {
                Floats = true,
                IgnoresPointer = true,
                Position = _OrgPos,
            }.Sized(100)
        );
    }

    /// <summary>The jar is home again after a flight.</summary>
    public event Action? Returned;

    public Picture Jar { get; }
    public Label Title { get; } =
        new("", Theme.Overline.Colored(Theme.Soft))
        {
            MaxWidth = 136,
            MaxLines = 1,
            Fitting = TextFit.Ellipsis,
        };
    public Label Amount { get; } = new("", Theme.BigAmount.Sized(20)) { Height = 24 };

    Vector2 ZeroPos => Jar.PositionAt(Vector2.Zero);

    /// <summary>
    /// Called during a flight, it sends the jar to the centre again from wherever it is; the
    /// interrupted return does not raise Returned.
    /// </summary>
    public void CanakPatlat(bool BigJackpot) =>
        (Active, bigJackpot, flagMoveCenter, flagMoveOriginalPos) = (true, BigJackpot, true, false);

    protected override void OnFrame()
    {
        if (flagMoveCenter && FlyToward(ZeroPos))
        {
            (flagMoveCenter, flagMoveOriginalPos) = (false, true);
            // A big jackpot spills no chips here. The shower goes to the top scene rather than
            // under the jar, so it does not travel home with it.
            if (!bigJackpot)
                Stage.Scenes.Top.Add(JackpotEffects.Chips());
        }
        else if (flagMoveOriginalPos && FlyToward(_OrgPos))
        {
            flagMoveOriginalPos = false;
            Returned?.Invoke();
        }
    }

    /// <summary>
    /// Moves one frame's worth and tells whether the target is reached. Scale follows the distance
    /// from home: 1 at home, 1.8 halfway, 2.6 at the centre. The exact comparison needs MoveTowards
    /// to end on the target itself, not just near it.
    /// </summary>
    bool FlyToward(Vector2 target)
    {
        Jar.Position = Jar.Position.MoveTowards(target, speed * Stage.DeltaTime);
        Jar.Scale = float.Lerp(
            1,
            ScaleAtCentre,
            Vector2.Distance(Jar.Position, _OrgPos) / Vector2.Distance(ZeroPos, _OrgPos)
        );
        return Jar.Position == target;
    }
}

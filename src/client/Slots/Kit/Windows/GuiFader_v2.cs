/*
 * Moves, fades or scales a window's panel while the shade behind it fades. FadeIn puts the panel
 * at its starting place and keeps that in startPosition, which a later FadeOut uses for AsIs, so
 * FadeIn has to come first. Both go through Play, where one tween from 0 to 1 drives the shade and
 * the panel together. Place turns a WindowPosition into an offset from the middle of the canvas.
 */
using VelvetAce.Client.Slots.Kit.Tweens;

namespace VelvetAce.Client.Slots.Kit.Windows;

enum WinAnimType
{
    AlphaFade,
    Move,
    Scale,
}

/// <summary>
/// CenterX keeps the width and changes the height, and CenterY does the reverse. The side values
/// hold that edge still while the panel grows away from it.
/// </summary>
enum ScaleType
{
    CenterXY,
    CenterX,
    CenterY,
    Top,
    Bottom,
    Left,
    Right,
}

/// <summary>A place for a window's panel: just outside or just inside the middle of a side of the canvas, or another.</summary>
enum WindowPosition
{
    /// <summary>
    /// Place casts the first eight values to an index into its sides array: left, right, bottom,
    /// top, once for outside and once for inside. Keep their order in step with that array.
    /// </summary>
    LeftMiddleOut,
    RightMiddleOut,
    MiddleBottomOut,
    MiddleTopOut,
    LeftMiddleIn,
    RightMiddleIn,
    MiddleBottomIn,
    MiddleTopIn,
    CustomPosition,
    /// <summary>
    /// For instantiatePosition this is where the panel already stands; for toPosition it is the
    /// place where FadeIn started.
    /// </summary>
    AsIs,
    Center,
}

/// <summary>How a window comes, or how it goes.</summary>
sealed record WindowAnim(WinAnimType Kind = WinAnimType.AlphaFade, float time = 0.2f, Ease ease = Ease.Linear)
{
    /// <summary>
    /// Affects the Move kind alone; the other two kinds ignore the target.
    /// </summary>
    public WindowPosition toPosition { get; init; } = WindowPosition.AsIs;
    public Vector2 customPosition { get; init; }
    public ScaleType scaleType { get; init; }
}

sealed record WindowOpions(WindowAnim inAnim, WindowAnim outAnim)
{
    public WindowPosition instantiatePosition { get; init; } = WindowPosition.AsIs;
    public Vector2 position { get; init; }
}

/// <summary>Brings a window's panel in and takes it out, while the shade behind it fades.</summary>
sealed class GuiFader_v2(Node backGround, Node guiPanel, WindowOpions winOptions) : Component
{
    Vector2 startPosition;

    public void FadeIn(float delay, Action? completeCallBack)
    {
        // The side positions depend on the panel's size, so the panel must have its size before
        // this call.
        startPosition = guiPanel.Position = Place(
            winOptions.instantiatePosition,
            winOptions.position,
            guiPanel.Position
        );
        Play(winOptions.inAnim, delay, comesIn: true, completeCallBack);
    }

    public void FadeOut(float delay, Action? completeCallBack) =>
        Play(winOptions.outAnim, delay, comesIn: false, completeCallBack);

    void Play(WindowAnim anim, float delay, bool comesIn, Action? done)
    {
        // The running animation is ended before the position is read below; otherwise two tweens
        // would drive the same panel.
        SimpleTween.Cancel(this, false, CancelCondition.SetEndValue);
        var from = guiPanel.Position;
        var to = Place(anim.toPosition, anim.customPosition, startPosition);
        // Applies the first state at once. Without it the panel would keep its old look until the
        // delay is over.
        Show(0);
        SimpleTween
            .Value(this, 0, 1, anim.time)
            .SetDelay(delay)
            .SetEase(anim.ease)
            .SetOnUpdate(Show)
            .AddCompleteCallBack(done);

        void Show(float t)
        {
            // Alpha and scale run backwards on the way out. Move uses t itself, since from and to
            // already give its direction.
            var shown = comesIn ? t : 1 - t;
            backGround.Alpha = shown;
            if (anim.Kind == WinAnimType.AlphaFade)
                guiPanel.Alpha = shown;
            else if (anim.Kind == WinAnimType.Move)
                guiPanel.Position = Vector2.Lerp(from, to, t);
            else
                ShowScaled(anim.scaleType, from, shown);
        }
    }

    /// <summary>
    /// Shifts the panel by half of the size it lacks, towards the edge that stays still. With Top,
    /// a height of 400 and shown at 0.25, the panel is 100 high and sits 150 above the centre, so
    /// its top edge is at 150 + 50 = 200, as at full size.
    /// </summary>
    void ShowScaled(ScaleType type, Vector2 centre, float shown)
    {
        (Vector2 Squash, Anchor Still) scaled = type switch
        {
            ScaleType.CenterX => (new(1, shown), Anchor.Center),
            ScaleType.Top => (new(1, shown), Anchor.Top),
            ScaleType.Bottom => (new(1, shown), Anchor.Bottom),
            ScaleType.CenterY => (new(shown, 1), Anchor.Center),
            ScaleType.Left => (new(shown, 1), Anchor.Left),
            ScaleType.Right => (new(shown, 1), Anchor.Right),
            _ => (new(shown), Anchor.Center),
        };
        (guiPanel.Squash, guiPanel.Position) = (
            scaled.Squash,
            centre + scaled.Still.Vector * guiPanel.Size / 2 * (1 - shown)
        );
    }

    /// <summary>
    /// On a canvas 1000 wide, a panel 400 wide goes 700 from the middle for an outside place, just
    /// out of sight, and 300 for an inside one, touching the edge.
    /// </summary>
    Vector2 Place(WindowPosition place, Vector2 custom, Vector2 asIs)
    {
        Anchor[] sides = [Anchor.Left, Anchor.Right, Anchor.Bottom, Anchor.Top];
        return place switch
        {
            <= WindowPosition.MiddleTopOut => sides[(int)place].Vector * (Stage.Size + guiPanel.Size) / 2,
            <= WindowPosition.MiddleTopIn => sides[(int)place - sides.Length].Vector * (Stage.Size - guiPanel.Size) / 2,
            WindowPosition.CustomPosition => custom,
            WindowPosition.AsIs => asIs,
            _ => Vector2.Zero,
        };
    }
}

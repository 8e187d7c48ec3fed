/*
 * Gives pay lines their timed showing and their flashing, and leaves the drawing itself to
 * subclasses. Create adds the shapes as children, so the opacity and Active set on this node act
 * on the whole line. Flashing runs as a tween and burning as delayed calls, and each is cancelled
 * separately.
 */
using VelvetAce.Client.Slots.Kit.Tweens;

namespace VelvetAce.Client.Slots.Kit.Wins;

/// <summary>Draws one pay line, and flashes it.</summary>
abstract class SlotLineRenderer : Node
{
    const float BurnSeconds = 15 * 0.07f;

    int flashId;

    public abstract void Create(IReadOnlyList<Vector2> path, SKColor color);

    public void LineFlashing(bool flashing)
    {
        // The last flash may have been stopped at any opacity, so full opacity is restored before
        // anything else. The cosine gives 1 at the start, 0 after half a second and 1 again after
        // a second, so the cycle repeats without a jump.
        SimpleTween.Cancel(flashId, false);
        Alpha = 1;
        if (flashing)
            flashId = SimpleTween
                .Value(this, 0, MathF.Tau, 1)
                .SetCycled()
                .SetOnUpdate(v => Alpha = (MathF.Cos(v) + 1) / 2)
                .ID;
    }

    /// <summary>Shows the line for about a second, as when it has just been selected; or else hides it.</summary>
    public void LineBurn(bool burn, float burnDelay = 0, Action? completeCallBack = null)
    {
        // Clears the calls of an earlier burn, whose end would cut a new one short. The earlier
        // burn's callback is then not run.
        CancelCalls();
        Active = false;
        if (!burn)
            return;
        After(burnDelay, () => Active = true);
        After(burnDelay + BurnSeconds, (() => Active = false) + completeCallBack);
    }
}

sealed class SolidLineRenderer(float width) : SlotLineRenderer
{
    public override void Create(IReadOnlyList<Vector2> path, SKColor color) =>
        Add(new Polyline(path, new(color, width)));
}

/// <summary>A glowing band with a white core.</summary>
sealed class GradientLineRenderer : SlotLineRenderer
{
    public override void Create(IReadOnlyList<Vector2> path, SKColor color) =>
        Add(new Polyline(path, new(color, 8, Glow: 4, Core: 3)));
}

sealed class DotLineRenderer(float dotDistance) : SlotLineRenderer
{
    public override void Create(IReadOnlyList<Vector2> path, SKColor color)
    {
        // Each stretch begins anew at its first point: 100 units with dots 30 apart gives dots at
        // 0, 30, 60 and 90. The path's last point gets none. Equal points skip the loop, so no
        // zero vector is normalized. dotDistance must be above zero, or the loop would not end.
        foreach (var (from, to) in path.Zip(path.Skip(1)))
            for (var along = 0f; along < Vector2.Distance(from, to); along += dotDistance)
                Add(new Box(new(color, BoxStyle.Round)).Sized(8)).Position =
                    from + Vector2.Normalize(to - from) * along;
    }
}

/*
 * Wraps SimpleTween calls as delayed actions, colour blends and steps of a TweenSeq. A sequence
 * step receives the continuation `next` and hands it to its tween as the complete callback, so the
 * following step starts when that tween has completed. The Behaviour passed as g owns the tween.
 */
namespace VelvetAce.Client.Slots.Kit.Tweens;

static class TweenExt
{
    /// <summary>Cancelling the owner's tweens drops the action.</summary>
    public static void DelayAction(Behaviour g, float delay, Action? completeCallBack) =>
        SimpleTween.Value(g, 0, 1, delay).AddCompleteCallBack(completeCallBack);

    public static void TweenColor(
        Behaviour g,
        SKColor start,
        SKColor end,
        float tweenTime,
        float delayTime,
        Action<SKColor> onUpdate,
        Action? completeCallBack
    ) =>
        SimpleTween
            .Value(g, 0, 1, tweenTime)
            .SetDelay(delayTime)
            .SetOnUpdate(share => onUpdate(start.Mix(end, share)))
            .AddCompleteCallBack(completeCallBack);

    /// <summary>Adds a step that tweens a number.</summary>
    public static void AddValue(
        this TweenSeq sequence,
        Behaviour g,
        float start,
        float end,
        float time,
        Ease ease,
        Action<float> onUpdate
    ) =>
        sequence.Add(next =>
            SimpleTween.Value(g, start, end, time).SetEase(ease).SetOnUpdate(onUpdate).AddCompleteCallBack(next)
        );

    /// <summary>
    /// The wait is a tween from 0 to 1 whose value nobody reads; its completion is what moves the
    /// sequence on.
    /// </summary>
    public static void AddDelay(this TweenSeq sequence, Behaviour g, float delay) =>
        sequence.Add(next => DelayAction(g, delay, next));

    /// <summary>Adds a step that takes no time.</summary>
    public static void AddCall(this TweenSeq sequence, Action? action) =>
        sequence.Add(next =>
        {
            // A null action is allowed, but next() must still run, or the sequence would stop at
            // this step.
            action?.Invoke();
            next();
        });
}

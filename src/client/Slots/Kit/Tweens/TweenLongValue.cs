/*
 * Counts a displayed number towards a target by tweening a share from 0 to 1 and interpolating
 * between the old and the new value. The int counter delegates to a long one and casts the result
 * back.
 */
namespace VelvetAce.Client.Slots.Kit.Tweens;

/// <summary>A number on screen that counts to each new value. With <c>onlyPositive</c> it jumps down instead.</summary>
sealed class TweenLongValue(
    Behaviour g,
    long initValue,
    float minTweenTime,
    float maxTweenTime,
    bool onlyPositive,
    Action<long> onUpdate
)
{
    long value = initValue;
    int tweenId;

    /// <summary>
    /// Show stores each number it displays, so a call during a count goes on from the number then
    /// on screen.
    /// </summary>
    public void Tween(long newValue, long valuePerSecond)
    {
        SimpleTween.Cancel(tweenId, false);
        var old = value;
        if (onlyPositive && newValue <= old)
        {
            Show(newValue);
            return;
        }
        // Distance over speed, held between the limits, with the maximum applied last: 500 to go
        // at 100 per second is 5 s, or 2 s when maxTweenTime is 2. The inner Math.Max keeps a
        // speed of 0 from dividing by zero.
        var time = Math.Abs(newValue - old) / (float)Math.Max(1, valuePerSecond);
        time = Math.Min(Math.Max(time, minTweenTime), Math.Max(0, maxTweenTime));
        tweenId = SimpleTween.Value(g, 0, 1, time).SetOnUpdate(t => Show(MathZk.Lerp(old, newValue, t))).ID;
    }

    void Show(long shown) => onUpdate(value = shown);
}

/// <summary>The same counter for 32-bit values.</summary>
sealed class TweenIntValue(
    Behaviour g,
    int initValue,
    float minTweenTime,
    float maxTweenTime,
    bool onlyPositive,
    Action<int> onUpdate
)
{
    readonly TweenLongValue counter = new(g, initValue, minTweenTime, maxTweenTime, onlyPositive, value =>
        onUpdate((int)value)
    );

    public void Tween(int newValue, int valuePerSecond) => counter.Tween(newValue, valuePerSecond);
}

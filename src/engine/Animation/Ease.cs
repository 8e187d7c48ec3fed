namespace VelvetAce.Engine.Animation;

/// <summary>The easing curves. After <see cref="Linear"/> they come in threes: in, out, and both.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,

    In = InCubic,
    Out = OutCubic,
    InOut = InOutCubic,
}

public static class Easing
{
    /// <summary>How far the change has come, from 0 to 1, at that share of its time.</summary>
    public static float At(this Ease ease, float p)
    {
        if (p is <= 0 or >= 1)
            return Math.Clamp(p, 0, 1);
        if (ease is <= Ease.Linear or > Ease.InOutBounce)
            return p;
        // The elastic pair goes the other way: "in" overshoots and settles at the end, "out" winds up at the start.
        if (ease is Ease.InElastic or Ease.OutElastic)
            return ease == Ease.InElastic ? 1 - Rise(ease, 1 - p) : Rise(ease, p);
        return (((int)ease - 1) % 3) switch
        {
            0 => Rise(ease, p),
            1 => 1 - Rise(ease, 1 - p),
            _ => p < 0.5f ? Rise(ease, 2 * p) / 2 : 1 - Rise(ease, 2 - 2 * p) / 2,
        };
    }

    // The ease-in form of each family; the other two forms mirror it.
    static float Rise(Ease ease, float p) =>
        ease switch
        {
            <= Ease.InOutSine => 1 - MathF.Cos(p * MathF.PI / 2),
            <= Ease.InOutQuad => p * p,
            <= Ease.InOutCubic => p * p * p,
            <= Ease.InOutQuart => p * p * p * p,
            <= Ease.InOutQuint => p * p * p * p * p,
            <= Ease.InOutExpo => MathF.Pow(2, 10 * (p - 1)),
            <= Ease.InOutCirc => 1 - MathF.Sqrt(1 - p * p),
            <= Ease.OutBack => p * p * (2.70158f * p - 1.70158f),
            Ease.InOutBack => p * p * (3.5949094f * p - 2.5949094f),
            <= Ease.InOutElastic => p == 1 ? 1 : 0.04f * p / (p - 1) * MathF.Sin(25 * (p - 1)),
            _ => 1 - Bounce(1 - p),
        };

    static float Bounce(float p)
    {
        var (centre, floor) = p switch
        {
            < 4 / 11f => (0, 0),
            < 8 / 11f => (6 / 11f, 0.75f),
            < 10 / 11f => (9 / 11f, 0.9375f),
            _ => (21 / 22f, 0.984375f),
        };
        return 7.5625f * (p - centre) * (p - centre) + floor;
    }
}

namespace VelvetAce.Client.Slots.Kit.Tweens;

static class MathZk
{
    /// <summary>Interpolates in whole steps, halves going to the even one.</summary>
    public static T Lerp<T>(T a, T b, float t)
        where T : INumber<T> =>
        t >= 1 ? b : a + T.CreateSaturating(Math.Round(double.CreateSaturating(b - a) * Math.Max(0, t)));
}

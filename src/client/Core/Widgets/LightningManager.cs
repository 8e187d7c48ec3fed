namespace VelvetAce.Client.Core.Widgets;

/// <summary>A storm: after three quiet seconds, bolts strike at random across the canvas.</summary>
sealed class LightningManager(params Func<LightningBolt>[] listLightnings) : Node
{
    // The storm's field is 30 by 20 world units, which this spreads over the canvas.
    const float CanvasUnitsPerWorldUnit = Stage.Width / 30;

    double nextLightningTime;

    protected override void OnStart() => nextLightningTime = Stage.Time + 3;

    protected override void OnFixedStep()
    {
        if (Stage.Time <= nextLightningTime)
            return;
        nextLightningTime = Stage.Time + Between(0.2f, 1);
        var bolt = listLightnings[Stage.Random.Next(listLightnings.Length)]();
        (bolt.From, bolt.To) = (Somewhere(), Somewhere());
        Add(bolt).DestroyAfter(Between(0.1f, 0.6f));
    }

    Vector2 Somewhere() => new Vector2(Between(-15, 15), Between(-10, 10)) * CanvasUnitsPerWorldUnit;

    float Between(float low, float high) => float.Lerp(low, high, Stage.Random.NextSingle());
}

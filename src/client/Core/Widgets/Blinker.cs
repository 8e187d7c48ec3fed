namespace VelvetAce.Client.Core.Widgets;

/// <summary>Sweeps its node's opacity up and down like a lamp.</summary>
sealed class Blinker : Component
{
    const float Dimmest = 0.15f;
    const float Brightest = 0.95f;

    float direction = 1;

    /// <summary>The change of opacity in a sixtieth of a second.</summary>
    public float speed { get; init; } = 0.01f;

    protected override void OnFrame()
    {
        var alpha = Node.Alpha + direction * speed * 60 * Stage.DeltaTime;
        direction = alpha switch
        {
            >= Brightest => -1,
            <= Dimmest => 1,
            _ => direction,
        };
        Node.Alpha = Math.Clamp(alpha, 0, 1);
    }
}

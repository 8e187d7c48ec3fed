namespace VelvetAce.Client.Core.Widgets;

/// <summary>Turns its node at a busy pace.</summary>
sealed class PreloaderSpinner : Component
{
    const float DegreesPerSecond = -270;

    protected override void OnFrame() => Node.Rotation = (Node.Rotation + DegreesPerSecond * Stage.DeltaTime) % 360;
}

/// <summary>Turns its node slowly, as rays turn behind a prize.</summary>
sealed class RotateStarBg : Component
{
    /// <summary>Degrees in a sixtieth of a second.</summary>
    public float spinSpeed { get; init; } = -0.05f;

    protected override void OnFrame() => Node.Rotation = (Node.Rotation + spinSpeed * 60 * Stage.DeltaTime) % 360;
}

namespace VelvetAce.Client.Core.Widgets;

/// <summary>Moves its node in a straight line from one marker to another, following them if they move.</summary>
class AnimateChip(Node startMarker, Node endMarker) : Component
{
    double startTime;
    float journeyLength;

    /// <summary>Units per second.</summary>
    public float speed { get; init; } = 1;

    protected override void OnStart() =>
        (startTime, journeyLength) = (Stage.Time, Vector2.Distance(startMarker.WorldPosition, endMarker.WorldPosition));

    protected override void OnFrame()
    {
        var covered = (float)(Stage.Time - startTime) * speed;
        var share = covered >= journeyLength ? 1 : covered / journeyLength;
        Node.WorldPosition = Vector2.Lerp(startMarker.WorldPosition, endMarker.WorldPosition, share);
    }
}

/// <summary>The same movement, for trying a path out.</summary>
sealed class LerpTest(Node startMarker, Node endMarker) : AnimateChip(startMarker, endMarker);
